/*
 * Checks that customers taken from PoolMgr come out dressed differently though they share a
 * template, and that the differences follow from the game's seed. Looks and Recolours read back
 * what dressing left on a customer: its style, the scale of its hips, its walk phase and the
 * colours handed to its meshes. Each test opens a GameHarness before it touches templates or the
 * pool and disposes it on leaving. The last test measures the figures in the world, using Sole to
 * find how low a shin reaches.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class CustomerLookTests
{
    private static (FigureStyle Look, Vector3 Scale, float Phase) Looks(GameObject customer)
    {
        var rig = customer.GetComponent<FigureRig>()!;
        return (customer.GetComponent<CustomerLook>()!.look!, rig.Hips!.localScale, rig.WalkPhase);
    }

    private static Color[] Recolours(GameObject customer, FigurePartName part) =>
        customer.GetComponent<FigureRig>()!.Part(part).GetComponent<MeshRenderer>()!.recolours!;

    [Fact]
    public void Customers_of_one_template_taken_from_the_pool_differ_and_a_reused_one_is_dressed_anew()
    {
        using var game = new GameHarness();
        var template = CustomerFigures.Template(1);

        var a = PoolMgr.Instance.Get(template);
        var b = PoolMgr.Instance.Get(template);
        var (lookA, scaleA, phaseA) = Looks(a);
        var (lookB, scaleB, phaseB) = Looks(b);

        Assert.NotEqual(lookA, lookB);
        Assert.NotEqual(scaleA, scaleB);
        Assert.NotEqual(phaseA, phaseB);
        Assert.True(lookA.LongHair && lookA.ShortSleeves, "the template's cut stays");
        // The middle colour depends on the part: hair for the head, shoes for the lower leg, top
        // for the torso. Skin and bottom keep the outer two places, so index 1 read from the torso
        // further down is the top.
        Assert.Equal([lookA.Skin, lookA.Hair, lookA.Bottom], Recolours(a, FigurePartName.Head));
        Assert.Equal([lookA.Skin, lookA.Shoes, lookA.Bottom], Recolours(a, FigurePartName.LowerLegLeft));
        Assert.Equal([lookB.Skin, lookB.Top, lookB.Bottom], Recolours(b, FigurePartName.Torso));

        // The walk runs on from the phase drawn, not from a shared start.
        game.Frames(30);
        Assert.NotEqual(a.GetComponent<FigureRig>()!.WalkPhase, b.GetComponent<FigureRig>()!.WalkPhase);

        PoolMgr.Instance.Push(a);
        var again = PoolMgr.Instance.Get(template);
        // Shows that the pool handed back the same object. Without this, the differing look below
        // could simply belong to a newly built customer.
        Assert.Same(a, again);
        Assert.NotEqual(lookA, Looks(again).Look);
        Assert.NotEqual(lookA.Top, Recolours(again, FigurePartName.Torso)[1]);
    }

    [Fact]
    public void A_seeded_run_dresses_its_customers_the_same_way_and_dressing_leaves_the_game_draws_alone()
    {
        List<(FigureStyle, Vector3, float)> Dress(int seed, out float nextDraw)
        {
            using var game = new GameHarness(seed);
            var looks = Enumerable.Range(0, CustomerFigures.Count)
                .Select(i => Looks(PoolMgr.Instance.Get(CustomerFigures.Template(i)))).ToList();
            // Drawn only after all the customers are dressed, so a draw that dressing took from
            // GameRandom would shift this value away from the one FirstDraw gets with the same
            // seed.
            nextDraw = GameRandom.value;
            return looks;
        }

        float FirstDraw(int seed)
        {
            using var game = new GameHarness(seed);
            return GameRandom.value;
        }

        var first = Dress(7, out var drawAfterDressing);
        Assert.Equal(first, Dress(7, out _));
        Assert.NotEqual(first, Dress(8, out _));
        Assert.Equal(FirstDraw(7), drawAfterDressing);
    }

    [Fact]
    public void Varied_figures_stand_on_the_floor_their_heads_at_their_own_heights()
    {
        using var game = new GameHarness();
        var template = CustomerFigures.Template(3);
        var customers = new[] { PoolMgr.Instance.Get(template), PoolMgr.Instance.Get(template) };
        game.Frames(2);

        foreach (var customer in customers)
        {
            var rig = customer.GetComponent<FigureRig>()!;
            var look = customer.GetComponent<CustomerLook>()!;
            // Height may stray six percent either way: a template height of 1.7 admits about 1.6
            // to 1.8.
            Assert.InRange(look.look!.Height / look.template!.Height, 0.94f, 1.06f);
            Assert.Equal(look.look.Height / look.template.Height, rig.Hips!.localScale.Y, 4);
            Assert.Equal(0f, new[] { FigurePartName.LowerLegLeft, FigurePartName.LowerLegRight }.Min(p => Sole(rig.Part(p))), 2);
        }

        // Dividing by the hips' scale takes each customer's own height variation out again, so two
        // copies of one template must agree to two decimals.
        var heads = customers.Select(c => c.GetComponent<FigureRig>()!).Select(r => r.Part(FigurePartName.Head).position.Y / r.Hips!.localScale.Y).ToList();
        Assert.Equal(heads[0], heads[1], 2);
    }

    // The lowest point of a shin's mesh in the world.
    private static float Sole(Transform shin)
    {
        var (min, max) = shin.GetComponent<MeshRenderer>()!.mesh!.bounds;
        var world = shin.localToWorldMatrix;
        // The three low bits of c pick the maximum or minimum on X, Y and Z, which visits the
        // eight corners of the box: c = 5 gives max X, min Y, max Z. A tilted shin can have any of
        // them lowest.
        return Enumerable.Range(0, 8)
            .Select(c => Vector3.Transform(new Vector3((c & 1) != 0 ? max.X : min.X, (c & 2) != 0 ? max.Y : min.Y, (c & 4) != 0 ? max.Z : min.Z), world).Y)
            .Min();
    }
}
