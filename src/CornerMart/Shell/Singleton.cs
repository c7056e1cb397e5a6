using CornerMart.Platform;

namespace CornerMart;

/// <summary>The managers' registration rule: the first living copy keeps <c>instance</c>, a later copy removes its own object.</summary>
public static class Singleton
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the instance unless a living one is registered already, in which case the
    /// candidate's object is destroyed. Answers whether the candidate became the instance.
    /// </summary>
    public static bool Claim<T>(ref T instance, T candidate)
        where T : Behaviour
    {
        if (EngineObject.IsAlive(instance) && !ReferenceEquals(instance, candidate))
        {
            EngineObject.Destroy(candidate.gameObject);
            return false;
        }

        instance = candidate;
        return true;
    }
}
