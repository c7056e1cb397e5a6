/*
 * Checks how UI graphics produce, cache and rebuild their meshes. A small Graphic subclass counts
 * its builds and can be told to throw, which makes caching, rebuilding and error handling visible
 * through GetMesh. A second test reads the vertices and texture coordinates of a sliced image and
 * compares them with corners worked out from the sprite's borders.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class GraphicMeshTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui = new();

    public void Dispose() => game.Dispose();

    /// <summary>A frame around a hole, built the way the tutorial mask builds its mesh.</summary>
    private sealed class Frame : Graphic
    {
        public int builds;
        public bool fail;

        protected override void OnPopulateMesh(UIVertexBuffer vh)
        {
            // Counted before the throw, so that a failed build is included in the total.
            builds++;
            if (fail)
            {
                throw new InvalidOperationException("bad corners");
            }

            var r = rectTransform.rect;
            vh.AddVert(new Vector3(r.xMin, r.yMax, 0), color);
            vh.AddVert(new Vector3(r.xMax, r.yMax, 0), color);
            vh.AddVert(new Vector3(r.xMax, r.yMin, 0), color);
            vh.AddTriangle(0, 1, 2);
        }
    }

    [Fact]
    public void A_custom_mesh_is_rebuilt_only_when_marked_dirty_or_resized_and_a_failing_build_is_logged()
    {
        var frame = UIFixture.Place("Guide", ui.root, 0, 0, 100, 50).gameObject.AddComponent<Frame>();

        var first = frame.GetMesh();
        frame.GetMesh();
        var afterRepeat = frame.builds;
        frame.SetVerticesDirty();
        frame.GetMesh();
        frame.rectTransform.sizeDelta = new Vector2(200, 50);
        var resized = frame.GetMesh();
        // The corner is copied out now because GetMesh hands back the same mesh object, which the
        // failing build below leaves empty.
        var resizedCorner = resized.vertices[1].position;
        frame.fail = true;
        // The error is announced before the build that causes it.
        game.ExpectError("bad corners");
        frame.SetVerticesDirty();
        var failed = frame.GetMesh();

        Assert.Equal(1, afterRepeat);
        // The four builds are the first call, the dirty mark, the resize and the failed attempt.
        Assert.Equal(4, frame.builds);
        Assert.Equal(new Vector3(200, 50, 0), resizedCorner);
        Assert.Same(first, failed);
        Assert.Equal(0, failed.currentVertCount);
        Assert.Contains(game.Errors, e => e.Contains("bad corners", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_maps_each_part_to_its_part_of_the_sprite()
    {
        var texture = new Texture2D("panel", 64, 32);
        // The borders are 8 pixels at the left and right and 4 at the top and bottom; they keep
        // that size however large the image is.
        var sprite = new Sprite("panel", texture, new Vector4(8, 4, 8, 4));
        var image = ui.Image("Panel", 0, 0, 300, 100);
        image.sprite = sprite;
        image.type = ImageType.Sliced;

        var mesh = image.GetMesh();

        // Nine parts of four corners; the first is the top-left corner, the last the bottom-right.
        Assert.Equal(36, mesh.currentVertCount);
        // Each of the nine parts is two triangles, so 9 * 6 = 54 indices.
        Assert.Equal(54, mesh.currentIndexCount);
        var topLeft = mesh.vertices.Take(4).ToArray();
        // Within a part, vertex 0 is the lower left corner and vertex 2 the upper right. The top
        // border starts at 100 - 4 = 96.
        Assert.Equal(new Vector3(0, 96, 0), topLeft[0].position);
        Assert.Equal(new Vector3(8, 100, 0), topLeft[2].position);
        // Texture v runs downwards from the top, so the lower edge of the top border is at 4/32
        // and the image's top edge at 0.
        Assert.Equal(new Vector2(0, 4f / 32f), topLeft[0].uv);
        Assert.Equal(new Vector2(8f / 64f, 0), topLeft[2].uv);
        var bottomRight = mesh.vertices.Skip(32).ToArray();
        Assert.Equal(new Vector3(292, 0, 0), bottomRight[0].position);
        Assert.Equal(new Vector2(56f / 64f, 1f), bottomRight[0].uv);
        Assert.Same(texture, image.mainTexture);
    }
}
