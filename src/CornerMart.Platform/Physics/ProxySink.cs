using Jitter2.Collision;
using Jitter2.DataStructures;

namespace CornerMart.Platform;

/// <summary>Collects the proxies a tree query finds into a reused list, without allocating.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> found) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => found.Add(item);
}
