using CornerMart.Platform;

namespace CornerMart;

/// <summary>Serves the card catalogue and holds the pictures and material cards are dressed in. Survives scene changes.</summary>
public sealed class CardManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static CardManager instance = null!;

    /// <summary>The loaded card catalogue; null when its asset is missing.</summary>
    public CardDataManager? cardDataManager;

    /// <summary>Frame of basic cards.</summary>
    public Sprite? commonBG;

    /// <summary>Frame of first-edition cards.</summary>
    public Sprite? firstBG;

    /// <summary>Frame of silver-edition cards.</summary>
    public Sprite? silverBG;

    /// <summary>Frame of gold-edition cards.</summary>
    public Sprite? goldBG;

    /// <summary>Frame of EX cards.</summary>
    public Sprite? exBG;

    /// <summary>Full-art frame of fire cards.</summary>
    public Sprite? fireBG;

    /// <summary>Full-art frame of earth cards.</summary>
    public Sprite? earthBG;

    /// <summary>Full-art frame of water cards.</summary>
    public Sprite? waterBG;

    /// <summary>Full-art frame of air cards.</summary>
    public Sprite? airBG;

    /// <summary>Element panel of fire cards.</summary>
    public Sprite? fireInfoBG;

    /// <summary>Element panel of earth cards.</summary>
    public Sprite? earthInfoBG;

    /// <summary>Element panel of water cards.</summary>
    public Sprite? waterInfoBG;

    /// <summary>Element panel of air cards.</summary>
    public Sprite? airInfoBG;

    /// <summary>The shimmering material of foil cards.</summary>
    public Material? cardFlash;

    /// <summary>The first record of a card character, or null when there is none.</summary>
    public CardData? GetCardByType(CardType cardType) =>
        cardDataManager?.cardDatas.Find(c => c.cardType == cardType);

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }

        DontDestroyOnLoad(gameObject);
        cardDataManager = Resources.Load<CardDataManager>(CatalogueContent.CardDataPath);
        if (cardDataManager is null)
        {
            Log.Error("未能找到 CardDataManager");
        }
    }
}
