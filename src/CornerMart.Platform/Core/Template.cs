namespace CornerMart.Platform;

/// <summary>
/// A named builder of an object hierarchy. <see cref="EngineObject.Instantiate(Template)"/> makes a root
/// named "&lt;name&gt;(Clone)", lets the builder fill it, and only then runs the lifecycle.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    /// <summary>Makes a template that builds onto the root it is given.</summary>
    public Template(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>The template's name; copies are named after it.</summary>
    public string name { get; }

    /// <summary>Fills a freshly made root with the template's contents.</summary>
    internal void BuildOnto(GameObject root) => build(root);
}
