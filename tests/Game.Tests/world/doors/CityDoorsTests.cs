/*
 * Plays the real game through the IslandGameTest harness and works the city's doors as a player
 * would. The first test opens three doors with Use, waits for their animations, then quits and
 * reboots to see that the open state was kept. The second shows that the yard gate answers to its
 * terminal and not to Use on itself, with PressUseFacing placing and aiming the player for each
 * press. Both end by requiring that the harness recorded no errors.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.World.Doors;

/// <summary>The warehouse's doors and yard gate in the city and the town house's garage, in the real game.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class CityDoorsTests() : IslandGameTest("coastborne-city-doors-")
{
    [Fact]
    public void TheWarehouseAndGarageDoors_OpenWithUse_AndStayOpenOverARestart()
    {
        PlayToTheLocation();
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        string[] doors = { CityWarehouse.LoadingDoorId, CityWarehouse.SideDoorId, TownHouseGarage.DoorId };
        foreach (var id in doors) Use(Entity(id), player);
        // Waits for the garage's opening time plus half a second, so that the poses checked below
        // are final ones.
        Harness.RunSeconds(DoorObjects.GarageOpenSeconds + 0.5f);

        foreach (var id in doors) Assert.Contains(Harness.Messages, m => m.Text == $"Door {id} opened by player");
        var sliding = Entity(CityWarehouse.LoadingDoorId).SceneObject.GetComponentInChildren<DoubleSlidingDoorViewComponent>()!;
        // The two leaves part: one goes left, the other right.
        Assert.True(sliding.DoorLeafLeft!.LocalPosition.X < -CityWarehouse.LoadingWidth * 0.5f);
        Assert.True(sliding.DoorLeafRight!.LocalPosition.X > CityWarehouse.LoadingWidth * 0.5f);
        var garage = Entity(TownHouseGarage.DoorId).SceneObject.GetComponentInChildren<DoorPoseAnimator>()!;
        // The animator's state carries the same name as the trigger that opens the door.
        Assert.Equal(GarageDoorViewComponent.OpenTrigger, garage.CurrentState);
        Assert.False(garage.SceneObject.FindChild("LowDetail")!.ActiveSelf);
        Harness.RunSeconds(1f);
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        // The entities are looked up again because those from before the reboot belong to the
        // earlier run.
        foreach (var id in doors) Assert.True(Entity(id).GetLogicComponent<DoorLogicComponent>()!.IsOpened(), id);
        Assert.Empty(Harness.Errors);
    }

    [Fact]
    public void TheYardGate_IgnoresUseOnItself_AndOpensAndShutsFromItsTerminal()
    {
        PlayToTheLocation();
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        var gate = SceneManager.FindAll<EnvironmentRotatedDoor>().Single();
        var terminal = SceneManager.FindAll<RemoteDoorController>().Single();
        // The gate turns with its parent, so the angle is read there and not on the gate itself.
        var hinge = gate.Transform.Parent!;

        gate.Interact(player);
        Assert.False(gate.IsOpen);

        // Stand before the terminal's screen as a player walks up to it and press Use.
        PressUseFacing(player, terminal.SceneObject);
        Harness.RunSeconds(2f);
        Assert.True(gate.IsOpen);
        Assert.Contains(Harness.Messages, m => m.Text == $"Door {gate.SceneObject.Name} opened");
        Assert.True(MathF.Abs(hinge.LocalEulerAngles.Y) > 80f);

        PressUseFacing(player, terminal.SceneObject);
        Harness.RunSeconds(2f);
        Assert.False(gate.IsOpen);
        Assert.True(MathF.Abs(hinge.LocalEulerAngles.Y) < 1f);
        Assert.Empty(Harness.Errors);
    }

    /// <summary>
    /// Walks the player up to the target, aims the camera at it and taps Use. The target must have
    /// a parent, whose height is used to place the player, and its Forward must point away from the
    /// side the player stands on.
    /// </summary>
    private void PressUseFacing(PlayerViewController player, SceneObject target)
    {
        var forward = target.Transform.Forward;
        var at = target.Transform.Position;
        player.TeleportTo(new Vector3(at.X, target.Transform.Parent!.Position.Y, at.Z) - forward * 1.2f);
        // The camera has to follow the teleport before its position is read, or the angles would
        // be worked out from the old place.
        Harness.RunSeconds(0.3f);
        var toTarget = at - player.Cameras!.PlayerCamera!.Transform.Position;
        float flat = MathF.Sqrt(toTarget.X * toTarget.X + toTarget.Z * toTarget.Z);
        // Yaw is 0 along +Z and grows towards +X: a target straight along +X gives Atan2(1, 0),
        // which is 90 degrees.
        player.Movement!.Data!.Yaw = MathF.Atan2(toTarget.X, toTarget.Z) * 180f / MathF.PI;
        // The sign is turned because a positive pitch looks down. A target one unit below the
        // camera and one away gives +45 degrees.
        player.Movement.Data.Pitch = -MathF.Atan2(toTarget.Y, flat) * 180f / MathF.PI;
        // Lets the new angles take effect before the press; the press is then held over two frames
        // so that the game sees it.
        Harness.RunFrames(2);
        player.WorldInteraction!.SetUsePressed(true);
        Harness.RunFrames(2);
        player.WorldInteraction.SetUsePressed(false);
        Harness.RunFrames(2);
    }
}
