using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Volumes;

/// <summary>The box a volume check tests and the physics layers it looks for, set on the object template.</summary>
public sealed class VolumeCheckDataComponent : EntityDataComponent
{
    /// <summary>Centre offset (world axes) and half size of the box.</summary>
    public Bounds VolumeBounds { get; set; } = new(default, new System.Numerics.Vector3(0.5f));

    /// <summary>Where the box sits and how it turns; the entity's transform when not set.</summary>
    public Transform? BoundsRoot { get; set; }

    public int MaskToCast { get; set; } = PhysicsLayers.AllLayers;

    public override void Restore() => BoundsRoot ??= Owner?.Transform;
}
