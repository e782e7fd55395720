/*
 * Lifts, carries, drops and throws crates with a spawned player and real physics steps. The
 * PlayerBesideACrate overloads make either a loose crate or a world item, and PlayerBeside lays
 * the ground, restores the entity, spawns the player and lets the scene run briefly. Tests then
 * call TryPickUp or send entity events, pass throw commands through the static dispatcher, and
 * read the result from the rigid body, the collider layer, the player's hands and the log.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Combat.Carrying;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.World;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.Combat;

/// <summary>A loose crate lifted, carried, dropped and thrown by a player on a headless physics scene.</summary>
public sealed class CarryingTests : PlayerEngineTest
{
    /// <summary>
    /// 359 to 1 is a raw difference of -358, which wraps to 2; the reverse, 358, wraps to -2. A
    /// quarter turn of 90 is already the short way and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(359f, 1f, 2f)]
    [InlineData(1f, 359f, -2f)]
    [InlineData(10f, 100f, 90f)]
    public void AYawChange_GoesTheShortWayRound(float from, float to, float change) =>
        Assert.Equal(change, MovableObjectController.WrapDegrees(to - from), 3);

    [Fact]
    public void ALiftedCrate_FollowsTheHoldPoint_AndTurnsWithTheView()
    {
        var (player, crate) = PlayerBesideACrate();
        Assert.True(crate.TryPickUp(player));
        // A crate already in hand refuses a second pick-up, even from the same player.
        Assert.False(crate.TryPickUp(player));
        var controller = Hands(player).GetManager<MovableObjectEquipmentManager>()!.Controller!;

        RunSeconds(1f);
        var body = crate.GetRigidbody()!;
        var movement = player.Movement!;
        // The hold offset is in camera space, so it is turned by the camera rotation before being
        // added to the eye position.
        var hold = movement.GetBodyPosition() + movement.GetCameraOffset() + Vector3.Transform(controller.HoldOffset, movement.GetCameraRotation());
        // The body is moved by physics and not placed on the point, so it is allowed to be up to
        // 0.3 away.
        Assert.True(Vector3.Distance(body.Position, hold) < 0.3f, $"crate at {body.Position}, hold point {hold}");
        // The crate is held further out by half its space diagonal, so bigger crates sit further
        // from the camera. For a cube that is about 0.87 times its edge.
        Assert.Equal(MovableObjectController.BaseHoldOffset.Z + new Vector3(LooseCrates.Size * 0.5f).Length(), controller.HoldOffset.Z, 2);
        Assert.Equal(Coastborne.Engine.Physics.PhysicsLayers.HeldObject, crate.GetColliders()[0].Layer);
        Assert.Same(crate, Hands(player).GetCarriedMovableObject());

        player.Movement!.SetLookDelta(new Vector2(90f, 0f));
        RunSeconds(1f);
        // Computed again because the camera rotation has changed; the earlier value still
        // describes the old view direction.
        var turned = movement.GetBodyPosition() + movement.GetCameraOffset() + Vector3.Transform(controller.HoldOffset, movement.GetCameraRotation());
        Assert.True(Vector3.Distance(body.Position, turned) < 0.3f, $"crate at {body.Position}, turned hold point {turned}");
    }

    [Theory]
    [InlineData("world_item_crate_small")]
    [InlineData("world_item_package_medium")]
    public void ABigWorldItem_IsLiftedByItsLongTapAndThrown(string template)
    {
        // Must come before PlayerBesideACrate, which instantiates the template by name.
        WorldItemObjects.RegisterTemplates();
        var (player, crate) = PlayerBesideACrate(template);
        Assert.True(crate.TryPickUp(player));
        RunSeconds(0.2f);
        // Press and release follow each other with no simulated time between them, so even a throw
        // without any build-up must free the hands.
        ActionCommandDispatcher.Execute<ThrowPressedCommand>();
        ActionCommandDispatcher.Execute<ThrowReleasedCommand>();

        Assert.False(crate.IsInHand());
        Assert.True(Hands(player).IsEmptyHands());
    }

    /// <summary>
    /// Strength grows with the time held, one full unit per second: 0.3 seconds gives 0.30. In the
    /// second part no release is sent, and after 1.1 seconds the crate has already left the hands
    /// at the top strength of 1.00.
    /// </summary>
    [Fact]
    public void AThrowHeldForAFraction_ThrowsWithThatStrength_AndAFullSecondThrowsByItself()
    {
        var (player, crate) = PlayerBesideACrate();
        crate.TryPickUp(player);
        RunSeconds(0.2f);
        ActionCommandDispatcher.Execute<ThrowPressedCommand>();
        RunSeconds(0.3f);
        ActionCommandDispatcher.Execute<ThrowReleasedCommand>();

        Assert.Contains(Messages, m => m.Text == "Threw Crate_1 with strength 0.30");
        Assert.True(Hands(player).IsEmptyHands());
        Assert.False(crate.IsInHand());
        Assert.True(crate.GetRigidbody()!.Velocity.Length() > 0.5f);

        RunSeconds(1f);
        Assert.True(crate.TryPickUp(player));
        ActionCommandDispatcher.Execute<ThrowPressedCommand>();
        RunSeconds(1.1f);
        Assert.Contains(Messages, m => m.Text == "Threw Crate_1 with strength 1.00");
        Assert.False(crate.IsInHand());
    }

    [Fact]
    public void ACrateThatLagsItsTargetByMoreThanTenMetresASecond_IsDropped()
    {
        var (player, crate) = PlayerBesideACrate();
        crate.TryPickUp(player);
        RunSeconds(0.2f);
        // Forces a speed of 30, three times the limit, to tear the crate away from its hold point.
        // A drop must also put the collider back on the props layer, as carrying moves it to the
        // held one.
        crate.GetRigidbody()!.Velocity = new Vector3(0f, 0f, -30f);
        RunSeconds(0.05f);

        Assert.Contains(Messages, m => m.Text == "Dropped Crate_1");
        Assert.True(Hands(player).IsEmptyHands());
        Assert.Equal(Coastborne.Engine.Physics.PhysicsLayers.Props, crate.GetColliders()[0].Layer);
    }

    /// <summary>
    /// A long tap on a deactivated crate first asks listeners whether it may be moved. The closed
    /// gate stays silent and nothing is lifted; the open gate answers with an activation, and the
    /// lift happens within the same SendEvent call, with no frame run in between.
    /// </summary>
    [Fact]
    public void ALongTapOnADeactivatedCrate_LiftsItOnlyWhenAListenerActivatesIt()
    {
        // Assigned inside the callback, which PlayerBeside runs before it returns, so the field is
        // filled by the time the test opens the gate.
        ActivationGate gate = null!;
        var (player, crate) = PlayerBesideACrate(root => gate = root.AddComponent<ActivationGate>());
        var entity = crate.GetEntity()!;
        entity.SendEvent(MovableObjectLogicComponent.DeactivateMovingObject, null);

        entity.SendEvent(LongTapInteractionPoint.START_LONG_TAP_INTERACTION, new PlayerInteractionData(player, LongTapInteractionPoint.DefaultLinkId));
        Assert.False(crate.IsInHand());

        gate.Open = true;
        entity.SendEvent(LongTapInteractionPoint.START_LONG_TAP_INTERACTION, new PlayerInteractionData(player, LongTapInteractionPoint.DefaultLinkId));
        Assert.True(crate.IsInHand());
    }

    /// <summary>
    /// The two distances lie on either side of the limit, which is therefore between 8000 and 9000.
    /// Update is called directly, so neither player nor ground is needed, and removal is checked as
    /// queued and not yet carried out.
    /// </summary>
    [Theory]
    [InlineData(9000f, true)]
    [InlineData(8000f, false)]
    public void ACrateFarOutOfTheWorld_IsRemoved(float distance, bool removed)
    {
        var entity = LooseCrates.Crate(null, 7, new Vector3(distance, 0f, 0f), Quaternion.Identity);
        Restore(entity);
        entity.GetLogicComponent<MovableObjectPositionValidationLogicComponent>()!.Update(0.02f);
        Assert.Equal(removed, entity.IsDestroyQueued);
    }

    /// <summary>
    /// The centre is raised by half the crate's size, so its underside rests at height zero. A call
    /// without arguments binds to this overload, since the other one requires a template name.
    /// </summary>
    private (PlayerViewController Player, MovableObjectLogicComponent Crate) PlayerBesideACrate(Action<SceneObject>? addToCrate = null) =>
        PlayerBeside(LooseCrates.Crate(null, 1, new Vector3(0f, LooseCrates.Size * 0.5f, 2f), Quaternion.Identity), addToCrate);

    private (PlayerViewController Player, MovableObjectLogicComponent Crate) PlayerBesideACrate(string worldItemTemplate)
    {
        var entity = TemplateRegistry.Instantiate(WorldTemplates.Folder + worldItemTemplate).GetComponent<EntityController>()!;
        entity.Transform.Position = new Vector3(0f, 0.5f, 2f);
        return PlayerBeside(entity, null);
    }

    private (PlayerViewController Player, MovableObjectLogicComponent Crate) PlayerBeside(EntityController entity, Action<SceneObject>? addToCrate)
    {
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        // Extra components go on before Restore, so that they take part in the entity's
        // initialisation and receive its events.
        addToCrate?.Invoke(entity.SceneObject);
        Restore(entity);
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        // Gives player and crate a few physics steps on the ground before a test acts on them.
        RunSeconds(0.2f);
        return (player, entity.GetLogicComponent<MovableObjectLogicComponent>()!);
    }

    private static PlayerViewEquipmentComponent Hands(PlayerViewController player) => (PlayerViewEquipmentComponent)player.Equipment!;

    /// <summary>
    /// Brings up an entity without the registry: an empty template, no saved data, then each logic
    /// layer in turn. Enum.GetValues returns the layers in ascending numeric order, so the enum's
    /// values decide the restore sequence.
    /// </summary>
    private static void Restore(EntityController entity)
    {
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
    }

    /// <summary>Activates the crate when asked, once open: a lock that opens.</summary>
    private sealed class ActivationGate : EntityLogicComponent
    {
        /// <summary>
        /// Closed by default, so a test sees the refusal first and then opens the gate.
        /// </summary>
        public bool Open { get; set; }

        public override void OnEvent(string name, object? payload)
        {
            // Answers only the activation query, and only while open; every other event passes
            // without effect.
            if (Open && IsEvent(name, MovableObjectLogicComponent.CheckMovingActivation)) SendEvent(MovableObjectLogicComponent.ActivateMovingObject, null);
        }
    }
}
