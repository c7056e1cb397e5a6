namespace CornerMart;

/// <summary>
/// The patterns of the <see cref="SurfaceTexture"/> that faces built inside <see cref="MeshBuilder.Patterned"/> show,
/// laid out in metres so that a pattern has the same scale on every surface.
/// </summary>
public enum SurfacePattern
{
    /// <summary>Glazed floor tiles in two warm tones with grout between them; carries its own colours.</summary>
    FloorTiles,

    /// <summary>Painted plaster: a faint cloudy texture for the inside walls.</summary>
    Plaster,

    /// <summary>Red bricks in running bond; the face's colour is the mortar's.</summary>
    Brick,

    /// <summary>Wood grain running along the length of a board.</summary>
    Wood,

    /// <summary>Fine horizontal streaks of brushed metal.</summary>
    BrushedMetal,
}
