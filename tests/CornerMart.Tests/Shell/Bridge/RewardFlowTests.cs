/*
 * Follows a video reward from openVideo through the host's callback to the grant it pays. The
 * constructor loads a first scene whose one object carries both the bridge and the receiver;
 * openVideo keeps the grant, SendReward addresses that object by name, and the grant runs when the
 * next frame is stepped. The last test uses the same receiver for the development reset on the
 * Delete key.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Shell.Bridge;

public class RewardFlowTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly FakeHost host = FakeHost.Attach();

    public RewardFlowTests()
    {
        // The bridge rides on the receiver's surviving object, made in the first scene.
        SceneManager.Register("health", b => b.Step(() =>
        {
            // The name is the address of the host's callback: SendReward("RewardNode") reaches the
            // receiver through it.
            var node = new GameObject("RewardNode");
            node.AddComponent<Constant>().isTest = false;
            node.AddComponent<RewardNode>();
        }));
        SceneManager.Register("Main", b => b.Step(() => new GameObject("Menu")));
        Load("health");
    }

    public void Dispose()
    {
        // The switch is static and would otherwise stay on for tests that run later.
        Constant.developmentKeys = false;
        game.Dispose();
    }

    private void Load(string scene)
    {
        SceneManager.LoadScene(scene);
        game.Frames(2);
    }

    [Fact]
    public void Only_the_last_grant_is_pending_and_every_callback_runs_it_again_until_replaced()
    {
        var grants = new List<string>();
        Constant.instance.openVideo(() => grants.Add("cash"));
        Constant.instance.openVideo(() => grants.Add("cashier"));
        Assert.Empty(grants);

        FakeHost.SendReward("RewardNode");
        // Sending alone runs nothing; the grant comes with the next frame.
        Assert.Empty(grants);
        game.Frames(1);
        Assert.Equal(["cashier"], grants);

        FakeHost.SendReward("RewardNode");
        FakeHost.SendReward("RewardNode");
        game.Frames(1);
        // Both callbacks sent before this frame are honoured, so the count goes from one to three.
        Assert.Equal(["cashier", "cashier", "cashier"], grants);

        Constant.instance.openVideo(() => grants.Add("packs"));
        FakeHost.SendReward("RewardNode");
        game.Frames(1);
        Assert.Equal(["cashier", "cashier", "cashier", "packs"], grants);
        Assert.Equal(["openVideo()", "openVideo()", "openVideo()"], host.Calls);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_callback_before_any_video_grants_nothing()
    {
        game.Logs.Clear();

        FakeHost.SendReward("RewardNode");
        game.Frames(1);

        // Compares the log at all levels, so a warning or an error about the missing grant would
        // fail here as well.
        Assert.Equal(["RewardSuccess"], game.Logs.Lines.Select(l => l.Message));
    }

    [Fact]
    public void The_receiver_and_its_pending_grant_survive_a_scene_change()
    {
        var grants = 0;
        Constant.instance.openVideo(() => grants++);

        Load("Main");
        FakeHost.SendReward("RewardNode");
        game.Frames(1);

        Assert.Equal("Main", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("RewardNode"));
        Assert.Equal(1, grants);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Delete_erases_the_profile_only_with_development_keys_on(bool developmentKeys)
    {
        PlayerPrefs.SetFloat("Money", 250f);
        PlayerPrefs.SetInt("Guided", 1);
        Constant.developmentKeys = developmentKeys;

        game.Key(KeyCode.Delete);

        // With the keys off both entries must still be there; with them on the pair must be
        // broken.
        Assert.Equal(!developmentKeys, PlayerPrefs.HasKey("Money") && PlayerPrefs.HasKey("Guided"));
        Assert.Equal(developmentKeys, game.Logs.At(LogLevel.Warning).Contains("RewardNode: 开发重置，已清除全部存档"));
    }
}
