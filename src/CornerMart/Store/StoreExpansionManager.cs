using CornerMart.Platform;

namespace CornerMart;

/// <summary>The store's seven expansion stages: each shows an annex and takes away the wall section in its way.</summary>
public sealed class StoreExpansionManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static StoreExpansionManager instance = null!;

    /// <summary>Entry i is shown by expansion stage i + 1.</summary>
    public List<GameObject> unExpansionLevels = [];

    /// <summary>Entry i is hidden by expansion stage i + 1.</summary>
    public List<GameObject> expansionLevels = [];

    /// <summary>How many stages the store can be expanded by.</summary>
    public int StageCount => unExpansionLevels.Count;

    /// <summary>Opens stage k (1 to 7): its annex shows and its wall section goes.</summary>
    public void StoreExpansion(int expansionLevel)
    {
        var i = expansionLevel - 1;
        if (i >= 0 && i < unExpansionLevels.Count)
        {
            unExpansionLevels[i].SetActive(true);
        }

        if (i >= 0 && i < expansionLevels.Count)
        {
            expansionLevels[i].SetActive(false);
        }
    }

    /// <summary>Opens every stage bought so far, in order.</summary>
    public void Init()
    {
        for (var k = 1; k <= PlayerPrefsManager.instance.expansionCount; k++)
        {
            StoreExpansion(k);
        }
    }

    protected override void Awake() => Singleton.Claim(ref instance, this);
}
