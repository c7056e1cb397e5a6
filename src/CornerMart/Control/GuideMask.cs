using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The tutorial: a dark full-screen mask with a hole over the one control to use next, and the machine that
/// walks through the steps. Touches outside the running step's control are swallowed.
/// </summary>
public sealed class GuideMask : Graphic, ICanvasRaycastFilter
{
    /// <summary>The registered tutorial.</summary>
    public static GuideMask instance = null!;

    /// <summary>The steps, in order.</summary>
    public List<GuideStep> _steps = [];

    /// <summary>Index of the running step.</summary>
    public int _currentStep;

    /// <summary>Lower-left corner of the hole, in the mask's local space.</summary>
    public Vector3 _targetMin;

    /// <summary>Upper-right corner of the hole, in the mask's local space.</summary>
    public Vector3 _targetMax;

    /// <summary>A re-measurement of the hole is allowed.</summary>
    public bool _canRefresh = true;

    /// <summary>The tutorial has been started.</summary>
    public bool _isInitialized;

    /// <summary>The mask's own rectangle.</summary>
    public RectTransform _cacheTrans = null!;

    /// <summary>Colour of the mask's outer corners.</summary>
    public Color _backgroundColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Seconds for the hole to glide to a new target.</summary>
    public float _transitionDuration = 1f;

    /// <summary>The popups.</summary>
    public PopupTextManager? _popupTextManager;

    /// <summary>The HUD register.</summary>
    public GameUIManager? gameUIManager;

    /// <summary>The station mover, for the glides to the tutorial stands.</summary>
    public PointMovementManager? pointMovementManager;

    /// <summary>The purchasing terminal, which delivers the tutorial's box.</summary>
    public PC? pc;

    /// <summary>The tutorial is running.</summary>
    public bool guideing;

    private Tween? minGlide;
    private Tween? maxGlide;
    private Vector3 glideMin;
    private Vector3 glideMax;

    /// <summary>Starts the tutorial once, from its first step.</summary>
    public void StartGuide()
    {
        if (_steps.Count == 0 || _isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _currentStep = 0;
        gameObject.SetActive(true);
        guideing = true;
        _popupTextManager?.ShowPopup("开始游戏引导");
        InitializeSteps();
        _RefreshView();
        if (IsAlive(Constant.instance))
        {
            Constant.instance.changeState(HostState.TutorialStarted);
        }
    }

    /// <summary>Glides the player to the stand facing the tutorial's delivery box.</summary>
    public void Box() => pointMovementManager?.MoveToBoxPoint(null);

    /// <summary>Glides the player to the stand facing the first shelf.</summary>
    public void Shelf() => pointMovementManager?.MoveToShelfPoint(null);

    /// <summary>Glides the player to the stand facing the open/close board.</summary>
    public void Board() => pointMovementManager?.MoveToBoardPoint(null);

    /// <summary>Glides the player to the terminal's approach point.</summary>
    public void PC() => pointMovementManager?.MoveToPC(null);

    /// <summary>Glides the player to the counter's approach point and hides the joystick there.</summary>
    public void Counter() => pointMovementManager?.MoveToCounter(HideJoystick);

    /// <summary>Ends the running step; after the last one the tutorial is complete.</summary>
    public void NextStep()
    {
        if (_steps.Count == 0 || !_isInitialized)
        {
            return;
        }

        _currentStep++;
        if (_currentStep < _steps.Count)
        {
            var step = _steps[_currentStep];
            ShowInstruction(step);
            step.stepEvent?.Invoke();
            _RefreshView();
            return;
        }

        Complete();
    }

    /// <summary>A touch is stopped unless it lies inside the running step's control.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (_steps.Count == 0 || _currentStep >= _steps.Count)
        {
            return true;
        }

        return !_steps[_currentStep].target.ContainsScreenPoint(screenPoint, eventCamera);
    }

    /// <summary>Measures the running step's control and glides the hole to it.</summary>
    public void _RefreshView()
    {
        if (!_canRefresh || !_isInitialized)
        {
            return;
        }

        _canRefresh = false;
        if (_steps.Count == 0)
        {
            _SetTarget(Vector3.Zero, Vector3.Zero);
            SetVerticesDirty();
            return;
        }

        var (min, max) = _steps[Math.Min(_currentStep, _steps.Count - 1)].target.CalculateBoundsIn(_cacheTrans);
        _SetTarget(min, max);
    }

    /// <summary>
    /// Glides the hole's corners to new ones over the transition time. A glide already heading to the same corners
    /// runs on; the mesh follows every frame of the glide so the hole moves smoothly.
    /// </summary>
    public void _SetTarget(Vector3 min, Vector3 max)
    {
        if ((min == _targetMin && max == _targetMax) || (min == glideMin && max == glideMax && maxGlide is { isPlaying: true }))
        {
            _canRefresh = true;
            return;
        }

        minGlide?.Kill();
        maxGlide?.Kill();
        glideMin = min;
        glideMax = max;
        minGlide = Tween.To(this, () => _targetMin, v => _targetMin = v, min, _transitionDuration).OnUpdate(SetVerticesDirty);
        maxGlide = Tween.To(this, () => _targetMax, v => _targetMax = v, max, _transitionDuration)
            .OnUpdate(SetVerticesDirty)
            .OnComplete(() =>
            {
                SetVerticesDirty();
                _canRefresh = true;
            });
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }

