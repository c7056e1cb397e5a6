using CornerMart.Platform;

namespace CornerMart;

/// <summary>Gives a button, or a toggle being switched on, its click sound.</summary>
public sealed class ButtonClickTools : Behaviour
{
    /// <summary>Which click this control makes.</summary>
    public Musictype type = Musictype.NormalButton;

    /// <summary>Plays this control's click once on the audio manager's sound-effects source.</summary>
    public void ButtonClickPlayerAudioClip()
    {
        var manager = AudioManager.instance;
        if (!IsAlive(manager))
        {
            return;
        }

        manager.PlayOneShot(type == Musictype.PCButton ? manager.pcClickClip : manager.buttonClickClip);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(ButtonClickPlayerAudioClip);
        }
        else if (GetComponent<Toggle>() is { } toggle)
        {
            // Switching off is silent.
            toggle.onValueChanged.AddListener(on =>
            {
                if (on)
                {
                    ButtonClickPlayerAudioClip();
                }
            });
        }
    }
}
