namespace CornerMart.Desktop;

/// <summary>
/// The GPU copies of engine objects (meshes, textures): made when first used, refreshed when the object's
/// version moves, and unloaded when unused for <see cref="KeepFrames"/> frames (the object is gone or long
/// out of view). The cache owns every copy and unloads them all when disposed.
/// </summary>
internal sealed class GpuCache<TKey, TGpu>(Func<TKey, int> versionOf, Func<TKey, TGpu?, TGpu> upload) : IDisposable
    where TKey : class
    where TGpu : class, IGpuResource
{
    /// <summary>How long an unused copy is kept.</summary>
    public const int KeepFrames = 1800;

    private const int SweepEvery = 600;

    private readonly Dictionary<TKey, TGpu> uploads = [];
    private readonly List<TKey> stale = [];
    private int frame;

    /// <summary>Starts a frame; now and then unloads what has not been used for a long time.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEvery != 0)
        {
            return;
        }

        foreach (var (key, gpu) in uploads)
        {
            if (frame - gpu.LastUsed > KeepFrames)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            uploads.Remove(key, out var gpu);
            gpu!.Dispose();
        }

        stale.Clear();
    }

    /// <summary>The up-to-date GPU copy of an object; <c>upload</c> gets the outdated copy, if any, to replace or update.</summary>
    public TGpu Get(TKey key)
    {
        if (!uploads.TryGetValue(key, out var gpu) || gpu.Version != versionOf(key))
        {
            gpu = upload(key, gpu);
            uploads[key] = gpu;
        }

        gpu.LastUsed = frame;
        return gpu;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var gpu in uploads.Values)
        {
            gpu.Dispose();
        }

        uploads.Clear();
    }
}
