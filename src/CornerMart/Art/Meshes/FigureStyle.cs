using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// How a figure looks: its height in metres, a width factor for its build, its colours and a few cut choices.
/// </summary>
public sealed record FigureStyle(
    float Height,
    float Build,
    Color Skin,
    Color Hair,
    Color Top,
    Color Bottom,
    Color Shoes,
    bool LongHair = false,
    bool ShortSleeves = false,
    bool Shorts = false,
    bool Apron = false);
