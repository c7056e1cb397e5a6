namespace CornerMart.Tests.Architecture;

/// <summary>
/// The projects' layering, read from the built assemblies: the engine knows nothing of the game or the desktop, and each
/// third-party library is used only in its own place, so that swapping one touches one folder.
/// </summary>
public class LibraryFenceTests
{
    private static readonly string[] Ours = ["CornerMart.Platform", "CornerMart", "CornerMart.Desktop"];

    [Fact]
    public void The_engine_references_neither_the_game_nor_the_desktop_and_the_game_not_the_desktop()
    {
        Assert.DoesNotContain("CornerMart", LibraryUses.References(PathOf("CornerMart.Platform")));
        Assert.DoesNotContain("CornerMart.Desktop", LibraryUses.References(PathOf("CornerMart.Platform")));
        Assert.DoesNotContain("CornerMart.Desktop", LibraryUses.References(PathOf("CornerMart")));
    }

    [Theory]
    [InlineData("Jitter2", "CornerMart.Platform", "src/CornerMart.Platform/Physics/")]
    [InlineData("SkiaSharp", "CornerMart", "src/CornerMart/Art/")]
    [InlineData("Raylib-cs", "CornerMart.Desktop", "src/CornerMart.Desktop/")]
    public void A_library_is_used_only_in_its_place(string library, string owner, string place)
    {
        var inOwner = LibraryUses.Find(PathOf(owner), library);
        Assert.True(inOwner.Any(u => InPlace(u, place)), $"no use of {library} was found in {place}: the check reads nothing");

        var misplaced = inOwner.Where(u => !InPlace(u, place)).Select(u => $"{u.Member} in {u.Document}");
        Assert.True(!misplaced.Any(), $"{library} is used outside {place}:\n" + string.Join("\n", misplaced));
        foreach (var other in Ours.Where(a => a != owner))
        {
            Assert.True(!LibraryUses.References(PathOf(other)).Contains(library), $"{other} references {library}, which belongs in {place}");
        }
    }

    private static bool InPlace(LibraryUse use, string place) => use.Document.Replace('\\', '/').Contains("/" + place, StringComparison.Ordinal);

    private static string PathOf(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");
}
