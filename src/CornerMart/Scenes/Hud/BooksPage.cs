using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Builds the terminal's books page: today's figures so far and the chart of the week up to today.</summary>
public static class BooksPage
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Builds the page over the same area as the order list of <paramref name="panel"/>; it starts hidden.</summary>
    public static GameObject Build(Transform panel, RectTransform listArea)
    {
        var page = UIFactory.Fill("BooksPage", panel);
        page.offsetMin = listArea.offsetMin;
        page.offsetMax = listArea.offsetMax;
        UIFactory.Image(page, "White", new Color(0.93f, 0.87f, 0.76f, 0.6f));
        UIFactory.Localize(UIFactory.Text(UIFactory.Rect("Title", page.transform, Top, new Vector2(0f, -40f), new Vector2(1000f, 60f)), "近七天营业", 40), "pc_books_title");
        var block = UIFactory.Fill("Ledger", page.transform);
        block.offsetMin = new Vector2(80f, 60f);
        block.offsetMax = new Vector2(-80f, -130f);
        LedgerBlock.Build(block, "BooksChart", 760, 440).followsToday = true;
        page.gameObject.SetActive(false);
        return page.gameObject;
    }
}
