/*
 * Drives the Constant bridge against a scripted FakeHost and compares what an operation answers,
 * which host calls it makes and which lines it logs. A test attaches the host, makes the bridge
 * and then calls operations, in the large theory through Run, which turns the outcome into a
 * string so that one table can cover queries, commands and the video. The smaller tests cover a
 * remembered host answer, a failing host, a blank customer service address and the question of
 * which bridge holds Constant.instance. The platform, the host and the instance are static state,
 * so the order of setup steps matters.
 */
using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Tests.Shell.Bridge;

public class ConstantTests : IDisposable
{
    private const string Address = "service@cornermart.test";

    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Makes a bridge on an object of its own and sets its fields before any frame has run. No
    /// frame is stepped here, so a test that needs the bridge's Start must step the harness itself.
    /// </summary>
    private static Constant MakeBridge(bool isTest)
    {
        var bridge = new GameObject("Bridge").AddComponent<Constant>();
        bridge.isTest = isTest;
        bridge.customerServiceAddress = Address;
        return bridge;
    }

    /// <summary>
    /// The scripted answers differ from the values the bridge holds before a host has answered: 3
    /// against 0, False against True, "oppo" against "pelmora", 16 against 8 and 2 against 0. A
    /// result therefore shows whether it came from the host or from the bridge. The answer types
    /// matter too, as the "wrong type" case below shows.
    /// </summary>
    private static FakeHost AttachScriptedHost(RuntimePlatform platform)
    {
        var host = FakeHost.Attach(platform);
        host.Answers["getStatus"] = 3;
        host.Answers["getAdProj"] = false;
        host.Answers["getReward"] = false;
        host.Answers["getChannel"] = "oppo";
        host.Answers["getAge"] = 16;
        host.Answers["getPlan"] = 2;
        return host;
    }

    // Runs one operation; answers a query's value, whether a video's grant ran, a quit request, or "-".
    private static string Run(Constant bridge, string operation)
    {
        // Set by the closure handed to openVideo and read after the switch, so it tells whether
        // the grant ran inside the call itself.
        var granted = false;
        var answer = operation switch
        {
            "getStatus" => bridge.getStatus().ToString(CultureInfo.InvariantCulture),
            "getAdProj" => bridge.getAdProj().ToString(),
            "getReward" => bridge.getReward().ToString(),
            "getChannel" => bridge.getChannel(),
            "getAge" => bridge.getAge().ToString(CultureInfo.InvariantCulture),
            "getPlan" => bridge.getPlan().ToString(CultureInfo.InvariantCulture),
            "exit" => Act(bridge.exit),
            "moreGame" => Act(bridge.moreGame),
            "clickYS" => Act(bridge.clickYS),
            "clickKF" => Act(bridge.clickKF),
            "openVideo" => Act(() => bridge.openVideo(() => granted = true)),
            "changeState" => Act(() => bridge.changeState(6)),
            "showTip" => Act(() => bridge.showTip("补货完成")),
            "wuchu" => Act(bridge.wuchu),
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        };
        // For openVideo the text from Act is dropped: "granted" means the grant ran at once, as in
        // test mode and off Android, and "pending" means it was left waiting for the host.
        return operation == "openVideo" ? (granted ? "granted" : "pending") : answer;
    }

    /// <summary>
    /// Reports a quit request for whichever command it runs, so a command that quits the game by
    /// mistake fails its row. On Android even exit gives "-", because the bridge only passes the
    /// request to the host.
    /// </summary>
    private static string Act(Action operation)
    {
        operation();
        return Application.quitRequested ? $"quit {Application.exitCode}" : "-";
    }

    /// <summary>
    /// An empty cell must become an empty array: Split on an empty string gives one empty element,
    /// which would not equal an empty list of calls or log lines.
    /// </summary>
    private static string[] Split(string cells) => cells.Length == 0 ? [] : cells.Split(" | ");

