/*
 * Supplies the component types that the scene and routine tests attach. Recorder logs its hooks to
 * a static journal shared by all instances, MarkedRecorder adds a subtype and an interface for
 * lookups, and Plain has no hooks and serves as a neutral component or routine owner.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Tests.Scene;

/// <summary>Writes each lifecycle hook it receives, tagged with its object's name, into one journal that tests clear.</summary>
public class Recorder : Component
{
    public static List<string> Journal { get; } = new();

    public int Value { get; set; }

    public int ValueSeenInAwake { get; private set; } = -1;

    protected override void Awake()
    {
        // Awake runs inside AddComponent on an active object, so a Value assigned after that call
        // is not seen here: the copy is then 0, and -1 means Awake has not run.
        ValueSeenInAwake = Value;
        Journal.Add($"{Name}.Awake");
    }

    protected override void OnEnable() => Journal.Add($"{Name}.OnEnable");

    protected override void Start() => Journal.Add($"{Name}.Start");

    protected override void OnDisable() => Journal.Add($"{Name}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
}

public interface IMarker
{
}

public sealed class MarkedRecorder : Recorder, IMarker
{
}

public sealed class Plain : Component
{
}
