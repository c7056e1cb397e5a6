using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The people as templates: the four customer looks ("Customer0" to "Customer3") and the cashier ("Cashier"). A
/// customer walks on the navigation mesh at 2.2 m/s with its footsteps sounding from where it is; the cashier only
/// stands and gestures. A template's copies share its meshes, and every figure shares one lit material, its clothes
/// being vertex colours that each customer's <see cref="CustomerLook"/> recolours per copy. The behaviour that drives a figure comes through <c>addBehaviour</c>, for instance
/// <c>CustomerFigures.Template(i, root => root.AddComponent&lt;NPCController&gt;())</c>.
/// </summary>
public static class CustomerFigures
{
    /// <summary>How many customer looks there are.</summary>
    public const int Count = 4;

    // A soft shadow a little wider than the shoulders, darkest under the feet.
    private const float ShadowAcross = 1f;

    /// <summary>The one material every figure is drawn with.</summary>
    public static Material Material { get; } = new("Figure", MaterialKind.Lit);

    /// <summary>Customer look 0 to 3, its copies finished by <paramref name="addBehaviour"/> when given.</summary>
    public static Template Template(int index, Action<GameObject>? addBehaviour = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        var model = FigureModels.Customer(index);
        var style = FigureModels.CustomerStyles[index];
        return new Template($"Customer{index}", root =>
        {
            AddFigure(root, model);
            root.AddComponent<CustomerLook>().template = style;
            AddWalking(root);
            addBehaviour?.Invoke(root);
        });
    }

    /// <summary>The cashier behind the counter, its copies finished by <paramref name="addBehaviour"/> when given.</summary>
    public static Template CashierTemplate(Action<GameObject>? addBehaviour = null)
    {
        var model = FigureModels.Cashier();

        // No agent: one would pull the cashier off its place behind the counter onto the walkable floor.
        return new Template("Cashier", root =>
        {
            AddFigure(root, model);
            addBehaviour?.Invoke(root);
        });
    }

    private static void AddFigure(GameObject root, FigureModel model)
    {
        root.AddComponent<Animator>();
        root.AddComponent<FigureRig>().Assemble(model, Material);
        ContactShadow.Under(root, new Vector2(ShadowAcross));
    }

    private static void AddWalking(GameObject root)
    {
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 2.2f;
        agent.angularSpeed = 360f;

        // Walks end by the customer's own test of 0.1 m left to go: an agent that stops further short never arrives.
        agent.stoppingDistance = 0f;
        agent.radius = 0.3f;
        root.AddComponent<AudioSource>().spatial = true;
        root.AddComponent<WalkAudio>();
    }
}
