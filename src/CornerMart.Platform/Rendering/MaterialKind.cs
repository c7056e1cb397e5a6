namespace CornerMart.Platform;

/// <summary>How the renderer shades a material.</summary>
public enum MaterialKind
{
    /// <summary>Flat-shaded under the sun and the ambient light.</summary>
    Lit,

    /// <summary>Its colour as it is, no lighting.</summary>
    Unlit,

    /// <summary>Lit and blended by alpha (glass).</summary>
    Transparent,

    /// <summary>Lit and opaque, but not drawn where the texture's alpha is under one half (printed decals).</summary>
    Cutout,

    /// <summary>A highlight drawn around the object's silhouette.</summary>
    Outline,

    /// <summary>A shimmering foil surface.</summary>
    Foil,

    /// <summary>The sky dome, blending a day and a night sky by "_TransitionFactor".</summary>
    Sky,

    /// <summary>
    /// Unlit, blended over the opaque surfaces by its alpha, which runs smoothly between its vertices' (where every other
    /// kind holds a face's colour flat), before the transparent ones: black, it darkens what lies beneath (soft shadows,
    /// the dusk in corners), and overlapping shades give the same in any order.
    /// </summary>
    Shade,
}
