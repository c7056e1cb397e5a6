using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Keeps idle copies of templates to hand out again, keyed by template name ("(Clone)" stripped).
/// Lives for the whole run; its root belongs to the scene it was made in and is rebuilt after that scene ends.
/// </summary>
public sealed class PoolMgr
{
    private static PoolMgr? instance;

    /// <summary>The idle copies per template name, oldest first; every one is inactive.</summary>
    public Dictionary<string, Queue<GameObject>> objectPool = new(StringComparer.Ordinal);

    /// <summary>The root "ObjectPool" the copies are grouped under; null until the first Get.</summary>
    public GameObject? pool;

    /// <summary>The single pool, made on first use.</summary>
    public static PoolMgr Instance => instance ??= new PoolMgr();

    /// <summary>An active copy of the template, recycled when one is idle.</summary>
    public GameObject Get(Template template) => Take(template, null, null);

    /// <summary>An active copy of the template placed at a world point before it is activated.</summary>
    public GameObject Get(Template template, Vector3 position) => Take(template, position, null);

    /// <summary>An active copy of the template turned and placed before it is activated.</summary>
    public GameObject Get(Template template, Vector3 position, Quaternion rotation) => Take(template, position, rotation);

    /// <summary>Takes an object back: it becomes idle and inactive, keeping its place and parent.</summary>
    public void Push(GameObject gameObject)
    {
        var key = gameObject.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
        if (!objectPool.TryGetValue(key, out var queue))
        {
            queue = new Queue<GameObject>();
            objectPool[key] = queue;
        }

        queue.Enqueue(gameObject);
        gameObject.SetActive(false);
    }

    /// <summary>Forgets the pool; only the test harness calls it.</summary>
    internal static void Reset() => instance = null;

    private GameObject Take(Template template, Vector3? position, Quaternion? rotation)
    {
        if (!EngineObject.IsAlive(pool))
        {
            // The scene that held the root has ended, and its idle copies with it.
            pool = new GameObject("ObjectPool");
            objectPool = new Dictionary<string, Queue<GameObject>>(StringComparer.Ordinal);
        }

        var key = template.name;
        if (!objectPool.TryGetValue(key, out var queue) || queue.Count == 0)
        {
            CreateCopy(template, key);
            queue = objectPool[key];
        }

        var gameObject = queue.Dequeue();
        if (rotation is { } r)
        {
            gameObject.transform.rotation = r;
        }

        if (position is { } p)
        {
            gameObject.transform.position = p;
        }

        gameObject.SetActive(true);
        return gameObject;
    }

    private void CreateCopy(Template template, string key)
    {
        var copy = EngineObject.Instantiate(template);
        Push(copy);
        var group = GameObject.Find(key + "Pool");
        if (group is null)
        {
            group = new GameObject(key + "Pool");
            group.transform.SetParent(pool!.transform, worldPositionStays: false);
        }

        copy.transform.SetParent(group.transform, worldPositionStays: true);
    }
}
