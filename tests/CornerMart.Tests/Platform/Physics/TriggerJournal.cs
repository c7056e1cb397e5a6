using CornerMart.Platform;

namespace CornerMart.Tests.Platform.PhysicsTests;

/// <summary>Writes each trigger and touch callback it receives as "Enter Other", "Stay Other", "Exit Other", "Touch".</summary>
public sealed class TriggerJournal : Behaviour
{
    public readonly List<string> lines = [];

    /// <summary>The lines with consecutive repeats folded, e.g. "Enter A", "Stay A", "Exit A".</summary>
    public List<string> Folded() => lines.Where((line, i) => i == 0 || lines[i - 1] != line).ToList();

    protected internal override void OnTriggerEnter(Collider other) => lines.Add($"Enter {other.name}");

    protected internal override void OnTriggerStay(Collider other) => lines.Add($"Stay {other.name}");

    protected internal override void OnTriggerExit(Collider other) => lines.Add($"Exit {other.name}");

    protected internal override void OnTouchDown() => lines.Add("Touch");
}
