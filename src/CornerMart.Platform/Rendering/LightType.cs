namespace CornerMart.Platform;

/// <summary>How a light shines.</summary>
public enum LightType
{
    /// <summary>Everywhere, along its transform's forward direction: the sun.</summary>
    Directional,

    /// <summary>
    /// Only inside its box, along its transform's forward direction, in place of the sun: the lights of a room, which
    /// stay the same by day and by night.
    /// </summary>
    Room,
}
