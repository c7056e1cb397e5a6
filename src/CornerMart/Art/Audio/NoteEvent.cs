namespace CornerMart;

/// <summary>One written note: when it starts and how long it lasts (in beats), and its pitch token as written.</summary>
internal readonly record struct NoteEvent(double Beat, double Beats, string Pitch)
{
    /// <summary>The token of a rest.</summary>
    public const string Rest = "r";
}
