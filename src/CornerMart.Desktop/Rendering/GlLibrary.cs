using System.Runtime.InteropServices;

namespace CornerMart.Desktop;

/// <summary>Finds GL entry points that the window library does not offer, in whichever GL library this platform has.</summary>
internal static class GlLibrary
{
    private static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The address of a GL function, or zero when no GL library offers it.</summary>
    public static nint Find(string function)
    {
        foreach (var name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, function, out var export))
            {
                return export;
            }
        }

        return 0;
    }
}
