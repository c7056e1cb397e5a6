using CornerMart.Platform;

namespace CornerMart;

/// <summary>What the first scene of a run makes and every later scene finds: the host bridge and the audio manager.</summary>
public static class ShellObjects
{
    /// <summary>Makes the bridge (with its reward receiver) and the audio manager unless an earlier scene made them.</summary>
    public static void Build()
    {
        if (!EngineObject.IsAlive(AudioManager.instance))
        {
            AudioManagerBuilder.Build();
        }

        if (!EngineObject.IsAlive(Constant.instance))
        {
            var bridge = new GameObject("RewardNode");
            bridge.AddComponent<Constant>();
            bridge.AddComponent<RewardNode>();
        }
    }
}
