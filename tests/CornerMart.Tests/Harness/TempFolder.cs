namespace CornerMart.Tests;

/// <summary>A fresh folder under the system's temporary folder, deleted with everything in it at disposal.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("corner-mart-test-").FullName;

    public string Combine(string name) => System.IO.Path.Combine(Path, name);

    public string[] FileNames() => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
