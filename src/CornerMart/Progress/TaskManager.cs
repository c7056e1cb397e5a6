/*
 * Counts reported events towards one goal at a time and pays experience when its target is
 * reached. Awake numbers the tasks, restores their counts and picks the goal; after that,
 * UpdateTaskProgress drives everything: count, store, reward, choose the next goal, repaint the
 * HUD line. Two indices hold the choice, and a valid fixed index wins over the random one. The
 * task objects carry the counts, which live in the preference store under keys built from list
 * positions.
 */
using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Keeps one current goal: the fixed first steps in order, then random repeatable ones forever. Checkouts and
/// purchases report here; only a report for the current task counts, and progress is stored after each.
/// </summary>
public sealed class TaskManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static TaskManager instance = null!;

    /// <summary>
    /// A position here becomes part of the stored key, so inserting or reordering entries would
    /// hand saved counts to other tasks. The goals that appear twice keep separate counts for the
    /// same reason.
    /// </summary>
    private readonly List<Task> fixedTasks =
    [
        new(TaskName.收银10次, 10, 10),
        new(TaskName.采购1个商品, 1, 10),
        new(TaskName.采购1个货架, 1, 10),
        new(TaskName.采购3个商品, 3, 10),
        new(TaskName.采购1个大货架, 1, 10),
        new(TaskName.扩张超市一次, 1, 10),
        new(TaskName.采购3个商品, 3, 10),
        new(TaskName.采购1个冰柜, 1, 10),
        new(TaskName.采购1个冰箱, 1, 10),
        new(TaskName.采购1个商品, 1, 10),
    ];

    private readonly List<Task> randomTasks =
    [
        new(TaskName.收银10次, 10, 10),
        new(TaskName.采购3个商品, 3, 10),
        new(TaskName.收银5次, 5, 10),
        new(TaskName.采购5个商品, 5, 10),
    ];

    private int currentFixedTaskIndex = -1;
    private int currentRandomTaskIndex = -1;
    /// <summary>
    /// The same object as the random list's entry at currentRandomTaskIndex; the two are set and
    /// cleared together, since CurrentTask reads the index while saving reads this.
    /// </summary>
    private Task? currentRandomTask;

    /// <summary>The HUD, whose task line shows the current task; looked up on creation.</summary>
    public GameUIManager? gameUIManager;

    /// <summary>The profile that receives the rewards; looked up on creation.</summary>
    public PlayerPrefsManager? playerPrefsManager;

    /// <summary>The task being counted, if any.</summary>
    public Task? CurrentTask =>
        currentFixedTaskIndex >= 0 && currentFixedTaskIndex < fixedTasks.Count ? fixedTasks[currentFixedTaskIndex]
        : currentRandomTaskIndex >= 0 && currentRandomTaskIndex < randomTasks.Count ? randomTasks[currentRandomTaskIndex]
        : null;

    /// <summary>Counts <paramref name="amount"/> towards the current task when it asks for <paramref name="taskName"/>.</summary>
    public void UpdateTaskProgress(TaskName taskName, int amount)
    {
        var fixedCurrent = currentFixedTaskIndex >= 0 && currentFixedTaskIndex < fixedTasks.Count;
        var task = CurrentTask;
        if (task is null || task.taskName != taskName)
        {
            return;
        }

        // A surplus is not carried to the next goal: 2 of 3 plus a report of 5 gives 7, and a
        // fixed task keeps that 7, which still reads as complete.
        task.currentAmount += amount;
        SaveProgress();
        if (task.IsCompleted())
        {
            if (fixedCurrent)
            {
                CompleteFixedTask();
            }
            else
            {
                CompleteRandomTask();
            }
        }

        UpdateTaskUI();
    }

    protected override void Awake()
    {
        // A copy that fails the claim stops here, so it never loads and has no quit handler that
        // could write its zero counts over the stored ones.
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }

        gameUIManager = FindObjectOfType<GameUIManager>();
        playerPrefsManager = FindObjectOfType<PlayerPrefsManager>();
        // Ids come before loading because Key uses them; without them the tasks would all share
        // the key "Task_".
        InitializeTasks();
        LoadProgress();
        UpdateTaskUI();
        Application.quitting += SaveProgress;
    }

    protected override void OnDestroy()
    {
        // Only the registered manager subscribed. The quitting event is static and would otherwise
        // keep calling a destroyed manager.
        if (ReferenceEquals(instance, this))
        {
            Application.quitting -= SaveProgress;
        }
    }

    private static string Key(Task task) => "Task_" + task.taskId;

    private void InitializeTasks()
    {
        for (var i = 0; i < fixedTasks.Count; i++)
        {
            fixedTasks[i].taskId = string.Format(CultureInfo.InvariantCulture, "fixed_{0}", i);
        }

        for (var i = 0; i < randomTasks.Count; i++)
        {
            randomTasks[i].taskId = string.Format(CultureInfo.InvariantCulture, "random_{0}", i);
        }
    }

    private void LoadProgress()
    {
        foreach (var task in fixedTasks)
        {
            task.currentAmount = SavedNumbers.Count(Key(task), 0, int.MaxValue);
        }

        var randomId = PlayerPrefs.GetString("RandomTaskId", string.Empty);
        if (randomId.Length > 0)
        {
            // An id that matches no task gives -1 and leaves no random task, just as if none had
            // been stored.
            currentRandomTaskIndex = randomTasks.FindIndex(t => t.taskId == randomId);
            currentRandomTask = currentRandomTaskIndex >= 0 ? randomTasks[currentRandomTaskIndex] : null;
            if (currentRandomTask is not null)
            {
                currentRandomTask.currentAmount = SavedNumbers.Count(Key(currentRandomTask), 0, int.MaxValue);
            }
        }

        currentFixedTaskIndex = FirstIncompleteFixedTask();
        if (currentFixedTaskIndex == -1 && currentRandomTask is null)
        {
            StartRandomTasks();
        }
    }

    /// <summary>
    /// The position is worked out from the counts and not stored: counts of 10, 1, 0 give index 2,
    /// and -1 means the fixed tasks are all done.
    /// </summary>
    private int FirstIncompleteFixedTask() => fixedTasks.FindIndex(t => t.currentAmount < t.targetAmount);

    private void SaveProgress()
    {
        foreach (var task in fixedTasks)
        {
            PlayerPrefs.SetInt(Key(task), task.currentAmount);
        }

        if (currentRandomTask is not null)
        {
            PlayerPrefs.SetString("RandomTaskId", currentRandomTask.taskId);
            PlayerPrefs.SetInt(Key(currentRandomTask), currentRandomTask.currentAmount);
        }
        else
        {
            // Without a random task under way the id must go, or the next load would bring an old
            // one back.
            PlayerPrefs.DeleteKey("RandomTaskId");
        }

        PlayerPrefs.Save();
    }

    private void StartRandomTasks()
    {
        if (randomTasks.Count == 0)
        {
            return;
        }

        currentRandomTaskIndex = GameRandom.Range(0, randomTasks.Count);
        currentRandomTask = randomTasks[currentRandomTaskIndex];
        // Task objects are reused, so a goal drawn again still holds its finished count, such as 5
        // of 5; uncleared, the next matching report would complete it at once.
        currentRandomTask.currentAmount = 0;
        PlayerPrefs.SetString("RandomTaskId", currentRandomTask.taskId);
        PlayerPrefs.SetInt(Key(currentRandomTask), 0);
        PlayerPrefs.Save();
        UpdateTaskUI();
    }

    private void CompleteFixedTask()
    {
        // The reward reads the finished task through the index, so it has to come before the index
        // moves on.
        Reward(fixedTasks[currentFixedTaskIndex]);
        currentFixedTaskIndex = FirstIncompleteFixedTask();
        if (currentFixedTaskIndex == -1)
        {
            StartRandomTasks();
        }

        // Runs once the next goal is chosen, so the label shows that goal and the save includes
        // its id.
        Finish();
    }

    private void CompleteRandomTask()
    {
        Reward(randomTasks[currentRandomTaskIndex]);
        currentRandomTask = null;
        currentRandomTaskIndex = -1;
        StartRandomTasks();
        Finish();
    }

    private void Reward(Task task)
    {
        // Popup and experience are independent: without a popup manager the experience is still
        // added, and without a profile only the popup appears.
        if (IsAlive(PopupTextManager.instance))
        {
            PopupTextManager.instance.ShowPopup(string.Format(
                CultureInfo.InvariantCulture, "任务完成: {0}，奖励: {1}经验", task.taskName, task.experienceReward));
        }

        if (playerPrefsManager is not null)
        {
            playerPrefsManager.experience += task.experienceReward;
        }
    }

    private void Finish()
    {
        UpdateTaskUI();
        AnimateTaskUI();
        SaveProgress();
    }

    private void UpdateTaskUI()
    {
        if (gameUIManager?.currentTaskDescription is not { } label)
        {
            return;
        }

        var task = CurrentTask;
        label.text = task is null
            ? "没有任务"
            : string.Format(CultureInfo.InvariantCulture, "{0}：{1}/{2}", task.taskName, task.currentAmount, task.targetAmount);
    }

    private void AnimateTaskUI()
    {
        if (gameUIManager?.currentTaskDescription is not { } label)
        {
            return;
        }

        var line = label.transform;
        // The closing tween brings the scale to 1 after the half-second punch, so the line rests
        // at normal size.
        line.TweenPunchScale(new Vector3(1.2f, 1.2f, 1f), 0.5f, 1, 0f).OnComplete(() => line.TweenScale(1f, 0.1f));
    }
}
