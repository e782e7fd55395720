using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Building.Plots;

public sealed partial class BuildingPlotLogicComponent
{
    /// <summary>How far the terrain may stand over the pad inside the grid and still count as the plot's ground.</summary>
    public const float GroundRise = 0.6f;

    /// <summary>The trigger over the pad that foundations and yard furniture aim at.</summary>
    public SceneObject? FoundationGround { get; set; }

    /// <summary>
    /// What an aim struck, as the building tools read it. The terrain inside the grid counts as the foundation
    /// ground: between its height samples it can rise a little over the pad and hide the trigger.
    /// </summary>
    public SceneObject? Struck(in PhysicsHit hit)
    {
        if (hit.Owner is SceneObject struck) return struck;
        if (hit.Owner is not PhysicsTerrain || FoundationGround is null || GetGroundPlacerAt(hit.Point) is null) return null;
        float rise = Transform.InverseTransformPoint(hit.Point).Y;
        return rise is >= -GroundRise and <= GroundRise ? FoundationGround : null;
    }
}
