using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>One step of the tutorial: the control the hole opens over, its instruction and what runs on entry.</summary>
public sealed class GuideStep
{
    /// <summary>The control the hole opens over, and the only place touches get through.</summary>
    public RectTransform target = null!;

    /// <summary>The instruction shown in the persistent popup.</summary>
    public string textContent = string.Empty;

    /// <summary>Anchored position of that popup.</summary>
    public Vector2 textPosition;

    /// <summary>Runs when the step begins, if set.</summary>
    public Action? stepEvent;
}
