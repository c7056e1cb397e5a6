namespace CornerMart.Desktop;

/// <summary>The attribute locations fixed by the shaders' layout qualifiers.</summary>
internal static class ShaderAttributes
{
    public const uint Position = 0;
    public const uint Normal = 1;
    public const uint Uv = 2;
    public const uint Color = 3;
    public const uint OutlineNormal = 4;

    /// <summary>The first of four locations holding the per-instance matrix, one column each.</summary>
    public const uint Model = 8;
}
