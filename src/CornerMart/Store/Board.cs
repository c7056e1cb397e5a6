using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The open/close sign at the door: using it turns it half round and toggles whether the store is in business.</summary>
public sealed class Board : InteractableObject
{
    /// <summary>Whether the board may be turned (false while it turns).</summary>
    public bool CanRotate = true;

    /// <inheritdoc />
    public override void Action()
    {
        if (!CanRotate)
        {
            return;
        }

        Log.Info("点击营业板交互事件");
        CanRotate = false;
        var turned = transform.localEulerAngles + new Vector3(0f, 180f, 0f);
        transform.TweenLocalRotate(turned, 1f).OnComplete(Turned);
    }

    private void Turned()
    {
        var manager = GameManager.instance;
        manager.isBusiness = !manager.isBusiness;
        popupTextManager?.ShowPopup(manager.isBusiness ? "开始营业" : "结束营业");
        CanRotate = true;
        if (TutorialHook.IsAt(TutorialStep.OpenStore))
        {
            gameUIManager?.actionButton.SetActive(false);
            GuideMask.instance.NextStep();
        }
    }
}
