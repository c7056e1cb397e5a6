using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The templates of the store's movable things, registered at "InteractableObject/" and their kind: one per good
/// (its model, a collider on the default layer so that picking looks past it, and the good's component) and the
/// delivery box (on the selectable layer, with its body, its slots and a trigger a little larger than its collider
/// for the walls and floors it touches). Also the outline material, unless something registered one already.
/// </summary>
public static class StoreTemplates
{
    /// <summary>How far the box's trigger reaches past its solid collider on every side.</summary>
    public const float TriggerMargin = 0.02f;

    /// <summary>The box's name on the HUD.</summary>
    public const string BoxName = "纸箱";

    // The box's round shadow is this many times its footprint, so that it shows round the box's foot.
    private const float ShadowSpread = 2f;

    private const string Folder = "InteractableObject/";
    private const string OutlinePath = "Material/OutlineMaterial";

    /// <summary>Registers every template; each good's model is made the first time its template is loaded.</summary>
    public static void Register()
    {
        var lit = new Material("Goods", MaterialKind.Lit);
        Resources.Register(Folder + ObjectType.Box, () => BoxTemplate(lit));
        foreach (var kind in Enum.GetValues<ObjectType>().Where(k => k >= ObjectType.Cereal && k != ObjectType.Card))
        {
            Resources.Register(Folder + kind, () => GoodTemplate(kind, lit));
        }

        // A card is only ever made by a pack opening, which lays it out on the HUD.
        Resources.Register(Folder + ObjectType.Card, CardTemplates.Card);

        if (!Resources.Exists(OutlinePath))
        {
            Resources.Register(OutlinePath, new Material("OutlineMaterial", MaterialKind.Outline));
        }
    }

    private static Template GoodTemplate(ObjectType kind, Material lit)
    {
        var model = GoodModels.Create(kind);
        var (centre, size) = Solids.Bounds(model.Mesh);
        var face = model.Face is null ? null : new Material(kind + " face", MaterialKind.Cutout)
        {
            mainTexture = Resources.Load<Sprite>("Art/Icons/" + kind)?.texture,
        };
        return new Template(kind.ToString(), root =>
        {
            Draw(root, model.Mesh, lit);
            if (model.Face is not null)
            {
                var faceObject = new GameObject("Face");
                faceObject.transform.SetParent(root.transform, worldPositionStays: false);
                Draw(faceObject, model.Face, face!);
            }

            var collider = root.AddComponent<BoxCollider>();
            collider.center = centre;
            collider.size = size;
            AddGood(root).objectType = kind;
        });

        Product AddGood(GameObject root) => kind switch
        {
            _ when GoodsCatalogue.IsCardPack(kind) => root.AddComponent<CardPack>(),
            _ => root.AddComponent<Product>(),
        };
    }

    private static Template BoxTemplate(Material lit)
    {
        var model = StoreModels.DeliveryBox();
        return new Template(ObjectType.Box.ToString(), root =>
        {
            root.layer = Solids.Pickable;
            Draw(root, model.Mesh, lit);
            var solid = root.AddComponent<BoxCollider>();
            solid.size = model.Size;
            var reach = root.AddComponent<BoxCollider>();
            reach.size = model.Size + new Vector3(2f * TriggerMargin);
            reach.isTrigger = true;
            root.AddComponent<Rigidbody>();
            ContactShadow.FollowingGround(root, new Vector2(model.Size.X, model.Size.Z) * ShadowSpread, model.Size.Y / 2f);
            var box = root.AddComponent<Box>();
            box.objectType = ObjectType.Box;
            box.objectInfo = BoxName;
            box.boxCollider = solid;
            for (var i = 0; i < model.Points.Count; i++)
            {
                var point = new GameObject($"Point{i + 1}").transform;
                point.SetParent(root.transform, worldPositionStays: false);
                point.localPosition = model.Points[i];
                box.points.Add(point);
            }
        });
    }

    private static void Draw(GameObject target, Mesh mesh, Material material)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.materials = [material];
    }
}
