using SkiaSharp;

namespace CornerMart;

/// <summary>What one card's creature looks like: its element, body, parts, main colour and accent colour.</summary>
internal sealed record CreatureLook(CardAttributeType Element, CreatureBody Body, CreatureTraits Traits, SKColor Skin, SKColor Accent);
