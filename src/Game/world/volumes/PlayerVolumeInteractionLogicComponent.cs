/*
 * Tracks whether the player's body is inside a box in the entity's local space and sends an event
 * on each crossing. OnRestore must run first, since it finds the data component and builds the
 * exit box; after that the level of detail decides whether Update is registered with the owner.
 * CheckPlayer does the test, and the inside flag lives in the data component.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.World.Volumes;

/// <summary>Tells its entity when the player's body enters and leaves a box, while the entity is detailed enough.</summary>
public sealed class PlayerVolumeInteractionLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string PLAYER_ENTER_TO_VOLUME = "player_enter_to_volume";
    public const string PLAYER_EXIT_FROM_VOLUME = "player_exit_from_volume";

    private PlayerVolumeInteractionDataComponent? data;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<PlayerVolumeInteractionDataComponent>();
        if (data is null) return;
        data.BuildExitBounds();
        var lod = Owner?.GetLogicComponent<LodLogicComponent>();
        // An entity without a level-of-detail component counts as fully detailed, so its checks
        // run.
        ApplyLodState(lod?.GetLodState() ?? EntityLodState.Lod0);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLodState(state);
    }

    public override void OnDestroy()
    {
        // A player still inside gets a closing exit event, so listeners are not left with an
        // unmatched enter.
        if (data is not { PlayerInsideBound: true }) return;
        data.PlayerInsideBound = false;
        SendEvent(PLAYER_EXIT_FROM_VOLUME, null);
    }

    public bool IsPlayerInside() => data?.PlayerInsideBound ?? false;

    public void Update(float deltaTime) => CheckPlayer();

    public void ApplyLodState(EntityLodState state)
    {
        // A disabled entity (its grid cell asleep) has no player near to test for.
        if (data is not null) SetChecking(state != EntityLodState.Disabled && state <= data.MaxLodToCheckInteraction);
    }

    private void SetChecking(bool on)
    {
        // Leaving early when nothing changes keeps the component from being registered for updates
        // twice.
        if (data is null || data.CheckInteractionNow == on) return;
        data.CheckInteractionNow = on;
        // Tests at once on either switch, so a player already in the box is noticed without
        // waiting for the next update, and one who has left is reported before the updates end.
        CheckPlayer();
        if (on) Owner?.AddUpdatable(this);
        else Owner?.RemoveUpdatable(this);
    }

    public void CheckPlayer()
    {
        if (data is null || Owner is null || WorldPlayer.BodyPosition is not { } body) return;
        var local = Owner.Transform.InverseTransformPoint(body);
        if (data.PlayerInsideBound)
        {
            // Leaving is tested against the larger box. With the default sizes the player enters
            // within 5 units of the centre on X or Z but leaves only beyond 5 + 2 * 0.5 = 6.
            if (data.ExitBounds.Contains(local)) return;
            // The flag changes before the event goes out, so a listener that calls IsPlayerInside
            // sees the new state.
            data.PlayerInsideBound = false;
            SendEvent(PLAYER_EXIT_FROM_VOLUME, null);
        }
        else if (data.InteractionBounds.Contains(local))
        {
            data.PlayerInsideBound = true;
            SendEvent(PLAYER_ENTER_TO_VOLUME, null);
        }
    }
}
