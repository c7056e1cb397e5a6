/*
 * Starts the store from a stored profile in which one value is impossible or just at its limit,
 * then checks the loaded value, the stored value, the log and the notice on screen. SeedMidGame
 * fills PlayerPrefs through Seed, the tested key is written over that, and LoadWithinHangLimit
 * starts the scene. Loaded and Stored then read the same key from the running game and from
 * PlayerPrefs. Seeding has to come before the start, because the profile takes its values from
 * PlayerPrefs there.
 */
using System.Runtime.ExceptionServices;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// A profile holding a value the game never writes (a damaged or edited file) loads with that value replaced and a
/// warning naming its key; every other value stays as stored, and no value hangs the start.
/// </summary>
public class ImpossibleSavedValuesTests : IDisposable
{
    // Far beyond any start: only a start that never ends reaches it.
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Decides for Seed and Stored whether a key goes through the float or the int calls of
    /// PlayerPrefs; a new float key must be added here.
    /// </summary>
    private static readonly string[] FloatKeys = ["Money", "Experience"];

    // A profile in the middle of play: level 3, two expansions, all fixed tasks done, 3 of 5 checkouts of random_2.
    private static readonly Dictionary<string, double> MidGame = new()
    {
        ["Money"] = 250,
        ["Experience"] = 20,
        ["Level"] = 3,
        ["ExpansionCount"] = 2,
        ["PurchasedShelfNum"] = 4,
        ["PurchasedShelfDoubleNum"] = 2,
        ["PurchasedFridgeNum"] = 1,
        ["PurchasedFridgeDoubleNum"] = 0,
        ["PurchasedFreezerNum"] = 1,
    };

    /// <summary>
    /// Progress stored for Task_fixed_0 to Task_fixed_9. With all of them done the random task is
    /// the current one; the row that sets Task_fixed_0 to -5 makes that task current again, at 0.
    /// </summary>
    private static readonly int[] FixedTargets = [10, 1, 1, 3, 1, 1, 3, 1, 1, 1];

    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static PlayerPrefsManager Profile => PlayerPrefsManager.instance;

    /// <summary>
    /// Values are passed as double so that NaN, the infinities and whole numbers share one
    /// signature. Rows whose stored and expected values agree mark what is allowed, such as level 8
    /// or 9 shelves, and must give no warning. A negative experience is kept, while negative money
    /// goes back to 100.
    /// </summary>
    [Theory]
    [InlineData("Money", double.NaN, 100)]
    [InlineData("Money", double.PositiveInfinity, 100)]
    [InlineData("Money", double.NegativeInfinity, 100)]
    [InlineData("Money", -0.5, 100)]
    [InlineData("Money", 0, 0)]
    [InlineData("Experience", double.NaN, 0)]
    [InlineData("Experience", double.PositiveInfinity, 0)]
    [InlineData("Experience", double.NegativeInfinity, 0)]
    [InlineData("Experience", -12.5, -12.5)]
    [InlineData("Level", -1, 1)]
    [InlineData("Level", 0, 1)]
    [InlineData("Level", int.MaxValue, 8)]
    [InlineData("Level", 8, 8)]
    [InlineData("ExpansionCount", -1, 0)]
    [InlineData("ExpansionCount", 99, 7)]
    [InlineData("ExpansionCount", int.MaxValue, 7)]
    [InlineData("ExpansionCount", 7, 7)]
    [InlineData("PurchasedShelfNum", 0, 1)]
    [InlineData("PurchasedShelfNum", -4, 1)]
    [InlineData("PurchasedShelfNum", int.MaxValue, 9)]
    [InlineData("PurchasedShelfNum", 9, 9)]
    [InlineData("PurchasedShelfDoubleNum", -1, 0)]
    [InlineData("PurchasedShelfDoubleNum", 9, 8)]
    [InlineData("PurchasedFridgeNum", 6, 5)]
    [InlineData("PurchasedFridgeDoubleNum", int.MinValue, 0)]
    [InlineData("PurchasedFreezerNum", -1, 0)]
    [InlineData("PurchasedFreezerNum", 8, 7)]
    [InlineData("Task_fixed_0", -5, 0)]
    [InlineData("Task_random_2", -1, 0)]
    [InlineData("Task_random_2", 4, 4)]
    public void A_value_the_game_never_writes_is_replaced_with_a_warning_naming_its_key(string key, double stored, double expected)
    {
        SeedMidGame();
        // Written after the mid-game values so that it replaces the one under the same key.
        Seed(key, stored);

        LoadWithinHangLimit();

        var wanted = new Dictionary<string, double>(MidGame);
        // Task keys are not part of MidGame; for them the whole table must stay as seeded, and the
        // task's own value is checked further down.
        if (MidGame.ContainsKey(key))
        {
            wanted[key] = expected;
        }

        Assert.Equal(wanted, MidGame.Keys.ToDictionary(k => k, Loaded));
        // The replacement must also reach PlayerPrefs, or the same warning would return at the
        // next start.
        Assert.Equal((expected, expected), (Loaded(key), Stored(key)));
        var warned = game.Logs.At(LogLevel.Warning).Count(w => w.Contains(key + "=", StringComparison.Ordinal));
        // Equals compares the doubles themselves: NaN against 100 differs and calls for exactly
        // one warning, 4 against 4 for none.
        Assert.Equal(stored.Equals(expected) ? 0 : 1, warned);
        game.Step(0.1f);
        var told = EngineObject.FindObjectsOfType<Text>().Count(t => t.text == SavedNumbers.Notice && t.gameObject.activeInHierarchy);
        Assert.Equal(stored.Equals(expected) ? 0 : 1, told);
        game.AssertNoErrors();
    }