    /// <summary>
    /// The cells are mode, operation, answer, host calls and log lines. Answer and log can differ
    /// in test mode: getAge answers 18 there while its line shows the held value 8. On Android both
    /// show the host's 16, and in "Other" mode both show 8.
    /// </summary>
    [Theory]
    [InlineData("Test", "getStatus", "0", "", "getStatus0")]
    [InlineData("Test", "getAdProj", "False", "", "getAdProjTrue")]
    [InlineData("Test", "getReward", "False", "", "getReward：True")]
    [InlineData("Test", "getChannel", "none", "", "getChannel：pelmora")]
    [InlineData("Test", "getAge", "18", "", "getAge：8")]
    [InlineData("Test", "getPlan", "0", "", "getPlan0")]
    [InlineData("Test", "exit", "quit 0", "", "exit")]
    [InlineData("Test", "moreGame", "-", "", "moreGame")]
    [InlineData("Test", "clickYS", "-", "", "")]
    [InlineData("Test", "clickKF", "-", "", "")]
    [InlineData("Test", "openVideo", "granted", "", "openVideo")]
    [InlineData("Test", "changeState", "-", "", "changeState6")]
    [InlineData("Test", "showTip", "-", "", "")]
    [InlineData("Test", "wuchu", "-", "", "")]
    [InlineData("Android", "getStatus", "3", "getStatus()", "getStatus0")]
    [InlineData("Android", "getAdProj", "False", "getAdProj()", "getAdProjFalse")]
    [InlineData("Android", "getReward", "False", "getReward()", "getReward：False")]
    [InlineData("Android", "getChannel", "oppo", "getChannel()", "getChannel：oppo")]
    [InlineData("Android", "getAge", "16", "getAge()", "getAge：16")]
    [InlineData("Android", "getPlan", "2", "getPlan()", "getPlan2")]
    [InlineData("Android", "exit", "-", "exit()", "exit")]
    [InlineData("Android", "moreGame", "-", "moreGame()", "moreGame")]
    [InlineData("Android", "clickYS", "-", "clickYS()", "clickYS")]
    [InlineData("Android", "clickKF", "-", "openDialog(\"客服邮箱\", \"" + Address + "\")", "clickKF")]
    [InlineData("Android", "openVideo", "pending", "openVideo()", "openVideo")]
    [InlineData("Android", "changeState", "-", "changeState(6)", "changeState6")]
    [InlineData("Android", "showTip", "-", "showTip(\"补货完成\")", "showTip：补货完成")]
    [InlineData("Android", "wuchu", "-", "wuchu()", "wuchu")]
    [InlineData("Other", "getStatus", "0", "", "getStatus0")]
    [InlineData("Other", "getAdProj", "True", "", "getAdProjTrue")]
    [InlineData("Other", "getReward", "True", "", "getReward：True")]
    [InlineData("Other", "getChannel", "pelmora", "", "getChannel：pelmora")]
    [InlineData("Other", "getAge", "8", "", "getAge：8")]
    [InlineData("Other", "getPlan", "0", "", "getPlan0")]
    [InlineData("Other", "exit", "-", "", "exit")]
    [InlineData("Other", "moreGame", "-", "", "moreGame")]
    [InlineData("Other", "clickYS", "-", "", "clickYS")]
    [InlineData("Other", "clickKF", "-", "", "clickKF")]
    [InlineData("Other", "openVideo", "granted", "", "openVideo")]
    [InlineData("Other", "changeState", "-", "", "changeState6")]
    [InlineData("Other", "showTip", "-", "", "showTip：补货完成")]
    [InlineData("Other", "wuchu", "-", "", "wuchu")]
    public void Each_operation_calls_the_host_only_on_Android_outside_test_mode(
        string mode, string operation, string answer, string hostCalls, string logLines)
    {
        // The host is always there and on Android unless the mode is "Other": test mode must ignore it.
        var host = AttachScriptedHost(mode == "Other" ? RuntimePlatform.Linux : RuntimePlatform.Android);
        var bridge = MakeBridge(isTest: mode == "Test");
        // Drops what the setup logged, because the log lines are compared below as a complete
        // list.
        game.Logs.Clear();

        Assert.Equal(answer, Run(bridge, operation));

        Assert.Equal(Split(hostCalls), host.Calls);
        // Ties one activity fetch to each host call, so a row with no host calls also proves that
        // the activity was not fetched.
        Assert.Equal(host.Calls.Count, host.ActivityFetches);
        Assert.Equal(Split(logLines), game.Logs.At(LogLevel.Info));
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("getStatus", "3")]
    [InlineData("getAdProj", "False")]
    [InlineData("getReward", "False")]
    [InlineData("getChannel", "oppo")]
    [InlineData("getAge", "16")]
    [InlineData("getPlan", "2")]
    public void An_answer_from_the_host_replaces_the_cached_value_and_every_query_asks_again(string query, string answer)
    {
        var host = AttachScriptedHost(RuntimePlatform.Android);
        var bridge = MakeBridge(isTest: false);

        Run(bridge, query);
        Run(bridge, query);
        // Off Android the bridge does not reach the host, so the third query can only answer from
        // what the earlier calls stored. For getAge that is 16 and no longer the initial 8, and
        // the call list stays at two entries.
        Application.platform = RuntimePlatform.Linux;

        Assert.Equal(answer, Run(bridge, query));
        Assert.Equal([$"{query}()", $"{query}()"], host.Calls);
    }

