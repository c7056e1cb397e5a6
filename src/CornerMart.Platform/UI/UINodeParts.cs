namespace CornerMart.Platform;

/// <summary>
/// The components of a UI node that the canvas update looks at, each the first of its kind as GetComponent
/// would find it, gathered in one pass over the node's components: the update visits every UI node every frame,
/// and seven GetComponent scans a node cost more than the layout itself.
/// </summary>
internal readonly struct UINodeParts
{
    /// <summary>Gathers the parts of a game object.</summary>
    internal UINodeParts(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.destroyed)
            {
                continue;
            }

            switch (component)
            {
                case RectTransform rect:
                    Rect ??= rect;
                    break;
                case Canvas canvas:
                    Canvas ??= canvas;
                    break;
                case Graphic graphic:
                    Graphic ??= graphic;
                    break;
                case LayoutGroup group:
                    Group ??= group;
                    break;
                case ContentSizeFitter fitter:
                    Fitter ??= fitter;
                    break;
                case CanvasGroup canvasGroup:
                    CanvasGroup ??= canvasGroup;
                    break;
                case Mask mask:
                    Mask ??= mask;
                    break;
            }
        }
    }

    /// <summary>The node's rectangle.</summary>
    internal RectTransform? Rect { get; }

    /// <summary>A canvas on the node.</summary>
    internal Canvas? Canvas { get; }

    /// <summary>The node's graphic.</summary>
    internal Graphic? Graphic { get; }

    /// <summary>The layout group placing the node's children.</summary>
    internal LayoutGroup? Group { get; }

    /// <summary>The fitter sizing the node to its content.</summary>
    internal ContentSizeFitter? Fitter { get; }

    /// <summary>The canvas group fading the node and its children.</summary>
    internal CanvasGroup? CanvasGroup { get; }

    /// <summary>The mask clipping the node's children.</summary>
    internal Mask? Mask { get; }
}
