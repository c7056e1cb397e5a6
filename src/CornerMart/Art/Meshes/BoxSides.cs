namespace CornerMart;

/// <summary>Sides of a box, named by the way each looks (+X right, +Y top, +Z front): the ones nobody sees can be left out.</summary>
[Flags]
public enum BoxSides
{
    /// <summary>No side.</summary>
    None = 0,

    /// <summary>The side looking +X.</summary>
    Right = 1,

    /// <summary>The side looking -X.</summary>
    Left = 2,

    /// <summary>The side looking +Y.</summary>
    Top = 4,

    /// <summary>The side looking -Y.</summary>
    Bottom = 8,

    /// <summary>The side looking +Z.</summary>
    Front = 16,

    /// <summary>The side looking -Z.</summary>
    Back = 32,
}
