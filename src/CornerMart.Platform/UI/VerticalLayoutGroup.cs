namespace CornerMart.Platform;

/// <summary>Places children in a column from the top.</summary>
public sealed class VerticalLayoutGroup() : HorizontalOrVerticalLayoutGroup(vertical: true);
