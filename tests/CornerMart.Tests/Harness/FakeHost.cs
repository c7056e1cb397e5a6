using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// A host application that records every call with its arguments ("changeState(6)", "showTip(\"x\")"), answers
/// scripted values by method name, and sends messages back the way the real host does.
/// </summary>
public sealed class FakeHost : IHostApplication
{
    private readonly List<string> calls = [];

    /// <summary>Every call so far, oldest first; an integer argument shows bare, a string in quotes.</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>What each query method answers; a method missing here fails as the real host would.</summary>
    public Dictionary<string, object?> Answers { get; } = [];

    /// <summary>How often the current activity was fetched.</summary>
    public int ActivityFetches { get; private set; }

    /// <summary>When set, every call records itself and then throws this.</summary>
    public Exception? Failure { get; set; }

    /// <summary>Attaches a new fake host, on Android unless told otherwise.</summary>
    public static FakeHost Attach(RuntimePlatform platform = RuntimePlatform.Android)
    {
        var host = new FakeHost();
        HostApplication.host = host;
        Application.platform = platform;
        return host;
    }

    /// <inheritdoc />
    public IHostActivity CurrentActivity()
    {
        ActivityFetches++;
        return new Activity(this);
    }

    /// <summary>Reports an earned reward to the named receiver, as the channel SDK does.</summary>
    public static void SendReward(string receiver) => HostApplication.SendMessage(receiver, "RewardSuccess");

    private void Record(string method, object[] args)
    {
        calls.Add($"{method}({string.Join(", ", args.Select(Show))})");
        if (Failure is not null)
        {
            throw Failure;
        }
    }

    private object? Answer(string method) =>
        Answers.TryGetValue(method, out var answer) ? answer : throw new MissingMethodException("host", method);

    private static string Show(object arg) =>
        arg is string s ? $"\"{s}\"" : Convert.ToString(arg, CultureInfo.InvariantCulture) ?? "null";

    private sealed class Activity(FakeHost host) : IHostActivity
    {
        public void Call(string method, params object[] args) => host.Record(method, args);

        public T Call<T>(string method, params object[] args)
        {
            host.Record(method, args);
            return (T)host.Answer(method)!;
        }
    }
}
