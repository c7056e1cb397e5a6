using CornerMart.Platform;

namespace CornerMart;

/// <summary>Hands the card manager the painted card pictures (edition frames, full-art faces, element panels) and the foil.</summary>
public static class CardSkins
{
    /// <summary>Sets every picture and the foil material of the manager.</summary>
    public static void Assign(CardManager cards)
    {
        cards.commonBG = Picture(CardFrames.FrameFolder + "Common");
        cards.firstBG = Picture(CardFrames.FrameFolder + "First");
        cards.silverBG = Picture(CardFrames.FrameFolder + "Silver");
        cards.goldBG = Picture(CardFrames.FrameFolder + "Gold");
        cards.exBG = Picture(CardFrames.FrameFolder + "EX");
        cards.fireBG = Picture(CardFrames.FullArtFolder + CardAttributeType.Fire);
        cards.earthBG = Picture(CardFrames.FullArtFolder + CardAttributeType.Earth);
        cards.waterBG = Picture(CardFrames.FullArtFolder + CardAttributeType.Water);
        cards.airBG = Picture(CardFrames.FullArtFolder + CardAttributeType.Air);
        cards.fireInfoBG = Picture(FactionPanels.Folder + CardAttributeType.Fire);
        cards.earthInfoBG = Picture(FactionPanels.Folder + CardAttributeType.Earth);
        cards.waterInfoBG = Picture(FactionPanels.Folder + CardAttributeType.Water);
        cards.airInfoBG = Picture(FactionPanels.Folder + CardAttributeType.Air);

        // Its alpha is how strongly the sheen shows over the surface below.
        cards.cardFlash = new Material("CardFlash", MaterialKind.Foil) { color = new Color(1f, 1f, 1f, 0.7f) };
    }

    private static Sprite? Picture(string path) => Resources.Load<Sprite>(path);
}
