namespace CornerMart;

/// <summary>What a stretch of wall looks like.</summary>
internal enum WallFace
{
    /// <summary>Plain wall.</summary>
    Plain,

    /// <summary>The base room's shop front: the entrance between two shop windows.</summary>
    Shopfront,

    /// <summary>A wall on the street with one window in its middle.</summary>
    StreetWindow,
}
