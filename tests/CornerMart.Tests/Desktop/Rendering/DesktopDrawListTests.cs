using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopDrawListTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly Material lit = new("lit");

    public void Dispose() => game.Dispose();

    // +X -X +Y -Y +Z -Z
    private static readonly Color[] SideColours = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 1f, 0f), new(1f, 0f, 1f), new(0f, 1f, 1f)];

    private static DrawList Build(Camera camera, StaticBatcher? statics = null) => new Frames(camera, statics ?? new StaticBatcher()).Next();

    private static IEnumerable<Vector3> DrawnPositions(DrawList list, IEnumerable<DrawItem> items) =>
        DrawnInstances(list, items).Select(m => m.Translation);

    private static IEnumerable<Matrix4x4> DrawnInstances(DrawList list, IEnumerable<DrawItem> items)
    {
        var instances = list.Instances.ToArray();
        return items.SelectMany(i => instances.Skip(i.FirstInstance).Take(i.InstanceCount));
    }

    [Fact]
    public void Frustum_culling_keeps_what_is_in_view_and_drops_what_is_behind_or_beside_the_camera()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var quad = DesktopTestScene.QuadFacingBack();
        var ahead = new Vector3(0, 0, 5);
        var edge = new Vector3(5.5f, 0, 5); // the quad reaches into view though its centre is outside
        DesktopTestScene.Renderer("ahead", quad, ahead, false, lit);
        DesktopTestScene.Renderer("edge", quad, edge, false, lit);
        DesktopTestScene.Renderer("behind", quad, new Vector3(0, 0, -5), false, lit);
        DesktopTestScene.Renderer("beside", quad, new Vector3(20, 0, 5), false, lit);
        DesktopTestScene.Renderer("beyond far plane", quad, new Vector3(0, 0, 500), false, lit);
        DesktopTestScene.Renderer("switched off", quad, ahead, false, lit).gameObject.SetActive(false);

        var list = Build(camera);

        var group = Assert.Single(list.Opaque);
        Assert.Equal(2, group.InstanceCount);
        Assert.Equal([ahead, edge], DrawnPositions(list, list.Opaque).OrderBy(p => p.X));

        camera.transform.eulerAngles = new Vector3(0, 180, 0);
        // The instances come from one build and the ranges from another; they fit together because
        // both start afresh from the same scene.
        Assert.Equal([new Vector3(0, 0, -5)], DrawnPositions(Build(camera), Build(camera).Opaque));
    }

    [Fact]
    public void Each_instance_carries_whether_it_stands_inside_a_room_outside_every_room_or_across_a_rooms_side()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var room = new GameObject("Room light").AddComponent<Light>();
        room.type = LightType.Room;
        // The room reaches 2 from its centre each way, so x runs from -2 to 2. The quad at 1.9
        // covers 1.4 to 2.4 and crosses the side at 2; the one at -3 ends at -2.5, outside.
        room.transform.position = new Vector3(0f, 0f, 6f);
        room.size = new Vector3(4f, 4f, 4f);
        var quad = DesktopTestScene.QuadFacingBack();
        var glass = new Material("glass", MaterialKind.Transparent);
        (Vector3 At, float Place)[] cases =
        [
            (new Vector3(0f, 0f, 6f), RoomLights.Inside),
            (new Vector3(1.9f, 0f, 6f), RoomLights.Straddles),
            (new Vector3(-3f, 0f, 6f), RoomLights.Outside),
        ];
        foreach (var (at, _) in cases)
        {
            DesktopTestScene.Renderer("good", quad, at, false, lit);
            // The glass hangs 1 higher than the good, still within the room's height of -2 to 2,
            // so both have the same place. Its changed Y is why it is looked up by X below.
            DesktopTestScene.Renderer("window", quad, at + new Vector3(0f, 1f, 0f), false, glass);
        }

        DesktopTestScene.Renderer("shelf", DesktopTestScene.Cube(), new Vector3(0.5f, 0.5f, 6.5f), true, lit);

        var list = Build(camera);

        var instances = list.Instances.ToArray();
        foreach (var (at, place) in cases)
        {
            // Static batches come first in Opaque, StaticCount of them, so skipping those leaves
            // the grouped renderers. M44 holds the place: in a plain placement matrix it is just 1
            // and so free to carry something else.
            Assert.Equal(place, Assert.Single(DrawnInstances(list, list.Opaque.Skip(list.StaticCount)), m => m.Translation == at).M44);
            Assert.Equal(place, Assert.Single(DrawnInstances(list, list.Transparent), m => m.Translation.X == at.X).M44);
        }

        // The shelf spans 0 to 1 in x and y and 6 to 7 in z, well within the room, so its batch
        // counts as inside.
        var batch = Assert.Single(list.Opaque.Take(list.StaticCount));
        Assert.Equal(RoomLights.Inside, instances[batch.FirstInstance].M44);
    }

    [Fact]
    public void Transparent_surfaces_come_far_to_near_and_an_outline_goes_only_to_a_list_ending_with_one()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var quad = DesktopTestScene.QuadFacingBack();
        var glass = new Material("glass", MaterialKind.Transparent);
        var outline = new Material("OutlineMaterial", MaterialKind.Outline);
        DesktopTestScene.Renderer("near", quad, new Vector3(0, 0, 2), false, glass);
        DesktopTestScene.Renderer("far", quad, new Vector3(0, 0, 9), false, glass);
        DesktopTestScene.Renderer("middle", quad, new Vector3(0, 0, 5), false, glass);
        // The outline material has to be last to give an outline: this renderer draws lit and an
        // outline, the next one lit alone.
        DesktopTestScene.Renderer("selected", quad, new Vector3(1, 0, 5), true, lit, outline);
        DesktopTestScene.Renderer("outline not last", quad, new Vector3(-1, 0, 5), false, outline, lit);

        var list = Build(camera);

        Assert.Equal([9f, 5f, 2f], DrawnPositions(list, list.Transparent).Select(p => p.Z));
        Assert.Equal([new Vector3(1, 0, 5)], DrawnPositions(list, list.Outlines));
        Assert.Equal(2, list.Opaque.Count); // the static batch and the one-instance group
    }

    [Fact]
    public void Recoloured_copies_of_one_mesh_stay_one_draw_their_colours_riding_in_their_instances()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var quad = DesktopTestScene.QuadFacingBack();
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        DesktopTestScene.Renderer("own colours", quad, new Vector3(-1, 0, 5), false, lit);
        DesktopTestScene.Renderer("red", quad, new Vector3(0, 0, 5), false, lit).recolours = [red, blue, red];
        DesktopTestScene.Renderer("blue", quad, new Vector3(1, 0, 5), false, lit).recolours = [blue];

        var list = Build(camera);

        var group = Assert.Single(list.Opaque);
        Assert.True(group.Recoloured);
        // Sorting by M41, the x of the position, gives the rows as own colours, red, blue. The
        // packed colours ride in M14, M24 and M34, which are 0 in a plain placement matrix; the
        // blue renderer names one colour, so its other two stay 0.
        var rows = list.Instances.ToArray().Skip(group.FirstInstance).Take(group.InstanceCount).OrderBy(m => m.M41)
            .Select(m => (m.M14, m.M24, m.M34));
        Assert.Equal([(0f, 0f, 0f), (ColorMath.PackRgb(red), ColorMath.PackRgb(blue), ColorMath.PackRgb(red)), (ColorMath.PackRgb(blue), 0f, 0f)], rows);
    }

    [Fact]
    public void Cut_out_decals_are_drawn_with_the_opaque_surfaces_one_instanced_draw_per_mesh_and_material()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var quad = DesktopTestScene.QuadFacingBack();
        var decal = new Material("decal", MaterialKind.Cutout);
        for (var i = 0; i < 3; i++)
        {
            DesktopTestScene.Renderer($"decal {i}", quad, new Vector3(i - 1, 0, 5), false, decal);
        }

        var list = Build(camera);

        Assert.Empty(list.Transparent);
        var draw = Assert.Single(list.Opaque);
        Assert.Same(decal, draw.Material);
        Assert.Equal(3, draw.InstanceCount);
    }

    [Fact]
    public void A_far_mesh_becomes_the_three_sides_of_its_box_that_face_the_eye_in_world_space_in_those_sides_colours()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var good = DesktopTestScene.Renderer("far good", SidedCube(), new Vector3(2f, 1f, 80f), false, lit);
        // The half turn separates the two numberings: the sides found by world direction are 1, 3
        // and 5, but they must wear the colours 0, 3 and 4 of the good's own sides.
        good.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        DesktopTestScene.Renderer("near good", DesktopTestScene.Cube(), new Vector3(0f, 0f, 5f), false, lit);

        var list = Build(camera);

        var near = Assert.Single(list.Opaque);
        Assert.Equal(12, near.Mesh.triangles.Length / 3);
        var far = Assert.Single(list.StandIns.Runs);
        Assert.Same(lit, far.Material);

        // Seen from the eye the good, turned round, shows its own +X, -Y and +Z sides, which face -X, -Y and -Z.
        Assert.Equal(
            [(1, GpuVertex.Pack(SideColours[0])), (3, GpuVertex.Pack(SideColours[3])), (5, GpuVertex.Pack(SideColours[4]))],
            DrawnSides(list, far, camera.transform.position));
        // The box of a unit cube centred on (2, 1, 80). Clamping leaves a vertex inside the box
        // where it is, so a distance near zero means it is contained, with a little slack for
        // rounding.
        var (min, max) = (new Vector3(1.5f, 0.5f, 79.5f), new Vector3(2.5f, 1.5f, 80.5f));
        Assert.All(list.StandIns.Vertices.ToArray(), v => Assert.True(Vector3.Distance(Vector3.Clamp(v.Position, min, max), v.Position) < 1e-4f));
    }

    [Fact]
    public void Far_goods_are_one_draw_per_material_and_place_which_a_good_leaves_when_it_comes_near_is_selected_or_is_gone()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var room = new GameObject("Room light").AddComponent<Light>();
        room.type = LightType.Room;
        // The room covers x from -15 to 15, so the goods up to x 8 are inside and the one at 20 is
        // outside.
        room.transform.position = new Vector3(0f, 0f, 80f);
        room.size = new Vector3(30f, 10f, 10f);
        var cube = SidedCube();
        var unlit = new Material("unlit", MaterialKind.Unlit);
        // Places run from x -6 to 6 and skip 0: a cube straight ahead shows neither its -X nor its
        // +X side to the eye, and DrawnSides expects three sides that face it.
        var goods = Enumerable.Range(0, 12).Select(i => DesktopTestScene.Renderer($"good {i}", cube, new Vector3(i < 6 ? i - 6f : i - 5f, 1f, 80f), false, lit)).ToList();
        DesktopTestScene.Renderer("outdoor good", cube, new Vector3(20f, 1f, 80f), false, lit);
        DesktopTestScene.Renderer("glowing good", cube, new Vector3(8f, 1f, 80f), false, unlit);

        var list = Build(camera);

        Assert.Empty(list.Opaque);
        Assert.Equal(
            [(lit, RoomLights.Inside, 12), (lit, RoomLights.Outside, 1), (unlit, RoomLights.Inside, 1)],
            list.StandIns.Runs.Select(r => (r.Material, list.Instances[r.Instance].M44, r.VertexCount / ProxyMeshes.VertexCount)));
        var eye = camera.transform.position;
        Assert.All(list.StandIns.Runs, run => Assert.All(DrawnSides(list, run, eye), s => Assert.Equal(GpuVertex.Pack(SideColours[s.Side]), s.Colour)));

        // Three goods leave the run of 12 in three ways, by nearness, an outline and destruction,
        // which gives the 9 below.
        goods[0].transform.position = new Vector3(0f, 0f, 5f);
        goods[1].materials = [lit, new Material("OutlineMaterial", MaterialKind.Outline)];
        EngineObject.Destroy(goods[2].gameObject);
        game.Step(0.1f);
        list = Build(camera);

        Assert.Equal(9, list.StandIns.Runs[0].VertexCount / ProxyMeshes.VertexCount);
        Assert.Equal(2, Assert.Single(list.Opaque).InstanceCount); // the near one and the selected one, as they are
        Assert.Single(list.Outlines);
        // The goods that left stood at x -6, -5 and -4. The leftmost one remaining is at -3 and
        // reaches -3.5, so a vertex past -3.6 would be a leftover.
        Assert.DoesNotContain(list.StandIns.Vertices.ToArray(), v => v.Position.X < -3.6f);
    }

    // Each renderer keeps its stand-in from frame to frame: it must still follow the good when it moves, and the eye
    // when it goes round to the good's other side.
    [Fact]
    public void A_far_goods_stand_in_follows_its_good_and_the_eye_from_frame_to_frame()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var good = DesktopTestScene.Renderer("far good", SidedCube(), new Vector3(1f, 1f, 80f), false, lit);
        var frames = new Frames(camera, new StaticBatcher());
        var list = frames.Next();
        Assert.Equal([1, 3, 5], DrawnSides(list, list.StandIns.Runs[0], camera.transform.position).Select(s => s.Side));

        good.transform.position = new Vector3(3f, 1f, 80f);
        list = frames.Next();
        Assert.All(list.StandIns.Vertices.ToArray(), v => Assert.InRange(v.Position.X, 2.5f, 3.5f));

        // The eye is now above the good and beyond it, though still on its -X side, so sides 3 and
        // 5 give way to 2 and 4 and side 1 stays.
        camera.transform.position = new Vector3(0f, 3f, 160f);
        camera.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        list = frames.Next();
        var run = Assert.Single(list.StandIns.Runs);
        Assert.Equal([1, 2, 4], DrawnSides(list, run, camera.transform.position).Select(s => s.Side));
        Assert.All(list.StandIns.Vertices.ToArray(), v => Assert.InRange(v.Position.X, 2.5f, 3.5f));
    }

    [Fact]
    public void Building_a_frame_of_far_goods_again_allocates_nothing()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        var cube = SidedCube();
        for (var i = 0; i < 40; i++)
        {
            DesktopTestScene.Renderer($"good {i}", cube, new Vector3((i % 8) - 3.5f, (i / 8) - 2f, 80f), false, lit);
        }

        DesktopTestScene.Renderer("near good", cube, new Vector3(0f, 0f, 5f), false, lit);
        // Refresh and the batcher run once, outside the measured part, so the count covers Begin
        // and Build alone.
        RenderScene.Refresh();
        var statics = new StaticBatcher();
        statics.Update(RenderScene.renderers);
        var viewProjection = ViewMatrices.View(camera.transform.position, camera.transform.rotation)
            * ViewMatrices.Projection(camera.fieldOfView, 16f / 9f, camera.nearClipPlane, camera.farClipPlane);
        var occlusion = new OcclusionBuffer();
        var rooms = new RoomLights();
        var list = new DrawList();
        void Frame()
        {
            occlusion.Begin(viewProjection, 16f / 9f, camera.nearClipPlane, statics.Rebuilds);
            list.Build(RenderScene.renderers, statics, occlusion, rooms, viewProjection, camera.transform.position, 720f);
        }

        Frame();
        Frame(); // the runtime's own first-use allocations
        // The counter belongs to this thread, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A frame that drew nothing would allocate nothing too, so this confirms that all 40 far
        // goods were in the list.
        Assert.Equal(40 * ProxyMeshes.VertexCount, Assert.Single(list.StandIns.Runs).VertexCount);
    }

    // A cube whose faces are coloured by the side they face.
    private static Mesh SidedCube()
    {
        var cube = DesktopTestScene.Cube();
        // Each vertex takes the colour of the side its normal names; SideIndex numbers the sides
        // in the order of SideColours.
        cube.colors = [.. cube.normals.Select(n => SideColours[SideIndex(n)])];
        return cube;
    }

    // The sides a run of stand-ins draws, by the way they face in the world, with their colours, which the far corner
    // of each side carries; each faces the eye.
    private static List<(int Side, uint Colour)> DrawnSides(DrawList list, StandInRun run, Vector3 eye)
    {
        var vertices = list.StandIns.Vertices.Slice(run.FirstVertex, run.VertexCount).ToArray();
        var sides = new List<(int Side, uint Colour)>();
        for (var v = 0; v < vertices.Length; v += ProxyMeshes.VertexCount)
        {
            foreach (var far in vertices.Skip(v + 1).Take(3))
            {
                var side = SideIndex(far.Normal);
                Assert.True(Vector3.Dot(eye - far.Position, far.Normal) > 0f, $"side {side} looks away from the eye");
                sides.Add((side, far.Color));
            }
        }

        return sides.OrderBy(s => s.Side / 2).ToList();
    }

    /// <summary>
    /// Each name selects an action in the switch below. The last one, the camera turned, has no arm
    /// and lands on the default, as a misspelt name would, so a new name needs an arm of its own.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moved out from behind the wall", "its parent moved", "re-parented", "given a wider mesh", "its mesh widened",
        "the wall moved away", "an earlier renderer switched off", "an earlier renderer given glass", "the room moved over the wall",
        "the camera stepped aside", "the camera turned",
    };

    // The draw list keeps what it worked out of each renderer from frame to frame: whatever changes, the next frame
    // must draw what a draw list built afresh draws.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_renderer_that_changes_is_drawn_where_and_as_it_now_is_on_the_next_frame(string change)
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        // Static, so that it hides things. Scaled to 4 by 4 it reaches 2 from its middle at z 5,
        // which from the eye covers 3 at z 7.5, the near face of the good.
        var wall = DesktopTestScene.Renderer("wall", DesktopTestScene.QuadFacingBack("wall"), new Vector3(0f, 0f, 5f), true, lit);
        wall.transform.localScale = new Vector3(4f, 4f, 1f);
        var room = new GameObject("Room light").AddComponent<Light>();
        room.type = LightType.Room;
        room.transform.position = new Vector3(4f, 0f, 8f);
        room.size = new Vector3(4f, 4f, 4f);
        // Two goods on one holder, sharing a mesh: the one behind the wall is hidden.
        var holder = new GameObject("holder").transform;
        var cube = DesktopTestScene.Cube();
        var neighbour = DesktopTestScene.Renderer("neighbour", cube, new Vector3(4f, 0f, 8f), false, lit);
        var good = DesktopTestScene.Renderer("good", cube, new Vector3(0f, 0f, 8f), false, lit);
        neighbour.transform.SetParent(holder);
        good.transform.SetParent(holder);
        var frames = new Frames(camera, new StaticBatcher());
        // The first frame works everything out; from the second on the list can reuse what it
        // kept, and that is the state in which a change must be noticed.
        frames.Next();
        // Next returns the same list each time, so it has to be put into text before another frame
        // overwrites it.
        var before = Drawn(frames.Next());

        // Each action makes one change that must alter the drawing. Raised by 3, for example, the
        // good spans y 2.5 to 3.5 and shows above the 3 that the wall covers. Re-parenting passes
        // false to keep the local position, so the new parent's height moves the good.
        Action act = change switch
        {
            "moved out from behind the wall" => () => good.transform.position = new Vector3(0f, 3f, 8f),
            "its parent moved" => () => holder.position = new Vector3(0f, 3f, 0f),
            "re-parented" => () => good.transform.SetParent(new GameObject("other") { transform = { position = new Vector3(0f, 3f, 0f) } }.transform, false),
            "given a wider mesh" => () => good.mesh = new Mesh("wide") { vertices = Widened(cube.vertices), normals = cube.normals, triangles = cube.triangles },
            "its mesh widened" => () => cube.vertices = Widened(cube.vertices),
            "the wall moved away" => () => wall.transform.position = new Vector3(0f, 0f, 50f),
            "an earlier renderer switched off" => () => neighbour.enabled = false,
            "an earlier renderer given glass" => () => neighbour.materials = [new Material("glass", MaterialKind.Transparent)],
            "the room moved over the wall" => () => room.transform.position = new Vector3(0f, 0f, 5f),
            "the camera stepped aside" => () => camera.transform.position = new Vector3(6f, 0f, 0f),
            _ => () => camera.transform.eulerAngles = new Vector3(0f, 90f, 0f),
        };
        act();

        var after = Drawn(frames.Next());
        var afresh = Drawn(Build(camera));
        // Guards the test itself: if the change did not show, a list that kept stale results would
        // pass the next line.
        Assert.NotEqual(before, afresh);
        Assert.Equal(afresh, after);
    }

    // Wide enough to show past both sides of the wall.
    private static Vector3[] Widened(Vector3[] vertices) => [.. vertices.Select(v => v with { X = v.X * 12f })];

    // Each draw as its list, mesh, material, look and instances, so that two lists can be compared.
    private static string[] Drawn(DrawList list)
    {
        var instances = list.Instances.ToArray();
        // The mesh bounds are part of the text, so a mesh widened in place counts as different
        // though its name is the same.
        string Describe(string kind, DrawItem item) =>
            $"{kind} {item.Mesh.name} {item.Mesh.bounds} {item.Material.name} {item.Recoloured} "
            + string.Join(" ", instances.Skip(item.FirstInstance).Take(item.InstanceCount).Select(m => m.ToString()).Order());
        var vertices = list.StandIns.Vertices.ToArray();
        string DescribeStandIns(StandInRun run) =>
            $"stand-ins {run.Material.name} {instances[run.Instance]} "
            + string.Join(" ", vertices.Skip(run.FirstVertex).Take(run.VertexCount).Select(v => v.Position.ToString()).Order());
        // Sorting the draws, like the instances and vertices above, makes this a comparison of
        // content; the far to near order of transparent surfaces has a test of its own.
        return [.. list.Opaque.Select(i => Describe("opaque", i)).Concat(list.Shades.Select(i => Describe("shade", i)))
            .Concat(list.Transparent.Select(i => Describe("transparent", i))).Concat(list.Outlines.Select(i => Describe("outline", i)))
            .Concat(list.StandIns.Runs.Select(DescribeStandIns)).Order()];
    }

    /// <summary>
    /// Expects a normal along one axis: (0, 0, -1) is not above one half in X or Y, so it falls
    /// through to Z and gives 5. The two sides of an axis are neighbours, 0 and 1, 2 and 3, 4 and
    /// 5, which DrawnSides relies on when it sorts.
    /// </summary>
    private static int SideIndex(Vector3 n) =>
        MathF.Abs(n.X) > 0.5f ? (n.X > 0 ? 0 : 1) : MathF.Abs(n.Y) > 0.5f ? (n.Y > 0 ? 2 : 3) : (n.Z > 0 ? 4 : 5);

    // Frames in a row as the scene renderer draws them: one draw list, batcher, occlusion picture and rooms throughout.
    private sealed class Frames(Camera camera, StaticBatcher statics)
    {
        private readonly DrawList list = new();
        private readonly OcclusionBuffer occlusion = new();
        private readonly RoomLights rooms = new();

        public DrawList Next()
        {
            RenderScene.Refresh();
            // Comes before Begin, because Rebuilds tells the occlusion buffer whether the static
            // occluders have changed since its picture was drawn.
            statics.Update(RenderScene.renderers);
            var viewProjection = ViewMatrices.View(camera.transform.position, camera.transform.rotation)
                * ViewMatrices.Projection(camera.fieldOfView, 16f / 9f, camera.nearClipPlane, camera.farClipPlane);
            occlusion.Begin(viewProjection, 16f / 9f, camera.nearClipPlane, statics.Rebuilds);
            rooms.Gather(RenderScene.lights);
            list.Build(RenderScene.renderers, statics, occlusion, rooms, viewProjection, camera.transform.position, 720f);
            return list;
        }
    }
}
