using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Glides the player's body to fixed stands (terminal, counter, the tutorial's stands) and holds the scene's
/// customer points (queue, spawn, exit, counter places).
/// </summary>
public sealed class PointMovementManager : Behaviour
{
    /// <summary>Stand point at the PC.</summary>
    public Transform pcPoint = null!;

    /// <summary>Stand point behind the checkout counter.</summary>
    public Transform counterPoint = null!;

    /// <summary>Tutorial stand facing the delivery box.</summary>
    public Transform boxPoint = null!;

    /// <summary>Tutorial stand facing the first shelf.</summary>
    public Transform shelfPoint = null!;

    /// <summary>Tutorial stand facing the open/close board.</summary>
    public Transform boardPoint = null!;

    /// <summary>Approach point in front of the PC.</summary>
    public Transform guidePCPoint = null!;

    /// <summary>Approach point in front of the counter.</summary>
    public Transform guideCounterPoint = null!;

    /// <summary>Spawn point of the tutorial's customer.</summary>
    public Transform guideNPCPoint = null!;

    /// <summary>The body's controller, found on start.</summary>
    public CharacterController? characterController;

    /// <summary>The camera manager, found on start.</summary>
    public CameraManager? cameraManager;

    /// <summary>The HUD register, found on start.</summary>
    public GameUIManager? gameUIManager;

    /// <summary>Where a customer pays.</summary>
    public Transform checkoutPoint = null!;

    /// <summary>The queue places before the counter, first in line first.</summary>
    public Transform[] checkoutPositions = [];

    /// <summary>Customer spawn points in the street.</summary>
    public Transform[] npcPoints = [];

    /// <summary>Where a leaving customer walks to.</summary>
    public Transform destroyPoint = null!;

    /// <summary>Where goods are laid on the counter.</summary>
    public Transform[] checkoutProductPoints = [];

    /// <summary>Puts a carried box down and glides to the PC stand; the PC screen opens on arrival.</summary>
    public void MoveToPCPoint() => GlideToStation(pcPoint, 1f, OpenPC);

    /// <summary>Puts a carried box down and glides behind the counter; counter mode begins on arrival.</summary>
    public void MoveToCounterPoint() => GlideToStation(counterPoint, 12.533f, EnterCounter);

    /// <summary>Glides to a stand from the tutorial: controller off for the glide, on again before the callback.</summary>
    public void MoveToBoxPoint(Action? callBack) => GlideWithControllerOff(boxPoint, 45f, callBack);

    /// <summary>Glides to the tutorial stand before the first shelf.</summary>
    public void MoveToShelfPoint(Action? callBack) => GlideWithControllerOff(shelfPoint, 5f, callBack);

    /// <summary>Glides to the tutorial stand before the board.</summary>
    public void MoveToBoardPoint(Action? callBack) => GlideWithControllerOff(boardPoint, 1f, callBack);

    /// <summary>Glides to the approach point of the PC.</summary>
    public void MoveToPC(Action? callBack) => GlideWithControllerOff(guidePCPoint, 24f, callBack);

    /// <summary>Glides to the approach point of the counter.</summary>
    public void MoveToCounter(Action? callBack) => GlideWithControllerOff(guideCounterPoint, 38.5f, callBack);

    /// <summary>Glides the body to a point and turns body and camera, all in 1 s; the callback runs when the camera turn ends.</summary>
    public void MoveToPoint(Transform point, Vector3 playerRotation, Vector3 cameraRotation, Action? callBack)
    {
        transform.TweenMove(point.position, 1f);
        transform.TweenRotate(playerRotation, 1f);
        var camera = cameraManager?.playerCamera.transform;
        if (camera is null)
        {
            return;
        }

        camera.TweenLocalRotate(cameraRotation, 1f).OnComplete(() => callBack?.Invoke());
    }

    /// <summary>The same glide without turning the camera; the callback runs when the body's turn ends.</summary>
    public void MoveToPoint(Transform point, Vector3 playerRotation, Action? callBack)
    {
        transform.TweenMove(point.position, 1f);
        transform.TweenRotate(playerRotation, 1f).OnComplete(() => callBack?.Invoke());
    }

    /// <summary>The same glide without turning; the callback runs when the move ends.</summary>
    public void MoveToPoint(Transform point, Action? callBack) =>
        transform.TweenMove(point.position, 1f).OnComplete(() => callBack?.Invoke());

    /// <summary>Back to free walking: controller on, leave-counter button hidden, stick shown.</summary>
    public void Init()
    {
        SetController(true);
        gameUIManager?.leaveCounter.SetActive(false);
        gameUIManager?.virtualJoystickCanvas.SetActive(true);
    }

    protected override void Start()
    {
        characterController = GetComponent<CharacterController>();
        cameraManager = FindObjectOfType<CameraManager>();
        gameUIManager = FindObjectOfType<GameUIManager>();
    }

    private void GlideToStation(Transform point, float pitch, Action arrived)
    {
        var player = PlayerStateManager.instance;
        if (player.state == PlayerState.TakeBox)
        {
            player.currentBox?.CancelAction();
        }

        SetController(false);
        gameUIManager?.virtualJoystickCanvas.SetActive(false);
        MoveToPoint(point, point.eulerAngles, new Vector3(pitch, 0f, 0f), arrived);
    }

    private void OpenPC()
    {
        if (IsAlive(Constant.instance))
        {
            Constant.instance.changeState(HostState.TerminalShown);
        }

        if (gameUIManager is not null)
        {
            // The screen's panel pops up; a canvas draws at its own fixed scale whatever its transform says.
            var canvas = gameUIManager.pcCanvas;
            canvas.SetActive(true);
            var panel = canvas.transform.Find("Panel") ?? canvas.transform;
            panel.localScale = Vector3.Zero;
            panel.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        }

        PlayerStateManager.instance.ChangeState(PlayerState.PC);
        AdvanceTutorial(TutorialStep.ReachTerminal);
    }

    private void EnterCounter()
    {
        gameUIManager?.leaveCounter.SetActive(true);
        var profile = PlayerPrefsManager.instance;
        if (IsAlive(profile) && profile.haveCashier && IsAlive(GameManager.instance))
        {
            GameManager.instance.aICashier?.SetActive(false);
        }

        PlayerStateManager.instance.ChangeState(PlayerState.Counter);
        AdvanceTutorial(TutorialStep.ReachCounter);
    }

    private void AdvanceTutorial(int step)
    {
        if (TutorialHook.IsAt(step))
        {
            gameUIManager?.actionButton.SetActive(false);
            GuideMask.instance.NextStep();
        }
    }

    private void GlideWithControllerOff(Transform point, float pitch, Action? callBack)
    {
        SetController(false);
        MoveToPoint(point, point.eulerAngles, new Vector3(pitch, 0f, 0f), () =>
        {
            SetController(true);
            callBack?.Invoke();
        });
    }

    private void SetController(bool on)
    {
        if (characterController is not null)
        {
            characterController.enabled = on;
        }
    }
}
