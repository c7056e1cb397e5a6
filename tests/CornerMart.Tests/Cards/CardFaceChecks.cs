/*
 * Compares a card's frame, panel, mask and foil with what CardManager holds, so tests of different
 * card components can share one check.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Checks of a card's face against the card manager's pictures, named by the manager's fields.</summary>
internal static class CardFaceChecks
{
    /// <summary>
    /// GetField finds public fields by exact name; a misspelt one throws here instead of returning
    /// null.
    /// </summary>
    public static Sprite? Skin(string field) => (Sprite?)typeof(CardManager).GetField(field)!.GetValue(CardManager.instance);

    public static void AssertDressed((Image Frame, Image Panel, Mask Window) face, string frame, string panel, bool masked, bool foil)
    {
        // Stops a missing frame picture from matching a missing sprite, null against null.
        Assert.NotNull(Skin(frame));
        Assert.Same(Skin(frame), face.Frame.sprite);
        Assert.Same(Skin(panel), face.Panel.sprite);
        Assert.Equal(masked, face.Window.enabled);
        var sheen = foil ? CardManager.instance.cardFlash : null;
        Assert.Same(sheen, face.Frame.GetComponentInChildren<CardFoil>(includeInactive: true)!.material);
        Assert.Same(sheen, face.Panel.GetComponentInChildren<CardFoil>(includeInactive: true)!.material);
    }
}
