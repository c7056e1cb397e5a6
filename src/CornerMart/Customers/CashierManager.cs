using System.Collections;
using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Hires the automatic cashier for a while in return for a rewarded video, counting the hire down above its head.</summary>
public sealed class CashierManager : Behaviour
{
    /// <summary>Seconds one hire lasts.</summary>
    public const float HireSeconds = 120f;

    /// <summary>Seconds left of the current hire.</summary>
    public float timeRemaining = HireSeconds;

    /// <summary>The HUD, supplying the countdown label and the hire offer; looked up on creation.</summary>
    public GameUIManager? gameUIManager;

    /// <summary>The running countdown, if any.</summary>
    public Coroutine? countdownTimerCoroutine;

    /// <summary>Plays a rewarded video with the hire as its grant.</summary>
    public void GetCashier() => Constant.instance.openVideo(Hire);

    /// <summary>Ends the hire now.</summary>
    public void RecycleCashier()
    {
        PlayerPrefsManager.instance.haveCashier = false;
        Tell("自动收银员体验已到期！");
        if (countdownTimerCoroutine is not null)
        {
            StopCoroutine(countdownTimerCoroutine);
            countdownTimerCoroutine = null;
        }
    }

    /// <summary>Shows the seconds left once a second, turned to the camera, and dismisses the cashier at the end.</summary>
    public IEnumerator CountdownTimer()
    {
        timeRemaining = HireSeconds;
        while (true)
        {
            ShowRemaining();
            yield return new WaitForSeconds(1f);
            timeRemaining -= 1f;
            if (timeRemaining <= 0f)
            {
                countdownTimerCoroutine = null;
                RecycleCashier();
                yield break;
            }
        }
    }

    protected override void Awake() => gameUIManager = FindObjectOfType<GameUIManager>();

    private static void Tell(string message)
    {
        PopupTextManager.instance.ShowPopup(message);
        Constant.instance.showTip(message);
    }

    private void Hire()
    {
        PlayerPrefsManager.instance.haveCashier = true;
        Tell("收银员招聘成功！");
        if (countdownTimerCoroutine is not null)
        {
            StopCoroutine(countdownTimerCoroutine);
        }

        countdownTimerCoroutine = StartCoroutine(CountdownTimer());
    }

    private void ShowRemaining()
    {
        if (gameUIManager?.cashierTimeRemainingText is not { } label)
        {
            return;
        }

        label.text = string.Format(CultureInfo.InvariantCulture, "{0} 秒", (int)MathF.Ceiling(timeRemaining));
        var holder = label.transform.parent;
        if (holder is null || Camera.main is not { } camera)
        {
            return;
        }

        var toCamera = camera.transform.position - holder.position;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() > 1e-6f)
        {
            holder.rotation = Transform.LookRotation(-toCamera);
        }
    }
}
