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

    // A patterned wall stays one quad whatever its height: its texture coordinates measure it in metres, and its
    // corners name one band of the picture, which the renderer repeats up the face, sliding each repeat along.
    [Theory]
    [InlineData(1f, 0.4f, 0f)]
    [InlineData(7f, 3.5f, 0f)]
    [InlineData(14f, 3.5f, -9.3f)]
    public void Patterned_faces_stay_whole_and_measure_their_pattern_in_metres(float length, float height, float bottom)
    {
        var b = new MeshBuilder();
        using (b.Patterned(SurfacePattern.Plaster))
        {
            b.Quad(new Vector2(length, height), Color.white, Placement.At(0f, bottom + (height / 2f), 0f));
        }

        var mesh = b.Build("wall");
        Assert.Equal(2, mesh.triangles.Length / 3);
        AssertMeasuredInMetres(mesh, SurfacePattern.Plaster);

        // One band height up, the picture shows the same row of the band, slid along.
        var low = SurfaceTexture.Uv(SurfacePattern.Plaster, 0.3f, bottom + 0.1f, bottom);
        var high = SurfaceTexture.Uv(SurfacePattern.Plaster, 0.3f, bottom + 0.1f + SurfaceTexture.BandHeight, bottom);
        var (near, far) = (PictureAt(low), PictureAt(high));
        Assert.Equal(near.Y, far.Y, 4);
        Assert.Equal(SurfaceTexture.RowShift / SurfaceTexture.BandWidth, far.X - near.X, 4);
    }

    // The store's floor shows the tiles pattern at the same scale in every room, in one quad.
    [Fact]
    public void The_floor_is_tiled_with_the_pattern_measured_in_metres()
    {
        var floor = StoreModels.FloorTiles(new Vector2(14f, 14f));

        Assert.Equal(2, floor.triangles.Length / 3);
        AssertMeasuredInMetres(floor, SurfacePattern.FloorTiles);
    }

    // Every edge is as long in the pattern, counted in metres, as it is in the mesh, and every corner names the
    // pattern's band.
    private static void AssertMeasuredInMetres(Mesh mesh, SurfacePattern pattern)
    {
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (i, j) = (mesh.triangles[t], mesh.triangles[t + 1]);
            var metres = Vector3.Distance(mesh.vertices[i], mesh.vertices[j]);
            var across = MathF.Abs(mesh.uv[i].X - mesh.uv[j].X) * SurfaceTexture.BandWidth;
            var up = MathF.Abs(mesh.uv[i].Y - mesh.uv[j].Y) * SurfaceTexture.BandHeight;
            Assert.Equal(metres, MathF.Sqrt((across * across) + (up * up)), 3);
        }

        Assert.All(mesh.uv, uv => Assert.Equal(BandOf(SurfaceTexture.Uv(pattern, 0f, 0f, 0f)), BandOf(uv)));
    }

    private static float BandOf(Vector2 uv) => MathF.Floor((-uv.Y - SurfaceTexture.PatternMark) / SurfaceTexture.BandStride);

    // Where in the picture (from its bottom left) the renderer shows a pattern's texture coordinates, as the scene
    // shader works it out: the band repeated up the face, half a pixel in from its edges, each repeat slid along.
    private static Vector2 PictureAt(Vector2 uv)
    {
        var band = BandOf(uv);
        var rows = -uv.Y - SurfaceTexture.PatternMark - (band * SurfaceTexture.BandStride);
        var row = MathF.Floor(rows);
        var y = (band * SurfaceTexture.BandPixels) + 0.5f + ((1f - (rows - row)) * (SurfaceTexture.BandPixels - 1));
        return new Vector2(uv.X + (row * SurfaceTexture.RowShift / SurfaceTexture.BandWidth), 1f - (y / (SurfaceTexture.BandPixels * SurfaceTexture.Bands)));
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

    // A point of a pattern, "down" (0 to 1) from the top of a band to its bottom.
    private static int Pixel(SurfacePattern pattern, float across, float down) =>
        Pixel(PictureAt(SurfaceTexture.Uv(pattern, across, (1f - down) * SurfaceTexture.BandHeight, 0f)));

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
