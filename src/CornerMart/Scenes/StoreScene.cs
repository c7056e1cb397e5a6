using CornerMart.Platform;

namespace CornerMart;

/// <summary>The store scene ("Game"): what stands where and how it is wired.</summary>
public static class StoreScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Game";

    /// <summary>Registers the scene's builder.</summary>
    public static void Register() => SceneManager.Register(Name, b => b.Step(BuildCatalogue));

    private static void BuildCatalogue()
    {
        new GameObject("ProductManager").AddComponent<ProductManager>();
        new GameObject("ShelfManager").AddComponent<ShelfManager>();
        new GameObject("CardManager").AddComponent<CardManager>();
    }
}
