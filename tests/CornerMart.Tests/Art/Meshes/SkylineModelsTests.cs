using System.Numerics;

namespace CornerMart.Tests.Art.Meshes;

public class SkylineModelsTests
{
    // The town is only ever seen from the street, far below its roofs and in front of it: its blocks leave out their
    // roofs, backs and bottoms, and keep their fronts, their sides and the copings' undersides.
    [Fact]
    public void The_town_shows_only_the_faces_seen_from_the_street()
    {
        var row = SkylineModels.Row(60f, 7);
        var faces = row.normals.Select(Vector3.Round).Distinct().ToList();

        Assert.DoesNotContain(Vector3.UnitY, faces);
        Assert.DoesNotContain(Vector3.UnitZ, faces);
        Assert.Contains(-Vector3.UnitZ, faces);
        Assert.Contains(-Vector3.UnitY, faces);
        Assert.Contains(Vector3.UnitX, faces);
        Assert.Contains(-Vector3.UnitX, faces);
    }
}
