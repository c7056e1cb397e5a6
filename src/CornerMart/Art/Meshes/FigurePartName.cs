namespace CornerMart;

/// <summary>The rig parts of a figure; left and right are the figure's own (it faces +Z, so its left is -X).</summary>
public enum FigurePartName
{
    /// <summary>Hips, chest and neck; the root, pivoting at the hips.</summary>
    Torso,

    /// <summary>Head and hair, pivoting at the neck.</summary>
    Head,

    /// <summary>Left upper arm, pivoting at the shoulder.</summary>
    UpperArmLeft,

    /// <summary>Left forearm with its hand, pivoting at the elbow.</summary>
    LowerArmLeft,

    /// <summary>Right upper arm, pivoting at the shoulder.</summary>
    UpperArmRight,

    /// <summary>Right forearm with its hand, pivoting at the elbow.</summary>
    LowerArmRight,

    /// <summary>Left thigh, pivoting at the hip.</summary>
    UpperLegLeft,

    /// <summary>Left shin with its foot, pivoting at the knee.</summary>
    LowerLegLeft,

    /// <summary>Right thigh, pivoting at the hip.</summary>
    UpperLegRight,

    /// <summary>Right shin with its foot, pivoting at the knee.</summary>
    LowerLegRight,
}
