using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Something a canvas draws and touches can land on. It builds its mesh in its own rectangle's space
/// through <see cref="OnPopulateMesh"/> when marked dirty or resized (the tutorial mask overrides it to
/// draw a dark frame with a hole). Masks above it clip its drawing and its touches; components on it or
/// above it that implement <see cref="ICanvasRaycastFilter"/> decide whether a touch stops on it.
/// </summary>
public abstract class Graphic : Behaviour
{
    private readonly UIVertexBuffer buffer = new();
    private Color colorValue = Color.white;
    private bool verticesDirty = true;
    private Vector2 builtSize = new(float.NaN);
    private RectTransform? ownRect;

    /// <summary>The colour, alpha included; vertices take it.</summary>
    public Color color
    {
        get => colorValue;
        set
        {
            if (colorValue != value)
            {
                colorValue = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>The colour's alpha, 0 to 1.</summary>
    public float alpha
    {
        get => colorValue.a;
        set => color = colorValue with { a = value };
    }

    /// <summary>Whether touches can land on it; off lets them through to what lies below.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's rectangle (added when missing).</summary>
    public RectTransform rectTransform => ownRect ??= UIObjects.RectOf(gameObject);

    /// <summary>The root canvas the graphic is on, or null.</summary>
    public Canvas? canvas => rectTransform.rootCanvas;

    /// <summary>The texture the mesh is drawn with; null draws plain vertex colours.</summary>
    public virtual Texture2D? mainTexture => null;

    /// <summary>Bumped each time the mesh is rebuilt, so the renderer knows to upload again.</summary>
    public int meshVersion { get; private set; }

    /// <summary>
    /// The colour the renderer multiplies the mesh with: the state tint of the control that owns this graphic
    /// (greyed when not interactable) with the alpha of the canvas groups above, as of the last canvas update.
    /// </summary>
    public Color drawTint
    {
        get
        {
            var tint = tintOwner is { } owner && IsAlive(owner) ? owner.CurrentTint() : Color.white;
            return tint with { a = tint.a * inheritedAlpha };
        }
    }

    /// <summary>The product of the alphas of the canvas groups on this object and above, set by the canvas update.</summary>
    internal float inheritedAlpha { get; set; } = 1f;

    /// <summary>The screen rectangle the masks above clip to, or null; set by the canvas update.</summary>
    internal Rect? inheritedClip { get; set; }

    /// <summary>The control whose state tints this graphic, if any.</summary>
    internal Selectable? tintOwner { get; set; }

    /// <summary>Asks for the mesh to be rebuilt before it is next drawn.</summary>
    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>The mesh, rebuilt first when dirty or when the rectangle changed size.</summary>
    public UIVertexBuffer GetMesh()
    {
        var size = rectTransform.rect.size;
        if (!verticesDirty && size == builtSize)
        {
            return buffer;
        }

        verticesDirty = false;
        builtSize = size;
        buffer.Clear();
        try
        {
            OnPopulateMesh(buffer);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} on '{name}' could not build its mesh: {e.Message}");
            buffer.Clear();
        }

        meshVersion++;
        return buffer;
    }

    /// <summary>
    /// Whether a touch at a screen point stops on this graphic: it must be inside the rectangle, and every
    /// raycast filter on this object and above it (masks, canvas groups, custom filters) must accept it.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!rectTransform.ContainsScreenPoint(screenPoint, eventCamera))
        {
            return false;
        }

        for (var node = transform; node is not null; node = node.parent)
        {
            var components = node.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ICanvasRaycastFilter filter && UIObjects.IsLive(components[i])
                    && !filter.IsRaycastLocationValid(screenPoint, eventCamera))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The screen rectangle (pixels) the masks above clip drawing to, as of the last canvas update; false when no mask does.</summary>
    public bool TryGetClipRect(out Rect screenClip)
    {
        screenClip = inheritedClip ?? default;
        return inheritedClip.HasValue;
    }

    /// <summary>Sets a field that shapes the mesh; answers whether it changed (and marked the mesh dirty).</summary>
    private protected bool SetMeshField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        SetVerticesDirty();
        return true;
    }

    /// <summary>Builds the mesh in the rectangle's space; the default is one quad in <see cref="color"/>.</summary>
    protected virtual void OnPopulateMesh(UIVertexBuffer vh) => vh.AddRect(rectTransform.rect, Vector2.Zero, Vector2.One, color);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        SetVerticesDirty();
        LayoutGroup.MarkParentDirty(transform);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => LayoutGroup.MarkParentDirty(transform);
}
