namespace CornerMart.Platform;

/// <summary>Thrown when another process already holds the profile folder's lock.</summary>
public sealed class ProfileLockedException : IOException
{
    /// <summary>Creates the exception for the folder whose lock is taken.</summary>
    public ProfileLockedException(string folder, Exception? innerException = null)
        : base($"Another Corner Mart is already using the profile folder '{folder}'.", innerException)
    {
        Folder = folder;
    }

    /// <summary>The profile folder that is in use.</summary>
    public string Folder { get; }
}
