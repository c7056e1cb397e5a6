using CornerMart.Platform;

namespace CornerMart;

/// <summary>What the HUD builder made that other scene objects are wired to.</summary>
public sealed record HudParts(GameUIManager ui, Text levelText, Slider experienceSlider, PopupTextManager popups, Button goToStock, Button goToCounter, Button cardBook, Button settings);
