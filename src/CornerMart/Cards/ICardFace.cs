namespace CornerMart;

/// <summary>A card's face that can be dressed for its quality and element: a card drawn from a pack or a cell of the card book.</summary>
internal interface ICardFace
{
    /// <summary>Sets the value from the base price and the quality.</summary>
    void InitCardPrice();

    /// <summary>Dresses the frame, the foil and the artwork's window for the quality.</summary>
    void InitCardQualityBG();

    /// <summary>Dresses the element panel, or for full art the element's picture in frame and panel.</summary>
    void InitCardAttributeBG();
}
