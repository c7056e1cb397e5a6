namespace CornerMart.Desktop;

/// <summary>Something uploaded to the GPU from an engine object, with the version it was made from.</summary>
internal interface IGpuResource : IDisposable
{
    /// <summary>The engine object's version the upload holds.</summary>
    int Version { get; }

    /// <summary>The frame it was last used in.</summary>
    int LastUsed { get; set; }
}
