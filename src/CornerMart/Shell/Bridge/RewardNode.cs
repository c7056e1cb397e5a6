using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The object the host addresses by name when a rewarded video has earned its reward. It survives scene changes so
/// that the host reaches it in every scene. With development keys on, Delete erases the whole profile.
/// </summary>
public sealed class RewardNode : Behaviour, IHostMessageReceiver
{
    /// <summary>Runs the pending grant of the bridge; called by the host through its message.</summary>
    public void RewardSuccess()
    {
        Log.Info("RewardSuccess");
        var bridge = Constant.instance;
        if (!IsAlive(bridge))
        {
            Log.Warning("RewardNode: 没有 Constant，奖励无法发放");
            return;
        }

        bridge.rewardEvent.Invoke();
    }

    /// <inheritdoc />
    public bool ReceiveHostMessage(string method)
    {
        // The reward callback is the only thing the host may trigger here.
        if (method != nameof(RewardSuccess))
        {
            return false;
        }

        RewardSuccess();
        return true;
    }

    /// <inheritdoc />
    protected override void Start() => DontDestroyOnLoad(gameObject);

    /// <inheritdoc />
    protected override void Update()
    {
        if (Constant.developmentKeys && Input.GetKeyDown(KeyCode.Delete))
        {
            PlayerPrefs.DeleteAll();
            PlayerPrefs.Save();
            Log.Warning("RewardNode: 开发重置，已清除全部存档");
        }
    }
}
