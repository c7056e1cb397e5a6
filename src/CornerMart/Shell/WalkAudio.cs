using CornerMart.Platform;

namespace CornerMart;

/// <summary>A customer's footsteps, sounding from where the customer is; the walk's animation calls <see cref="Walk"/>.</summary>
public sealed class WalkAudio : Behaviour
{
    /// <summary>The customer's own audio source, found on start on the same object.</summary>
    public AudioSource? audioSource;

    /// <summary>Plays one footstep, unless sound effects are muted or there is no footstep clip.</summary>
    public void Walk()
    {
        var manager = AudioManager.instance;
        if (!IsAlive(manager) || manager.soundMute || manager.npcWalkClip is null || audioSource is null)
        {
            return;
        }

        audioSource.PlayOneShot(manager.npcWalkClip, manager.soundVolume);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource is null)
        {
            Log.Warning($"WalkAudio on '{gameObject.name}': no audio source, the customer walks silently");
        }
    }
}
