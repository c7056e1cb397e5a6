/*
 * Checks what the figure templates build: the parts, materials, shadow and components of a copy,
 * and how the customers differ in height. The theory runs one body over the customer templates and
 * the cashier's, with TemplateOf choosing between them and passing on an extra behaviour to
 * attach. Copies are made inside a running GameHarness and given a frame or two before their
 * positions are read.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Customers.Figures;

public class CustomerFiguresTests
{
    /// <summary>
    /// Zero to three are customer template numbers; -1 is this class's own mark for the cashier,
    /// which TemplateOf and the branches on a negative look rely on.
    /// </summary>
    public static TheoryData<int> Looks => new(0, 1, 2, 3, -1);

    private static Template TemplateOf(int look, Action<GameObject>? addBehaviour = null) =>
        look < 0 ? CustomerFigures.CashierTemplate(addBehaviour) : CustomerFigures.Template(look, addBehaviour);

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_template_builds_a_drawn_posed_figure_with_what_it_needs(int look)
    {
        using var game = new GameHarness();

        var figure = EngineObject.Instantiate(TemplateOf(look, root => root.AddComponent<Probe>()));
        game.Frames(2);

        Assert.Equal(look < 0 ? "Cashier(Clone)" : $"Customer{look}(Clone)", figure.name);
        // The shadow is recognised by carrying the very Blob mesh instance. It is left out of the
        // renderers below, so that their count can match the number of FigurePartName values
        // exactly.
        var shadow = Assert.Single(figure.GetComponentsInChildren<MeshRenderer>(), r => ReferenceEquals(r.mesh, ShadeBuilder.Blob));
        Assert.Same(ContactShadow.Material, Assert.Single(shadow.materials));
        Assert.Equal(figure.transform.position + new Vector3(0f, ShadeBuilder.Lift, 0f), shadow.transform.position);
        var renderers = figure.GetComponentsInChildren<MeshRenderer>().Where(r => r != shadow).ToArray();
        Assert.Equal(Enum.GetValues<FigurePartName>().Length, renderers.Length);
        Assert.All(renderers, r => Assert.Same(CustomerFigures.Material, Assert.Single(r.materials)));
        Assert.All(renderers, r => Assert.NotNull(r.mesh));
        Assert.NotNull(figure.GetComponent<Animator>());
        Assert.NotNull(figure.GetComponent<Probe>());
        Assert.Same(figure.GetComponent<FigureRig>()!.Part(FigurePartName.Head), figure.GetComponentsInChildren<Transform>().Single(t => t.name == "Head"));

        var agent = figure.GetComponent<NavMeshAgent>();
        // The cashier must have neither a navigation agent nor walk audio; the customers need
        // both, with the walk audio playing through the figure's own source.
        if (look < 0)
        {
            Assert.Null(agent);
            Assert.Null(figure.GetComponent<WalkAudio>());
        }
        else
        {
            Assert.Equal((2.2f, 360f, 0f, 0.3f), (agent!.speed, agent.angularSpeed, agent.stoppingDistance, agent.radius));
            Assert.True(figure.GetComponent<AudioSource>()!.spatial);
            Assert.Same(figure.GetComponent<AudioSource>(), figure.GetComponent<WalkAudio>()!.audioSource);
        }

        // Checked last, so that it covers building the figure as well as the two frames it ran.
        Assert.Empty(game.Logs.At(LogLevel.Warning));
    }

    [Fact]
    public void The_four_customers_stand_at_four_heights_and_copies_share_their_meshes()
    {
        using var game = new GameHarness();
        var templates = Enumerable.Range(0, CustomerFigures.Count).Select(i => CustomerFigures.Template(i)).ToList();

        var heads = templates.Select(t => EngineObject.Instantiate(t).GetComponent<FigureRig>()!.Part(FigurePartName.Head)).ToList();
        var again = EngineObject.Instantiate(templates[0]).GetComponent<FigureRig>()!.Part(FigurePartName.Head);
        game.Frames(1);

        // Each copy varies its template's height a little: the templates' own heights differ.
        Assert.Equal(4, heads.Select(h => h.GetComponentInParent<CustomerLook>()!.template!.Height).Distinct().Count());
        // Rounding to two decimals before Distinct means that heads whose heights round alike
        // count as one, so the four must differ visibly.
        Assert.Equal(4, heads.Select(h => MathF.Round(h.position.Y, 2)).Distinct().Count());
        Assert.Same(heads[0].GetComponent<MeshRenderer>()!.mesh, again.GetComponent<MeshRenderer>()!.mesh);
        // Count is the first number past the end of the valid range.
        Assert.Throws<ArgumentOutOfRangeException>(() => CustomerFigures.Template(CustomerFigures.Count));
    }
}