    [Theory]
    [InlineData("host throws", "Constant: 宿主调用 getChannel 失败")]
    [InlineData("no host", "Constant: 宿主调用 getChannel 失败")]
    [InlineData("null answer", "Constant: 宿主 getChannel 没有回答")]
    [InlineData("wrong type", "Constant: 宿主调用 getChannel 失败")]
    public void A_failing_host_is_logged_and_the_cached_answer_stands(string failure, string logged)
    {
        var host = AttachScriptedHost(RuntimePlatform.Android);
        switch (failure)
        {
            case "host throws":
                host.Failure = new InvalidOperationException("java.lang.RuntimeException");
                break;
            case "no host":
                // Takes the host away after it was attached. The platform stays Android, so the
                // bridge still tries to make the call.
                HostApplication.host = null;
                break;
            case "null answer":
                host.Answers["getChannel"] = null;
                break;
            case "wrong type":
                // An int where getChannel needs a string: the host does answer, but the value
                // cannot be used and is logged like a failed call.
                host.Answers["getChannel"] = 7;
                break;
        }

        var bridge = MakeBridge(isTest: false);

        // A host that fails is an error for every call; one that gives no answer is only a warning.
        if (failure != "null answer")
        {
            // The text stops before the operation's name, so it can stand for an error from
            // getChannel as well as one from showTip.
            game.ExpectError("Constant: 宿主调用 ");
        }

        // "pelmora" is the value held before any host answer, so a failed call must leave it
        // untouched.
        Assert.Equal("pelmora", bridge.getChannel());
        // A second call after the failure shows that the bridge can still be used: an exception
        // escaping from it would fail the test.
        bridge.showTip("补货完成");
        // Info lines are skipped because the operations write their own. The first remaining line
        // belongs to getChannel, which ran before showTip, and only its beginning is compared.
        Assert.StartsWith(logged, game.Logs.Lines.First(l => l.Level != LogLevel.Info).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_customer_service_dialog_does_not_open_without_an_address()
    {
        var host = AttachScriptedHost(RuntimePlatform.Android);
        var bridge = MakeBridge(isTest: false);
        // A single space instead of an empty text, so the check covers an address that is blank
        // but not empty.
        bridge.customerServiceAddress = " ";

        bridge.clickKF();

        Assert.Empty(host.Calls);
        Assert.Equal(["Constant: 客服邮箱未设置，不打开对话框"], game.Logs.At(LogLevel.Warning));
    }

    [Fact]
    public void A_later_bridge_neither_replaces_a_living_one_nor_removes_itself_and_one_made_after_it_is_gone_takes_over()
    {
        var first = MakeBridge(isTest: true);
        var second = MakeBridge(isTest: true);
        // Lets Start run on both bridges. The two "Constant Start" lines show that the second one
        // works as a component although it is not the instance.
        game.Frames(1);

        Assert.Same(first, Constant.instance);
        Assert.True(EngineObject.IsAlive(second));
        Assert.Equal(["Constant Start", "Constant Start"], game.Logs.At(LogLevel.Info));

        EngineObject.Destroy(first.gameObject);
        // Gives the destruction a frame to take effect before the third bridge is made. No frame
        // follows that one, so its takeover cannot depend on its Start.
        game.Frames(1);
        var third = MakeBridge(isTest: true);
        Assert.Same(third, Constant.instance);
    }
}
