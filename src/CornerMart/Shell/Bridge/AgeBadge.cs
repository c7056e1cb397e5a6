using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The menu's age-rating badge: a text child "Text" for adults, or the picture child "img" showing the rating's
/// sprite from "My/Textrues/" followed by the age.
/// </summary>
public static class AgeBadge
{
    /// <summary>The resource folder of the rating pictures.</summary>
    public const string SpriteFolder = "My/Textrues/";

    /// <summary>From this age on the badge shows its text instead of a picture.</summary>
    public const int AdultAge = 18;

    /// <summary>Shows the badge for an age rating as the host reported it.</summary>
    public static void Show(GameObject badge, int age)
    {
        if (age >= AdultAge)
        {
            Hide(badge, "img");
            return;
        }

        Hide(badge, "Text");
        var image = badge.transform.Find("img")?.GetComponent<Image>();
        if (image is null)
        {
            Log.Warning($"AgeBadge: '{badge.name}' 缺少 img 图片");
            return;
        }

        image.sprite = SpritePath(age) is { } path ? Resources.Load<Sprite>(path) : null;
    }

    /// <summary>
    /// The picture's path for an age below <see cref="AdultAge"/>; null for a negative age, which is no rating.
    /// The age comes from the host, so only whole years 0 to 17 ever become part of a path.
    /// </summary>
    public static string? SpritePath(int age)
    {
        if (age is < 0 or >= AdultAge)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"AgeBadge: 年龄 {age} 不是适龄提示，不显示图片"));
            return null;
        }

        return SpriteFolder + age.ToString(CultureInfo.InvariantCulture);
    }

    private static void Hide(GameObject badge, string child)
    {
        var part = badge.transform.Find(child);
        if (part is null)
        {
            Log.Warning($"AgeBadge: '{badge.name}' 缺少 {child}");
            return;
        }

        part.gameObject.SetActive(false);
    }
}
