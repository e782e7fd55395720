using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.World.Volumes;

/// <summary>The box the player enters, the larger box he must leave, and whether the test runs now.</summary>
public sealed class PlayerVolumeInteractionDataComponent : EntityDataComponent
{
    /// <summary>In the entity's local space.</summary>
    public Bounds InteractionBounds { get; set; } = new(Vector3.Zero, new Vector3(5f, 2f, 5f));

    /// <summary>Added to the box's size for the exit box, so standing at the edge does not flicker.</summary>
    public Vector3 ExitAdditionExtend { get; set; } = new(2f, 0f, 2f);

    public EntityLodState MaxLodToCheckInteraction { get; set; } = EntityLodState.Lod1;

    public Bounds ExitBounds { get; private set; }

    public bool CheckInteractionNow { get; set; }

    public bool PlayerInsideBound { get; set; }

    public void BuildExitBounds() => ExitBounds = new Bounds(InteractionBounds.Center, InteractionBounds.Extents + ExitAdditionExtend * 0.5f);
}
