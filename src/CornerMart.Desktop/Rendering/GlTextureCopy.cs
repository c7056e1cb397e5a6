using Rlgl = Raylib_cs.Rlgl;

namespace CornerMart.Desktop;

/// <summary>
/// glCopyTexSubImage2D, which the window library does not offer: copies what a framebuffer holds into a plain texture.
/// A software rasteriser that samples a framebuffer's own texture first waits for everything drawn so far in the
/// frame; sampling a copy costs no such wait.
/// </summary>
internal static unsafe class GlTextureCopy
{
    private const int Texture2D = 0x0DE1;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> Function =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)GlLibrary.Find("glCopyTexSubImage2D");

    /// <summary>
    /// Copies the framebuffer's bottom-left <paramref name="width"/> by <paramref name="height"/> pixels into the
    /// texture's largest picture; false, copying nothing, when the GL library was not found.
    /// </summary>
    public static bool Copy(uint framebuffer, uint texture, int width, int height)
    {
        if (Function == null)
        {
            return false;
        }

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.EnableTexture(texture);
        Function(Texture2D, 0, 0, 0, 0, 0, width, height);
        Rlgl.DisableTexture();
        Rlgl.DisableFramebuffer();
        return true;
    }
}
