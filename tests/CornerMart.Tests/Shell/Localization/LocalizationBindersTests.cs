/*
 * Checks the components that keep a Text or an Image in step with the current language. The
 * constructor registers a two-line table, Label and BoundImage build an element with its binder,
 * and stepping a frame lets the binder write to it. The language is changed through the shared
 * LocalizationManager, or stored in PlayerPrefs before the manager is first used.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Shell.Localization;

public class LocalizationBindersTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui = new();
    private readonly Sprite chinesePicture = Picture("zh");
    private readonly Sprite englishPicture = Picture("en");

    public LocalizationBindersTests() => Resources.Register(LocalizationContent.LangPath, "start=开始=Start\nquit=退出=Quit");

    public void Dispose() => game.Dispose();

    private static Sprite Picture(string name) => new(name, new Texture2D(name, 4, 4));

    /// <summary>
    /// The placeholder makes a binder that does nothing visible, since the text would then stay
    /// "placeholder". The key is set before the first frame, in time for the binder to read it.
    /// </summary>
    private Text Label(string key)
    {
        var text = UIFixture.Place("Label_" + key, ui.root, 0, 0, 200, 60).gameObject.AddComponent<Text>();
        text.text = "placeholder";
        text.gameObject.AddComponent<LocalizationText>().key = key;
        return text;
    }

    /// <summary>
    /// The parameter is the picture the image has before its binder acts; null lets a test see the
    /// binder supply the first one.
    /// </summary>
    private (Image Image, LocalizationImage Binder) BoundImage(Sprite? shown)
    {
        var image = ui.Image("Picture", 0, 100, 200, 60);
        image.sprite = shown;
        var binder = image.gameObject.AddComponent<LocalizationImage>();
        binder.zh = chinesePicture;
        binder.en = englishPicture;
        return (image, binder);
    }

    [Fact]
    public void Bound_texts_and_images_follow_a_language_change_on_the_next_frame()
    {
        var start = Label("start");
        var (image, binder) = BoundImage(null);
        game.Frames(1);
        Assert.Equal("开始", start.text);
        Assert.Same(chinesePicture, image.sprite);
        Assert.Equal("zh", binder.key);

        LocalizationManager.GetInstance.setLang("en");
        // The manager does not push the change: the old text stands until the binder looks again
        // in the next frame.
        Assert.Equal("开始", start.text);
        game.Frames(1);

        Assert.Equal("Start", start.text);
        Assert.Same(englishPicture, image.sprite);
        Assert.Equal("en", binder.key);

        LocalizationManager.GetInstance.setLang("zh");
        game.Frames(1);
        Assert.Equal("开始", start.text);
        Assert.Same(chinesePicture, image.sprite);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void A_key_missing_from_the_table_shows_an_empty_text(string language)
    {
        // Stored before the manager's first use, which is when it takes up the stored language.
        PlayerPrefs.SetString("lang", language);
        var missing = Label("no_such_key");
        var unset = UIFixture.Place("Unset", ui.root, 0, 0, 200, 60).gameObject.AddComponent<Text>();
        // No key is assigned here, which must behave like a key that is absent from the table.
        unset.gameObject.AddComponent<LocalizationText>();
        game.Frames(2);

        Assert.Equal(string.Empty, missing.text);
        Assert.Equal(string.Empty, unset.text);
    }

    [Fact]
    public void An_unknown_language_reads_English_and_leaves_images_as_they_were()
    {
        var quit = Label("quit");
        var (image, binder) = BoundImage(null);
        game.Frames(1);
        // Moves the image to the English picture first, so that finding it after "fr" proves the
        // picture was kept and not reset to the Chinese one.
        LocalizationManager.GetInstance.setLang("en");
        game.Frames(1);

        LocalizationManager.GetInstance.setLang("fr");
        game.Frames(2);

        Assert.Equal("Quit", quit.text);
        Assert.Same(englishPicture, image.sprite);
        // The binder records the new language even though it has no picture for it.
        Assert.Equal("fr", binder.key);
    }

    [Fact]
    public void An_image_started_in_an_unknown_language_keeps_its_own_picture()
    {
        PlayerPrefs.SetString("lang", "fr");
        var own = Picture("own");
        var (image, _) = BoundImage(own);
        game.Frames(2);

        Assert.Same(own, image.sprite);
    }

    [Fact]
    public void A_binder_without_its_element_warns_and_stays_idle()
    {
        var bare = new GameObject("Bare");
        bare.AddComponent<LocalizationText>().key = "start";
        bare.AddComponent<LocalizationImage>();
        // Two frames and exactly one warning from each binder show that the complaint is not
        // repeated while the binder stays idle.
        game.Frames(2);

        Assert.Equal(
            ["LocalizationText: 'Bare' has no text to show 'start' on", "LocalizationImage: 'Bare' has no image"],
            game.Logs.At(LogLevel.Warning));
    }
}
