namespace CornerMart.Platform;

/// <summary>
/// Named parameters that drive a figure's pose: floats for continuous motion (a walk's pace) and triggers for
/// one-off gestures. A rig component reads the animator each frame and consumes a trigger when its gesture starts.
/// Parameters need no declaring: an unknown float reads 0 and an unknown trigger is simply not set. Switching the
/// animator or its object off forgets every parameter, so a reused figure starts from rest.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private float playbackSpeed = 1f;

    /// <summary>How fast the rig plays, 1 being normal; never below 0.</summary>
    public float speed
    {
        get => playbackSpeed;
        set => playbackSpeed = MathF.Max(value, 0f);
    }

    /// <summary>The animation seconds of this frame: game time times <see cref="speed"/>, 0 while switched off or paused.</summary>
    public float deltaTime => isActiveAndEnabled ? Time.deltaTime * playbackSpeed : 0f;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A float parameter's value; 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Sets a trigger; it stays set until a rig consumes it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger without playing its gesture.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Whether a trigger is set, without consuming it.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Clears a trigger as its gesture starts; answers whether it was set.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        floats.Clear();
        triggers.Clear();
    }
}