    private static void SeedMidGame()
    {
        // Without a finished tutorial the start wipes PlayerPrefs, and the seeded values would be
        // gone before they are read.
        PlayerPrefs.SetInt("Guided", 1);
        foreach (var (key, value) in MidGame)
        {
            Seed(key, value);
        }

        for (var i = 0; i < FixedTargets.Length; i++)
        {
            PlayerPrefs.SetInt("Task_fixed_" + i, FixedTargets[i]);
        }

        PlayerPrefs.SetString("RandomTaskId", "random_2");
        PlayerPrefs.SetInt("Task_random_2", 3);
    }

    private static void Seed(string key, double value)
    {
        if (FloatKeys.Contains(key))
        {
            PlayerPrefs.SetFloat(key, (float)value);
        }
        else
        {
            PlayerPrefs.SetInt(key, (int)value);
        }
    }

    private static double Stored(string key) => FloatKeys.Contains(key) ? PlayerPrefs.GetFloat(key) : PlayerPrefs.GetInt(key);

    private static double Loaded(string key) => key switch
    {
        "Money" => Profile.money,
        "Experience" => Profile.experience,
        "Level" => Profile.level,
        "ExpansionCount" => Profile.expansionCount,
        "PurchasedShelfNum" => Profile.purchasedShelfNum,
        "PurchasedShelfDoubleNum" => Profile.purchasedShelfDoubleNum,
        "PurchasedFridgeNum" => Profile.purchasedFridgeNum,
        "PurchasedFridgeDoubleNum" => Profile.purchasedFridgeDoubleNum,
        "PurchasedFreezerNum" => Profile.purchasedFreezerNum,
        _ => CurrentTaskProgress(key),
    };

    /// <summary>
    /// Progress is readable only for the current task, so the assertion first makes sure that this
    /// is the one the key names: Task_random_2 needs the task id random_2.
    /// </summary>
    private static int CurrentTaskProgress(string key)
    {
        var task = TaskManager.instance.CurrentTask!;
        Assert.Equal(key, "Task_" + task.taskId);
        return task.currentAmount;
    }

    // The start runs on its own thread so that a start that never ends fails the test instead of stopping the run.
    private void LoadWithinHangLimit()
    {
        // An exception that escapes a thread ends the whole process, so it is kept here and thrown
        // again on the test's thread. It is read only after Join has succeeded, when the thread
        // has finished writing it.
        Exception? failure = null;
        // A background thread, so that a start that hangs cannot keep the process alive after the
        // test has failed.
        var start = new Thread(() =>
        {
            try
            {
                game.LoadStore();
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        { IsBackground = true };
        start.Start();
        Assert.True(start.Join(HangLimit), $"The store scene had not started after {HangLimit.TotalSeconds} s.");
        if (failure is not null)
        {
            // Throws the caught exception with the stack trace from the start thread, which a
            // plain throw of the variable would overwrite.
            ExceptionDispatchInfo.Throw(failure);
        }
    }
}
