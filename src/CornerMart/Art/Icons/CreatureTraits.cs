namespace CornerMart;

/// <summary>The parts a card's creature has besides its body and face.</summary>
[Flags]
internal enum CreatureTraits
{
    None = 0,
    PointyEars = 1 << 0,
    RoundEars = 1 << 1,
    Horns = 1 << 2,
    Antennae = 1 << 3,
    Crest = 1 << 4,
    Snout = 1 << 5,
    Beak = 1 << 6,
    Muzzle = 1 << 7,
    Wings = 1 << 8,
    FlameTail = 1 << 9,
    Shell = 1 << 10,
    Fins = 1 << 11,
    Tentacles = 1 << 12,
    Claws = 1 << 13,
    Feet = 1 << 14,
}
