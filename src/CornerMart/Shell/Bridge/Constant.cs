using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The bridge to the host application's channel SDK: every call to the host goes through <see cref="instance"/>.
/// In test mode no host call is ever made and the queries answer fixed values; outside test mode on Android each
/// operation calls the host afresh; on any other platform the cached values answer and videos count as watched.
/// </summary>
public sealed class Constant : Behaviour
{
    /// <summary>The bridge every caller uses.</summary>
    public static Constant instance = null!;

    /// <summary>Development keys (Delete erases the profile); only the desktop's development option turns them on.</summary>
    public static bool developmentKeys;

    /// <summary>
    /// The channel test mode answers: "none" unless the desktop names another, so that each channel's menu, advisory
    /// and language can be seen without a host.
    /// </summary>
    public static string testChannel = ChannelNames.None;

    /// <summary>Test mode: no host call is ever made, queries answer fixed values.</summary>
    public bool isTest = true;

    /// <summary>The host's last "getStatus" answer.</summary>
    public int nStatus;

    /// <summary>The host's last "getAdProj" answer.</summary>
    public bool bAdProj = true;

    /// <summary>The host's last "getReward" answer: rewarded videos are offered.</summary>
    public bool bReward = true;

    /// <summary>The host's last "getPlan" answer.</summary>
    public int nPlan;

    /// <summary>The host's last "getChannel" answer.</summary>
    public string sChannel = "pelmora";

    /// <summary>The host's last "getAge" answer: the age rating in years.</summary>
    public int nAge = 8;

    /// <summary>The customer-service contact address that <see cref="clickKF"/> shows; a build setting passed in by the scene.</summary>
    public string customerServiceAddress = string.Empty;

    /// <summary>The pending reward action: at most one grant, run again by every further reward callback.</summary>
    public UIEvent rewardEvent = new();

    // Only a real host on Android is ever called; test mode and other platforms answer here.
    private bool UsesHost => !isTest && Application.platform == RuntimePlatform.Android;

    /// <summary>The host's status; its log line shows the value held before asking.</summary>
    public int getStatus()
    {
        Log.Info(Line("getStatus", nStatus));
        return Ask("getStatus", ref nStatus, 0);
    }

    /// <summary>The host's ad project switch.</summary>
    public bool getAdProj() => Query("getAdProj", ref bAdProj, false, "getAdProj");

    /// <summary>Whether rewarded videos are offered.</summary>
    public bool getReward() => Query("getReward", ref bReward, false, "getReward：");

    /// <summary>The distribution channel's name.</summary>
    public string getChannel() => Query("getChannel", ref sChannel, testChannel, "getChannel：");

    /// <summary>The age rating in years.</summary>
    public int getAge() => Query("getAge", ref nAge, 18, "getAge：");

    /// <summary>The host's plan number.</summary>
    public int getPlan() => Query("getPlan", ref nPlan, 0, "getPlan");

    /// <summary>Leaves the game: test mode quits the application, Android asks the host.</summary>
    public void exit()
    {
        Log.Info("exit");
        if (isTest)
        {
            Application.Quit(0);
            return;
        }

        androidJni("exit");
    }

    /// <summary>Shows the host's page of more games.</summary>
    public void moreGame()
    {
        Log.Info("moreGame");
        androidJni("moreGame");
    }

    /// <summary>Shows the host's privacy policy.</summary>
    public void clickYS()
    {
        LogOutsideTest("clickYS");
        androidJni("clickYS");
    }

    /// <summary>Shows the host's customer-service dialog with the contact address.</summary>
    public void clickKF()
    {
        LogOutsideTest("clickKF");
        if (UsesHost && string.IsNullOrWhiteSpace(customerServiceAddress))
        {
            Log.Warning("Constant: 客服邮箱未设置，不打开对话框");
            return;
        }

        androidJni("openDialog", "客服邮箱", customerServiceAddress);
    }

    /// <summary>
    /// Makes <paramref name="call"/> the one pending grant (replacing any other) and shows a rewarded video; where
    /// there is no host the video counts as watched and the grant runs before this returns.
    /// </summary>
    public void openVideo(Action call)
    {
        Log.Info("openVideo");
        rewardEvent.RemoveAllListeners();
        rewardEvent.AddListener(call);
        if (UsesHost)
        {
            androidJni("openVideo");
        }
        else
        {
            rewardEvent.Invoke();
        }
    }

    /// <summary>Tells the host where the player is (codes 1, 2, 4, 5, 6, 7).</summary>
    public void changeState(int num)
    {
        Log.Info(Line("changeState", num));
        androidJni("changeState", num);
    }

    /// <summary>Has the host show a short tip.</summary>
    public void showTip(string s)
    {
        LogOutsideTest("showTip：" + s);
        androidJni("showTip", s);
    }

    /// <summary>The host's "wuchu" call.</summary>
    public void wuchu()
    {
        LogOutsideTest("wuchu");
        androidJni("wuchu");
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Log.Info("Constant Start");

        // A later copy neither replaces a living bridge nor removes itself.
        if (!IsAlive(instance))
        {
            instance = this;
        }
    }

    private static string Line<T>(string prefix, T value) => string.Create(CultureInfo.InvariantCulture, $"{prefix}{value}");

    private T Query<T>(string method, ref T cached, T testAnswer, string logPrefix)
    {
        var answer = Ask(method, ref cached, testAnswer);
        Log.Info(Line(logPrefix, cached));
        return answer;
    }

    // On Android the host's answer replaces the cached value; a failed call keeps the cached one.
    private T Ask<T>(string method, ref T cached, T testAnswer)
    {
        if (isTest)
        {
            return testAnswer;
        }

        if (UsesHost && TryAsk(method, out T answer))
        {
            cached = answer;
        }

        return cached;
    }

    private bool TryAsk<T>(string method, out T answer)
    {
        answer = default!;
        try
        {
            var reply = getAndroidJo().Call<T>(method);
            if (reply is null)
            {
                Log.Warning($"Constant: 宿主 {method} 没有回答，沿用原值");
                return false;
            }

            answer = reply;
            return true;
        }
        catch (Exception e)
        {
            LogHostFailure(method, e);
            return false;
        }
    }

    private IHostActivity getAndroidJo() => HostApplication.CurrentActivity();

    // Calls a host method that answers nothing, when there is a host to call.
    private void androidJni(string name, params object[] args)
    {
        if (!UsesHost)
        {
            return;
        }

        try
        {
            getAndroidJo().Call(name, args);
        }
        catch (Exception e)
        {
            LogHostFailure(name, e);
        }
    }

    private void LogOutsideTest(string line)
    {
        if (!isTest)
        {
            Log.Info(line);
        }
    }

    private static void LogHostFailure(string method, Exception e) =>
        Log.Error($"Constant: 宿主调用 {method} 失败: {e.GetType().Name}: {e.Message}");
}
