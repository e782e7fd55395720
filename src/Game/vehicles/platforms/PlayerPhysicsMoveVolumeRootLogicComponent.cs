using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Mover;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Vehicles.Platforms;

/// <summary>
/// While the player is inside its entity's volume, the player's movement rides the moving body under it (a car's
/// bed, a deck): it hands itself to the movement component as a moving volume and forwards to the body.
/// </summary>
public sealed class PlayerPhysicsMoveVolumeRootLogicComponent : EntityLogicComponent, IMovingVolumeVelocity
{
    private PlayerPhysicsMoveVolumeRootDataComponent? data;

    /// <summary>Where a moving volume is registered and dropped; the level's player movement unless a test sets it.</summary>
    public static Action<IMovingVolumeVelocity, bool> PlayerMovement { get; set; } = DefaultPlayerMovement;

    public bool IsAttached { get; private set; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.PlayerPhysicsRoot;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<PlayerPhysicsMoveVolumeRootDataComponent>();
        // A player already standing in the volume when the level loads gets no enter event.
        if (Owner?.GetLogicComponent<PlayerVolumeInteractionLogicComponent>() is { } volume && volume.IsPlayerInside()) Attach();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, PlayerVolumeInteractionLogicComponent.PLAYER_ENTER_TO_VOLUME)) Attach();
        else if (IsEvent(name, PlayerVolumeInteractionLogicComponent.PLAYER_EXIT_FROM_VOLUME)) Detach();
    }

    public override void OnDestroy() => Detach();

    public Vector3 GetVelocityAt(Vector3 worldPosition, float dt) => data?.PhysicsRootObject?.GetVelocityAt(worldPosition, dt) ?? Vector3.Zero;

    public float GetYawRate() => data?.PhysicsRootObject?.GetYawRate() ?? 0f;

    private void Attach()
    {
        if (IsAttached) return;
        IsAttached = true;
        PlayerMovement(this, true);
        Log.Info($"Moving volume of \"{VolumeName()}\": player on");
    }

    private void Detach()
    {
        if (!IsAttached) return;
        IsAttached = false;
        PlayerMovement(this, false);
        Log.Info($"Moving volume of \"{VolumeName()}\": player off");
    }

    private string VolumeName() => CarNames.Of(Owner);

    private static void DefaultPlayerMovement(IMovingVolumeVelocity volume, bool add)
    {
        if (WorldPlayer.View?.Movement is not { } movement) return;
        if (add) movement.AddMovingVolume(volume);
        else movement.RemoveMovingVolume(volume);
    }

    internal static void ResetForTests() => PlayerMovement = DefaultPlayerMovement;
}
