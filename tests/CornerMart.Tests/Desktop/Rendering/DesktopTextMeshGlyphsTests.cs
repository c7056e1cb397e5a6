/*
 * Checks how TextMeshRenderer turns a TextMesh into glyph quads and which texts it picks for
 * drawing. Tag puts a text in the scene, GlyphsOf gives its quads and bounds in the text's own
 * space, and Collect filters and sorts a list of texts for one view. To judge a quad on screen,
 * Ndc takes its local corners through the world matrix and the shared ViewProjection, and
 * WindingOnScreen builds on Ndc. The measurer that spaces the glyphs is static state on
 * TextLayout, which one test replaces.
 */
using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;
using Raylib_cs;
using Color = CornerMart.Platform.Color;

namespace CornerMart.Tests;

// Glyphs from a made-up atlas that matches the approximate metrics (Latin half an em, CJK one em, 64 pixels a line),
// looked at by a camera at the origin looking along +Z, so that no window is needed.
public class DesktopTextMeshGlyphsTests : IDisposable
{
    /// <summary>
    /// System.Numerics transforms row vectors, so the view stands to the left of the projection.
    /// </summary>
    private static readonly Matrix4x4 ViewProjection =
        ViewMatrices.View(Vector3.Zero, Quaternion.Identity) * ViewMatrices.Projection(60f, 16f / 9f, 0.05f, 200f);

    private readonly GameHarness game = new();
    private readonly TextMeshRenderer renderer = new(new FakeAtlas());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With a character size of 0.1 an em is 0.1 units, so a Latin letter at half an em advances
    /// 0.05. A yaw of 0 faces the camera at the origin and 180 turns the text's back to it.
    /// </summary>
    private static TextMesh Tag(string content, Vector3 position, float yawDegrees = 0f)
    {
        var gameObject = new GameObject(content);
        gameObject.transform.position = position;
        gameObject.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var text = gameObject.AddComponent<TextMesh>();
        text.characterSize = 0.1f;
        text.text = content;
        return text;
    }

    /// <summary>
    /// Spaces and line breaks count as blanks: "Cola: 3.50" has ten characters and one space, hence
    /// 9 quads, and the empty line in "a\n\nb c" adds nothing to its three letters.
    /// </summary>
    [Theory]
    [InlineData("无商品", 3)]
    [InlineData("Cola: 3.50", 9)]
    [InlineData("a\n\nb c", 3)]
    [InlineData("", 0)]
    public void Every_visible_character_gets_one_quad_and_blanks_none(string content, int quads)
    {
        Assert.Equal(quads, renderer.GlyphsOf(Tag(content, new Vector3(0f, 0f, 2f))).Quads.Count);
    }

    [Fact]
    public void Glyphs_run_left_to_right_and_lines_downwards_inside_the_anchored_block()
    {
        // The middle anchor puts the block's centre on the local origin, which is why the centre
        // of the bounds is compared with zero below. The atlas leaves 12 pixels above a glyph and
        // 8 below in a 64 pixel line, so the height is not centred exactly and gets the wider
        // tolerance.
        var text = Tag("ab\ncd", new Vector3(0f, 0f, 2f));
        text.anchor = TextAnchor.MiddleCenter;
        var glyphs = renderer.GlyphsOf(text);
        var quads = glyphs.Quads;

        Assert.True(quads[0].TopLeft.X < quads[1].TopLeft.X && quads[0].TopLeft.Y == quads[1].TopLeft.Y, $"the first line's glyphs start at {quads[0].TopLeft} and {quads[1].TopLeft}");
        Assert.True(quads[2].TopLeft.Y < quads[0].BottomRight.Y, "the second line is below the first");
        // Local Y points up while the atlas's V runs down, so an upright quad has its larger Y and
        // its smaller V at the top.
        Assert.True(quads.All(q => q.TopLeft.Y > q.BottomRight.Y && q.UvTopLeft.Y < q.UvBottomRight.Y), "quads are upright");
        var (min, max) = glyphs.Bounds;
        Assert.InRange((min.X + max.X) / 2f, -0.01f, 0.01f);
        Assert.InRange((min.Y + max.Y) / 2f, -0.02f, 0.02f);
        Assert.True(text.bounds.xMin <= min.X && max.X <= text.bounds.xMax, "the glyphs stay inside the measured block");
    }

    private sealed class WideFont : ITextMeasurer
    {
        /// <summary>
        /// A whole em for each character, twice what the approximate metrics give a Latin letter.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;

        public float LineHeight(float fontSize) => 1.2f * fontSize;
    }

    [Fact]
    public void Glyphs_are_spread_over_the_width_the_engine_measured_and_follow_a_new_measurer()
    {
        var text = Tag("abc", new Vector3(0f, 0f, 2f));
        var glyphs = renderer.GlyphsOf(text);
        Assert.Equal(0.05f, glyphs.Quads[1].TopLeft.X - glyphs.Quads[0].TopLeft.X, 5);
        // The same object comes back while neither the text nor the measurer has changed.
        Assert.Same(glyphs, renderer.GlyphsOf(text));

        TextLayout.measurer = new WideFont();

        // Nothing tells the renderer about the new measurer; GlyphsOf has to notice it by itself.
        // The distance is taken from the old first glyph, whose left edge does not move, and
        // doubles from 0.05 to 0.1.
        Assert.Equal(0.1f, renderer.GlyphsOf(text).Quads[1].TopLeft.X - glyphs.Quads[0].TopLeft.X, 5);
        text.text = "abcd";
        Assert.Equal(4, renderer.GlyphsOf(text).Quads.Count);
    }

