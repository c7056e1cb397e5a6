using System.Numerics;

namespace CornerMart.Platform;

/// <summary>A contact as a source reported it: down at a position, or taken away by the system.</summary>
internal readonly record struct ReportedContact(int FingerId, Vector2 Position, bool Canceled);
