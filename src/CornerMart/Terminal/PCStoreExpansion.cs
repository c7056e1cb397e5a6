using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The terminal row selling the store's next expansion, allowed once the store's level is high enough.</summary>
public sealed class PCStoreExpansion : Behaviour
{
    /// <summary>The terminal that opens the new stage, looked up on start.</summary>
    public PC? pc;

    /// <summary>Kept for the scene; none of the row's rules read it.</summary>
    public int maxExpansionLevel = 8;

    /// <summary>The row's expand button.</summary>
    public Button expandButton = null!;

    /// <summary>The level requirement or the maximum notice.</summary>
    public Text expandTip = null!;

    /// <summary>The price of the next expansion, or "无法扩张".</summary>
    public Text expandCostText = null!;

    /// <summary>Entry k is the price of raising the expansion count from k to k + 1.</summary>
    public int[] expansionCosts = [1000, 2000, 3000, 4000, 5000, 6000, 7000];

    /// <summary>Buys the next expansion when the level allows it and the money covers it.</summary>
    public void ExpandStore()
    {
        var profile = PlayerPrefsManager.instance;
        var count = profile.expansionCount;
        if (count >= profile.level || count < 0 || count >= expansionCosts.Length)
        {
            PopupTextManager.instance.ShowPopup("商店已扩张至最大！");
            return;
        }

        if (!TerminalPayment.TryPay(expansionCosts[count], Purchase.Expansion))
        {
            return;
        }

        profile.expansionCount = count + 1;
        UpdateExpansionUI();
        pc?.ExpandStore(count + 1);
        PopupTextManager.instance.ShowPopup("商店扩张成功！");
        if (IsAlive(TaskManager.instance))
        {
            TaskManager.instance.UpdateTaskProgress(TaskName.扩张超市一次, 1);
        }
    }

    /// <summary>Shows the next price and the level it needs; the button works only while an expansion is allowed.</summary>
    public void UpdateExpansionUI()
    {
        var profile = PlayerPrefsManager.instance;
        var count = profile.expansionCount;
        var allowed = profile.level > 0 && count < profile.level && count >= 0 && count < expansionCosts.Length;
        expandButton.interactable = allowed;
        expandCostText.text = allowed ? "花费:" + expansionCosts[count].ToString(CultureInfo.InvariantCulture) : "无法扩张";
        expandTip.text = count > 7 ? "商店已扩张至最大" : "需要商店等级为" + (count + 1).ToString(CultureInfo.InvariantCulture) + "级";
    }

    protected override void Start() => pc = FindObjectOfType<PC>();

    protected override void OnEnable()
    {
        if (IsAlive(PlayerPrefsManager.instance))
        {
            UpdateExpansionUI();
        }
    }
}
