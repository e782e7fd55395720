/*
 * Offers settable members of several shapes, from a bare field to a nested object holding a list,
 * and copies in Awake what had been set by then, so a test can tell whether values and parent
 * arrived before Awake ran.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Tests.Templates;

public enum Mood
{
    Calm,
    Angry,
}

public sealed class TunableSettings
{
    public float Radius { get; set; }

    public List<int> Steps { get; set; } = new();
}

/// <summary>A component with one member of each kind a template can set, and a record of what Awake saw.</summary>
public sealed class Tunable : Component
{
    public float Speed;

    public int Count { get; set; }

    public string Label { get; set; } = "";

    public Mood Mood { get; set; }

    public Vector3 Offset { get; set; }

    public Color Tint { get; set; }

    public TunableSettings? Settings { get; set; }

    public Material? Look { get; set; }

    public int ReadOnlyCount { get; } = 3;

    /// <summary>
    /// Stays at -1 until Awake runs, so a Speed of 0 seen there remains distinguishable.
    /// </summary>
    public float SpeedSeenInAwake { get; private set; } = -1f;

    public bool ParentSeenInAwake { get; private set; }

    protected override void Awake()
    {
        SpeedSeenInAwake = Speed;
        ParentSeenInAwake = SceneObject.Parent is not null;
    }
}
