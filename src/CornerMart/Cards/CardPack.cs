using System.Collections;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A trading-card pack: an ordinary good while it sits in a box or on the card cabinet. Opening it runs the whole
/// presentation on the pack itself: the pack pops, seven cards are drawn and shown one by one with their value, each
/// going into the card book and the saved collection as it is shown, then the row with its total; the last tap
/// removes the cards and the pack.
/// </summary>
public class CardPack : Product
{
    private const int CardsInAPack = 7;
    private const float RowSpacing = 0.044f;
    private const float DropHeight = 1f;
    private const float DepthStep = 0.001f;

    /// <summary>The template of one card: the goods record of cards' template, taken when the pack is made.</summary>
    public Template? cardPrefab;

    private readonly List<Card> openedCards = [];

    /// <summary>Starts the opening; the box or layer that held the pack has let go of it already or does so now.</summary>
    public void OpenPack()
    {
        if (!IsAlive(OpenCardPackManager.instance))
        {
            Log.Error("未能找到 OpenCardPackManager，无法开包");
            return;
        }

        openedCards.Clear();
        Log.Info("开包");
        StartCoroutine(OpenPackAnimation());
    }

    protected override void Awake()
    {
        base.Awake();
        cardPrefab = GoodsCatalogue.Find(ObjectType.Card)?.productPrefab;
    }

    /// <summary>
    /// A quality by one draw: 90 % the pack's plain edition, 8 % its better one, 2 % its best; a kind outside the
    /// pack range always gives basic cards.
    /// </summary>
    internal static CardQualityType GetRandomQuality(ObjectType packType)
    {
        var v = GameRandom.value;
        if (!GoodsCatalogue.IsCardPack(packType))
        {
            return CardQualityType.基本普通;
        }

        var tier = v <= 0.9f ? 0 : v <= 0.98f ? 1 : 2;
        return (CardQualityType)(packType - ObjectType.CommonCardPack + (4 * tier));
    }

    /// <summary>A drawn quality, then a character drawn evenly; the character's record carries the quality to the card made from it next.</summary>
    internal static CardData? GetRandomCardData(ObjectType packType)
    {
        var quality = GetRandomQuality(packType);
        var cards = EngineObject.IsAlive(CardManager.instance) ? CardManager.instance.cardDataManager?.cardDatas : null;
        if (cards is null || cards.Count == 0)
        {
            Log.Error("卡牌目录为空，无法抽卡");
            return null;
        }

        var record = cards[GameRandom.Range(0, cards.Count)];
        record.cardQualityType = quality;
        return record;
    }

    // A tap: the primary pointer pressed this frame. Waits test it first in the frame they begin.
    private static bool Tapped => Input.GetMouseButtonDown(0);

    private IEnumerator OpenPackAnimation()
    {
        OpenCardPackManager.instance.ShowPackOpeningAnimation(() =>
        {
            if (IsAlive(this))
            {
                StartCoroutine(SpawnCards());
            }
        });
        yield return null;
    }

    private IEnumerator SpawnCards()
    {
        for (var i = 0; i < CardsInAPack; i++)
        {
            if (MakeCard() is { } card)
            {
                openedCards.Add(card);
                card.transform.localPosition = Vector3.Zero;
                card.transform.localScale = Vector3.Zero;
                card.transform.TweenScale(Vector3.One, 0.7f).SetEase(Ease.OutBounce);
                yield return StartCoroutine(ShowCard(card));
            }
        }

        yield return StartCoroutine(ShowAllCards());
    }

    // A drawn card under the display area, or null (logged) when the catalogue or the template is missing.
    private Card? MakeCard()
    {
        var record = GetRandomCardData(objectType);
        if (record is null)
        {
            return null;
        }

        if (cardPrefab is null)
        {
            Log.Error("未能找到卡牌模板");
            return null;
        }

        var card = Instantiate(cardPrefab, OpenCardPackManager.instance.cardDisplayArea).GetComponent<Card>();
        if (card is null)
        {
            Log.Error("卡牌模板不是卡牌: " + cardPrefab.name);
            return null;
        }

        card.cardData = record;
        card.InitializeProduct();
        return card;
    }

    private IEnumerator ShowCard(Card card)
    {
        card.gameObject.SetActive(true);
        card.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        OpenCardPackManager.instance.ShowPrice(card.marketPrice);
        CardBookManager.instance.AddCard(card.cardData!.cardType, card.cardQualityType);
        PlayerPrefsManager.instance.SaveCardCollection();
        Log.Info($"展示卡牌: {card.cardData.cardType}, 卡牌品质：{card.cardQualityType}, 市场价: {NumberFormat.General(card.marketPrice)}");
        while (!Tapped)
        {
            yield return null;
        }

        yield return null;
        card.gameObject.SetActive(false);
        OpenCardPackManager.instance.HidePrice();
    }

    private IEnumerator ShowAllCards()
    {
        var count = openedCards.Count;
        var firstX = -(count - 1) * RowSpacing / 2f;

        // The overlay draws in sibling order, not by depth: the first card goes on top, as its nearer depth would put it.
        for (var i = count - 1; i >= 0; i--)
        {
            openedCards[i].transform.SetAsLastSibling();
        }

        for (var i = 0; i < count; i++)
        {
            var card = openedCards[i];
            var place = new Vector3(firstX + (RowSpacing * i), 0f, DepthStep * i);
            card.transform.localPosition = place with { Y = DropHeight };
            card.transform.localEulerAngles = new Vector3(0f, 175f, 0f);
            card.gameObject.SetActive(true);
            Log.Info($"卡牌: {card.cardData!.cardType},卡牌品质：{card.cardQualityType}, 市场价: {NumberFormat.General(card.marketPrice)}");
            yield return new WaitForSeconds(0.1f);
            card.transform.TweenLocalMoveY(DropHeight / 2f, 0.2f).SetEase(Ease.OutSine)
                .OnComplete(() => card.transform.TweenLocalMoveY(0f, 0.2f).SetEase(Ease.OutSine));
            card.transform.TweenLocalMove(place, 1f).SetEase(Ease.OutBack);
        }

        var total = 0f;
        foreach (var card in openedCards)
        {
            total += card.marketPrice;
        }

        Log.Info("总价: " + NumberFormat.General(total));
        OpenCardPackManager.instance.ShowTotalPrice(total);
        while (!Tapped && !Input.GetKeyDown(KeyCode.Escape))
        {
            yield return null;
        }

        OpenCardPackManager.instance.HideTotalPrice();
        for (var i = count - 1; i >= 0; i--)
        {
            Destroy(openedCards[i].gameObject);
        }

        Destroy(gameObject);
    }
}
