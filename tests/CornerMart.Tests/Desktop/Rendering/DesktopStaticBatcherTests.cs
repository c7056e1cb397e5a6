/*
 * Checks which static renderers StaticBatcher merges into one mesh per cell, material kind and
 * width, and when it builds such a mesh again. Each test puts renderers in the scene, calls
 * Update, and reads Batches, Rebuilds and Contains. Update refreshes RenderScene before it hands
 * over the renderer list, so a change made in a test must be followed by Update to be seen. The
 * materials and the quad are shared by the renderers of a test, so changing one changes every
 * renderer that uses it.
 */
using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopStaticBatcherTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly StaticBatcher batcher = new();
    private readonly Material lit = new("wood") { color = new Color(0.5f, 0.5f, 0.5f) };
    private readonly Material unlit = new("sign", MaterialKind.Unlit);
    private readonly Material glass = new("glass", MaterialKind.Transparent);
    private readonly Mesh quad = DesktopTestScene.QuadFacingBack();

    public void Dispose() => game.Dispose();

    private void Update()
    {
        RenderScene.Refresh();
        batcher.Update(RenderScene.renderers);
    }

    // Somewhere in the third cell along X, clear of the first.
    private const float FarX = 2.5f * StaticBatcher.CellSize;
    /// <summary>
    /// FarX lies two and a half cells along, so its index, counted from 0, is 2.
    /// </summary>
    private const int FarCell = 2;

    /// <summary>
    /// Sums over batches because a cell can hold a wide and a narrow one of the same kind; it gives
    /// 0 when there is none. The quad has 4 vertices, so 12 means three merged quads.
    /// </summary>
    private int VerticesIn(int cellX, MaterialKind kind) =>
        batcher.Batches.Where(b => b.Key.CellX == cellX && b.Key.Kind == kind).Sum(b => b.Mesh.vertices.Length);

    [Fact]
    public void Static_renderers_merge_by_cell_and_kind_while_moving_and_transparent_ones_stay_apart()
    {
        DesktopTestScene.Renderer("a", quad, new Vector3(1, 0, 1), true, lit);
        DesktopTestScene.Renderer("b", quad, new Vector3(2, 0, 1), true, lit);
        // Two materials on one renderer put its quad into two batches, once as Unlit and once as
        // Lit.
        DesktopTestScene.Renderer("c", quad, new Vector3(3, 0, 1), true, unlit, lit);
        DesktopTestScene.Renderer("far", quad, new Vector3(FarX, 0, 1), true, lit);
        var pane = DesktopTestScene.Renderer("pane", quad, new Vector3(1, 0, 2), true, glass);
        DesktopTestScene.Renderer("moving", quad, new Vector3(1, 0, 3), false, lit);

        Update();

        Assert.Equal(3, batcher.Batches.Count);
        // Four vertices each from a, b and the lit pass of c.
        Assert.Equal(12, VerticesIn(0, MaterialKind.Lit));
        Assert.Equal(4, VerticesIn(0, MaterialKind.Unlit));
        Assert.Equal(4, VerticesIn(FarCell, MaterialKind.Lit));
        var merged = batcher.Batches.First(b => b.Key is { CellX: 0, Kind: MaterialKind.Lit }).Mesh;
        // The quad's corner (0.5, 0.5, 0) moved by b's position (2, 0, 1).
        Assert.Contains(new Vector3(2.5f, 0.5f, 1f), merged.vertices);    // in world space
        Assert.All(merged.colors, c => Assert.Equal(lit.color, c));      // the material colour baked in
        Assert.DoesNotContain(batcher.Batches, b => b.Key.Kind == MaterialKind.Transparent);
        // Contains is true for the static pane although no batch of its kind exists, so it does
        // not mean that the renderer was merged.
        Assert.True(batcher.Contains(pane));
    }

    [Fact]
    public void A_cell_is_rebuilt_when_a_member_switches_off_or_changes_and_not_for_an_outline()
    {
        var a = DesktopTestScene.Renderer("a", quad, new Vector3(1, 0, 1), true, lit);
        DesktopTestScene.Renderer("b", quad, new Vector3(2, 0, 1), true, lit);
        // Has a quad of its own, since its vertices are doubled further down and a shared one
        // would change a and b as well.
        var other = DesktopTestScene.Renderer("other", DesktopTestScene.QuadFacingBack("other"), new Vector3(FarX, 0, 1), true, lit);
        Update();
        var rebuilds = batcher.Rebuilds;
        var version = batcher.Batches.First(b => b.Key.CellX == 0).Mesh.version;

        Update();
        Assert.Equal(rebuilds, batcher.Rebuilds);

        a.materials = [lit, new Material("OutlineMaterial", MaterialKind.Outline)];
        Update();
        Assert.Equal(rebuilds, batcher.Rebuilds);

        a.gameObject.SetActive(false);
        Update();
        Assert.Equal(rebuilds + 1, batcher.Rebuilds);
        Assert.Equal(4, VerticesIn(0, MaterialKind.Lit));
        // The vertex count alone would not show that the merged mesh can be told from the one
        // before it; the version does.
        Assert.NotEqual(version, batcher.Batches.First(b => b.Key.CellX == 0).Mesh.version);

        a.gameObject.SetActive(true);
        Update();
        Assert.Equal(8, VerticesIn(0, MaterialKind.Lit));

        other.mesh!.vertices = [.. other.mesh.vertices.Select(v => v * 2f)];
        lit.color = Color.red;
        Update();
        Assert.All(batcher.Batches.First(b => b.Key.CellX == 0).Mesh.colors, c => Assert.Equal(Color.red, c));
        // Doubling moves the corner from (0.5, 0.5) to (1, 1), and the renderer stands at (FarX,
        // 0, 1).
        Assert.Contains(new Vector3(FarX + 1f, 1f, 1f), batcher.Batches.First(b => b.Key.CellX == FarCell).Mesh.vertices);

        EngineObject.Destroy(other.gameObject);
        game.Frames(1);
        Update();
        Assert.DoesNotContain(batcher.Batches, b => b.Key.CellX == FarCell);
        Assert.False(batcher.Contains(other));
    }

    // A wall along the whole room would stretch the batch of the small things in its cell over cells out of view.
    [Fact]
    public void A_renderer_wider_than_a_cell_merges_apart_from_the_small_ones_of_its_cell()
    {
        DesktopTestScene.Renderer("box", quad, new Vector3(1, 0, 1), true, lit);
        DesktopTestScene.Renderer("another", quad, new Vector3(2, 0, 1), true, lit);
        var wall = DesktopTestScene.Renderer("wall", quad, new Vector3(1.5f, 0, 1), true, lit);
        // Its position stays at x = 1.5, in cell 0, while the quad grows three cells wide, so only
        // the Wide part of the key keeps it from the two small ones.
        wall.transform.localScale = new Vector3(3f * StaticBatcher.CellSize, 1f, 1f);

        Update();

        var inCell = batcher.Batches.Where(b => b.Key is { CellX: 0, Kind: MaterialKind.Lit }).ToList();
        Assert.Equal(2, inCell.Count);
        Assert.Equal(8, Assert.Single(inCell, b => !b.Key.Wide).Mesh.vertices.Length);
        Assert.Equal(4, Assert.Single(inCell, b => b.Key.Wide).Mesh.vertices.Length);
    }
}
