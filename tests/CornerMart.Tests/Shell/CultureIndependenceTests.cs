/*
 * Builds the same store once under the invariant culture and once under a foreign one, then
 * compares the texts it shows, saves and logs. Read does the whole run: it enters the culture,
 * seeds the stored values, loads the store, stocks a shelf, opens the price panel and the
 * terminal, and returns labelled strings. Both runs take identical steps, so a difference can only
 * come from how numbers are formatted.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// Player texts, saved records and log lines built with numbers read exactly as they do under the invariant culture,
/// whatever the machine's culture: one with a decimal comma, one whose minus is U+2212, one with Arabic separators.
/// </summary>
public class CultureIndependenceTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    [InlineData("fa-IR")]
    public void Texts_records_and_log_lines_with_numbers_do_not_change_with_the_culture(string culture)
    {
        var invariant = Read(string.Empty);

        Assert.Equal(invariant, Read(culture));
    }

    // Each text as "what = text", so a failure names the text that changed.
    private static string[] Read(string culture)
    {
        // Using declarations are disposed in reverse order, so the rig is torn down while the
        // culture is still in force.
        using var scope = new CultureScope(culture);
        using var rig = new StoreRig()
            .With("S1", DepositType.Normal, FixtureModels.Shelf(), new Vector3(0f, 0f, 10f), layers: 1);
        PlayerPrefs.SetFloat("Money", 1234.5f);
        PlayerPrefs.SetInt("PurchasedShelfNum", 5);
        // This value, the quality of -1 and the sensitivity of 42.5 each cause a warning that is
        // read back below. Between them they put a minus sign and a decimal separator into the
        // log. They must be stored before the settings are read.
        PlayerPrefs.SetFloat(GameSettings.MusicVolumeKey, -0.25f);
        PlayerPrefs.SetInt(GameSettings.QualityKey, -1);
        PlayerPrefs.SetFloat(LookOptions.SensitivityKey, 42.5f);
        rig.Load();
        // The values are discarded; reading the properties is what brings out the warnings.
        _ = (GameSettings.musicVolume, GameSettings.quality, LookOptions.sensitivity);

        var layer = rig.Layer("S1", 0);
        rig.Stock(layer, ObjectType.Bread, 3, 2.35f);
        rig.Profile.SaveShelfInfo();
        var panel = OpenPricePanel(rig, layer);
        var row = TerminalRow(rig);
        var shelves = EngineObject.FindObjectsOfType<PCShelf>(includeInactive: true).Single(r => r.shelfType == ShelfType.Shelf);

        return
        [
            "price tag = " + layer.priceTag!.priceText!.text,
            "money label = " + rig.Hud.gameMoney.text,
            "terminal money = " + rig.Hud.pcMoney.text,
            "terminal box price = " + row.priceAboxText.text,
            "terminal total = " + row.totalPriceText.text,
            "terminal shelves left = " + shelves.canBuyNumberText.text,
            "price panel = " + string.Join(" | ", panel.costText.text, panel.myPriceText.text, panel.profitText.text),
            "shelf record = " + PlayerPrefs.GetString("ShelfInfo"),
            "save log = " + Line(rig, LogLevel.Info, "保存："),
            "volume log = " + Line(rig, LogLevel.Warning, GameSettings.MusicVolumeKey),
            "quality log = " + Line(rig, LogLevel.Warning, "stored quality"),
            "look log = " + Line(rig, LogLevel.Warning, "look sensitivity"),
        ];
    }

    /// <summary>
    /// The layer has to be selected before the button is clicked, since the panel prices the
    /// selected layer. Moving the slider to 0.3 changes the texts from their opening state.
    /// </summary>
    private static ProductPriceManager OpenPricePanel(StoreRig rig, ShelfLayer layer)
    {
        rig.Select(layer);
        rig.Click(rig.Hud.setPriceButton);
        rig.PricePanel.myPriceSlider.value = 0.3f;
        return rig.PricePanel;
    }

    /// <summary>
    /// The terminal is switched on and given two frames before its rows are searched. Add runs
    /// before the row is returned, so its total already reflects it.
    /// </summary>
    private static PCProduct TerminalRow(StoreRig rig)
    {
        rig.Hud.pcCanvas.SetActive(true);
        rig.Game.Frames(2);
        var row = EngineObject.FindObjectsOfType<PCProduct>(includeInactive: true).Single(r => r.objectType == ObjectType.Sugar);
        row.Add();
        return row;
    }

    /// <summary>
    /// Last throws when no line matches, so a log line that is missing fails the test instead of
    /// comparing as equal.
    /// </summary>
    private static string Line(StoreRig rig, LogLevel level, string part) =>
        rig.Game.Logs.At(level).Last(l => l.Contains(part, StringComparison.Ordinal));
}
