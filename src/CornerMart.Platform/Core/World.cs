using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Every live object and behaviour, the builds in progress, and the end-of-frame destroy queue.
/// Behaviours join the update list at a frame boundary, never while it is being walked.
/// </summary>
internal static partial class World
{
    private static readonly List<GameObject> Objects = [];

    // The objects that carry (or once carried) something the renderer reads, in creation order: most objects never do,
    // and walking only these keeps the renderer's frame off thousands of other objects.
    private static readonly List<GameObject> Drawn = [];
    private static long nextSerial;
    private static readonly BehaviourRoster Joined = new();
    private static readonly List<Behaviour> Joining = [];
    private static readonly List<EngineObject> DestroyQueue = [];
    private static readonly Stack<BuildBatch> Builds = new();

    /// <summary>The scene that holds objects kept across loads.</summary>
    internal static readonly Scene DontDestroyScene = new(-1, "DontDestroyOnLoad");

    private static int nextSceneHandle = 1;

    /// <summary>The scene that new objects join and that queries search.</summary>
    internal static Scene ActiveScene { get; private set; } = new(0, string.Empty);

    /// <summary>The behaviours each frame step walks, in registration order.</summary>
    internal static BehaviourRoster Behaviours => Joined;

    /// <summary>Every object alive, in creation order.</summary>
    internal static IReadOnlyList<GameObject> AllObjects => Objects;

    /// <summary>Whether a scene's objects take part in the game.</summary>
    internal static bool IsSceneLoaded(Scene scene) => scene == ActiveScene || scene == DontDestroyScene;

    /// <summary>The scene a new object belongs to: the innermost build's, or the active scene.</summary>
    internal static Scene SceneForNewObject() => Builds.Count > 0 ? Builds.Peek().Scene : ActiveScene;

    /// <summary>Makes a handle for a scene about to be built.</summary>
    internal static Scene NewScene(string name) => new(nextSceneHandle++, name);

    /// <summary>Makes a scene the active one.</summary>
    internal static void Activate(Scene scene) => ActiveScene = scene;

    /// <summary>Every live object that has had a component the renderer reads, in creation order.</summary>
    internal static IReadOnlyList<GameObject> DrawnObjects => Drawn;

    internal static void RegisterObject(GameObject gameObject)
    {
        gameObject.serial = nextSerial++;
        Objects.Add(gameObject);
    }

    /// <summary>Lists an object that just gained its first component the renderer reads, keeping creation order.</summary>
    internal static void ObjectDrawn(GameObject gameObject)
    {
        if (Drawn.Count == 0 || Drawn[^1].serial < gameObject.serial)
        {
            Drawn.Add(gameObject);
            return;
        }

        var (low, high) = (0, Drawn.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = Drawn[middle].serial < gameObject.serial ? (middle + 1, high) : (low, middle);
        }

        Drawn.Insert(low, gameObject);
    }


    internal static void RegisterComponent(Component component)
    {
        if (component is Behaviour behaviour)
        {
            Joining.Add(behaviour);
        }

        if (Builds.Count > 0)
        {
            component.Reach(Lifecycle.Building);
            Builds.Peek().Pending.Add(component);
        }
        else if (component.gameObject.activeInHierarchy)
        {
            component.Wake();
        }
    }

    /// <summary>Opens a build: components made until it ends wake together.</summary>
    internal static BuildBatch BeginBuild(Scene scene)
    {
        var batch = new BuildBatch(scene);
        Builds.Push(batch);
        return batch;
    }

    /// <summary>Suspends a build that continues in a later frame (a scene loading in steps).</summary>
    internal static void SuspendBuild(BuildBatch batch)
    {
        if (Builds.Count == 0 || !ReferenceEquals(Builds.Peek(), batch))
        {
            throw new InvalidOperationException("Builds must end in the order they began.");
        }

        Builds.Pop();
    }

    /// <summary>Continues a suspended build.</summary>
    internal static void ResumeBuild(BuildBatch batch) => Builds.Push(batch);

    /// <summary>Ends a build and wakes its components, object by object in creation order.</summary>
    internal static void CompleteBuild(BuildBatch batch)
    {
        SuspendBuild(batch);
        foreach (var component in batch.Pending)
        {
            component.Undo(Lifecycle.Building);
        }

        foreach (var component in batch.Pending)
        {
            if (!component.destroyed && !component.destroyRequested && component.gameObject.activeInHierarchy)
            {
                component.Wake();
            }
        }
    }

