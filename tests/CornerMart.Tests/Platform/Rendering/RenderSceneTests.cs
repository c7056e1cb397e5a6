/*
 * Checks which renderers and which sun RenderScene reports as components are added, destroyed and
 * switched off. Every test builds its scene in a fresh GameHarness, calls RenderScene.Refresh
 * after its changes, and only then reads the static renderers list or Sun().
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Rendering;

public class RenderSceneTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_lists_follow_renderers_and_lights_added_to_and_destroyed_on_objects_that_had_none()
    {
        var shelf = new GameObject("Shelf");
        shelf.AddComponent<BoxCollider>();
        var lamp = new GameObject("Lamp");
        RenderScene.Refresh();
        Assert.Empty(RenderScene.renderers);

        var renderer = shelf.AddComponent<MeshRenderer>();
        renderer.mesh = new Mesh("shelf");
        var light = lamp.AddComponent<Light>();
        RenderScene.Refresh();
        Assert.Equal([renderer], RenderScene.renderers);
        Assert.Same(light, RenderScene.Sun());

        // A frame runs between the destroy and the refresh, so the test does not depend on whether
        // a component goes at once or at the end of the frame.
        EngineObject.Destroy(renderer);
        game.Frames(1);
        RenderScene.Refresh();
        Assert.Empty(RenderScene.renderers);

        var again = shelf.AddComponent<MeshRenderer>();
        again.mesh = new Mesh("shelf again");
        shelf.SetActive(false);
        RenderScene.Refresh();
        Assert.Empty(RenderScene.renderers);
        shelf.SetActive(true);
        RenderScene.Refresh();
        Assert.Equal([again], RenderScene.renderers);
    }

    [Fact]
    public void The_sun_is_the_first_directional_light_never_a_room_light()
    {
        var room = new GameObject("Room").AddComponent<Light>();
        room.type = LightType.Room;
        RenderScene.Refresh();
        Assert.Null(RenderScene.Sun());

        // No type is set here, yet this light must become the sun: a new light counts as
        // directional until told otherwise.
        var sun = new GameObject("Sun").AddComponent<Light>();
        RenderScene.Refresh();
        Assert.Same(sun, RenderScene.Sun());
    }

    [Fact]
    public void Renderers_come_in_the_order_their_objects_were_made_whenever_they_were_added()
    {
        GameObject[] objects = [new("First"), new("Second"), new("Third"), new("Fourth")];
        var renderers = new MeshRenderer[objects.Length];
        // Adding in the order 2, 0, 3, 1 while storing by object index keeps the array in creation
        // order. A list kept in order of adding would read Third, First, Fourth, Second and fail.
        foreach (var i in new[] { 2, 0, 3, 1 })
        {
            renderers[i] = objects[i].AddComponent<MeshRenderer>();
            renderers[i].mesh = new Mesh(objects[i].name);
        }

        RenderScene.Refresh();
        Assert.Equal(renderers, RenderScene.renderers);

        EngineObject.Destroy(objects[1]);
        game.Frames(1);
        RenderScene.Refresh();
        Assert.Equal([renderers[0], renderers[2], renderers[3]], RenderScene.renderers);
    }
}
