using CornerMart.Platform;

namespace CornerMart;

/// <summary>A piece of the pilot's work. One that fails rests a while, so that the pilot turns to other work meanwhile.</summary>
internal abstract class PilotChore
{
    private const float Rest = 8f;

    private float restUntil;

    /// <summary>Whether the chore may be tried now.</summary>
    public bool Ready => Time.unscaledTime >= restUntil;

    /// <summary>Logs why the chore gave up and rests it.</summary>
    protected void Fail(string why)
    {
        Log.Warning("Autoplay: " + why);
        restUntil = Time.unscaledTime + Rest;
    }
}