        gameObject.SetActive(true);
        _cacheTrans = rectTransform;
        _popupTextManager = FindObjectOfType<PopupTextManager>();
        gameUIManager = FindObjectOfType<GameUIManager>();
        pointMovementManager = FindObjectOfType<PointMovementManager>();
        pc = FindObjectOfType<PC>();
        _isInitialized = false;
    }

    protected override void Update()
    {
        if (!_isInitialized)
        {
            return;
        }

        _canRefresh = true;
        _RefreshView();
    }

    protected override void OnPopulateMesh(UIVertexBuffer vh)
    {
        vh.Clear();
        var r = _cacheTrans.rect;
        var p = _cacheTrans.pivot;
        vh.AddVert(new Vector3(-p.X * r.width, (1f - p.Y) * r.height, 0f), _backgroundColor);
        vh.AddVert(new Vector3((1f - p.X) * r.width, (1f - p.Y) * r.height, 0f), _backgroundColor);
        vh.AddVert(new Vector3((1f - p.X) * r.width, -p.Y * r.height, 0f), _backgroundColor);
        vh.AddVert(new Vector3(-p.X * r.width, -p.Y * r.height, 0f), _backgroundColor);
        if (_targetMin == Vector3.Zero && _targetMax == Vector3.Zero)
        {
            return;
        }

        vh.AddVert(new Vector3(_targetMin.X, _targetMax.Y, 0f), color);
        vh.AddVert(new Vector3(_targetMax.X, _targetMax.Y, 0f), color);
        vh.AddVert(new Vector3(_targetMax.X, _targetMin.Y, 0f), color);
        vh.AddVert(new Vector3(_targetMin.X, _targetMin.Y, 0f), color);
        vh.AddTriangle(4, 0, 1);
        vh.AddTriangle(4, 1, 5);
        vh.AddTriangle(5, 1, 2);
        vh.AddTriangle(5, 2, 6);
        vh.AddTriangle(6, 2, 3);
        vh.AddTriangle(6, 3, 7);
        vh.AddTriangle(7, 3, 0);
        vh.AddTriangle(7, 0, 4);
    }

    private void InitializeSteps()
    {
        ShowInstruction(_steps[_currentStep]);
        Attach(TutorialStep.PickUpBox, DeliverTutorialBox, StopJoystick, HideJoystick, Box);
        Attach(TutorialStep.FillLayer, Shelf);
        Attach(TutorialStep.MovePriceSlider, () => Shade(0.5f));
        Attach(TutorialStep.OpenStore, () => Shade(0.3f), HideJoystick, Board);
        Attach(TutorialStep.ReachTerminal, HideJoystick, SpawnTutorialCustomer, LockTerminalList, PC);
        Attach(TutorialStep.BuyGoods, HideJoystick);
        Attach(TutorialStep.LeaveTerminal, Counter);
    }

    private void Attach(int step, params Action[] events)
    {
        if (step < _steps.Count)
        {
            _steps[step].stepEvent = () => Array.ForEach(events, e => e());
        }
    }

    private void DeliverTutorialBox() => pc?.Stock(ObjectType.CommonCardPack, 16);

    private void StopJoystick()
    {
        if (FindObjectOfType<VirtualJoystick>() is { } joystick)
        {
            joystick.Release();
        }
    }

    private void HideJoystick() => gameUIManager?.virtualJoystickCanvas.SetActive(false);

    private void SpawnTutorialCustomer()
    {
        if (IsAlive(GameManager.instance))
        {
            GameManager.instance.SpawnSingleNPCAtPosition();
        }
    }

    private void LockTerminalList()
    {
        if (gameUIManager is not null)
        {
            gameUIManager.pcScrollRect.enabled = false;
        }
    }

    private void Shade(float alpha)
    {
        _backgroundColor = new Color(0f, 0f, 0f, alpha);
        color = _backgroundColor;
        SetVerticesDirty();
    }

    private void ShowInstruction(GuideStep step)
    {
        _popupTextManager?.ShowPersistentPopup(step.textContent);
        _popupTextManager?.SetTextPosition(step.textPosition);
    }

    private void Complete()
    {
        guideing = false;
        _popupTextManager?.DiscardPersistentPopup();
        _popupTextManager?.ShowPopup("恭喜你通过了教程！开始经营你的超市吧！");
        if (IsAlive(PlayerPrefsManager.instance))
        {
            PlayerPrefsManager.instance.guided = true;
        }

        if (gameUIManager is not null)
        {
            gameUIManager.pcScrollRect.enabled = true;
        }

        gameObject.SetActive(false);
    }
}
