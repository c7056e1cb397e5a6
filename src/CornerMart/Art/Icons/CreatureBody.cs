namespace CornerMart;

/// <summary>The overall shape of a card's creature.</summary>
internal enum CreatureBody
{
    /// <summary>A plump round critter.</summary>
    Round,

    /// <summary>A drop, pointed at the top.</summary>
    Drop,

    /// <summary>A living flame.</summary>
    Flame,

    /// <summary>Chunky stones.</summary>
    Stones,

    /// <summary>A caterpillar of round segments, head at the right.</summary>
    Segments,

    /// <summary>A flower with a face, on a stem.</summary>
    Flower,

    /// <summary>A snake curling up to its head.</summary>
    Serpent,

    /// <summary>A puffy cloud with a pine tuft.</summary>
    Cloud,
}
