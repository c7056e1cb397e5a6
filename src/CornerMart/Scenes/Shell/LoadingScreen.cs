using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The loader's object: a screen over everything with a caption and a progress bar, hidden until a load begins.</summary>
public static class LoadingScreen
{
    private static readonly Color Night = new(0.1f, 0.09f, 0.12f);

    /// <summary>Makes the loader; a copy made when the menu is entered again removes itself.</summary>
    public static LoadingManager Build()
    {
        var canvas = UIFactory.Canvas("LoadingManager", 90);
        var panel = UIFactory.Fill("LoadingPanel", canvas.transform);
        UIFactory.Image(panel, "White", Night);
        var caption = UIFactory.Rect("Caption", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(1000f, 80f));
        UIFactory.Localize(UIFactory.Text(caption, "正在加载…", 56, color: Color.white), "loading_caption");
        var bar = UIFactory.Rect("LoadingSlider", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1100f, 44f));
        var loader = canvas.gameObject.AddComponent<LoadingManager>();
        loader.loadingSlider = UIFactory.Slider(bar, withHandle: false);
        loader.loadingPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return loader;
    }
}
