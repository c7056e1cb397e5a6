namespace CornerMart.Platform;

/// <summary>An RGBA8 picture in memory, rows from the top. The renderer uploads it and re-uploads when <see cref="version"/> moves.</summary>
public sealed class Texture2D
{
    /// <summary>Makes a transparent texture of the given size.</summary>
    public Texture2D(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>The texture's name, for logs.</summary>
    public string name { get; }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>RGBA8 pixels, unpremultiplied, row by row from the top.</summary>
    public byte[] pixels { get; }

    /// <summary>How the renderer samples it; takes effect when the texture is next uploaded (first drawn or applied).</summary>
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>
    /// Whether the renderer keeps smaller copies to sample from far away, so that a fine pattern does not shimmer on a
    /// distant surface; takes effect when the texture is next uploaded.
    /// </summary>
    public bool mipmaps { get; set; }

    /// <summary>Bumped by <see cref="Apply"/> so that the renderer knows to upload again.</summary>
    public int version { get; private set; }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => version++;
}
