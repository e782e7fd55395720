using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.View;

/// <summary>What the player's aim ray struck; the held-item subsystem looks up the hitable on <see cref="HitObject"/>.</summary>
public sealed class AdvancedRaycastHitInfo
{
    public SceneObject? HitObject { get; set; }

    public Collider? Collider { get; set; }

    public Vector3 HitPoint { get; set; }

    public Vector3 HitNormal { get; set; }

    public Vector3 HitRayDirection { get; set; }

    public Vector3 ViewPositionOffset { get; set; }
}
