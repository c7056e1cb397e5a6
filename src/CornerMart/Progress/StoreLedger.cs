using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The store's books: a day's figures under a key of their own, written through as they change, for the last
/// <see cref="DaysKept"/> game days. A game day runs from one opening time to the next, so a night's sleep ends it;
/// the day clock itself is not saved, and a store visited again goes on with the same day.
/// </summary>
public sealed class StoreLedger : Behaviour
{
    /// <summary>How many game days the books keep, today included.</summary>
    public const int DaysKept = 60;

    /// <summary>How many days a chart shows.</summary>
    public const int WeekLength = 7;

    /// <summary>The key of the current day's number.</summary>
    public const string TodayKey = "BooksToday";

    // Far beyond any career, and far from overflowing when a day is added.
    private const int LastDay = 1_000_000;

    /// <summary>The registered books.</summary>
    public static StoreLedger instance = null!;

    // Oldest first; the last is today. A damaged day is missing.
    private readonly List<LedgerDay> days = [];

    /// <summary>The day under way.</summary>
    public LedgerDay Today
    {
        get
        {
            Load();
            return days[^1];
        }
    }

    /// <summary>Moves on every change of the figures, so that a view repaints only when it has.</summary>
    public int Version { get; private set; }

    /// <summary>The key of one day's figures.</summary>
    public static string DayKey(int day) => "BooksDay" + day.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Changes today's figures in the registered books and stores them; without books nothing is kept. As with the
    /// money, goods paid back while the scene is torn down are still booked.
    /// </summary>
    public static void Record(Action<LedgerDay> change)
    {
        if (instance is null)
        {
            return;
        }

        var today = instance.Today;
        change(today);
        instance.Store(today);
    }

    /// <summary>Books money spent at the terminal.</summary>
    public static void RecordPurchase(Purchase purchase, float price) => Record(day =>
    {
        switch (purchase)
        {
            case Purchase.Stock:
                day.Stock += price;
                break;
            case Purchase.Fixture:
                day.Fixtures += price;
                break;
            default:
                day.Expansions += price;
                break;
        }
    });

    /// <summary>The days kept, oldest first; a damaged day is missing.</summary>
    public IReadOnlyList<LedgerDay> Days
    {
        get
        {
            Load();
            return days;
        }
    }

    /// <summary>
    /// The <see cref="WeekLength"/> days up to <paramref name="lastDay"/>, oldest first, a day with nothing kept as
    /// zeros; fewer while the store is younger than a week.
    /// </summary>
    public LedgerDay[] Week(int lastDay)
    {
        var first = Math.Max(1, lastDay - WeekLength + 1);
        var week = new LedgerDay[Math.Max(0, lastDay - first + 1)];
        for (var i = 0; i < week.Length; i++)
        {
            week[i] = Days.FirstOrDefault(d => d.Day == first + i) ?? new LedgerDay(first + i);
        }

        return week;
    }

    /// <summary>Ends today and starts the next day, forgetting the day that falls out of the kept ones; answers the ended day.</summary>
    public LedgerDay CloseDay()
    {
        var closed = Today;
        var next = new LedgerDay(closed.Day + 1);
        days.Add(next);
        days.RemoveAll(d => d.Day <= next.Day - DaysKept);
        PlayerPrefs.DeleteKey(DayKey(next.Day - DaysKept));
        PlayerPrefs.SetInt(TodayKey, next.Day);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"第{closed.Day}天结束：{closed.Write()}"));
        Store(next);
        return closed;
    }

    protected override void Awake() => Singleton.Claim(ref instance, this);

    // After the profile: its start wipes an unfinished tutorial's progress, the books included.
    protected override void Start() => Load();

    private void Load()
    {
        if (days.Count > 0)
        {
            return;
        }

        var today = SavedNumbers.Count(TodayKey, 1, LastDay);
        for (var day = Math.Max(1, today - DaysKept + 1); day <= today; day++)
        {
            if (Read(day) is { } figures)
            {
                days.Add(figures);
            }
        }

        if (days.Count == 0 || days[^1].Day != today)
        {
            days.Add(new LedgerDay(today));
        }
    }

    private static LedgerDay? Read(int day)
    {
        var key = DayKey(day);
        if (!PlayerPrefs.HasKey(key))
        {
            return null;
        }

        var stored = PlayerPrefs.GetString(key);
        if (LedgerDay.Read(day, stored) is { } figures)
        {
            return figures;
        }

        // Dropped, so that the warning comes once; the other days stand.
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"账本中第{day}天的记录已损坏，已跳过：{key}={stored}"));
        PlayerPrefs.DeleteKey(key);
        return null;
    }

    private void Store(LedgerDay day)
    {
        PlayerPrefs.SetString(DayKey(day.Day), day.Write());
        PlayerPrefs.Save();
        Version++;
    }
}
