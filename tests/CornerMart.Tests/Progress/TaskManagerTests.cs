/*
 * Checks the chain of fixed tasks, the random tasks that follow it, and how progress is stored and
 * shown. Start writes the stored progress first and then loads the store, which picks its current
 * task from it. Reports go to TaskManager by name, and a report counts only if it names the task
 * current at that moment. Completing a task moves on at once, so within a burst of reports the
 * order decides which of them count.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class TaskManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static TaskManager Tasks => TaskManager.instance;

    /// <summary>
    /// Found again on each read, so it follows the scene when a test loads the store a second time.
    /// </summary>
    private static Text Line => EngineObject.FindObjectOfType<GameUIManager>()!.currentTaskDescription;

    /// <summary>Starts the store with the first <paramref name="doneFixed"/> fixed tasks complete.</summary>
    private void Start(int doneFixed, string? randomId = null, int randomAmount = 0)
    {
        // With the tutorial unfinished, loading would wipe the stored progress that is set up
        // here.
        PlayerPrefs.SetInt("Guided", 1);
        // Targets of the ten fixed tasks by index. A stored amount equal to its target marks that
        // task as complete.
        int[] targets = [10, 1, 1, 3, 1, 1, 3, 1, 1, 1];
        for (var i = 0; i < doneFixed; i++)
        {
            PlayerPrefs.SetInt("Task_fixed_" + i, targets[i]);
        }

        // A null id leaves both random keys unwritten, which is how a missing random task is set
        // up.
        if (randomId is not null)
        {
            PlayerPrefs.SetString("RandomTaskId", randomId);
            PlayerPrefs.SetInt("Task_" + randomId, randomAmount);
        }

        game.LoadStore();
    }

    /// <summary>
    /// Reports both checkout tasks, as a sale cannot know which is current; at most the matching
    /// one advances.
    /// </summary>
    private static void PayOneGood()
    {
        // What one paid unit reports.
        Tasks.UpdateTaskProgress(TaskName.收银10次, 1);
        Tasks.UpdateTaskProgress(TaskName.收银5次, 1);
    }

    /// <summary>
    /// The reports go from the smallest task to the largest, and some tests depend on that: one may
    /// complete the current task while the next already meets its successor.
    /// </summary>
    private static void Order(int boxes)
    {
        Tasks.UpdateTaskProgress(TaskName.采购1个商品, boxes);
        Tasks.UpdateTaskProgress(TaskName.采购3个商品, boxes);
        Tasks.UpdateTaskProgress(TaskName.采购5个商品, boxes);
    }

    [Fact]
    public void Ten_paid_goods_complete_the_first_task_with_its_popup_reward_and_punch()
    {
        Start(0);
        Assert.Equal("收银10次：0/10", Line.text);

        for (var i = 0; i < 9; i++)
        {
            PayOneGood();
        }

        // Nine of ten is shown and stored straight away, but earns no experience yet.
        Assert.Equal(("收银10次：9/10", 9), (Line.text, PlayerPrefs.GetInt("Task_fixed_0")));
        Assert.Equal(0f, PlayerPrefsManager.instance.experience);
        PayOneGood();

        Assert.Equal("采购1个商品：0/1", Line.text);
        Assert.Equal(["任务完成: 收银10次，奖励: 10经验"], GameHarness.Popups());
        Assert.Equal(10f, PlayerPrefs.GetFloat("Experience"));
        Assert.Equal(10, PlayerPrefs.GetInt("Task_fixed_0"));
        game.Step(0.1f);
        // The punch is caught in its swell at 0.1 seconds and must be back to exactly normal size
        // 0.7 seconds after completion.
        Assert.True(Line.transform.localScale.X > 1.05f, "the line swells");
        game.Step(0.6f);
        Assert.Equal(Vector3.One, Line.transform.localScale);
        game.AssertNoErrors();
    }

    [Fact]
    public void Only_the_current_task_counts_and_a_completing_report_moves_the_next_one_on()
    {
        Start(0);
        Tasks.UpdateTaskProgress(TaskName.采购1个货架, 3);
        Order(2);
        Assert.Equal("收银10次：0/10", Line.text);
        // Reports for tasks further down the chain are not saved up for when their turn comes.
        Assert.Equal((0, 0), (PlayerPrefs.GetInt("Task_fixed_1"), PlayerPrefs.GetInt("Task_fixed_2")));

        Start(3);
        Assert.Equal("采购3个商品：0/3", Line.text);
        Order(5);

        // The order completes index 3 with its surplus; its 采购5个商品 report meets 采购1个大货架 and is dropped.
        Assert.Equal("采购1个大货架：0/1", Line.text);
        Assert.Equal((5, 0), (PlayerPrefs.GetInt("Task_fixed_3"), PlayerPrefs.GetInt("Task_fixed_4")));
    }

    [Fact]
    public void Three_shelves_in_one_purchase_complete_the_shelf_task_with_three_stored()
    {
        Start(2);
        Tasks.UpdateTaskProgress(TaskName.采购1个货架, 3);

        // The surplus stays in the stored amount: 3 against a target of 1, not cut down to 1.
        Assert.Equal(3, PlayerPrefs.GetInt("Task_fixed_2"));
        Assert.Equal("采购3个商品：0/3", Line.text);
    }

    [Fact]
    public void The_last_fixed_task_starts_a_random_one_and_random_tasks_take_only_their_own_reports()
    {
        Start(9);
        Tasks.UpdateTaskProgress(TaskName.采购1个商品, 1);

        var id = PlayerPrefs.GetString("RandomTaskId");
        Assert.Contains(id, new[] { "random_0", "random_1", "random_2", "random_3" });
        // The default of -1 tells a stored 0 from a missing key, so the new task must really have
        // been written.
        Assert.Equal(0, PlayerPrefs.GetInt("Task_" + id, -1));
        Assert.Equal(10f, PlayerPrefs.GetFloat("Experience"));

        // Loads the store again with the fixed chain done and random_2 at 1 of 5, to follow one
        // known random task.
        Start(10, "random_2", 1);
        Assert.Equal("收银5次：1/5", Line.text);
        PayOneGood();
        Assert.Equal(("收银5次：2/5", 2), (Line.text, PlayerPrefs.GetInt("Task_random_2")));
        Order(3);
        Assert.Equal("收银5次：2/5", Line.text);
    }

    [Fact]
    public void A_completed_random_task_draws_the_next_and_rewards_it()
    {
        // random_1 stands at 2 of 3, so a single further box completes it.
        Start(10, "random_1", 2);
        Tasks.UpdateTaskProgress(TaskName.采购3个商品, 1);

        Assert.Equal(["任务完成: 采购3个商品，奖励: 10经验"], GameHarness.Popups());
        Assert.Equal(10f, PlayerPrefs.GetFloat("Experience"));
        var next = PlayerPrefs.GetString("RandomTaskId");
        Assert.StartsWith("random_", next, StringComparison.Ordinal);
        // The draw is random, so the test fixes no id and checks that whichever task came up
        // starts from zero.
        Assert.Equal(0, PlayerPrefs.GetInt("Task_" + next));
        Assert.EndsWith("：0/" + Tasks.CurrentTask!.targetAmount, Line.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_restart_keeps_fixed_and_random_progress_and_shows_the_same_line()
    {
        Start(10, "random_0", 0);
        for (var i = 0; i < 4; i++)
        {
            PayOneGood();
        }

        // Read before the reload, since Line afterwards belongs to the new scene.
        var before = Line.text;
        game.ReloadStore();

        Assert.Equal("收银10次：4/10", before);
        Assert.Equal(before, Line.text);
        Assert.Equal(10, PlayerPrefs.GetInt("Task_fixed_0"));
    }

    [Theory]
    [InlineData("random_9")]
    [InlineData("")]
    public void With_every_fixed_task_done_an_unknown_or_missing_random_task_is_replaced_by_a_new_draw(string stored)
    {
        // The empty case becomes null, so no id is stored at all, while random_9 is stored but
        // matches no known task.
        Start(10, stored.Length == 0 ? null : stored);

        Assert.Matches("^random_[0-3]$", PlayerPrefs.GetString("RandomTaskId"));
        Assert.NotEqual("没有任务", Line.text);
        game.AssertNoErrors();
    }

    [Fact]
    public void Progress_held_in_memory_is_written_back_when_the_game_quits()
    {
        // An unfinished tutorial wipes the stored keys after the tasks have loaded them.
        PlayerPrefs.SetInt("Task_fixed_0", 4);
        game.LoadStore();
        Assert.False(PlayerPrefs.HasKey("Task_fixed_0"));
        Assert.Equal("收银10次：4/10", Line.text);

        // Shutting down writes the amount still held in memory, so the wiped key returns with its
        // 4.
        Runtime.Shutdown();

        Assert.Equal(4, PlayerPrefs.GetInt("Task_fixed_0"));
    }

    [Fact]
    public void Ordering_three_boxes_at_the_terminal_counts_three_boxes()
    {
        Start(1);
        PlayerPrefsManager.instance.money = 500f;
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        ui.pcCanvas.SetActive(true);
        game.Frames(2);
        var row = EngineObject.FindObjectsOfType<PCProduct>().First(r => r.objectType == ObjectType.Cereal);
        // The row's amount starts at one, so two presses of the add button make an order of three
        // boxes.
        game.Click(row.transform.Find("AddButton")!.GetComponent<Button>()!);
        game.Click(row.transform.Find("AddButton")!.GetComponent<Button>()!);
        game.Click(row.transform.Find("BuyButton")!.GetComponent<Button>()!);

        // 采购1个商品 takes all three; the 采购3个商品 report then meets 采购1个货架 and is dropped.
        Assert.Equal((3, 0), (PlayerPrefs.GetInt("Task_fixed_1"), PlayerPrefs.GetInt("Task_fixed_2")));
        Assert.Equal("采购1个货架：0/1", Line.text);
    }
}
