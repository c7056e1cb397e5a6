using CornerMart.Platform;

namespace CornerMart;

/// <summary>Puts the label table "My/lang" into <see cref="Resources"/>, read from Content/My/lang.txt when first loaded.</summary>
public static class LocalizationContent
{
    /// <summary>Resource path of the label table.</summary>
    public const string LangPath = "My/lang";

    /// <summary>Registers the table from the content folder (default next to the executable).</summary>
    public static void Register(string? contentFolder = null)
    {
        var file = Path.Combine(contentFolder ?? CatalogueContent.DefaultFolder, LangPath + ".txt");
        Resources.Register(LangPath, () => Read(file));
    }

    private static string? Read(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Localization: {file} cannot be read: {e.Message}");
            return null;
        }
    }
}
