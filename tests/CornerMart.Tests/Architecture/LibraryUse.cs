namespace CornerMart.Tests.Architecture;

/// <summary>A member of ours that names a library's type, and the source file it was compiled from.</summary>
internal sealed record LibraryUse(string Member, string Document);
