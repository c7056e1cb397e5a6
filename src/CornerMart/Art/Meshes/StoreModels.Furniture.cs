using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// The counter, the computer desk, the open/close board, the delivery box and the pallet deliveries arrive on.
public static partial class StoreModels
{
    private const float CounterLength = 2.2f;
    private const float CounterDepth = 0.7f;
    private const float CounterHeight = 0.95f;
    private const float BeltTop = CounterHeight + 0.015f;
    private const float DeskHeight = 0.75f;
    private static readonly Vector3 BoxSize = new(0.5f, 0.35f, 0.4f);
    private static readonly Vector2 PalletFootprint = new(0.9f, 0.7f);
    private static readonly Color Tape = new(0.9f, 0.79f, 0.56f);
    private static readonly Color Screen = new(0.3f, 0.5f, 0.75f);

    /// <summary>
    /// The checkout counter along X: a red front towards the customers (+Z), a belt on the left half of its top with
    /// the six points where goods are laid down, and the till at its +X end facing the cashier (-Z).
    /// </summary>
    public static CounterModel Counter()
    {
        var b = new MeshBuilder();
        var body = new Vector3(CounterLength, CounterHeight - 0.05f, CounterDepth);
        b.Box(body, BoxFaceColors.All(Palette.Wood) with { Front = Palette.StoreRed }, Placement.At(0f, body.Y / 2f, 0f));
        b.Quad(new Vector2(CounterLength, 0.08f), Palette.Cream, Placement.At(0f, 0.7f, (CounterDepth / 2f) + Lift));
        b.Box(new Vector3(CounterLength + 0.1f, 0.05f, CounterDepth + 0.08f), Palette.Cream, Placement.At(0f, CounterHeight - 0.025f, 0.02f));
        b.Box(new Vector3(1.3f, BeltTop - CounterHeight, 0.42f), Palette.Charcoal, Placement.At(-0.4f, (CounterHeight + BeltTop) / 2f, 0.05f));
        Till(b, new Vector3(0.7f, CounterHeight, -0.05f));
        var points = Enumerable.Range(0, 6).Select(i => new Vector3(-0.95f + (i * 0.2f), BeltTop, 0.05f)).ToArray();
        return new CounterModel(b.Build("Counter"), points);
    }

