using System.Numerics;

namespace CornerMart.Platform;

/// <summary>A rectangle of a texture, optionally drawn as a 9-slice with the given border.</summary>
public sealed class Sprite
{
    /// <summary>Makes a sprite over a rectangle of a texture (pixels, origin at the texture's top left).</summary>
    public Sprite(string name, Texture2D texture, float x, float y, float width, float height, Vector4 border = default)
    {
        this.name = name;
        this.texture = texture;
        rect = new Vector4(x, y, width, height);
        this.border = border;
    }

    /// <summary>Makes a sprite over a whole texture.</summary>
    public Sprite(string name, Texture2D texture, Vector4 border = default)
        : this(name, texture, 0, 0, texture.width, texture.height, border)
    {
    }

    /// <summary>The sprite's name.</summary>
    public string name { get; }

    /// <summary>The texture it shows.</summary>
    public Texture2D texture { get; }

    /// <summary>x, y, width, height in texture pixels.</summary>
    public Vector4 rect { get; }

    /// <summary>9-slice border in pixels: left, bottom, right, top; zero draws the sprite stretched.</summary>
    public Vector4 border { get; }
}
