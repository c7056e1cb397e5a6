using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The scene program in its variants: lit, unlit, shade, foil or cut out, each with or without a texture, and
/// recoloured copies and meshes already in world space (static batches, far stand-ins), compiled when first used.
/// A frame's shared values reach each variant the first time the frame uses it. It owns the programs.
/// </summary>
internal sealed class SceneShaders : IDisposable
{
    private readonly Dictionary<(MaterialKind Shading, bool Textured, bool Recoloured, bool InWorld), Variant> variants = [];
    private SceneFrame frame;
    private int frameNumber;
    private Variant? current;

    /// <summary>Starts a frame with the values its draws share; the next <see cref="Use"/> sets them.</summary>
    public void BeginFrame(SceneFrame values)
    {
        frame = values;
        frameNumber++;
        current = null;
    }

    /// <summary>
    /// Makes the variant for a kind of material current, set up for the frame; answers its uniforms. Recoloured copies
    /// take some of their colours from their instances; meshes in world space take from theirs only where they stand
    /// (see <see cref="RoomLights.Placed"/>).
    /// </summary>
    public SceneUniforms Use(MaterialKind kind, bool textured, bool recoloured = false, bool inWorld = false)
    {
        var key = (ShadingOf(kind), textured, recoloured, inWorld);
        if (!variants.TryGetValue(key, out var variant))
        {
            variant = new Variant(key.Item1, textured, recoloured, inWorld);
            variants.Add(key, variant);
        }

        if (!ReferenceEquals(variant, current))
        {
            variant.Program.Use();
            current = variant;
        }

        if (variant.FrameNumber != frameNumber)
        {
            variant.Uniforms.SetFrame(frame);
            variant.FrameNumber = frameNumber;
        }

        return variant.Uniforms;
    }

    /// <summary>Forgets which program is current, after something else has used another.</summary>
    public void Release() => current = null;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var variant in variants.Values)
        {
            variant.Program.Dispose();
        }

        variants.Clear();
    }

    // Transparent surfaces are lit; the sky's material kind draws unlit where a mesh carries it.
    private static MaterialKind ShadingOf(MaterialKind kind) => kind switch
    {
        MaterialKind.Unlit or MaterialKind.Sky => MaterialKind.Unlit,
        MaterialKind.Shade => MaterialKind.Shade,
        MaterialKind.Foil => MaterialKind.Foil,
        MaterialKind.Cutout => MaterialKind.Cutout,
        _ => MaterialKind.Lit,
    };

    private sealed class Variant
    {
        public Variant(MaterialKind shading, bool textured, bool recoloured, bool inWorld)
        {
            List<string> defines = shading switch
            {
                MaterialKind.Unlit => ["UNLIT"],
                MaterialKind.Shade => ["UNLIT", "SHADE"],
                MaterialKind.Foil => ["FOIL"],
                MaterialKind.Cutout => ["CUTOUT"],
                _ => [],
            };
            if (textured)
            {
                defines.Add("TEXTURED");
            }

            if (recoloured)
            {
                defines.Add("RECOLOURED");
            }

            if (inWorld)
            {
                defines.Add("WORLD");
            }

            Program = new ShaderProgram("scene", [.. defines]);
            Uniforms = new SceneUniforms(Program);
        }

        public ShaderProgram Program { get; }

        public SceneUniforms Uniforms { get; }

        public int FrameNumber { get; set; } = -1;
    }
}
