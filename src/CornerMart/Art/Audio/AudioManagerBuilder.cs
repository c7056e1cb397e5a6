using CornerMart.Platform;

namespace CornerMart;

/// <summary>Builds the audio manager's object: the manager, its three sources and every clip of the game wired in.</summary>
public static class AudioManagerBuilder
{
    /// <summary>Makes the "AudioManager" object in the scene being built and answers its manager.</summary>
    public static AudioManager Build()
    {
        var root = new GameObject("AudioManager");
        var sound = AddSource(root, "Sound", volume: 0.8f);
        var walk = AddSource(root, "Walk", volume: 0.6f);

        // The music loops so that it goes on while the game is paused; the playlist changes tracks in game time.
        var music = AddSource(root, "Music", volume: 0.45f);
        music.loop = true;
        music.playOnEnable = true;

        var manager = root.AddComponent<AudioManager>();
        manager.sound = sound;
        manager.walk = walk;
        manager.music = music;
        manager.bgms = [.. GameSounds.MusicTracks];
        manager.takeBoxClip = GameSounds.BoxPickUp;
        manager.buttonClickClip = GameSounds.Click;
        manager.getMoneyClip = GameSounds.Money;
        manager.playerWalk = GameSounds.PlayerSteps;
        manager.pcClickClip = GameSounds.TerminalClick;
        manager.boxCollideClip = GameSounds.BoxLanding;
        manager.npcWalkClip = GameSounds.CustomerStep;
        return manager;
    }

    private static AudioSource AddSource(GameObject root, string name, float volume)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(root.transform, false);
        var source = holder.AddComponent<AudioSource>();
        source.volume = volume;
        return source;
    }
}
