using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The terminal screen's pages behind their tabs: one page shows at a time, its tab in the orange look. The screen always
/// opens on the first page, the orders, whatever was left showing when it closed.
/// </summary>
public sealed class TerminalPages : Behaviour
{
    /// <summary>The pages, in tab order.</summary>
    public GameObject[] pages = [];

    /// <summary>Each page's tab picture, in the same order.</summary>
    public Image[] tabs = [];

    /// <summary>The tab look of the page on show.</summary>
    public Sprite? shownTab;

    /// <summary>The tab look of the other pages.</summary>
    public Sprite? hiddenTab;

    /// <summary>Shows page <paramref name="index"/> and hides the others.</summary>
    public void Show(int index)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == index);
            tabs[i].sprite = i == index ? shownTab : hiddenTab;
        }
    }

    protected override void OnEnable() => Show(0);
}
