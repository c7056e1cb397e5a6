/*
 * Checks the occlusion buffer: Begin sets the view, Draw adds walls to its picture, and Hides asks
 * whether a box is wholly covered. OccluderSurfaces picks the triangles of a mesh that may serve
 * as walls, and Wall makes them from a square. The last two tests go through DrawList.Build, which
 * does the drawing itself, and through OccluderSurfaces alone.
 */
using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopOcclusionTests : IDisposable
{
    /// <summary>
    /// Begin is given the aspect and near plane as well as this matrix, so the 16:9 and 0.05 built
    /// in here are repeated in the calls.
    /// </summary>
    private static readonly Matrix4x4 ViewProjection =
        ViewMatrices.View(Vector3.Zero, Quaternion.Identity) * ViewMatrices.Projection(60f, 16f / 9f, 0.05f, 200f);

    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The main wall spans -2 to 2 at z 5. Multiplying a box point by 5 / z shows where the eye
    /// sees it on the wall: 2.4 at z 7 lands on 1.71 and is hidden, 3.2 at z 7 lands on 2.29 and
    /// peeks out. The last box lands between -3.57 and -2.63, behind the second wall, which spans
    /// -6.5 to -2.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "wholly behind the wall", new(-0.5f, -0.5f, 7f), new(0.5f, 0.5f, 8f), true },
        { "behind, reaching nearly to the wall's edge as seen", new(1.6f, -0.5f, 7f), new(2.4f, 0.5f, 8f), true },
        { "behind, peeking past the wall's edge as seen", new(2f, -0.5f, 7f), new(3.2f, 0.5f, 8f), false },
        { "beside the wall", new(4f, -0.5f, 7f), new(5f, 0.5f, 8f), false },
        { "in front of the wall", new(-0.5f, -0.5f, 2f), new(0.5f, 0.5f, 3f), false },
        { "cutting through the wall", new(-0.5f, -0.5f, 4.5f), new(0.5f, 0.5f, 5.5f), false },
        { "round the eye", new(-1f, -1f, -1f), new(1f, 1f, 1f), false },
        { "behind the eye", new(-0.5f, -0.5f, -8f), new(0.5f, 0.5f, -7f), false },
        { "behind a wall that reaches past the side of the view", new(-5f, -0.5f, 7f), new(-4.2f, 0.5f, 8f), true },
    };

    /// <summary>
    /// Each row after the first changes one argument of Begin, so each is shown to be enough to
    /// discard the picture.
    /// </summary>
    public static TheoryData<string, Matrix4x4, float, float, int, bool> Beginnings => new()
    {
        { "the same view and occluders", ViewProjection, 16f / 9f, 0.05f, 1, true },
        { "another view", Matrix4x4.CreateTranslation(0f, 0f, -1f) * ViewProjection, 16f / 9f, 0.05f, 1, false },
        { "another shape of view", ViewProjection, 4f / 3f, 0.05f, 1, false },
        { "another near plane", ViewProjection, 16f / 9f, 0.1f, 1, false },
        { "changed occluders", ViewProjection, 16f / 9f, 0.05f, 2, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_wall_hides_only_boxes_wholly_behind_it(string box, Vector3 min, Vector3 max, bool hidden)
    {
        var occlusion = new OcclusionBuffer();
        occlusion.Begin(ViewProjection, 16f / 9f, 0.05f, 0);
        var wall = Wall(new Vector3(0f, 0f, 5f), 4f);
        var cutBySide = Wall(new Vector3(-4.5f, 0f, 5f), 4f);
        occlusion.Draw(wall.Corners, wall.Normals, Vector3.Zero);
        occlusion.Draw(cutBySide.Corners, cutBySide.Normals, Vector3.Zero);

        Assert.True(hidden == occlusion.Hides(min, max), box);
    }

    // The occluders stand still while the camera does, so their picture is drawn again only when something changed.
    [Theory]
    [MemberData(nameof(Beginnings))]
    public void A_picture_begun_again_is_kept_only_for_the_same_view_and_occluders(string beginning, Matrix4x4 viewProjection, float aspect, float near, int occluders, bool kept)
    {
        var occlusion = new OcclusionBuffer();
        occlusion.Begin(ViewProjection, 16f / 9f, 0.05f, 1);
        var wall = Wall(new Vector3(0f, 0f, 5f), 4f);
        occlusion.Draw(wall.Corners, wall.Normals, Vector3.Zero);
        var version = occlusion.Version;

        occlusion.Begin(viewProjection, aspect, near, occluders);

        Assert.True(kept == (occlusion.Version == version), beginning);
        // Nothing is drawn after the second Begin, so the box is hidden just when the wall from
        // before is still in the picture.
        Assert.True(kept == occlusion.Hides(new Vector3(-0.5f, -0.5f, 7f), new Vector3(0.5f, 0.5f, 8f)), beginning);
    }

    [Fact]
    public void A_wall_seen_from_behind_and_thin_strips_hide_nothing()
    {
        var occlusion = new OcclusionBuffer();
        occlusion.Begin(ViewProjection, 16f / 9f, 0.05f, 0);
        var turned = Wall(new Vector3(0f, 0f, 5f), 4f);
        // The corners stay as they are and the normals alone are turned, which is what makes the
        // wall face away.
        occlusion.Draw(turned.Corners, [.. turned.Normals.Select(n => -n)], Vector3.Zero);
        var strip = DesktopTestScene.QuadFacingBack();
        // The strip is 4 wide but 0.2 high. It yields no surfaces, so it is not drawn, and the
        // last line tests the turned wall.
        strip.vertices = [.. strip.vertices.Select(v => new Vector3(v.X * 4f, (v.Y * 0.2f) - 0.5f, v.Z + 5f))];

        Assert.Empty(OccluderSurfaces.Of(strip).Normals);
        Assert.False(occlusion.Hides(new Vector3(-0.5f, -0.5f, 7f), new Vector3(0.5f, 0.5f, 8f)));
    }

    [Fact]
    public void The_draw_list_leaves_out_what_a_static_wall_hides_and_keeps_what_shows_past_it()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var lit = new Material("lit");
        DesktopTestScene.Renderer("wall", DesktopTestScene.QuadFacingBack("wall"), new Vector3(0f, 0f, 5f), true, lit).transform.localScale = new Vector3(4f, 4f, 1f);
        var cube = DesktopTestScene.Cube();
        DesktopTestScene.Renderer("hidden", cube, new Vector3(0f, 0f, 8f), false, lit);
        DesktopTestScene.Renderer("beside", cube, new Vector3(4f, 0f, 8f), false, lit);
        RenderScene.Refresh();
        var statics = new StaticBatcher();
        statics.Update(RenderScene.renderers);
        var viewProjection = ViewMatrices.View(camera.transform.position, camera.transform.rotation)
            * ViewMatrices.Projection(camera.fieldOfView, 16f / 9f, camera.nearClipPlane, camera.farClipPlane);
        var occlusion = new OcclusionBuffer();
        occlusion.Begin(viewProjection, 16f / 9f, camera.nearClipPlane, statics.Rebuilds);
        var list = new DrawList();

        // The test draws no wall into the buffer; Build has to do that before it tests the cubes.
        // The cube at x 4 begins at 3.5, which at its far face, z 8.5, is seen at 2.06 on the
        // wall's plane, just past the edge at 2.
        list.Build(RenderScene.renderers, statics, occlusion, new RoomLights(), viewProjection, camera.transform.position, 720f);

        var cubes = Assert.Single(list.Opaque, item => ReferenceEquals(item.Mesh, cube));
        Assert.Equal(1, cubes.InstanceCount);
        Assert.Equal(new Vector3(4f, 0f, 8f), list.Instances[cubes.FirstInstance].Translation);
    }

    [Fact]
    public void A_floor_at_the_bottom_and_a_ceiling_at_the_top_are_left_out_but_walls_and_the_top_of_a_block_are_kept()
    {
        var room = new MeshBuilder()
            .Quad(new Vector2(6f, 6f), Color.white, Placement.Identity.Rotated(-90f, 0f, 0f))
            .Quad(new Vector2(6f, 6f), Color.white, Placement.At(0f, 3f, 0f).Rotated(90f, 0f, 0f))
            .Quad(new Vector2(6f, 3f), Color.white, Placement.At(0f, 1.5f, -3f))
            .Build("room");
        var block = new MeshBuilder().Box(new Vector3(2f, 1f, 2f), Color.white, Placement.At(0f, 0.5f, 0f)).Build("block");

        // There is a normal for each triangle, so these two are the back wall's.
        Assert.Equal([Vector3.UnitZ, Vector3.UnitZ], OccluderSurfaces.Of(room).Normals);
        Assert.Contains(Vector3.UnitY, OccluderSurfaces.Of(block).Normals);
        // Six sides of two triangles: the block's top faces up like a floor but is not at the
        // bottom of its mesh, so it counts.
        Assert.Equal(12, OccluderSurfaces.Of(block).Normals.Length);
    }

    // A square wall of the given side facing the eye at the origin.
    private static OccluderSurfaces Wall(Vector3 centre, float side)
    {
        var quad = DesktopTestScene.QuadFacingBack();
        // Scaling comes before moving, or the centre would be scaled too.
        quad.vertices = [.. quad.vertices.Select(v => (v * side) + centre)];
        return OccluderSurfaces.Of(quad);
    }
}
