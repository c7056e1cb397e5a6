/*
 * Lets tests check which lifecycle steps ran, and in what order, by turning each callback into a
 * "label.Step" line in a list.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>A behaviour that writes each lifecycle step it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Give several probes the same list to see their steps interleaved; a subclass that overrides
    /// a step must call the base to keep its line.
    /// </summary>
    public List<string> journal = [];

    public string label = "probe";

    protected internal override void Awake() => journal.Add($"{label}.Awake");

    protected internal override void OnEnable() => journal.Add($"{label}.OnEnable");

    protected internal override void Start() => journal.Add($"{label}.Start");

    protected internal override void Update() => journal.Add($"{label}.Update");

    protected internal override void FixedUpdate() => journal.Add($"{label}.FixedUpdate");

    protected internal override void LateUpdate() => journal.Add($"{label}.LateUpdate");

    protected internal override void OnDisable() => journal.Add($"{label}.OnDisable");

    protected internal override void OnDestroy() => journal.Add($"{label}.OnDestroy");
}
