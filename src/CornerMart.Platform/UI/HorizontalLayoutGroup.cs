namespace CornerMart.Platform;

/// <summary>Places children in a row from the left.</summary>
public sealed class HorizontalLayoutGroup() : HorizontalOrVerticalLayoutGroup(vertical: false);
