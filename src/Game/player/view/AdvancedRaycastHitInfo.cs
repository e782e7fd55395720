using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.View;

/// <summary>What the player's aim ray struck, with the <typeparamref name="T"/> component found on the struck collider's own object.</summary>
public sealed class AdvancedRaycastHitInfo<T> where T : class
{
    public SceneObject? HitObject { get; set; }

    public T? HitComponent { get; set; }

    public Collider? Collider { get; set; }

    public Vector3 HitPoint { get; set; }

    public Vector3 HitNormal { get; set; }

    public Vector3 HitRayDirection { get; set; }

    public Vector3 ViewPositionOffset { get; set; }
}
