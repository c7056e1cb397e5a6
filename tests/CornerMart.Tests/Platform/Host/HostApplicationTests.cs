/*
 * Checks how messages sent by the host platform to a named game object are queued, delivered and
 * dropped. Tests send through HostApplication, step the harness, and read the journal of a nested
 * listener, which records messages and its own updates in the order they come. Because both kinds
 * of entry share one list, the journal also shows that delivery comes before Update within a
 * frame. Messages that fail or find no taker are checked through the harness's logs instead.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Host;

public class HostApplicationTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    // Takes the messages whose name starts with "Known"; "Broken" fails inside the receiver.
    private sealed class Listener : Behaviour, IHostMessageReceiver
    {
        public readonly List<string> journal = [];

        public string? sendDuringUpdate;

        /// <summary>
        /// The result tells the sender's side what happened: true means taken, false leads to the
        /// warning that nothing on the object takes the message, and an exception is logged as a
        /// failure without stopping the messages behind it.
        /// </summary>
        public bool ReceiveHostMessage(string method)
        {
            if (method == "Broken")
            {
                throw new InvalidOperationException("receiver failed");
            }

            if (!method.StartsWith("Known", StringComparison.Ordinal))
            {
                return false;
            }

            journal.Add($"{method} @{Time.frameCount}");
            return true;
        }

        protected internal override void Update()
        {
            journal.Add($"Update @{Time.frameCount}");
            if (sendDuringUpdate is { } method)
            {
                HostApplication.SendMessage(gameObject.name, method);
                // Cleared after one send, or every later Update would queue the message again.
                sendDuringUpdate = null;
            }
        }
    }

    private Listener MakeListener(string name = "Receiver")
    {
        var listener = new GameObject(name).AddComponent<Listener>();
        game.Frames(1);
        // Drops what the set-up frame wrote, so that journal[0] is the first entry a test itself
        // causes.
        listener.journal.Clear();
        return listener;
    }

    [Fact]
    public void A_message_reaches_the_named_object_at_the_start_of_the_next_frame()
    {
        var listener = MakeListener();
        var frame = Time.frameCount;

        HostApplication.SendMessage("Receiver", "KnownBetweenFrames");
        // The first message is already queued when the next frame starts. This one is sent from
        // inside that frame's Update, after delivery, so it has to wait for the frame after.
        listener.sendDuringUpdate = "KnownDuringUpdate";
        game.Frames(2);

        Assert.Equal(
            [
                $"KnownBetweenFrames @{frame + 1}", $"Update @{frame + 1}",
                $"KnownDuringUpdate @{frame + 2}", $"Update @{frame + 2}",
            ],
            listener.journal);
        game.AssertNoErrors();
    }

    /// <summary>
    /// The cases are a name that does not exist, an object that exists but is inactive, and an
    /// active object whose receiver returns false.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "KnownA", "Host message 'KnownA' dropped: no active object named 'Nobody'")]
    [InlineData("Sleeper", "KnownA", "Host message 'KnownA' dropped: no active object named 'Sleeper'")]
    [InlineData("Receiver", "Destroy", "Host message 'Destroy' dropped: nothing on 'Receiver' takes it")]
    public void A_message_nobody_takes_is_logged_and_dropped_and_the_next_one_still_arrives(
        string objectName, string method, string warning)
    {
        MakeListener("Sleeper").gameObject.SetActive(false);
        var listener = MakeListener();

        HostApplication.SendMessage(objectName, method);
        HostApplication.SendMessage("Receiver", "KnownAfter");
        game.Frames(1);

        Assert.Equal([warning], game.Logs.At(LogLevel.Warning));
        Assert.StartsWith("KnownAfter @", listener.journal[0], StringComparison.Ordinal);
        // Matters for the "Destroy" case: a message named like an engine method must not act on
        // the object.
        Assert.True(EngineObject.IsAlive(listener.gameObject));
    }

    [Fact]
    public void A_receiver_that_fails_is_logged_and_play_goes_on()
    {
        game.ExpectError("Host message 'Broken' to 'Receiver' failed");
        var listener = MakeListener();

        HostApplication.SendMessage("Receiver", "Broken");
        HostApplication.SendMessage("Receiver", "KnownAfter");
        game.Frames(1);

        Assert.Contains("Host message 'Broken' to 'Receiver' failed", Assert.Single(game.Errors), StringComparison.Ordinal);
        Assert.StartsWith("KnownAfter", listener.journal[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Messages_sent_from_other_threads_all_arrive_in_the_next_frame()
    {
        var listener = MakeListener();

        Parallel.For(0, 4, thread =>
        {
            for (var i = 0; i < 250; i++)
            {
                HostApplication.SendMessage("Receiver", $"Known{thread}-{i}");
            }
        });
        game.Frames(1);

        // Four loops of 250 sends make 1000. Parallel.For returns only when all of them are done,
        // so one frame must deliver the full number; the order between threads is not checked.
        Assert.Equal(1000, listener.journal.Count(line => line.StartsWith("Known", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fresh_runtime_forgets_the_host_its_queued_messages_and_a_quit_request()
    {
        FakeHost.Attach();
        HostApplication.SendMessage("Receiver", "KnownStale");
        Application.Quit(2);
        Assert.Equal((true, 2), (Application.quitRequested, Application.exitCode));

        // No frame has run since the send, so the message is still waiting when the reset comes.
        Runtime.Reset();
        var listener = MakeListener();
        game.Frames(1);

        Assert.Null(HostApplication.host);
        Assert.NotEqual(RuntimePlatform.Android, Application.platform);
        Assert.Equal((false, 0), (Application.quitRequested, Application.exitCode));
        Assert.DoesNotContain(listener.journal, line => line.StartsWith("KnownStale", StringComparison.Ordinal));
        // With no host attached there is no activity to hand out, and asking for one throws.
        Assert.Throws<InvalidOperationException>(HostApplication.CurrentActivity);
    }
}
