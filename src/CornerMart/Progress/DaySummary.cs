using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The summary of a day that has just ended, shown over the store as the next day starts. It does not stop the game
/// or catch touches beyond its close button, and it goes by itself after a while.
/// </summary>
public sealed class DaySummary : Behaviour
{
    /// <summary>How long the summary stays, in seconds.</summary>
    public const float ShowSeconds = 20f;

    /// <summary>The figures and the chart.</summary>
    public LedgerView view = null!;

    private float remaining;

    /// <summary>Shows the ended day with the week up to it.</summary>
    public void Show(LedgerDay day)
    {
        view.Show(day, StoreLedger.instance.Week(day.Day));
        remaining = ShowSeconds;
        gameObject.SetActive(true);
    }

    /// <summary>Hides the summary.</summary>
    public void Close() => gameObject.SetActive(false);

    protected override void Update()
    {
        remaining -= Time.deltaTime;
        if (remaining <= 0f)
        {
            Close();
        }
    }
}
