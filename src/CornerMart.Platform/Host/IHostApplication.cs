namespace CornerMart.Platform;

/// <summary>The Android host application the game runs inside (its channel SDK lives there).</summary>
public interface IHostApplication
{
    /// <summary>The host's current activity, the object whose methods the game calls by name.</summary>
    IHostActivity CurrentActivity();
}
