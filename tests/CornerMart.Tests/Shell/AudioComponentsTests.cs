/*
 * Exercises the small audio components that sit on customers and controls, against a manager built
 * in a one-step scene. The constructor installs a recording back end, loads that scene and runs a
 * frame, so a test can use the manager at once. Place then adds the component under test on its
 * own object, and the tests check either the state of the sources or the recorded one-shot calls.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Shell;

public class AudioComponentsTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly RecordingAudioBackend backend = new();

    public AudioComponentsTests()
    {
        // Installed before the scene loads, so that calls made while the manager starts go to the
        // recorder too.
        AudioSystem.backend = backend;
        SceneManager.Register("Main", b => b.Step(() => AudioManagerBuilder.Build()));
        SceneManager.LoadScene("Main");
        game.Frames(1);
    }

    public void Dispose() => game.Dispose();

    private static AudioManager Manager => AudioManager.instance;

    // A component on an object of its own (with an audio source or a control first), started.
    private T Place<T>(Action<GameObject>? prepare = null)
        where T : Behaviour, new()
    {
        var holder = new GameObject(typeof(T).Name);
        // The source or control must be on the object before the component is added and started,
        // as the component looks for it there.
        prepare?.Invoke(holder);
        var component = holder.AddComponent<T>();
        game.Frames(1);
        return component;
    }

    private static void WithSource(GameObject holder) => holder.AddComponent<AudioSource>().spatial = true;

    // Each one-shot the back end was asked for, as "<clip> <volume scale>".
    private List<string> OneShots() => backend.calls.Where(c => c.StartsWith("PlayOneShot ", StringComparison.Ordinal)).Select(c => c.Split(' ', 3)[2]).ToList();

    [Fact]
    public void A_customer_step_sounds_from_its_own_source_unless_sound_is_muted()
    {
        var steps = Place<WalkAudio>(WithSource);

        steps.Walk();
        Assert.True(steps.audioSource!.isPlaying);
        // The shared sound source stays idle, which shows that the step came from the customer's
        // own source.
        Assert.False(Manager.sound.isPlaying);

        // Gives the first step time to finish, since a sound still running would look like one
        // started by the muted Walk.
        game.Step(1f);
        Manager.SoundMute();
        steps.Walk();
        Assert.False(steps.audioSource.isPlaying);

        // The second call switches sound back on, so the silence that follows is due to the
        // missing clip alone.
        Manager.SoundMute();
        Manager.npcWalkClip = null;
        steps.Walk();
        Assert.False(steps.audioSource.isPlaying);
    }

    [Fact]
    public void A_customer_without_a_source_walks_silently_with_a_warning()
    {
        var steps = Place<WalkAudio>();

        steps.Walk();

        Assert.Null(steps.audioSource);
        Assert.Contains(game.Logs.At(LogLevel.Warning), line => line.Contains("WalkAudio", StringComparison.Ordinal));
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(Musictype.NormalButton, "click")]
    [InlineData(Musictype.PCButton, "terminal click")]
    public void A_button_plays_the_click_of_its_kind_on_the_sound_source(Musictype type, string clip)
    {
        var tools = Place<ButtonClickTools>(holder => holder.AddComponent<Button>());
        // Set after Place has already run a frame, so the type has to be read when the click comes
        // and not when the component starts.
        tools.type = type;

        tools.GetComponent<Button>()!.OnPointerClick(new PointerEventData());

        // The recorded call is split into at most three pieces, so a clip name with a space stays
        // whole: the second row yields "terminal click 1", where 1 is the volume scale.
        Assert.Equal([$"{clip} 1"], OneShots());
        Assert.True(Manager.sound.isPlaying);
    }

    [Fact]
    public void A_toggle_clicks_only_when_switched_on()
    {
        var tools = Place<ButtonClickTools>(holder => holder.AddComponent<Toggle>());
        var toggle = tools.GetComponent<Toggle>()!;

        // The toggle starts switched on, so the first click turns it off silently and only the
        // second one sounds.
        toggle.OnPointerClick(new PointerEventData());
        Assert.False(toggle.isOn);
        Assert.Empty(OneShots());

        toggle.OnPointerClick(new PointerEventData());
        Assert.Equal(["click 1"], OneShots());
    }
}
