using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Builds the summary of an ended day: the day's figures, the week's chart and a close button.</summary>
public static class DaySummaryPanel
{
    /// <summary>The panel's size.</summary>
    public static readonly Vector2 Size = new(1300f, 720f);

    /// <summary>
    /// Builds the hidden summary over the HUD and under the sleep overlay, so that it shows as the night's fade lifts.
    /// Only its close button catches touches.
    /// </summary>
    public static GameObject Build(Transform root)
    {
        var (canvas, panel) = HudPanels.Panel(root, "DaySummaryCanvas", 45, Size, "营业总结", "panel_day_summary");
        var background = panel.GetComponent<Image>()!;
        background.raycastTarget = false;

        // Opaque: it may lie over the terminal's list.
        background.color = background.color.WithAlpha(1f);
        var block = UIFactory.Fill("Ledger", panel);
        block.offsetMin = new Vector2(70f, 50f);
        block.offsetMax = new Vector2(-70f, -130f);
        var summary = canvas.AddComponent<DaySummary>();
        summary.view = LedgerBlock.Build(block, "DaySummaryChart", 620, 380);
        var close = UIFactory.Rect("CloseButton", panel, Vector2.One, new Vector2(-20f, -20f), new Vector2(84f, 84f));
        UIFactory.Button(close, string.Empty, 30, "Round", "Close").onClick.AddListener(summary.Close);
        KeyCap.Attach(close.gameObject, "Esc", KeyCap.TopMiddle, KeyCap.Above);
        return canvas;
    }
}
