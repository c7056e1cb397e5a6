using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopViewMatricesTests
{
    private static Matrix4x4 ViewProjection(float yawDegrees) =>
        ViewMatrices.View(Vector3.Zero, EulerAngles.ToQuaternion(new Vector3(0, yawDegrees, 0)))
        * ViewMatrices.Projection(60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 1f, 0f, 5f, 1, 0)]   // world +X is on the right
    [InlineData(0f, -1f, 0f, 5f, -1, 0)]
    [InlineData(0f, 0f, 1f, 5f, 0, 1)]   // world +Y is up
    [InlineData(90f, 5f, 0f, 0f, 0, 0)]  // a yaw of +90 degrees turns right, to look along +X...
    [InlineData(90f, 5f, 0f, 2f, -1, 0)] // ...so the old forward side is now on the left
    [InlineData(90f, 5f, 0f, -2f, 1, 0)] // ...and the old back side on the right
    [InlineData(-90f, -5f, 0f, 2f, 1, 0)]
    public void World_directions_land_on_the_expected_side_of_the_screen(float yaw, float x, float y, float z, int sideX, int sideY)
    {
        var ndc = ViewMatrices.ToNdc(new Vector3(x, y, z), ViewProjection(yaw));

        Assert.Equal(sideX, Math.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane_and_behind_is_clipped()
    {
        var m = ViewProjection(0f);

        Assert.Equal(-1f, ViewMatrices.ToNdc(new Vector3(0, 0, 0.1f), m).Z, 4);
        Assert.Equal(1f, ViewMatrices.ToNdc(new Vector3(0, 0, 100f), m).Z, 4);
        Assert.True(Vector4.Transform(new Vector4(0, 0, -5f, 1f), m).W < 0);
    }

    [Fact]
    public void A_face_turned_to_the_camera_reaches_the_screen_counter_clockwise_so_culling_keeps_it()
    {
        // Built the engine's way (clockwise from the front); the splitter rewinds it for OpenGL.
        var chunk = Assert.Single(MeshSplitter.Split(DesktopTestScene.QuadFacingBack(), out _));
        var m = Matrix4x4.CreateTranslation(0, 0, 5) * ViewProjection(0f);

        for (var t = 0; t < chunk.Indices.Length; t += 3)
        {
            var a = ViewMatrices.ToNdc(chunk.Vertices[chunk.Indices[t]].Position, m);
            var b = ViewMatrices.ToNdc(chunk.Vertices[chunk.Indices[t + 1]].Position, m);
            var c = ViewMatrices.ToNdc(chunk.Vertices[chunk.Indices[t + 2]].Position, m);
            var signedArea = ((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y));
            Assert.True(signedArea > 0, $"triangle {t / 3} is clockwise on screen");
        }
    }
}
