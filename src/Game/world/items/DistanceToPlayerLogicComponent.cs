/*
 * Keeps the squared distance in the data component up to date and announces each new value as an
 * event. The owner calls Update only between EnableUpdates and DisableUpdates, while Refresh may
 * be called at any time.
 */
using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Items;

/// <summary>Refreshes the squared distance to the player's body every few moments while its item is near.</summary>
public sealed class DistanceToPlayerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string PLAYER_DISTANCE_UPDATED = "player_distance_updated";

    private DistanceToPlayerDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<DistanceToPlayerDataComponent>();

    public void EnableUpdates() => Owner?.AddUpdatable(this);

    public void DisableUpdates() => Owner?.RemoveUpdatable(this);

    /// <summary>
    /// -1 means there is no data component; a real squared distance cannot be negative.
    /// </summary>
    public float GetSqrDistance() => data?.SqrDistanceToPlayer ?? -1f;

    public void Update(float deltaTime)
    {
        if (data is null || Owner is null || !Owner.SceneObject.ActiveInHierarchy) return;
        data.UpdateTimer -= deltaTime;
        if (data.UpdateTimer > 0f) return;
        // Restarts in full and drops the overshoot: with an UpdateTime of 1 and frames of 0.3
        // seconds, it measures on every fourth frame, 1.2 seconds apart.
        data.UpdateTimer = data.UpdateTime;
        Refresh();
    }

    /// <summary>Measures now, without waiting for the timer.</summary>
    public void Refresh()
    {
        // With no player body the last distance stays and no event goes out.
        if (data is null || Owner is null || WorldPlayer.BodyPosition is not { } player) return;
        data.SqrDistanceToPlayer = Vector3.DistanceSquared(player, Owner.Transform.Position);
        SendEvent(PLAYER_DISTANCE_UPDATED, data.SqrDistanceToPlayer);
    }
}