    [Fact]
    public void A_text_reads_left_to_right_facing_a_camera_that_looks_along_its_plus_Z()
    {
        var text = Tag("ab", new Vector3(0f, 0f, 2f));
        var quads = renderer.GlyphsOf(text).Quads;
        var world = text.transform.localToWorldMatrix;

        var first = Ndc(quads[0].Corner(0).Position, world);
        var second = Ndc(quads[1].Corner(0).Position, world);
        Assert.True(first.X < second.X, "the first glyph is on the left");
        Assert.True(WindingOnScreen(quads[0], world) > 0f, "the quad winds counter-clockwise on screen: it faces the camera");
        Assert.True(TextMeshRenderer.FacesCamera(world, Vector3.Zero));

        // The quads are in local space and stay as they are; only the world matrix is read again.
        // Half a turn about Y mirrors them on screen, which flips the sign of the winding.
        text.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        world = text.transform.localToWorldMatrix;
        Assert.True(WindingOnScreen(quads[0], world) < 0f, "turned round it would read mirrored");
        Assert.False(TextMeshRenderer.FacesCamera(world, Vector3.Zero));
    }

    [Fact]
    public void Only_texts_with_something_to_show_in_front_of_the_camera_are_drawn_furthest_first()
    {
        var near = Tag("near", new Vector3(0f, 0f, 2f));
        var far = Tag("far", new Vector3(0.5f, 0f, 8f));
        var clear = Tag("clear", new Vector3(0f, -1f, 3f));
        clear.color = Color.clear;
        TextMesh[] texts =
        [
            near, far, clear,
            Tag("behind the camera", new Vector3(0f, 0f, -3f)),
            Tag("out to the side", new Vector3(20f, 0f, 2f)),
            Tag("turned away", new Vector3(0f, 1f, 3f), 180f),
            Tag(string.Empty, new Vector3(0f, -1f, 3f)),
        ];

        // No occluder is added after Begin, so a text missing from the result was dropped for its
        // own position, direction, colour or content and not because something covers it.
        var occlusion = new OcclusionBuffer();
        occlusion.Begin(ViewProjection, 16f / 9f, 0.05f, 0);
        var drawn = renderer.Collect(texts, occlusion, ViewProjection, Vector3.Zero);

        // far stands at z = 8 and near at z = 2. Drawing back to front lets a nearer text blend
        // over a farther one.
        Assert.Equal([renderer.GlyphsOf(far), renderer.GlyphsOf(near)], drawn.Select(d => d.Glyphs));
        Assert.Equal(Color.white, drawn[0].Colour);
    }

    private static Vector3 Ndc(Vector2 local, Matrix4x4 world) =>
        ViewMatrices.ToNdc(Vector3.Transform(new Vector3(local, 0f), world), ViewProjection);

    // Twice the signed area of the quad's first three corners on screen: positive when counter-clockwise (y up).
    private static float WindingOnScreen(GlyphQuad quad, Matrix4x4 world)
    {
        var a = Ndc(quad.Corner(0).Position, world);
        var b = Ndc(quad.Corner(1).Position, world);
        var c = Ndc(quad.Corner(2).Position, world);
        // With a = (0, 1), b = (0, 0) and c = (1, 0), down the left edge and then right, this is 0
        // * -1 - (-1 * 1) = 1, so counter-clockwise.
        return ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
    }

    // 64 pixels a line and an em: CJK glyphs advance 64, the rest 32; the space has no pixels.
    private sealed class FakeAtlas : IGlyphAtlas
    {
        public float LineHeightInEms => 1f;

        public uint TextureId => 0;

        public Vector2 AtlasSize => new(1024f, 1024f);

        public int Padding => 1;

        public int Size => 64;

        public (GlyphInfo Glyph, Rectangle Rect) Glyph(int codepoint)
        {
            // 无 is U+65E0, above the limit, and advances 64; Latin letters and digits advance 32.
            // The visible width is 4 less, which with OffsetX = 2 leaves 2 pixels free on either
            // side.
            var advance = codepoint > 0x2E80 ? 64 : 32;
            var width = codepoint == ' ' ? 0 : advance - 4;
            var glyph = new GlyphInfo { Value = codepoint, OffsetX = 2, OffsetY = 12, AdvanceX = advance };
            // Places glyphs on a grid of 16 by 16 cells of 64 pixels, which fills the 1024 pixel
            // atlas. 'a' is 97, so it goes to column 1, row 6, at (64, 384); codepoints 256 apart
            // share a cell.
            return (glyph, new Rectangle(codepoint % 16 * 64, codepoint / 16 % 16 * 64, width, 44));
        }
    }
}
