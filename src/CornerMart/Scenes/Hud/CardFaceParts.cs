using CornerMart.Platform;

namespace CornerMart;

/// <summary>The pieces of a card's face that its card or book cell dresses: frame, element panel, artwork, the artwork's window and the name.</summary>
public sealed record CardFaceParts(Image Frame, Image Panel, Image Icon, Mask Window, Text Name);
