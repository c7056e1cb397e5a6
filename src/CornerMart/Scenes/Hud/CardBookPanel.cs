using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Fills the card book's panel: a scrolling grid of cells, seven to a row, a notice for an empty book and a close
/// button in the corner, and wires the book's manager to them.
/// </summary>
public static class CardBookPanel
{
    private const int Columns = 7;
    private static readonly Vector2 CellSize = new(190f, 300f);

    /// <summary>Builds the contents into the HUD's book and hands the book manager its cells' template and content.</summary>
    public static void Build(GameUIManager ui, CardBookManager book)
    {
        var panel = ui.cardBookPanel.transform.Find("Panel") ?? ui.cardBookPanel.transform;
        book.bookBody = panel;
        var view = UIFactory.Fill("ScrollView", panel);
        view.offsetMin = new Vector2(40f, 40f);
        view.offsetMax = new Vector2(-40f, -120f);
        UIFactory.Image(view, "White", new Color(0.93f, 0.87f, 0.76f, 0.6f));
        view.gameObject.AddComponent<Mask>();
        var content = Grid(view.transform);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        book.catalogContent = content.transform;
        book.cardPrefab = CardTemplates.BookCell(CellSize);

        var notice = UIFactory.Localize(UIFactory.Label(view.transform, CardBookManager.EmptyTip, 40), "card_book_empty");
        notice.gameObject.SetActive(false);
        book.emptyNotice = notice.gameObject;

        var close = UIFactory.Rect("CloseButton", panel, new Vector2(1f, 1f), new Vector2(-24f, -18f), new Vector2(90f, 90f));
        UIFactory.Button(close, string.Empty, 30, "Round", "Close").onClick.AddListener(book.ClosePanel);
        KeyCap.Attach(close.gameObject, "Esc", KeyCap.TopMiddle, KeyCap.Above);
    }

    private static RectTransform Grid(Transform view)
    {
        var content = UIFactory.Rect("Content", view, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = CellSize;
        grid.spacing = new Vector2(24f, 28f);
        grid.padding = new RectOffset(20, 20, 24, 24);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = Columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        return content;
    }
}
