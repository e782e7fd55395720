using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Volumes;

/// <summary>Whether anything of given layers (triggers left out) overlaps a box, so spawn spots and placement areas stay free.</summary>
public sealed class VolumeCheckLogicComponent : EntityLogicComponent
{
    private VolumeCheckDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<VolumeCheckDataComponent>();

    public bool IsVolumeOccupied() => data is not null && IsVolumeOccupiedOnMask(data.MaskToCast);

    /// <remarks>The centre offset is added along the world axes, not turned with the root.</remarks>
    public bool IsVolumeOccupiedOnMask(int mask)
    {
        if (data?.BoundsRoot is not { } root) return false;
        return PhysicsSystem.World.CheckBox(root.Position + data.VolumeBounds.Center, data.VolumeBounds.Extents, root.Rotation, mask, QueryTriggerMode.Ignore);
    }
}
