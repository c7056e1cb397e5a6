using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Shows the label of <see cref="key"/> in the current language on its object's text, and follows a change of
/// language on the next frame. A key the language lacks shows an empty text.
/// </summary>
public sealed class LocalizationText : Behaviour
{
    /// <summary>The label's key in the text table.</summary>
    public string key = " ";

    private Text? label;

    /// <summary>
    /// Shows the label of <paramref name="key"/> on a text at once and, when the text has a binder, binds it to that
    /// key, so that a label the code switches (on/off) still follows the language.
    /// </summary>
    public static void Show(Text label, string key)
    {
        if (label.GetComponent<LocalizationText>() is { } binder)
        {
            binder.key = key;
        }

        label.text = LocalizationManager.GetInstance.GetValue(key) ?? string.Empty;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        label = GetComponent<Text>();
        if (label is null)
        {
            Log.Warning($"LocalizationText: '{gameObject.name}' has no text to show '{key}' on");
            enabled = false;
            return;
        }

        Apply();
    }

    /// <inheritdoc />
    protected override void Update() => Apply();

    // No change notice exists: comparing once a frame is what makes a language change show.
    private void Apply()
    {
        var value = LocalizationManager.GetInstance.GetValue(key) ?? string.Empty;
        if (label!.text != value)
        {
            label.text = value;
        }
    }
}
