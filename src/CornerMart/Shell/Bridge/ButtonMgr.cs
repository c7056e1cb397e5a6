using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One SDK button of the main menu: shows it only on the channels that offer its function (decided once, when the
/// menu starts) and wires its click to the bridge.
/// </summary>
public sealed class ButtonMgr : Behaviour
{
    /// <summary>The SDK functions a menu button can stand for.</summary>
    public enum BTN
    {
        /// <summary>Watch a rewarded video.</summary>
        REWARD,

        /// <summary>More games.</summary>
        MOREGAME,

        /// <summary>Privacy policy.</summary>
        YINSI,

        /// <summary>Customer service.</summary>
        KEFU,

        /// <summary>Quit.</summary>
        EXIT,

        /// <summary>Age-rating badge.</summary>
        AGE,

        /// <summary>Switch language.</summary>
        LANG,
    }

    /// <summary>Which SDK function this button stands for (set in the scene); the object's own name stays on its game object.</summary>
    public new BTN name;

    /// <summary>The button on the same object, found when the object starts.</summary>
    public Button? btn;

    /// <summary>Leaves the game through the bridge.</summary>
    public void exit() => Bridge?.exit();

    /// <summary>Shows the privacy policy through the bridge.</summary>
    public void clickYS() => Bridge?.clickYS();

    /// <summary>Shows more games through the bridge.</summary>
    public void more() => Bridge?.moreGame();

    /// <summary>Switches between Chinese and English.</summary>
    public void changeLang() => LanguageToggle.Toggle();

    /// <summary>The menu's rewarded video: it grants nothing but a log line.</summary>
    public void clickReward() => Bridge?.openVideo(() => Log.Info("激励回调成功"));

    /// <inheritdoc />
    protected override void Start()
    {
        gameObject.SetActive(false);
        btn = GetComponent<Button>();
        btn?.onClick.AddListener(OnClick);
        if (Bridge is not { } bridge || !IsShown(bridge))
        {
            return;
        }

        gameObject.SetActive(true);
        if (name == BTN.AGE)
        {
            AgeBadge.Show(gameObject, bridge.getAge());
        }
    }

    private static Constant? Bridge
    {
        get
        {
            if (IsAlive(Constant.instance))
            {
                return Constant.instance;
            }

            Log.Warning("ButtonMgr: 没有 Constant");
            return null;
        }
    }

    // Each comparison asks for the channel afresh: on Android every query is a new call into the host.
    private static bool ChannelIs(Constant bridge, params string[] channels) =>
        channels.Any(channel => string.Equals(bridge.getChannel(), channel, StringComparison.Ordinal));

    private bool IsShown(Constant bridge) => name switch
    {
        BTN.REWARD => bridge.getReward(),
        BTN.MOREGAME => ChannelIs(bridge, ChannelNames.Oppo),
        BTN.YINSI => !ChannelIs(bridge, ChannelNames.None, ChannelNames.Overseas),
        BTN.KEFU => ChannelIs(bridge, ChannelNames.Oppo, ChannelNames.Vivo, ChannelNames.HwEdu),
        BTN.EXIT => true,
        BTN.AGE => !ChannelIs(bridge, ChannelNames.Overseas),
        BTN.LANG => ChannelIs(bridge, ChannelNames.Hw),
        _ => false,
    };

    // REWARD, AGE and LANG act only through what the scene binds to them.
    private void OnClick()
    {
        switch (name)
        {
            case BTN.MOREGAME:
                more();
                break;
            case BTN.YINSI:
                clickYS();
                break;
            case BTN.KEFU:
                Bridge?.clickKF();
                break;
            case BTN.EXIT:
                exit();
                break;
        }
    }
}
