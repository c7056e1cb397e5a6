/*
 * Assembles the playable store in three steps that the scene manager's builder takes in order. The
 * first makes the product, shelf and card managers, the second the sky, sun, store world,
 * fixtures' wiring and player, and the third the HUD, the remaining managers and the cashier. The
 * steps share one instance's fields: the shelf manager passes from the first step to the second,
 * and the sun and the layout from the second to the third. Much of the work is handing references
 * over directly, from the layout to managers and from buttons to the methods they call, so an
 * object must exist before the line that wires it.
 */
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

    /// <summary>
    /// These three start out null despite their types, and each is filled by a step: shelves in
    /// BuildCatalogue, sun and layout in BuildWorld. Code that reads one must run after the step
    /// that sets it.
    /// </summary>
    private Light sun = null!;
    private StoreLayout layout = null!;
    private ShelfManager shelves = null!;

    /// <summary>Registers the scene's builder.</summary>
    public static void Register() => SceneManager.Register(Name, b =>
    {
        // Created inside the callback, so each run of the builder gets fresh fields and no
        // reference is carried over from an earlier load.
        var scene = new StoreScene();
        b.Step(scene.BuildCatalogue).Step(scene.BuildWorld).Step(scene.BuildHudAndManagers);
    });

    /// <summary>
    /// The tutorial's mask over the HUD with its steps. The last step's hole opens over no control but over the part
    /// of the screen where the customer's goods lie, seen from the counter stand.
    /// </summary>
    private static void BuildGuideMask(GameUIManager ui)
    {
        var canvas = UIFactory.Canvas("GuideCanvas", 55, ui.transform.parent);

        // Where the customer's goods lie on screen from the counter stand, above the leave button: the last step's hole.
        var counterArea = UIFactory.Rect("GuideCounterArea", canvas.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Anchors are fractions of the parent canvas. With both offsets at zero the rectangle is
        // exactly the anchored part, 0.8 - 0.2 = 60% of the width and 0.7 - 0.145 = 55.5% of the
        // height, and it scales with the screen.
        counterArea.anchorMin = new Vector2(0.2f, 0.145f);
        counterArea.anchorMax = new Vector2(0.8f, 0.7f);
        counterArea.offsetMin = Vector2.Zero;
        counterArea.offsetMax = Vector2.Zero;
        var mask = UIFactory.Fill("GuideMask", canvas.transform).gameObject.AddComponent<GuideMask>();
        mask.color = new Color(0f, 0f, 0f, 0.5f);
        mask._steps = TutorialSteps.Build(ui, counterArea);
    }

    /// <summary>
    /// Makes a named object with one component under the parent. Passing false keeps the new
    /// object's local placement, so it sits at the parent's own origin.
    /// </summary>
    private static T Child<T>(Transform parent, string name)
        where T : Behaviour, new()
    {
        var gameObject = new GameObject(name);
        gameObject.transform.SetParent(parent, false);
        return gameObject.AddComponent<T>();
    }

    /// <summary>
    /// Must run first, because WireFixtures in the next step fills the shelf manager that is kept
    /// here.
    /// </summary>
    private void BuildCatalogue()
    {
        new GameObject("ProductManager").AddComponent<ProductManager>();
        shelves = new GameObject("ShelfManager").AddComponent<ShelfManager>();
        CardSkins.Assign(new GameObject("CardManager").AddComponent<CardManager>());
        ShellObjects.Build();
    }

    private void BuildWorld()
    {
        RenderSettings.skybox = new Material("Sky", MaterialKind.Sky);
        sun = new GameObject("Directional Light").AddComponent<Light>();
        sun.color = new Color(1f, 0.91f, 0.69f);

        // Lit faces add the sun to the ambient light; a softer sun keeps the pale floor from washing out.
        sun.intensity = 0.6f;
        // A pitch of 90 degrees would shine straight down; 113 leans the light 23 degrees past
        // that, so it falls at a slant.
        sun.transform.eulerAngles = new Vector3(113f, 0f, 0f);

        // Everything below reads the layout, as does the whole HUD step, so nothing that needs a
        // place in the store can move above this line.
        layout = StoreWorld.Build(new GameObject("World").transform);
        ShelfFittings.Equip(layout);
        WireFixtures();
        layout.board.AddComponent<Board>().objectInfo = "营业牌";
        layout.counter.AddComponent<Counter>().objectInfo = "收银台";
        var pc = layout.pc.AddComponent<PC>();
        pc.objectInfo = "采购电脑";
        pc.stockPoint = layout.stockPoint;
        // The start is lifted by 0.02 because the capsule's lowest point is the body's origin;
        // this keeps it from beginning in contact with the ground at the marker. Only the marker's
        // yaw is taken, so the body stays upright even if the marker is tilted.
        BuildPlayer(layout.playerStart.position + new Vector3(0f, 0.02f, 0f), layout.playerStart.eulerAngles.Y);
    }

    private void BuildPlayer(Vector3 start, float yaw)
    {
        var body = new GameObject("Player");
        body.transform.position = start;
        body.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var capsule = body.AddComponent<CharacterController>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        // Half of the height, so the capsule spans 0 to 1.8 above the body's origin, which is
        // therefore at the feet. Change the two together, or the player floats or sinks. The eye
        // at 1.6 and the carrying point at 1.2 are measured from the same origin.
        capsule.center = new Vector3(0f, 0.9f, 0f);
        var player = body.AddComponent<PlayerController>();
        WirePoints(body.AddComponent<PointMovementManager>());

        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.SetParent(body.transform, worldPositionStays: false);
        eye.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 60f;

        var hold = new GameObject("BoxPoint").transform;
        hold.SetParent(body.transform, worldPositionStays: false);
        // In front of the body by 0.6, beyond the capsule's radius of 0.3. It hangs from the body
        // and not from the camera, so it follows the body's turns but not a tilt of the camera
        // alone.
        hold.localPosition = new Vector3(0f, 1.2f, 0.6f);
        player.boxPoint = hold;

        new GameObject("CameraManager").AddComponent<CameraManager>().playerCamera = camera;
    }

    // Above the cashier's head; the countdown turns the holder to the camera.
    private static TextMesh CountdownLabel(Transform cashier)
    {
        // Two nested objects: the holder carries the position and can be turned, while the text
        // below it keeps its own local transform.
        var holder = new GameObject("CashierTimeRemaining");
        holder.transform.SetParent(cashier, worldPositionStays: false);
        holder.transform.localPosition = new Vector3(0f, 2.15f, 0f);
        var label = new GameObject("CashierTimeRemainingText");
        label.transform.SetParent(holder.transform, worldPositionStays: false);
        var text = label.AddComponent<TextMesh>();
        text.characterSize = 0.03f;
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.color = Color.white;
        return text;
    }

    private void BuildCashier(GameManager hub, GameUIManager ui)
    {
        // The label and the hub are attached to the placed copy, not to the template, so the
        // template stays free of references to this store.
        var template = CustomerFigures.CashierTemplate(root => root.AddComponent<AICashier>());
        var cashier = EngineObject.Instantiate(template, layout.cashierPoint.position, layout.cashierPoint.rotation);
        ui.cashierTimeRemainingText = CountdownLabel(cashier.transform);

        // Wired here: during an asynchronous load the scene queries do not find the hub yet.
        cashier.GetComponent<AICashier>()!.gameManager = hub;
        // Switched off only after its component is wired. The hub keeps the reference to the
        // inactive object, which is how it can still be reached to be switched on.
        cashier.SetActive(false);
        hub.aICashier = cashier;
    }

    /// <summary>
    /// Needs both the shelf manager and the layout. Each list is filled in the layout's order, so a
    /// fixture's index is the same in both.
    /// </summary>
    private void WireFixtures()
    {
        shelves.shelfs = [.. layout.shelfs.Select(f => f.gameObject)];
        shelves.shelfDoubles = [.. layout.shelfDoubles.Select(f => f.gameObject)];
        shelves.fridges = [.. layout.fridges.Select(f => f.gameObject)];
        shelves.fridgeDoubles = [.. layout.fridgeDoubles.Select(f => f.gameObject)];
        shelves.freezers = [.. layout.freezers.Select(f => f.gameObject)];
        var expansion = new GameObject("StoreExpansionManager").AddComponent<StoreExpansionManager>();
        expansion.unExpansionLevels = [.. layout.unExpansionLevels];
        expansion.expansionLevels = [.. layout.expansionLevels];
    }

    private void WirePoints(PointMovementManager points)
    {
        points.pcPoint = layout.pcPoint;
        points.counterPoint = layout.counterPoint;
        points.boxPoint = layout.boxPoint;
        points.shelfPoint = layout.shelfPoint;
        points.boardPoint = layout.boardPoint;
        points.guidePCPoint = layout.guidePCPoint;
        points.guideCounterPoint = layout.guideCounterPoint;
        points.guideNPCPoint = layout.guideNPCPoint;
        points.checkoutPoint = layout.checkoutPoint;
        points.checkoutPositions = layout.checkoutPositions;
        points.npcPoints = layout.npcPoints;
        points.destroyPoint = layout.destroyPoint;
        points.checkoutProductPoints = layout.checkoutProductPoints;
    }

    // The settings panel and what the profile's options set at the start of the store.
    private static void BuildSettings(HudParts hud, Transform managers)
    {
        var settings = Child<SettingManager>(managers, "SettingManager");
        SettingsPanel.Build(hud.ui, settings);
        // The button always asks for the panel to open, never to toggle; closing has to come from
        // elsewhere.
        hud.settings.onClick.AddListener(() => settings.OpenOrCloseSettingPanel(true));
        Child<FocusPause>(managers, "FocusPause");
        Child<PerformanceSet>(managers, "PerformanceSet");
        Child<OptimizeSet>(managers, "OptimizeSet");
    }

    /// <summary>
    /// Runs last: it takes the sun and the layout from BuildWorld and looks up the PC and Counter
    /// components that were added there.
    /// </summary>
    private void BuildHudAndManagers()
    {
        var hud = HudBuilder.Build(new GameObject("HUD").transform);
        var managers = new GameObject("Managers").transform;
        var videos = Child<VideoManager>(managers, "VideoManager");
        TerminalPanel.Build(hud.ui, layout.pc.GetComponent<PC>()!, videos);
        Child<CashierManager>(managers, "CashierManager");
        hud.ui.cashierPanel!.GetComponent<Button>()!.onClick.AddListener(videos.GetAICashier);
        CardPackOverlay.Build(hud.ui);

        var clock = Child<TimeManager>(managers, "TimeManager");
        clock.globalLight = sun;
        clock.streetLamps = layout.streetLamps;
        var hub = Child<GameManager>(managers, "GameManager");
        hub.maxCustomers = 8;
        // One customer template per figure, for indices 0 to Count - 1. ToArray builds them all
        // here, once.
        hub.npcPrefabs = Enumerable.Range(0, CustomerFigures.Count)
            .Select(i => CustomerFigures.Template(i, root => root.AddComponent<NPCController>()))
            .ToArray();
        var levels = Child<LevelManager>(managers, "LevelManager");
        levels.levelText = hud.levelText;
        levels.experienceSlider = hud.experienceSlider;
        Child<TaskManager>(managers, "TaskManager");
        Child<PlayerStateManager>(managers, "PlayerStateManager");
        CardBookPanel.Build(hud.ui, Child<CardBookManager>(managers, "CardBookManager"));
        Child<PlayerPrefsManager>(managers, "PlayerPrefsManager");
        Child<StoreLedger>(managers, "StoreLedger");
        Child<DevelopmentKeys>(managers, "DevelopmentKeys").stockPoint = layout.stockPoint;
        Child<KeyboardShortcuts>(managers, "KeyboardShortcuts");
        BuildGuideMask(hud.ui);
        // The clock, like the hub below, is a local made earlier in this method, so these two
        // lines cannot move above the managers' creation.
        hud.ui.sleepButton.GetComponent<Button>()!.onClick.AddListener(clock.Sleep);
        BuildCashier(hub, hud.ui);
        hud.ui.leaveCounter.GetComponent<Button>()!.onClick.AddListener(layout.counter.GetComponent<Counter>()!.CancelAction);
        var travel = hud.ui.gameObject.AddComponent<GameCanvasManager>();
        hud.goToStock.onClick.AddListener(travel.GoToStock);
        hud.goToCounter.onClick.AddListener(travel.GoToCounter);
        hud.cardBook.onClick.AddListener(travel.OpenCardBook);
        BuildSettings(hud, managers);
    }
}
