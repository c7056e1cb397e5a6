using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>One uploaded RGBA8 texture, filtered as the engine texture asks and repeating; it owns the GPU texture.</summary>
internal sealed unsafe class GpuTexture : IGpuResource
{
    private GpuTexture(byte[] pixels, int width, int height, int version)
    {
        fixed (byte* data = pixels)
        {
            Id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        Width = width;
        Height = height;
        Version = version;
    }

    /// <summary>The GL texture name.</summary>
    public uint Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <inheritdoc />
    public int Version { get; private set; }

    /// <inheritdoc />
    public int LastUsed { get; set; }

    /// <summary>The texture as Raylib's drawing functions take it.</summary>
    public Texture2D AsRaylib => new() { Id = Id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Uploads an engine texture (rows from the top), or refreshes the pixels of an outdated copy.</summary>
    public static GpuTexture Upload(Platform.Texture2D texture, GpuTexture? outdated)
    {
        var gpu = outdated ?? new GpuTexture(texture.pixels, texture.width, texture.height, texture.version);
        if (outdated is not null)
        {
            fixed (byte* data = texture.pixels)
            {
                Rlgl.UpdateTexture(outdated.Id, 0, 0, outdated.Width, outdated.Height, PixelFormat.UncompressedR8G8B8A8, data);
            }

            outdated.Version = texture.version;
        }

        gpu.Filter(texture);
        return gpu;
    }

    // The window library makes new textures repeat, which tiled floors rely on. Mipmapped textures take the nearest of
    // their sizes, filtered within it: a software rasteriser pays for each size it blends.
    private void Filter(Platform.Texture2D texture)
    {
        var filter = texture.filterMode == Platform.FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        var minify = filter;
        if (texture.mipmaps)
        {
            var levels = 1;
            Rlgl.GenTextureMipmaps(Id, Width, Height, PixelFormat.UncompressedR8G8B8A8, &levels);
            minify = texture.filterMode == Platform.FilterMode.Point ? Rlgl.TEXTURE_FILTER_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST;
        }

        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, minify);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, filter);
    }

    /// <inheritdoc />
    public void Dispose() => Rlgl.UnloadTexture(Id);
}
