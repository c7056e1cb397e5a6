namespace CornerMart.Platform;

/// <summary>An on/off control: a click flips it, and its check graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on = true;
    private Graphic? check;

    /// <summary>Runs with the new state whenever the state changes.</summary>
    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>The graphic shown while on (a check mark), or null.</summary>
    public Graphic? graphic
    {
        get => check;
        set
        {
            check = value;
            ShowState();
        }
    }

    /// <summary>Whether it is on; setting a different state runs <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => on;
        set
        {
            if (on == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without running <see cref="onValueChanged"/> (restoring a saved setting).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowState();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isOn = !isOn;
        }
    }

    private void ShowState()
    {
        if (check is not null)
        {
            check.enabled = on;
        }
    }
}
