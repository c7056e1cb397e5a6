/*
 * Drives the card book of a loaded store through its screen and through CardBookManager. Tests put
 * cards into the book, open it with the HUD button and read the active cells back through Cells
 * and Shown, while Entries reads the collection without the screen. OpenBook and CloseBook also
 * step the game past the animations, so what follows sees a settled screen. The full-art test goes
 * down to the pictures and samples their colours with CardFaceChecks.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class CardsBookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts from a
    /// freshly loaded store.
    /// </summary>
    private readonly StoreRig rig = new StoreRig().Load();

    private static CardBookManager Book => CardBookManager.instance;

    private GameUIManager Hud => rig.Hud;

    // The cells on show, in the book's order.
    private static List<CardUI> Cells => [.. Book.catalogContent.GetComponentsInChildren<CardUI>().Where(c => c.gameObject.activeSelf)];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_empty_book_tips_the_player_pops_open_over_the_hidden_hud_and_shrinks_away_at_its_close_button()
    {
        // Attached before the click, because the tip is read from the calls this host has
        // recorded.
        var host = FakeHost.Attach();
        Constant.instance.isTest = false;

        rig.Click(GameObject.Find("CardBookButton")!);

        Assert.Contains("showTip(\"未获得任何卡牌,请开启卡包获得卡牌\")", host.Calls);
        Assert.Equal((true, false, false), (Hud.cardBookPanel.activeSelf, Hud.gameCanvas.activeSelf, Hud.virtualJoystickCanvas.activeSelf));
        Assert.Empty(Cells);
        Assert.True(Book.emptyNotice!.activeSelf);
        var body = Book.bookBody!;
        // The body starts at a fifth of its size or less. After 0.25 s it may be anywhere up to
        // 1.2, which leaves room for a swing past full size, and after 0.55 s it must rest at
        // exactly 1.
        Assert.InRange(body.localScale.X, 0f, 0.2f);
        rig.Game.Step(0.25f);
        Assert.InRange(body.localScale.X, 0.3f, 1.2f);
        rig.Game.Step(0.3f);
        Assert.Equal(Vector3.One, body.localScale);

        rig.Click(Hud.cardBookPanel.transform.Find("Panel")!.Find("CloseButton")!.gameObject);
        rig.Game.Step(0.1f);
        // The panel has to stay up, with the HUD still hidden, while it shrinks. The two swap
        // somewhere between 0.1 s and 0.25 s after the click.
        Assert.Equal((true, false), (Hud.cardBookPanel.activeSelf, Hud.gameCanvas.activeSelf));
        rig.Game.Step(0.15f);
        Assert.Equal((false, true, true), (Hud.cardBookPanel.activeSelf, Hud.gameCanvas.activeSelf, Hud.virtualJoystickCanvas.activeSelf));
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void Cells_follow_the_collection_and_after_a_pack_opening_new_entries_come_last_and_counts_rise_in_place()
    {
        Book.AddCard(CardType.小火猪, CardQualityType.基本普通);
        Book.AddCard(CardType.小火猪, CardQualityType.基本普通闪);
        Book.AddCard(CardType.小火猪, CardQualityType.基本普通);
        OpenBook();
        // Quality is part of an entry's identity: the same character in two qualities fills two
        // cells, and the third add only raises the first to X2.
        Assert.Equal([(CardType.小火猪, CardQualityType.基本普通, "X2"), (CardType.小火猪, CardQualityType.基本普通闪, "X1")], Shown());
        Assert.False(Book.emptyNotice!.activeSelf);
        CloseBook();

        // Half the characters held in gold, so that a legend pack both raises counts and adds entries.
        foreach (var character in Enum.GetValues<CardType>().Where(c => (int)c % 2 == 0))
        {
            // This is the quality a legend pack gives about 90 percent of the time, so drawing one
            // of these characters mostly raises a count, while the other characters add an entry.
            Book.AddCard(character, CardQualityType.黄金版普通);
        }

        // Copied out as plain values, so the counts that rise during the opening can't change this
        // starting point.
        var before = Book.GetAllCards().Select(c => (c.cardType, c.cardQuality, c.quantity)).ToList();
        var box = rig.Deliver(ObjectType.LegendCardPack, 1);
        rig.Select(box);
        rig.Click(Hud.openCardPackButton);
        var drawn = new List<(CardType, CardQualityType)>();
        rig.Game.StepUntil(() => OpenCardPackManager.instance.price.activeSelf, 1f);
        while (OpenCardPackManager.instance.price.activeSelf)
        {
            // One card at a time is active, and the tap below hides it, so it is noted before the
            // tap. The frame after the tap lets the next card appear.
            var card = OpenCardPackManager.instance.cardDisplayArea.GetComponentsInChildren<Card>().Single();
            drawn.Add((card.cardData!.cardType, card.cardQualityType));
            rig.Game.Tap(Vector2.One);
            rig.Game.Frames(1);
        }

        rig.Game.StepUntil(() => OpenCardPackManager.instance.totalPrice.activeSelf, 1f);
        // This tap on the finished row ends the opening and brings back the HUD, whose button
        // OpenBook clicks.
        rig.Game.Tap(Vector2.One);
        OpenBook();

        var expected = before.Select(e => (e.cardType, e.cardQuality, Count: e.quantity)).ToList();
        foreach (var (type, quality) in drawn)
        {
            // Replays the draw on the old list: a held pair keeps its place and goes from, say, X1
            // to X2, and a new pair goes to the end with 1. A pair drawn twice in this pack finds
            // the entry its first copy added.
            var at = expected.FindIndex(e => (e.cardType, e.cardQuality) == (type, quality));
            if (at < 0)
            {
                expected.Add((type, quality, 1));
            }
            else
            {
                expected[at] = expected[at] with { Count = expected[at].Count + 1 };
            }
        }

        Assert.Equal(7, drawn.Count);
        // Without this, a draw that only added or only raised would pass while leaving half of the
        // rule untested.
        Assert.True(expected.Count > before.Count && drawn.Any(d => before.Any(b => (b.cardType, b.cardQuality) == d)), "the draw should both add and raise");
        Assert.Equal(expected.Select(e => (e.cardType, e.cardQuality, "X" + e.Count)), Shown());
    }

    [Fact]
    public void Removing_takes_one_copy_the_entry_goes_with_its_last_and_an_entry_not_held_changes_nothing()
    {
        Book.AddCard(CardType.凯龙, CardQualityType.EX普通闪);
        Book.AddCard(CardType.小火猪, CardQualityType.基本普通);
        Book.AddCard(CardType.凯龙, CardQualityType.EX普通闪);

        // The character is held only as EX普通闪, so the plain EX普通 matches no entry and the count of
        // 2 stays until the next call.
        Book.RemoveCard(CardType.凯龙, CardQualityType.EX普通);
        Book.RemoveCard(CardType.凯龙, CardQualityType.EX普通闪);
        Assert.Equal([(CardType.凯龙, CardQualityType.EX普通闪, 1), (CardType.小火猪, CardQualityType.基本普通, 1)], Entries());

        Book.RemoveCard(CardType.凯龙, CardQualityType.EX普通闪);
        Assert.Equal([(CardType.小火猪, CardQualityType.基本普通, 1)], Entries());
    }

    [Fact]
    public void A_cell_wears_the_look_of_its_quality_and_element_and_knows_its_value()
    {
        Book.AddCard(CardType.凯龙, CardQualityType.EX普通闪);
        Book.AddCard(CardType.沙波伶, CardQualityType.全图普通);

        OpenBook();

        var (ex, fullArt) = (Cells[0], Cells[1]);
        CardFaceChecks.AssertDressed((ex.cardQualityBG, ex.cardAttributeBG, ex.cardIconMask), "exBG", "fireInfoBG", masked: true, foil: true);
        // Full art takes one picture, that of its element, for both frame and panel and has the
        // mask switched off, while the EX card above keeps a frame of its own and a masked window.
        CardFaceChecks.AssertDressed((fullArt.cardQualityBG, fullArt.cardAttributeBG, fullArt.cardIconMask), "waterBG", "waterBG", masked: false, foil: false);
        var kailong = CardManager.instance.GetCardByType(CardType.凯龙)!;
        Assert.Equal((kailong.basePrice, CardLook.MarketPrice(kailong.basePrice, CardQualityType.EX普通闪)), (ex.cost, ex.marketPrice));
        Assert.Equal((ObjectType.Card, DepositType.CardShelf), (ex.objectType, ex.shelfType));
        Assert.Same(kailong.cardImage, ex.cardIcon.sprite);
    }

    // A full-art card is one picture: the artwork spreads over the card, the element's full-art face (and its foil)
    // shows unbroken round it, the band under the name included, and the name sits in the middle of the card under
    // the artwork, with no badge beside it.
    [Theory]
    [InlineData(CardType.小火猪, CardQualityType.全图普通)]
    [InlineData(CardType.沙波伶, CardQualityType.全图普通)]
    [InlineData(CardType.纳米石怪, CardQualityType.全图普通)]
    [InlineData(CardType.基德桑, CardQualityType.全图普通)]
    [InlineData(CardType.凯龙, CardQualityType.全图普通闪)]
    public void A_full_art_cell_shows_its_elements_face_whole_with_the_name_in_the_middle(CardType character, CardQualityType quality)
    {
        Book.AddCard(character, quality);
        OpenBook();

        var cell = Cells.Single();
        var face = cell.cardQualityBG.transform.parent!.GetComponent<RectTransform>()!;
        float[] across = [-150f, -130f, -110f, -60f, 0f, 60f, 110f, 130f, 150f];
        // Nine places across at three heights make 27 points, in face units from the centre, all
        // below the artwork's lower corners at -84.
        foreach (var (x, y) in across.SelectMany(x => new[] { (x, -94f), (x, -130f), (x, -180f) }))
        {
            var shown = CardFaceChecks.PictureAt(face, new Vector2(x, y));
            // The first colour lays the whole face together, the second only the frame picture and
            // its children. They match only where nothing else visibly covers the frame.
            var picture = CardFaceChecks.PictureAt(face, new Vector2(x, y), cell.cardQualityBG);
            Assert.True(Near(shown, picture), $"at ({x}, {y}) the face shows {shown}, its full-art picture is {picture}");
        }

        // The artwork reaches the inner line of the border at the top and both sides; the name lies under it.
        foreach (var corner in new Vector2[] { new(-145f, 207f), new(145f, 207f), new(-145f, -84f), new(145f, -84f) })
        {
            // Sample gives null where no triangle of the artwork covers the point, so a colour of
            // any kind proves that the artwork reaches it.
            Assert.True(CardFaceChecks.Sample(cell.cardIcon, face, corner) is not null, $"the artwork does not reach {corner}");
        }

        var name = cell.cardNameText.rectTransform;
        // Takes the middle of the name through world space into the face's own space. Subtracting
        // the face's centre then gives the offset from the centre that Sample expects.
        var centre = face.transform.InverseTransformPoint(name.transform.TransformPoint(new Vector3(name.rect.center, 0f)));
        var middle = new Vector2(centre.X - face.rect.center.X, centre.Y - face.rect.center.Y);
        Assert.InRange(middle.X, -1f, 1f);
        // One unit inside the name's top edge there must be no artwork yet, so the two don't
        // overlap there.
        Assert.Null(CardFaceChecks.Sample(cell.cardIcon, face, middle with { Y = middle.Y + (name.rect.height / 2f) - 1f }));
    }

    /// <summary>
    /// Allows each of red, green and blue to differ by just under 0.02, about 5 steps of 255, and
    /// leaves alpha out.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        Math.Abs(a.r - b.r) < 0.02f && Math.Abs(a.g - b.g) < 0.02f && Math.Abs(a.b - b.b) < 0.02f;

    private static List<(CardType, CardQualityType, int)> Entries() =>
        [.. Book.GetAllCards().Select(c => (c.cardType, c.cardQuality, c.quantity))];

    private static List<(CardType, CardQualityType, string)> Shown() =>
        [.. Cells.Select(c => (c.cardData!.cardType, c.cardQualityType, c.cardNumText.text))];

    private void OpenBook()
    {
        rig.Click(GameObject.Find("CardBookButton")!);
        // Longer than the 0.55 s after which the opening animation is checked to be at rest.
        rig.Game.Step(0.6f);
    }

    private void CloseBook()
    {
        rig.Click(Hud.cardBookPanel.transform.Find("Panel")!.Find("CloseButton")!.gameObject);
        // The panel is gone and the HUD back 0.25 s after the click, so the next HUD click can
        // follow this step.
        rig.Game.Step(0.3f);
    }
}
