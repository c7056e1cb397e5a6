using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// The store scene with what stocking needs: the player record, the card book, the price panel, a floor, the
/// templates and a few fixtures made from the fixture models (names and layer counts chosen by the test). Picking is
/// off so that tests select what they mean; buttons are pressed through the HUD.
/// </summary>
internal sealed class StoreRig : IDisposable
{
    private readonly List<FixturePlan> fixtures = [];

    public StoreRig(bool guided = true)
    {
        if (guided)
        {
            PlayerPrefs.SetInt("Guided", 1);
        }
    }

    public GameHarness Game { get; } = new();

    public GameUIManager Hud => EngineObject.FindObjectOfType<GameUIManager>()!;

    /// <summary>Opens the card book with its HUD button and answers how to close it, fade included.</summary>
    public Action OpenCardBook()
    {
        Click(GameObject.Find("CardBookButton")!);
        return () =>
        {
            Click(Hud.cardBookPanel.transform.Find("Panel")!.Find("CloseButton")!.gameObject);
            Game.Step(0.3f);
        };
    }

    /// <summary>Opens the terminal through its action (the button, or E) and answers how to close it.</summary>
    public Action OpenTerminal(bool withKey)
    {
        Select(EngineObject.FindObjectOfType<PC>()!);
        if (withKey)
        {
            Game.Key(KeyCode.E);
        }
        else
        {
            Click(Hud.actionButton);
        }

        return () => Click(Hud.pcCanvas.transform.Find("Panel")!.Find("CloseButton")!.gameObject);
    }

    public PlayerStateManager Player => PlayerStateManager.instance;

    public PlayerPrefsManager Profile => PlayerPrefsManager.instance;

    public ProductPriceManager PricePanel => EngineObject.FindObjectOfType<ProductPriceManager>(includeInactive: true)!;

    /// <summary>The popups on screen, oldest first.</summary>
    public List<string> Popups =>
        PopupTextManager.instance.GetComponentsInChildren<Text>().Select(t => t.text).ToList();

    /// <summary>Adds a fixture to build with the scene: the first <paramref name="layers"/> layers of a model.</summary>
    public StoreRig With(string name, DepositType storage, FixtureModel model, Vector3 position, int layers = int.MaxValue, bool bought = true)
    {
        fixtures.Add(new FixturePlan(name, storage, model, position, layers, bought));
        return this;
    }

    /// <summary>Loads the store scene with the fixtures and anything else to add; every later load of it gets the same.</summary>
    public StoreRig Load(Action? extra = null)
    {
        SceneManager.sceneLoaded += _ =>
        {
            Furnish();
            extra?.Invoke();
        };
        StoreTemplates.Register();
        Game.LoadStore();
        CameraManager.instance.enabled = false;
        return this;
    }

    public Shelf Shelf(string name) => Profile.shelfInfo[name];

    public ShelfLayer Layer(string name, int index) => Shelf(name).shelfLayers[index];

    public GameObject Fixture(string name) => GameObject.Find(name) ?? FindInactive(name);

    public Box Deliver(ObjectType kind, int count, Vector3? at = null)
    {
        var box = Box.Deliver(kind, count, at ?? new Vector3(-3f, 0.2f, -3f), Quaternion.Identity)!;
        Game.Frames(1);
        return box;
    }

    /// <summary>A box of goods in the player's hands.</summary>
    public Box Carry(ObjectType kind, int count)
    {
        var box = Deliver(kind, count);
        box.Action();
        return box;
    }

    /// <summary>Selects an object as the camera would.</summary>
    public void Select(InteractableObject? target) => CameraManager.instance.currentInteractableObject = target;

    public void Click(GameObject button) => Game.Click(button.GetComponent<Button>()!);

    public bool IsEnabled(GameObject button) => button.activeInHierarchy && button.GetComponent<Button>()!.interactable;

    /// <summary>Sets a layer's contents directly: goods of a kind placed in their slots, and a price.</summary>
    public void Stock(ShelfLayer layer, ObjectType kind, int count, float price)
    {
        layer.shelfLayerProductType = kind;
        for (var i = 0; i < count; i++)
        {
            var good = Product.Create(ProductManager.instance.GetProductByType(kind)!, layer.productPoints[i].position, layer.transform.rotation)!;
            layer.products.Add(good);
            good.transform.SetParent(layer.transform, worldPositionStays: true);
            good.productLayerPrice = price;
        }

        layer.price = price;
        layer.InitInfo();
    }

    /// <summary>Goods in a customer's hands as the shopping routine leaves them: hidden under it, priced, not yet laid out.</summary>
    public List<Product> GiveGoods(NPCController npc, ObjectType kind, int count, float price)
    {
        var record = ProductManager.instance.GetProductByType(kind)!;
        for (var i = 0; i < count; i++)
        {
            var good = Product.Create(record, npc.transform.position, Quaternion.Identity)!;
            good.productLayerPrice = price;
            good.npc = npc;
            npc.productsToCheckout.Add(good);
            good.transform.SetParent(npc.transform, worldPositionStays: false);
            good.gameObject.SetActive(false);
        }

        return [.. npc.productsToCheckout];
    }

    public void Dispose() => Game.Dispose();

    private static GameObject FindInactive(string name) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.name == name).gameObject;

    // The scene's own fixtures are put away, so that the registry and the records hold only the test's.
    private void Furnish()
    {
        foreach (var shelf in Profile.shelfInfo.Values)
        {
            shelf.gameObject.SetActive(false);
        }

        Profile.shelfInfo.Clear();
        var floor = new GameObject("Floor") { tag = "Ground" };
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        foreach (var plan in fixtures)
        {
            ShelfFittings.Equip(plan.Build());
        }
    }

    private sealed record FixturePlan(string Name, DepositType Storage, FixtureModel Model, Vector3 Position, int Layers, bool Bought)
    {
        private static readonly Material Lit = new("Fixture", MaterialKind.Lit);

        // The shape the store's world gives a fixture: a solid body, and per layer a pickable box with slots and a tag.
        public StoreFixture Build()
        {
            var root = new GameObject(Name);
            root.transform.position = Position;
            root.SetActive(Bought);
            Draw(root, Model.Mesh);
            var (centre, size) = Solids.Bounds(Model.Mesh);
            Solids.Collide(root, centre, size);
            var tag = FixtureModels.PriceTag();
            var layers = Model.Layers.Take(Layers).Select((layer, i) =>
            {
                var node = Child(root.transform, $"第{i + 1}层", layer.Center);
                node.layer = Solids.Pickable;
                Solids.Collide(node, Vector3.Zero, layer.Size);
                var slots = layer.ProductPoints.Select((p, j) => Child(node.transform, $"ProductPoint{j + 1}", p - layer.Center).transform).ToList();
                var plate = Child(node.transform, "PriceTag", layer.PriceTagPoint - layer.Center);
                Draw(plate, tag.Mesh);
                var text = Child(plate.transform, "PriceText", tag.TextPoint);
                return new StoreFixtureLayer(node, slots, plate.transform, text.transform);
            }).ToList();
            return new StoreFixture(root, Storage, layers);
        }

        private static GameObject Child(Transform parent, string name, Vector3 position)
        {
            var node = new GameObject(name);
            node.transform.SetParent(parent, worldPositionStays: false);
            node.transform.localPosition = position;
            return node;
        }

        private static void Draw(GameObject target, Mesh mesh)
        {
            var renderer = target.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.materials = [Lit];
        }
    }
}
