using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The player's card collection: one entry per character and quality with its count, in the order each first
/// arrived. It starts empty in every store scene; the profile rebuilds it from the saved record. Shown as a book
/// that pops open over the store, one cell per entry, rebuilt each time it opens.
/// </summary>
public sealed class CardBookManager : Behaviour
{
    /// <summary>The tip for a book without cards.</summary>
    public const string EmptyTip = "未获得任何卡牌,请开启卡包获得卡牌";

    /// <summary>The registered manager.</summary>
    public static CardBookManager instance = null!;

    private readonly List<CardInfo> cardInfos = [];

    /// <summary>The template of one cell, carrying a <see cref="CardUI"/>.</summary>
    public Template cardPrefab = null!;

    /// <summary>The book's scrolling content, under which the cells are made.</summary>
    public Transform catalogContent = null!;

    /// <summary>The HUD register, looked up when the manager is created.</summary>
    public GameUIManager? gameUIManager;

    /// <summary>The part of the book that pops open and shut; the book's layer itself when unset.</summary>
    public Transform? bookBody;

    /// <summary>Shown in the empty book, where no host shows the tip.</summary>
    public GameObject? emptyNotice;

    /// <summary>Adds one copy: to its entry when the character and quality are held, otherwise as a new last entry.</summary>
    public void AddCard(CardType type, CardQualityType quality)
    {
        var entry = cardInfos.Find(c => c.cardType == type && c.cardQuality == quality);
        if (entry is null)
        {
            cardInfos.Add(new CardInfo(type, quality));
        }
        else
        {
            entry.quantity++;
        }
    }

    /// <summary>Removes one copy; the entry goes with its last copy. A character and quality not held change nothing.</summary>
    public void RemoveCard(CardType type, CardQualityType quality)
    {
        var entry = cardInfos.Find(c => c.cardType == type && c.cardQuality == quality);
        if (entry is not null && --entry.quantity <= 0)
        {
            cardInfos.Remove(entry);
        }
    }

    /// <summary>The collection itself (not a copy), in order.</summary>
    public List<CardInfo> GetAllCards() => cardInfos;

    /// <summary>Opens the book over the hidden HUD and joystick; an empty collection also gets the tip.</summary>
    public void OpenPanel()
    {
        if (cardInfos.Count == 0 && IsAlive(Constant.instance))
        {
            Constant.instance.showTip(EmptyTip);
        }

        if (gameUIManager is not null)
        {
            gameUIManager.cardBookPanel.SetActive(true);
            gameUIManager.gameCanvas.SetActive(false);
            gameUIManager.virtualJoystickCanvas.SetActive(false);
        }

        if (Body is { } body)
        {
            body.localScale = Vector3.Zero;
            body.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        }

        DisplayCards();
    }

    /// <summary>Makes the cells again from the collection, in its order.</summary>
    public void DisplayCards()
    {
        for (var i = catalogContent.childCount - 1; i >= 0; i--)
        {
            var cell = catalogContent.GetChild(i).gameObject;

            // Out of the layout at once: the destroyed cells linger until the frame ends.
            cell.SetActive(false);
            Destroy(cell);
        }

        foreach (var entry in cardInfos)
        {
            Instantiate(cardPrefab, catalogContent).GetComponent<CardUI>()?.InitializeCard(entry.cardType, entry.cardQuality, entry.quantity);
        }

        emptyNotice?.SetActive(cardInfos.Count == 0);
    }

    /// <summary>Shrinks the book away, then gives the player the HUD and the joystick back.</summary>
    public void ClosePanel()
    {
        if (Body is { } body)
        {
            body.TweenScale(0f, 0.2f).OnComplete(HidePanel);
        }
    }

    protected override void Awake()
    {
        if (Singleton.Claim(ref instance, this))
        {
            gameUIManager = FindObjectOfType<GameUIManager>();
        }
    }

    private Transform? Body => bookBody ?? gameUIManager?.cardBookPanel.transform;

    private void HidePanel()
    {
        if (gameUIManager is not null)
        {
            gameUIManager.gameCanvas.SetActive(true);
            gameUIManager.virtualJoystickCanvas.SetActive(true);
            gameUIManager.cardBookPanel.SetActive(false);
        }
    }
}