    /// <summary>The computer desk the player orders at: monitor facing +Z, keyboard, mouse and a tower under the top.</summary>
    public static PcDeskModel PcDesk()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(1.2f, 0.04f, 0.6f), Palette.Wood, Placement.At(0f, DeskHeight - 0.02f, 0f));
        foreach (var x in new[] { -0.56f, 0.56f })
        {
            foreach (var z in new[] { -0.26f, 0.26f })
            {
                b.Box(new Vector3(0.05f, DeskHeight - 0.04f, 0.05f), Palette.DarkWood, Placement.At(x, (DeskHeight - 0.04f) / 2f, z));
            }
        }

        b.Box(new Vector3(1.07f, 0.4f, 0.02f), Palette.DarkWood, Placement.At(0f, DeskHeight - 0.25f, -0.27f));
        b.Box(new Vector3(0.22f, 0.015f, 0.15f), Palette.Charcoal, Placement.At(0f, DeskHeight + 0.0075f, -0.14f));
        b.Box(new Vector3(0.04f, 0.2f, 0.03f), Palette.Charcoal, Placement.At(0f, DeskHeight + 0.1f, -0.16f));
        b.Box(new Vector3(0.42f, 0.02f, 0.14f), Palette.Charcoal, Placement.At(0f, DeskHeight + 0.01f, 0.12f));
        b.Quad(new Vector2(0.38f, 0.1f), Palette.Steel, Placement.At(0f, DeskHeight + 0.02f + Lift, 0.12f).Rotated(-90f, 0f, 0f));
        b.Box(new Vector3(0.05f, 0.02f, 0.08f), Palette.Charcoal, Placement.At(0.3f, DeskHeight + 0.01f, 0.12f));
        b.Box(new Vector3(0.2f, 0.42f, 0.45f), Palette.Charcoal, Placement.At(0.4f, 0.21f, -0.02f));
        b.Quad(new Vector2(0.02f, 0.02f), Palette.Green, Placement.At(0.4f, 0.38f, 0.205f + Lift));

        var screen = new MeshBuilder();
        var monitor = Placement.At(0f, DeskHeight + 0.32f, -0.15f).Rotated(-5f, 0f, 0f);
        using (b.Within(monitor))
        {
            b.Box(new Vector3(0.56f, 0.35f, 0.03f), Palette.Charcoal, Placement.Identity);
            b.Quad(new Vector2(0.51f, 0.3f), Screen, Placement.At(0f, 0f, 0.015f + Lift));
        }

        using (screen.Within(monitor))
        {
            screen.TexturedQuad(new Vector2(0.51f, 0.3f), Color.white, Placement.At(0f, 0f, 0.015f + (2f * Lift)));
        }

        return new PcDeskModel(b.Build("PcDesk"), screen.Build("PcDesk screen"));
    }

    /// <summary>The open/close board: a framed sign on a pole and weighted foot, green on its open face, red on its closed one.</summary>
    public static SignBoardModel OpenCloseBoard()
    {
        const float signY = 1.35f;
        const float frameDepth = 0.04f;
        var b = new MeshBuilder();
        b.Cylinder(0.2f, 0.04f, 8, Palette.Charcoal, Placement.At(0f, 0.02f, 0f));
        b.Cylinder(0.025f, signY - 0.25f, 6, Palette.Steel, Placement.At(0f, (signY - 0.25f) / 2f, 0f));
        b.Box(new Vector3(0.7f, 0.5f, frameDepth), Palette.DarkWood, Placement.At(0f, signY, 0f));
        var panel = new Vector2(0.62f, 0.42f);
        var front = Placement.At(0f, signY, (frameDepth / 2f) + Lift);
        var back = Placement.At(0f, signY, -(frameDepth / 2f) - Lift).Rotated(0f, 180f, 0f);
        b.Quad(panel, Palette.Green, front);
        b.Quad(panel, Palette.StoreRed, back);
        return new SignBoardModel(b.Build("OpenCloseBoard"), PictureFace(panel, front, Lift, "OpenCloseBoard open"), PictureFace(panel, back, -Lift, "OpenCloseBoard closed"));
    }

    /// <summary>Height of the pallet's top, where delivered boxes come to rest.</summary>
    public const float PalletHeight = 0.25f;

    /// <summary>The delivery pallet: three runners under five deck boards, about a box and a half across.</summary>
    public static Mesh Pallet()
    {
        const float board = 0.035f;
        var b = new MeshBuilder();
        var runner = new Vector3(0.1f, PalletHeight - board, PalletFootprint.Y);
        var outer = (PalletFootprint.X - runner.X) / 2f;
        foreach (var x in new[] { -outer, 0f, outer })
        {
            b.Box(runner, Palette.DarkWood, Placement.At(x, runner.Y / 2f, 0f));
        }

        for (var i = 0; i < 5; i++)
        {
            var z = ((i / 4f) - 0.5f) * (PalletFootprint.Y - 0.12f);
            b.Box(new Vector3(PalletFootprint.X, board, 0.12f), Palette.Wood, Placement.At(0f, PalletHeight - (board / 2f), z));
        }

        return b.Build("Pallet");
    }

    /// <summary>The delivery box: brown cardboard taped along its top seam and down both ends, with a shipping label.</summary>
    public static DeliveryBoxModel DeliveryBox()
    {
        var h = BoxSize / 2f;
        var b = new MeshBuilder();
        b.Box(BoxSize, BoxFaceColors.All(Palette.Cardboard) with { Top = Palette.Shade(Palette.Cardboard, 1.08f) }, Placement.Identity);
        b.Quad(new Vector2(BoxSize.X, 0.006f), Palette.Shade(Palette.Cardboard, 0.6f), Placement.At(0f, h.Y + Lift, 0f).Rotated(-90f, 0f, 0f));
        b.Quad(new Vector2(BoxSize.X, 0.07f), Tape, Placement.At(0f, h.Y + (2f * Lift), 0f).Rotated(-90f, 0f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Quad(new Vector2(0.07f, 0.12f), Tape, Placement.At(side * (h.X + Lift), h.Y - 0.06f, 0f).Rotated(0f, side * 90f, 0f));
        }

        b.Quad(new Vector2(0.14f, 0.09f), Palette.Paper, Placement.At(0.12f, 0.03f, h.Z + Lift));
        b.Quad(new Vector2(0.14f, 0.02f), Palette.StoreRed, Placement.At(0.12f, 0.065f, h.Z + (2f * Lift)));

        // A 5 x 4 grid on the inside floor; goods stand in it turned a quarter round.
        var points = new List<Vector3>();
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                points.Add(new Vector3((column - 2) * 0.09f, -h.Y + 0.01f, (row - 1.5f) * 0.085f));
            }
        }

        return new DeliveryBoxModel(b.Build("DeliveryBox"), BoxSize, points);
    }

    private static void Till(MeshBuilder b, Vector3 at)
    {
        b.Box(new Vector3(0.42f, 0.1f, 0.38f), Palette.Charcoal, Placement.At(at + new Vector3(0f, 0.05f, 0f)));
        b.Quad(new Vector2(0.36f, 0.012f), Palette.Steel, Placement.At(at + new Vector3(0f, 0.05f, -0.19f - Lift)).Rotated(0f, 180f, 0f));
        b.Wedge(new Vector3(0.3f, 0.05f, 0.14f), Palette.Steel, Placement.At(at + new Vector3(0f, 0.125f, -0.08f)).Rotated(0f, 180f, 0f));
        b.Box(new Vector3(0.03f, 0.2f, 0.03f), Palette.Charcoal, Placement.At(at + new Vector3(0f, 0.2f, 0.12f)));
        using (b.Within(Placement.At(at + new Vector3(0f, 0.34f, 0.1f)).Rotated(-15f, 180f, 0f)))
        {
            b.Box(new Vector3(0.28f, 0.19f, 0.03f), Palette.Charcoal, Placement.Identity);
            b.Quad(new Vector2(0.25f, 0.16f), Screen, Placement.At(0f, 0f, 0.015f + Lift));
        }
    }

    // A textured quad just in front of a coloured face, for its painted picture.
    private static Mesh PictureFace(Vector2 size, Placement face, float lift, string name)
    {
        var placement = face with { Position = face.Position + new Vector3(0f, 0f, lift) };
        return new MeshBuilder().TexturedQuad(size, Color.white, placement).Build(name);
    }
}
