using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Puts the picture of the current language on its object's image: <see cref="zh"/> for Chinese, <see cref="en"/>
/// for English, and nothing new for any other code. A change of language shows on the next frame.
/// </summary>
public sealed class LocalizationImage : Behaviour
{
    /// <summary>The language code last applied (not a lookup key).</summary>
    public string key = string.Empty;

    /// <summary>The picture for Chinese.</summary>
    public Sprite? zh;

    /// <summary>The picture for English.</summary>
    public Sprite? en;

    private Image? image;

    /// <inheritdoc />
    protected override void Start()
    {
        image = GetComponent<Image>();
        if (image is null)
        {
            Log.Warning($"LocalizationImage: '{gameObject.name}' has no image");
            enabled = false;
            return;
        }

        Apply();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (key != LocalizationManager.GetInstance.language)
        {
            Apply();
        }
    }

    private void Apply()
    {
        key = LocalizationManager.GetInstance.language;
        if (key == LocalizationManager.chinese)
        {
            image!.sprite = zh;
        }
        else if (key == LocalizationManager.english)
        {
            image!.sprite = en;
        }
    }
}
