using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Combat.Building;

/// <summary>What the building tools aim with: the screen-centre ray and the point the held object floats at.</summary>
public interface IPlacementAim
{
    bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit hit);

    /// <summary>Where a held preview floats: this far straight ahead of the in-hand point.</summary>
    (Vector3 Position, Quaternion Rotation) InHand(float ahead);
}

/// <summary>The level's player as the building tools' aim.</summary>
public sealed class PlayerPlacementAim : IPlacementAim
{
    public static readonly PlayerPlacementAim Instance = new();

    private static PlayerViewController? Player => LevelManager.Instance?.PlayerView as PlayerViewController;

    public bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit hit)
    {
        hit = default;
        return Player is { } player && player.RaycastFromScreenCenter(out hit, distance, layerMask, ignoreTriggers);
    }

    public (Vector3 Position, Quaternion Rotation) InHand(float ahead)
    {
        var point = Player?.WorldInteraction?.InHandWorldObjectPoint?.Transform ?? Player?.Transform;
        if (point is null) return (Vector3.Zero, Quaternion.Identity);
        return (point.Position + Vector3.Transform(new Vector3(0f, 0f, ahead), point.Rotation), point.Rotation);
    }
}
