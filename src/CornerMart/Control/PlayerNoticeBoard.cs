using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Shows the messages of <see cref="PlayerNotices"/> at the top of the screen, over every panel and the tutorial's
/// note, one under another, each long enough to read (a few seconds and a little more per character), then fades it.
/// </summary>
public sealed class PlayerNoticeBoard : Behaviour
{
    /// <summary>Template of one notice: a background image with a wrapping text inset by <see cref="padding"/>.</summary>
    public Template noticePrefab = null!;

    /// <summary>Canvas units around the text inside its background.</summary>
    public float padding = 24f;

    /// <summary>Canvas units between two notices.</summary>
    public float spacing = 12f;

    /// <summary>Seconds a notice stays at full strength, before the reading time of its characters.</summary>
    public float baseSeconds = 5f;

    /// <summary>Seconds added for each character to read.</summary>
    public float secondsPerCharacter = 0.12f;

    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public float fadeSeconds = 0.4f;

    private readonly List<RectTransform> shown = [];

    /// <summary>How long a message stays readable on the board.</summary>
    public float ReadingSeconds(string message) => baseSeconds + (secondsPerCharacter * message.Length);

    protected override void Update()
    {
        while (PlayerNotices.TryTake(out var message))
        {
            Show(message);
        }
    }

    private void Show(string message)
    {
        var notice = Instantiate(noticePrefab, transform);
        var rect = notice.GetComponent<RectTransform>()!;
        var background = notice.GetComponent<Image>()!;
        var text = notice.GetComponentInChildren<Text>()!;
        text.text = message;
        rect.sizeDelta = new Vector2(rect.sizeDelta.X, text.preferredHeight + (2f * padding));
        shown.Add(rect);
        Stack();

        background.alpha = 0f;
        text.alpha = 0f;
        new Sequence(notice)
            .Append(background.TweenAlpha(1f, fadeSeconds))
            .Join(text.TweenAlpha(1f, fadeSeconds))
            .AppendInterval(ReadingSeconds(message))
            .Append(background.TweenAlpha(0f, fadeSeconds))
            .Join(text.TweenAlpha(0f, fadeSeconds))
            .OnComplete(() => Remove(rect));
    }

    private void Remove(RectTransform notice)
    {
        shown.Remove(notice);
        Destroy(notice.gameObject);
        Stack();
    }

    private void Stack()
    {
        var top = 0f;
        foreach (var notice in shown)
        {
            notice.anchoredPosition = new Vector2(0f, -top);
            top += notice.sizeDelta.Y + spacing;
        }
    }
}
