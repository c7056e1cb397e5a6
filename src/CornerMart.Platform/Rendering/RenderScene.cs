namespace CornerMart.Platform;

/// <summary>
/// What a renderer reads from the scene graph each frame: the live mesh renderers, 3D texts, lights and cameras
/// of the loaded scenes, in creation order. The lists are filled again by <see cref="Refresh"/> without allocating.
/// </summary>
public static class RenderScene
{
    private static readonly List<MeshRenderer> RendererList = [];
    private static readonly List<TextMesh> TextMeshList = [];
    private static readonly List<Light> LightList = [];
    private static readonly List<Camera> CameraList = [];

    /// <summary>Enabled renderers with a mesh on objects active in the hierarchy, as of the last refresh.</summary>
    public static IReadOnlyList<MeshRenderer> renderers => RendererList;

    /// <summary>Enabled 3D texts on objects active in the hierarchy, as of the last refresh.</summary>
    public static IReadOnlyList<TextMesh> textMeshes => TextMeshList;

    /// <summary>Lights on objects active in the hierarchy, as of the last refresh.</summary>
    public static IReadOnlyList<Light> lights => LightList;

    /// <summary>Active and enabled cameras, as of the last refresh.</summary>
    public static IReadOnlyList<Camera> cameras => CameraList;

    /// <summary>Walks the live objects that hold something drawn once and fills the lists.</summary>
    public static void Refresh()
    {
        RendererList.Clear();
        TextMeshList.Clear();
        LightList.Clear();
        CameraList.Clear();

        // Most objects (layers, points, colliders, the HUD's nodes) hold nothing drawn and are not even listed here;
        // an object that no longer does is skipped before the dearer checks, the scene's above all, which walks up to
        // the root.
        var objects = World.DrawnObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var gameObject = objects[i];
            if (gameObject.drawnParts > 0 && !gameObject.destroyed && gameObject.activeInHierarchy && gameObject.scene.isLoaded)
            {
                Collect(gameObject.Components);
            }
        }
    }

    /// <summary>The camera to draw through: the one tagged "MainCamera", else the first, else null.</summary>
    public static Camera? ViewCamera()
    {
        for (var i = 0; i < CameraList.Count; i++)
        {
            if (CameraList[i].CompareTag("MainCamera"))
            {
                return CameraList[i];
            }
        }

        return CameraList.Count > 0 ? CameraList[0] : null;
    }

    /// <summary>The light that lights the scene outside the rooms: the first directional one, or null.</summary>
    public static Light? Sun()
    {
        for (var i = 0; i < LightList.Count; i++)
        {
            if (LightList[i].type == LightType.Directional)
            {
                return LightList[i];
            }
        }

        return null;
    }

    /// <summary>Whether a component is one of the kinds the lists hold.</summary>
    internal static bool Reads(Component component) => component is MeshRenderer or TextMesh or Light or Camera;

    private static void Collect(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { destroyed: true }:
                    break;
                case MeshRenderer { enabled: true, mesh: not null } renderer:
                    RendererList.Add(renderer);
                    break;
                case TextMesh { enabled: true } text:
                    TextMeshList.Add(text);
                    break;
                case Light light:
                    LightList.Add(light);
                    break;
                case Camera { isActiveAndEnabled: true } camera:
                    CameraList.Add(camera);
                    break;
            }
        }
    }
}
