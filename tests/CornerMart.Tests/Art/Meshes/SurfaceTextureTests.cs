using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Meshes;

public class SurfaceTextureTests
{
    private const float Tolerance = 1e-3f;

    // Each pattern is a texture and not a flat colour; the floor's tiles keep their grout darker than their faces, and
    // faces without texture coordinates sample plain white, so untextured pieces keep their colours.
    [Fact]
    public void Every_pattern_has_many_tones_the_floor_shows_grout_and_the_corner_is_plain()
    {
        var atlas = SurfaceTexture.Atlas;

        Assert.True(atlas.mipmaps);
        foreach (var pattern in Enum.GetValues<SurfacePattern>())
        {
            var tones = Band(pattern).Select(p => Luminance(atlas, p)).Distinct().Count();
            Assert.True(tones > 12, $"{pattern} has only {tones} tones");
        }

        var grout = Luminance(atlas, Pixel(SurfacePattern.FloorTiles, 0f, 0.5f));
        var tile = Luminance(atlas, Pixel(SurfacePattern.FloorTiles, 0.25f, 0.125f));
        Assert.True(grout < tile * 0.8f, $"grout {grout} against tile {tile}");
        Assert.Equal(255, Luminance(atlas, Pixel(Vector2.Zero)));
        Assert.Equal(255, Luminance(atlas, Pixel(new Vector2(0f, 1f - Tolerance))));
    }

    // A patterned wall takes texture coordinates in metres whatever its size, cut into rows one band high, each of
    // which stays inside its pattern's band of the picture.
    [Theory]
    [InlineData(1f, 0.4f)]
    [InlineData(7f, 3.5f)]
    public void Patterned_faces_measure_their_pattern_in_metres_within_one_band_a_row(float length, float height)
    {
        var b = new MeshBuilder();
        using (b.Patterned(SurfacePattern.Plaster))
        {
            b.Quad(new Vector2(length, height), Color.white, Placement.At(0f, height / 2f, 0f));
        }

        var mesh = b.Build("wall");
        Assert.Equal((int)MathF.Ceiling((height / SurfaceTexture.BandHeight) - Tolerance) * 2, mesh.triangles.Length / 3);
        AssertMeasuredInMetres(mesh, SurfacePattern.Plaster);
    }

    // The store's floor shows the tiles pattern at the same scale in every room, cut into strips one band deep.
    [Fact]
    public void The_floor_is_tiled_with_the_pattern_measured_in_metres()
    {
        var floor = StoreModels.FloorTiles(new Vector2(14f, 14f));

        Assert.Equal(8 * 2, floor.triangles.Length / 3);
        AssertMeasuredInMetres(floor, SurfacePattern.FloorTiles);
    }

    // Every edge is as long in the picture, counted in metres, as it is in the mesh, and every corner within the band.
    private static void AssertMeasuredInMetres(Mesh mesh, SurfacePattern pattern)
    {
        var (top, bottom) = (SurfaceTexture.Uv(pattern, 0f, 0f).Y, SurfaceTexture.Uv(pattern, 0f, 1f).Y);
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (i, j) = (mesh.triangles[t], mesh.triangles[t + 1]);
            var metres = Vector3.Distance(mesh.vertices[i], mesh.vertices[j]);
            var across = MathF.Abs(mesh.uv[i].X - mesh.uv[j].X) * SurfaceTexture.BandWidth;
            var down = MathF.Abs(mesh.uv[i].Y - mesh.uv[j].Y) / MathF.Abs(top - bottom) * SurfaceTexture.BandHeight;
            Assert.Equal(metres, MathF.Sqrt((across * across) + (down * down)), 3);
        }

        Assert.All(mesh.uv, uv => Assert.InRange(uv.Y, MathF.Min(top, bottom) - Tolerance, MathF.Max(top, bottom) + Tolerance));
    }

    private static IEnumerable<int> Band(SurfacePattern pattern)
    {
        for (var down = 0f; down <= 1f; down += 1f / 16f)
        {
            for (var across = 0f; across < SurfaceTexture.BandWidth; across += 0.05f)
            {
                yield return Pixel(pattern, across, down);
            }
        }
    }

    private static int Pixel(SurfacePattern pattern, float across, float down) => Pixel(SurfaceTexture.Uv(pattern, across, down));

    // The pixel the renderer samples nearest for a texture coordinate: rows read from the bottom up, repeating across.
    private static int Pixel(Vector2 uv)
    {
        var atlas = SurfaceTexture.Atlas;
        var x = (((int)MathF.Floor(uv.X * atlas.width) % atlas.width) + atlas.width) % atlas.width;
        var y = Math.Clamp((int)MathF.Floor((1f - uv.Y) * atlas.height), 0, atlas.height - 1);
        return (y * atlas.width) + x;
    }

    private static int Luminance(Texture2D texture, int pixel) =>
        (int)MathF.Round((0.2126f * texture.pixels[pixel * 4]) + (0.7152f * texture.pixels[(pixel * 4) + 1]) + (0.0722f * texture.pixels[(pixel * 4) + 2]));
}
