using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The store scene ("Game"): what stands where and how it is wired. One instance builds one load of the scene,
/// so its steps can hand each other what they made (an asynchronous load runs them over several frames,
/// when the scene's objects cannot be found by the scene queries yet).
/// </summary>
public sealed class StoreScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Game";

    private Light sun = null!;

    /// <summary>Registers the scene's builder.</summary>
    public static void Register() => SceneManager.Register(Name, b =>
    {
        var scene = new StoreScene();
        b.Step(scene.BuildCatalogue).Step(scene.BuildWorld).Step(scene.BuildHudAndManagers);
    });

    private static T Child<T>(Transform parent, string name)
        where T : Behaviour, new()
    {
        var gameObject = new GameObject(name);
        gameObject.transform.SetParent(parent, false);
        return gameObject.AddComponent<T>();
    }

    private void BuildCatalogue()
    {
        new GameObject("ProductManager").AddComponent<ProductManager>();
        new GameObject("ShelfManager").AddComponent<ShelfManager>();
        new GameObject("CardManager").AddComponent<CardManager>();
        AudioManagerBuilder.Build();
    }

    private void BuildWorld()
    {
        RenderSettings.skybox = new Material("Sky", MaterialKind.Sky);
        sun = new GameObject("Directional Light").AddComponent<Light>();
        sun.color = new Color(1f, 0.91f, 0.69f);
        sun.transform.eulerAngles = new Vector3(113f, 0f, 0f);

        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(-5.5f, 1.6f, 0f);
        camera.transform.eulerAngles = new Vector3(8f, 90f, 0f);
    }

    private void BuildHudAndManagers()
    {
        var hud = HudBuilder.Build(new GameObject("HUD").transform);
        var managers = new GameObject("Managers").transform;

        var clock = Child<TimeManager>(managers, "TimeManager");
        clock.globalLight = sun;
        Child<GameManager>(managers, "GameManager");
        var levels = Child<LevelManager>(managers, "LevelManager");
        levels.levelText = hud.levelText;
        levels.experienceSlider = hud.experienceSlider;
        Child<PlayerPrefsManager>(managers, "PlayerPrefsManager");
        hud.ui.sleepButton.GetComponent<Button>()!.onClick.AddListener(clock.Sleep);
    }
}
