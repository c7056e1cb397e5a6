/*
 * Lays out the health notice as a title, a rule and four lines on one full-screen panel, then
 * hands that panel and the menu's scene name to a Health component on the same canvas.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The advisory scene ("health"): a calm screen with the healthy-gaming notice, then the main menu.</summary>
public static class HealthScene
{
    private static readonly Color Paper = new(0.98f, 0.95f, 0.88f);
    private static readonly Color Accent = new(0.78f, 0.33f, 0.18f);

    /// <summary>Registers the scene's builder.</summary>
    public static void Register() => SceneManager.Register(Health.SceneName, b => b.Step(Build));

    private static void Build()
    {
        // Makes the audio manager and host bridge only where none is alive, so building this scene
        // again adds no second copy.
        ShellObjects.Build();
        var canvas = UIFactory.Canvas("HealthCanvas", 0);
        var screen = UIFactory.Fill("HealthScreen", canvas.transform);
        UIFactory.Image(screen, "White", Paper);
        var title = UIFactory.Rect("Title", screen.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 250f), new Vector2(1200f, 100f));
        UIFactory.Localize(UIFactory.Text(title, "健康游戏忠告", 72, color: Accent), "health_title");
        var rule = UIFactory.Rect("Rule", screen.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 180f), new Vector2(900f, 4f));
        UIFactory.Image(rule, "White", Accent);
        string[] lines = ["抵制不良游戏，拒绝盗版游戏。", "注意自我保护，谨防受骗上当。", "适度游戏益脑，沉迷游戏伤身。", "合理安排时间，享受健康生活。"];
        for (var i = 0; i < lines.Length; i++)
        {
            // Centres step down by 90: 90, 0, -90, -180; at 70 high, rows keep a 20-unit gap.
            var line = UIFactory.Rect($"Line{i + 1}", screen.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 90f - (i * 90f)), new Vector2(1500f, 70f));
            // Keys count from 1 by array position, so reordering the lines would pair them with
            // other translations.
            UIFactory.Localize(UIFactory.Text(line, lines[i], 48), $"health_line_{i + 1}");
        }

        var health = canvas.gameObject.AddComponent<Health>();
        health.health = screen.gameObject;
        health.NextScene = MenuScene.Name;
    }
}
