using System.Globalization;
using System.Runtime.CompilerServices;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// A headless runtime with a fixed clock: every test starts from a fresh world, a seeded random
/// source, an in-memory profile and a log capture, and drives frames of the fixed length.
/// </summary>
public sealed partial class GameHarness : IDisposable
{
    /// <summary>The fixed length of one frame.</summary>
    public const float FrameSeconds = Runtime.FixedFrameSeconds;

    public GameHarness(int seed = 12345)
    {
        Runtime.Reset();
        PlayerPrefs.Reset();
        PoolMgr.Reset();
        LocalizationManager.Reset();
        PlayerNotices.Reset();
        Constant.testChannel = ChannelNames.None;
        Log.SetSinks(Logs);
        GameRandom.InitState(seed);
    }

    /// <summary>Every line logged since the harness started.</summary>
    public CaptureLogSink Logs { get; } = new();

    /// <summary>The error lines logged so far.</summary>
    public IReadOnlyList<string> Errors => Logs.At(LogLevel.Error).ToList();

    /// <summary>Runs a number of frames.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Tick(FrameSeconds);
        }
    }

    /// <summary>Runs frames covering at least the given game-independent seconds of real time.</summary>
    public void Step(float seconds) => Frames((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-3f));

    /// <summary>
    /// Runs frames until the condition holds and answers how many it took; fails the test, naming what it waited for
    /// (the condition's own source text unless a description is given), when it has not within the timeout.
    /// </summary>
    public int StepUntil(Func<bool> condition, float timeoutSeconds, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var limit = (int)MathF.Ceiling(timeoutSeconds / FrameSeconds);
        for (var frame = 0; frame <= limit; frame++)
        {
            if (condition())
            {
                return frame;
            }

            Runtime.Tick(FrameSeconds);
        }

        Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"Waited {timeoutSeconds} s ({limit} frames) for {description}, which never held."));
        return -1;
    }

    /// <summary>The texts of the short popups on screen, oldest first.</summary>
    public static List<string> Popups() =>
        EngineObject.FindObjectsOfType<Text>().Where(t => t.transform.parent?.name == "PopupText(Clone)").Select(t => t.text).ToList();

    /// <summary>Fails when any error line was logged.</summary>
    public void AssertNoErrors() => Assert.Empty(Errors);

    public void Dispose()
    {
        Runtime.Reset();
        PlayerPrefs.Reset();
        Log.SetSinks(new ConsoleLogSink());
        AssertErrorsExpected();
    }
}