    /// <summary>Builds a copy of a template and wakes it.</summary>
    internal static GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var batch = BeginBuild(parent?.gameObject.scene ?? SceneForNewObject());
        var root = new GameObject(template.name + "(Clone)");
        try
        {
            if (parent is not null)
            {
                root.transform.SetParent(parent, false);
            }

            template.BuildOnto(root);
            if (position is { } p)
            {
                root.transform.position = p;
            }

            if (rotation is { } r)
            {
                root.transform.rotation = r;
            }
        }
        finally
        {
            CompleteBuild(batch);
        }

        return root;
    }

    /// <summary>Brings the behaviours added since the last boundary into the update list.</summary>
    internal static void JoinPending()
    {
        foreach (var behaviour in Joining)
        {
            if (!behaviour.destroyed)
            {
                Joined.Add(behaviour);
            }
        }

        Joining.Clear();
    }

    /// <summary>Re-evaluates activation below an object and runs enable, disable and first-wake steps.</summary>
    internal static void RefreshActivation(GameObject root)
    {
        var changed = new List<GameObject>();
        CollectActivationChanges(root, changed);
        foreach (var node in changed)
        {
            var active = node.activeInHierarchy;
            foreach (var component in node.Components.ToArray())
            {
                if (component.pendingBuild || component.destroyed || node.activeInHierarchy != active)
                {
                    continue;
                }

                if (active && !component.awoken)
                {
                    component.Wake();
                }
                else if (component.awoken)
                {
                    component.ActivationChanged(active);
                }
            }
        }
    }

    /// <summary>Runs a callback of a behaviour; a failure is logged and play goes on.</summary>
    internal static void Guard(Behaviour behaviour, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"{behaviour.GetType().Name} on '{behaviour.gameObject.name}': {e}");
        }
    }

    /// <summary>Runs a per-frame step of a behaviour without allocating; a failure is logged and play goes on.</summary>
    internal static void Guard(Behaviour behaviour, Action<Behaviour> step)
    {
        try
        {
            step(behaviour);
        }
        catch (Exception e)
        {
            Log.Error($"{behaviour.GetType().Name} on '{behaviour.gameObject.name}': {e}");
        }
    }

    /// <summary>The first component of a type on objects of the loaded scenes, in creation order, or null.</summary>
    internal static T? FindObjectOfType<T>(bool includeInactive)
        where T : class
    {
        for (var i = 0; i < Objects.Count; i++)
        {
            if (IsSearched(Objects[i], includeInactive) && Objects[i].GetComponent<T>() is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component of a type on objects of the loaded scenes, in creation order.</summary>
    internal static List<T> FindObjectsOfType<T>(bool includeInactive)
        where T : class
    {
        var found = new List<T>();
        for (var i = 0; i < Objects.Count; i++)
        {
            var gameObject = Objects[i];
            if (!IsSearched(gameObject, includeInactive))
            {
                continue;
            }

            foreach (var component in gameObject.Components)
            {
                if (component is T match && !component.destroyed)
                {
                    found.Add(match);
                }
            }
        }

        return found;
    }

    /// <summary>The first active object of the loaded scenes with a name.</summary>
    internal static GameObject? FindObject(string name) =>
        Objects.FirstOrDefault(o => !o.destroyed && o.activeInHierarchy && o.scene.isLoaded && o.name == name);

    /// <summary>Moves an object's whole hierarchy into the scene that survives loads.</summary>
    internal static void MarkDontDestroyOnLoad(EngineObject o)
    {
        var gameObject = o as GameObject ?? (o as Component)?.gameObject;
        if (gameObject is not null)
        {
            gameObject.transform.root.gameObject.ownScene = DontDestroyScene;
        }
    }

    /// <summary>Forgets everything without running any step; only the test harness and a fresh runtime call it.</summary>
    internal static void Reset()
    {
        foreach (var gameObject in Objects)
        {
            gameObject.Reach(Lifecycle.Destroyed);
            foreach (var component in gameObject.Components)
            {
                component.Reach(Lifecycle.Destroyed);
            }
        }

        Objects.Clear();
        Drawn.Clear();
        Joined.Clear();
        Joining.Clear();
        DestroyQueue.Clear();
        Builds.Clear();
        nextSceneHandle = 1;
        ActiveScene = new Scene(0, string.Empty);
    }

    // Nothing runs while a search walks the objects, so it needs no copy of the list; the scene, which climbs to the root, is checked last.
    private static bool IsSearched(GameObject gameObject, bool includeInactive) =>
        !gameObject.destroyed && (includeInactive || gameObject.activeInHierarchy) && gameObject.scene.isLoaded;

    private static void CollectActivationChanges(GameObject node, List<GameObject> changed)
    {
        if (!node.UpdateActiveInHierarchy())
        {
            return;
        }

        changed.Add(node);
        for (var i = 0; i < node.transform.childCount; i++)
        {
            CollectActivationChanges(node.transform.GetChild(i).gameObject, changed);
        }
    }
}
