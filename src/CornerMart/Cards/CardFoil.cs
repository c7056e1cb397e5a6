using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The foil sheen of a card's frame or element panel, on a child filling that image: the image drawn once more in a
/// pastel rainbow whose bright band sweeps across it, so the foil shimmers within the image's own shape (its texture
/// gives the outline). Draws nothing without a foil material or over a surface switched off; the material's colour
/// tints it and its alpha is the sheen's strength.
/// </summary>
public sealed class CardFoil : Graphic
{
    // Canvas units per subdivision: the colours flow across a quad only through vertices inside it.
    private const float StepLength = 60f;
    private const int MostSteps = 6;
    private const float SweepsPerSecond = 0.45f;
    private const float BandWidth = 0.14f;

    private Material? foil;
    private Image? surface;

    /// <summary>The foil material, or null for a plain surface.</summary>
    public Material? material
    {
        get => foil;
        set
        {
            foil = value;
            SetVerticesDirty();
        }
    }

    /// <inheritdoc />
    public override Texture2D? mainTexture => Surface?.mainTexture;

    private Image? Surface => surface ??= transform.parent?.GetComponent<Image>();

    /// <inheritdoc />
    protected override void OnPopulateMesh(UIVertexBuffer vh)
    {
        // The sheen lies on its surface: a surface that is not drawn has none.
        if (foil is null || Surface is not { isActiveAndEnabled: true } below)
        {
            return;
        }

        // An image's mesh is quads, four corners each: bottom left, top left, top right, bottom right.
        var quads = below.GetMesh().vertices;
        var area = rectTransform.rect;
        var sheen = new Sheen(foil.color, area, Time.time * SweepsPerSecond);
        for (var q = 0; q + 3 < quads.Count; q += 4)
        {
            Subdivide(vh, quads[q], quads[q + 1], quads[q + 3], quads[q + 2], sheen);
        }
    }

    protected override void Update()
    {
        if (foil is not null)
        {
            SetVerticesDirty();
        }
    }

    private static void Subdivide(UIVertexBuffer vh, UIVertex bottomLeft, UIVertex topLeft, UIVertex bottomRight, UIVertex topRight, Sheen sheen)
    {
        var size = Vector3.Abs(topRight.position - bottomLeft.position);
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Max(size.X, size.Y) / StepLength), 1, MostSteps);
        var first = vh.currentVertCount;
        for (var row = 0; row <= steps; row++)
        {
            var v = row / (float)steps;
            for (var column = 0; column <= steps; column++)
            {
                var u = column / (float)steps;
                var position = Blend(bottomLeft.position, bottomRight.position, topLeft.position, topRight.position, u, v);
                var uv = Blend(bottomLeft.uv, bottomRight.uv, topLeft.uv, topRight.uv, u, v);
                vh.AddVert(position, sheen.At(position), uv);
            }
        }

        var stride = steps + 1;
        for (var row = 0; row < steps; row++)
        {
            for (var column = 0; column < steps; column++)
            {
                var corner = first + (row * stride) + column;
                vh.AddTriangle(corner, corner + stride, corner + stride + 1);
                vh.AddTriangle(corner + stride + 1, corner + 1, corner);
            }
        }
    }

    private static Vector3 Blend(Vector3 bl, Vector3 br, Vector3 tl, Vector3 tr, float u, float v) =>
        Vector3.Lerp(Vector3.Lerp(bl, br, u), Vector3.Lerp(tl, tr, u), v);

    private static Vector2 Blend(Vector2 bl, Vector2 br, Vector2 tl, Vector2 tr, float u, float v) =>
        Vector2.Lerp(Vector2.Lerp(bl, br, u), Vector2.Lerp(tl, tr, u), v);

    // The colour at a point: a rainbow along the diagonal, strongest in a band that moves with the clock.
    private readonly struct Sheen(Color tint, Rect area, float phase)
    {
        public Color At(Vector3 position)
        {
            var along = ((position.X - area.xMin) / Math.Max(1f, area.width) + ((position.Y - area.yMin) / Math.Max(1f, area.height))) / 2f;
            var sweep = (phase - MathF.Floor(phase)) * 1.6f - 0.3f;
            var offset = (along - sweep) / BandWidth;
            var band = MathF.Exp(-offset * offset);
            var hue = Rainbow((along * 1.5f) + (phase * 0.5f));
            var colour = Color.Lerp(hue, Color.white, 0.35f * band);
            return new Color(colour.r * tint.r, colour.g * tint.g, colour.b * tint.b, tint.a * (0.3f + (0.7f * band)));
        }

        // A pastel hue for a number, wrapping every whole turn.
        private static Color Rainbow(float turn)
        {
            var h = (turn - MathF.Floor(turn)) * 6f;
            static float Channel(float h, float centre) => Math.Clamp(2f - MathF.Abs(((h - centre + 9f) % 6f) - 3f), 0f, 1f);
            return new Color(0.45f + (0.55f * Channel(h, 0f)), 0.45f + (0.55f * Channel(h, 2f)), 0.45f + (0.55f * Channel(h, 4f)));
        }
    }
}
