namespace CornerMart;

/// <summary>One goal: a kind of event to count up to a target, worth some experience when reached.</summary>
public sealed class Task
{
    /// <summary>What the task asks for; also its display name.</summary>
    public TaskName taskName;

    /// <summary>The count at which the task is complete.</summary>
    public int targetAmount;

    /// <summary>Progress so far; the report that completes the task may carry it past the target.</summary>
    public int currentAmount;

    /// <summary>Experience granted on completion.</summary>
    public int experienceReward;

    /// <summary>The task's key in the preference store, given by the manager ("fixed_3", "random_1").</summary>
    public string taskId = string.Empty;

    /// <summary>Makes a task with no progress and no id yet.</summary>
    public Task(TaskName taskName, int targetAmount, int experienceReward)
    {
        this.taskName = taskName;
        this.targetAmount = targetAmount;
        this.experienceReward = experienceReward;
    }

    /// <summary>Whether the progress has reached the target.</summary>
    public bool IsCompleted() => currentAmount >= targetAmount;

    /// <summary>Sets the progress to the target.</summary>
    public void CompleteTask() => currentAmount = targetAmount;

    /// <summary>Sets the progress back to nothing.</summary>
    public void ResetProgress() => currentAmount = 0;
}
