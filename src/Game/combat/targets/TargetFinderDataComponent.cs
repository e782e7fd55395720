using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Targets;

public sealed class TargetFinderDataComponent : EntityDataComponent
{
    public List<TargetFinderFilter> Filters { get; set; } = new();

    public ITarget? ThisTarget { get; set; }

    public float RefreshInterval { get; set; } = 1f;

    /// <summary>A height limit in metres, despite the name: targets farther above or below are not scanned.</summary>
    public float MaxYAngle { get; set; } = 2f;

    public int RaycastLayer { get; set; } = PhysicsLayers.InteractionMask;

    public List<TargetFinderFilterResult> FiltersResultBuffer { get; } = new();
}
