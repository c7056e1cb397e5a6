namespace CornerMart;

/// <summary>One partial of a struck sound: its frequency as a multiple of the note's, its loudness and how soon it dies away.</summary>
internal readonly record struct Partial(double Ratio, double Level, double Decay);
