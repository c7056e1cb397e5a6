using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the screen and is scaled from
/// <see cref="referenceResolution"/> by a log blend of the width and height ratios:
/// scale = (width / refWidth)^(1 - m) x (height / refHeight)^m with m = <see cref="matchWidthOrHeight"/>
/// (0.5 by default, so a 16:9 window scales exactly like its height and other shapes split the difference).
/// A world-space canvas sits at its transform with <see cref="worldUnitsPerCanvasUnit"/> metres per unit.
/// Screen-space canvases draw over the 3D view in <see cref="sortingOrder"/> (higher on top); a canvas
/// inside another is part of it (switching its component off hides its subtree).
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> Enabled = [];
    private static readonly List<Canvas> Roots = [];
    private readonly List<Graphic> drawOrder = [];
    private RectTransform? ownRect;
    private Matrix4x4 worldToLocal;
    private int worldToLocalVersion = -1;
    private CanvasRenderMode mode = CanvasRenderMode.ScreenSpace;
    private Vector2 reference = new(1920f, 1080f);
    private float match = 0.5f;
    private (int Width, int Height, int Settings) scaledFor = (-1, -1, -1);
    private int settingsVersion;
    private float scale = 1f;

    /// <summary>The root canvases that are on, in draw order: world-space first, then screen-space by sorting order.</summary>
    public static IReadOnlyList<Canvas> rootCanvases => Roots;

    /// <summary>Bumped whenever a canvas comes or goes, so elements look for their canvas again.</summary>
    internal static int registryVersion { get; private set; }

    /// <summary>Screen space (the HUD) or world space (speech tips).</summary>
    public CanvasRenderMode renderMode
    {
        get => mode;
        set => Set(ref mode, value);
    }

    /// <summary>Draw order among screen-space canvases; higher draws on top and takes touches first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The screen size the layout was made for.</summary>
    public Vector2 referenceResolution
    {
        get => reference;
        set => Set(ref reference, value);
    }

    /// <summary>0 scales with the width ratio, 1 with the height ratio, between blends them logarithmically.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set => Set(ref match, value);
    }

    /// <summary>Metres per canvas unit on a world-space canvas.</summary>
    public float worldUnitsPerCanvasUnit { get; set; } = 0.01f;

    /// <summary>The camera a world-space canvas is seen and touched through; the main camera when unset.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>The camera for screen points on this canvas: none on screen space.</summary>
    public Camera? eventCamera => renderMode == CanvasRenderMode.WorldSpace ? worldCamera ?? Camera.main : null;

    /// <summary>Screen pixels per canvas unit on a screen-space canvas; 1 on a world-space one.</summary>
    public float scaleFactor
    {
        get
        {
            if (mode == CanvasRenderMode.WorldSpace)
            {
                return 1f;
            }

            var key = (Screen.width, Screen.height, settingsVersion);
            if (scaledFor != key)
            {
                var m = Math.Clamp(match, 0f, 1f);
                var w = Screen.width / (double)Math.Max(1f, reference.X);
                var h = Screen.height / (double)Math.Max(1f, reference.Y);
                scale = (float)(Math.Pow(w, 1 - m) * Math.Pow(h, m));
                scaledFor = key;
            }

            return scale;
        }
    }

    /// <summary>The canvas's own rectangle (added when missing).</summary>
    public RectTransform rectTransform => ownRect ??= UIObjects.RectOf(gameObject);

    /// <summary>Whether no canvas lies above this one.</summary>
    public bool isRootCanvas => ReferenceEquals(rectTransform.rootCanvas, this);

    /// <summary>The graphics that are on, in draw order (later ones on top), as of the last update; index it, a foreach over the interface allocates.</summary>
    public IReadOnlyList<Graphic> graphics => drawOrder;

    /// <summary>
    /// Lays out every canvas (content fitters, dirty layout groups, placements) and lists its graphics in
    /// draw order. The UI step runs it before touches are hit-tested; the renderer runs it before drawing.
    /// </summary>
    public static void ForceUpdateCanvases()
    {
        Roots.Clear();
        foreach (var canvas in Enabled)
        {
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas)
            {
                InsertInDrawOrder(canvas);
            }
        }

        foreach (var root in Roots)
        {
            root.drawOrder.Clear();
            root.Visit(root.transform, null, 1f);
        }
    }

    /// <summary>The canvas's size in its own units: the screen over the scale, or the set size in world space.</summary>
    internal Vector2 CanvasSize(Vector2 sizeDelta) =>
        mode == CanvasRenderMode.ScreenSpace ? new Vector2(Screen.width, Screen.height) / scaleFactor : sizeDelta;

    /// <summary>From the canvas's own space to UI world space (pixels, or the 3D world).</summary>
    internal Matrix4x4 CanvasToWorld()
    {
        if (renderMode == CanvasRenderMode.WorldSpace)
        {
            return Matrix4x4.CreateScale(worldUnitsPerCanvasUnit) * transform.localToWorldMatrix;
        }

        // The canvas rectangle's lower-left corner lands on pixel (0, 0).
        var scale = scaleFactor;
        var size = CanvasSize(rectTransform.sizeDelta);
        var corner = rectTransform.pivot * size;
        return Matrix4x4.CreateTranslation(new Vector3(corner, 0f)) * Matrix4x4.CreateScale(scale, scale, 1f);
    }

    /// <summary>From the transform world to the canvas's own space, so that elements are measured from the canvas.</summary>
    internal Matrix4x4 WorldToCanvasLocal()
    {
        if (worldToLocalVersion != transform.version)
        {
            worldToLocal = Matrix4x4.Invert(transform.localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
            worldToLocalVersion = transform.version;
        }

        return worldToLocal;
    }

    /// <summary>Forgets every canvas; only a fresh runtime calls it.</summary>
    internal static void ResetStatics()
    {
        Enabled.Clear();
        Roots.Clear();
    }

    /// <inheritdoc />
    protected internal override void Awake() => _ = rectTransform;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Enabled.Add(this);
        registryVersion++;
        RectTransform.GeometryChanged();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Enabled.Remove(this);
        registryVersion++;
        RectTransform.GeometryChanged();
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        settingsVersion++;
        RectTransform.GeometryChanged();
    }

    private static int DrawRank(Canvas c) => c.renderMode == CanvasRenderMode.WorldSpace ? int.MinValue : c.sortingOrder;

    private static void InsertInDrawOrder(Canvas canvas)
    {
        // A stable insertion: equal orders keep the order they were switched on in.
        var index = Roots.Count;
        while (index > 0 && DrawRank(Roots[index - 1]) > DrawRank(canvas))
        {
            index--;
        }

        Roots.Insert(index, canvas);
    }

    /// <summary>Lays out a node, lists its graphic with the clip of the masks and the alpha of the groups above, then its children.</summary>
    private void Visit(Transform node, Rect? clip, float alpha)
    {
        var gameObject = node.gameObject;
        if (!gameObject.activeInHierarchy)
        {
            return;
        }

        var parts = new UINodeParts(gameObject);
        if (parts.Canvas is { enabled: false })
        {
            return;
        }

        if (parts.Rect is { } rect)
        {
            rect.Refresh();

            // Children sized first, so that a fitter reads their real wishes; placed again if the fitter resized the group.
            parts.Group?.LayoutIfDirty();
            parts.Fitter?.Fit();
            parts.Group?.LayoutIfDirty();
        }

        if (parts.CanvasGroup is { isActiveAndEnabled: true } canvasGroup)
        {
            alpha *= Math.Clamp(canvasGroup.alpha, 0f, 1f);
        }

        if (parts.Graphic is { isActiveAndEnabled: true } graphic)
        {
            graphic.inheritedAlpha = alpha;
            graphic.inheritedClip = clip;
            drawOrder.Add(graphic);
        }

        if (parts.Mask is { isActiveAndEnabled: true } mask)
        {
            var area = mask.rectTransform.screenRect;
            clip = clip is { } outer ? outer.Intersect(area) : area;
        }

        for (var i = 0; i < node.childCount; i++)
        {
            Visit(node.GetChild(i), clip, alpha);
        }
    }
}
