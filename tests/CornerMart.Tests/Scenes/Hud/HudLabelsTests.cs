/*
 * Checks the texts of the loaded store scene that are bound to a localization key: that each key
 * has a Chinese and an English value, that button labels and titles are bound at all, that the
 * values fit, and that a language switch reaches the HUD. Most tests gather offenders in a list
 * and fail once with their scene paths, so a single run names every label to mend.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Scenes.Hud;

public class HudLabelsTests : IDisposable
{
    private readonly GameHarness game = new();

    public HudLabelsTests() => game.LoadStore();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Inactive objects are included because closed panels hold labels too.
    /// </summary>
    private static List<LocalizationText> Bound() => EngineObject.FindObjectsOfType<LocalizationText>(includeInactive: true);

    /// <summary>
    /// Climbs to the root, giving for example "Canvas/Panel/Text", so that labels with the same
    /// name can be told apart.
    /// </summary>
    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;

    [Fact]
    public void Every_key_the_store_scene_uses_has_a_Chinese_and_an_English_label()
    {
        var manager = LocalizationManager.GetInstance;
        var missing = new List<string>();
        foreach (var language in new[] { "zh", "en" })
        {
            manager.setLang(language);
            missing.AddRange(Bound()
                .Where(binder => string.IsNullOrWhiteSpace(manager.GetValue(binder.key)))
                .Select(binder => $"{language}: '{binder.key}' on {Path(binder.transform)}"));
        }

        // Guards against an empty pass: if the search found no labels, nothing could be missing.
        Assert.True(Bound().Count > 20);
        Assert.True(missing.Count == 0, string.Join('\n', missing));
        Assert.DoesNotContain(game.Logs.At(LogLevel.Warning), w => w.StartsWith("Localization", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_button_label_and_panel_title_follows_the_language()
    {
        // Not every button has a "Text" child. The missing ones come through as null, and OfType
        // drops them before the titles are added.
        var fixedLabels = EngineObject.FindObjectsOfType<Button>(includeInactive: true)
            .Select(button => button.transform.Find("Text")?.GetComponent<Text>())
            .OfType<Text>()
            .Concat(EngineObject.FindObjectsOfType<Text>(includeInactive: true).Where(t => t.name == "Title"));

        var unbound = fixedLabels.Where(t => t.GetComponent<LocalizationText>() is null).Select(t => Path(t.transform)).ToList();

        Assert.True(unbound.Count == 0, string.Join('\n', unbound));
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void Every_label_fits_its_element_on_one_line(string language)
    {
        var manager = LocalizationManager.GetInstance;
        manager.setLang(language);
        var tooWide = new List<string>();
        foreach (var binder in Bound())
        {
            var text = binder.GetComponent<Text>()!;
            // Written directly, as labels in closed panels need not have been refreshed by a
            // frame.
            text.text = manager.GetValue(binder.key)!;
            var room = text.rectTransform.rect.width;
            // preferredWidth is that of the unwrapped text, so exceeding the room means the label
            // would wrap or spill over.
            if (text.preferredWidth > room)
            {
                tooWide.Add($"'{text.text}' needs {text.preferredWidth:F0} of {room:F0} on {Path(text.transform)}");
            }
        }

        Assert.True(tooWide.Count == 0, string.Join('\n', tooWide));
    }

    [Fact]
    public void Switching_to_English_relabels_the_HUD_on_the_next_frame_and_back()
    {
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        var book = ui.gameCanvas.transform.Find("CardBookButton")!.Find("Text")!.GetComponent<Text>()!;
        var money = ui.gameMoney;
        Assert.Equal("卡册", book.text);

        LocalizationManager.GetInstance.setLang("en");
        // The switch reaches the label on the next frame, not inside setLang, so the check has to
        // wait for it.
        game.Frames(1);
        Assert.Equal("Cards", book.text);

        // Texts the game writes itself stay Chinese.
        Assert.StartsWith("拥有金币：", money.text, StringComparison.Ordinal);

        LocalizationManager.GetInstance.setLang("zh");
        game.Frames(1);
        Assert.Equal("卡册", book.text);
    }
}
