using CornerMart.Platform;

namespace CornerMart;

/// <summary>Every sound of the game, synthesised on first use and kept for the whole run (the same samples on every run).</summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> click = new(SoundEffects.Click);
    private static readonly Lazy<AudioClip> terminalClick = new(SoundEffects.TerminalClick);
    private static readonly Lazy<AudioClip> money = new(SoundEffects.Money);
    private static readonly Lazy<AudioClip> boxPickUp = new(SoundEffects.BoxPickUp);
    private static readonly Lazy<AudioClip> boxLanding = new(SoundEffects.BoxLanding);
    private static readonly Lazy<AudioClip> playerSteps = new(SoundEffects.PlayerSteps);
    private static readonly Lazy<AudioClip> customerStep = new(SoundEffects.CustomerStep);
    private static readonly Lazy<AudioClip[]> musicTracks = new(ShopMusic.RenderAll);

    /// <summary>An ordinary button's click.</summary>
    public static AudioClip Click => click.Value;

    /// <summary>A terminal button's electronic click.</summary>
    public static AudioClip TerminalClick => terminalClick.Value;

    /// <summary>The till's "ka-ching" when a payment is taken.</summary>
    public static AudioClip Money => money.Value;

    /// <summary>A box being picked up.</summary>
    public static AudioClip BoxPickUp => boxPickUp.Value;

    /// <summary>A box landing on the floor.</summary>
    public static AudioClip BoxLanding => boxLanding.Value;

    /// <summary>A pair of the player's footsteps, played over and over while walking.</summary>
    public static AudioClip PlayerSteps => playerSteps.Value;

    /// <summary>One step of a customer.</summary>
    public static AudioClip CustomerStep => customerStep.Value;

    /// <summary>The background music tracks.</summary>
    public static IReadOnlyList<AudioClip> MusicTracks => musicTracks.Value;

    /// <summary>Synthesises every sound not made yet; any thread may call it, as each sound is made once.</summary>
    public static void RenderAll()
    {
        _ = musicTracks.Value;
        foreach (var effect in (Lazy<AudioClip>[])[click, terminalClick, money, boxPickUp, boxLanding, playerSteps, customerStep])
        {
            _ = effect.Value;
        }
    }
}
