/*
 * Plays the whole game twice: the first run boards the moored boat and quits, the second loads and
 * must find the player at the same helm. No save is called for by name, so what the second run
 * loads was written during play or on quitting. Entities are made anew by the reboot, which is why
 * the boat, player and proxy are all looked up again before the second round of checks.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Boats;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>The real game headless: the skiff at its mooring boarded at the helm, and a save taken there.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class BoatHelmInTheGameTests() : IslandGameTest("coastborne-boat-")
{
    [Fact]
    public void ASaveTakenAtTheHelmPutsThePlayerBackThere_WithItsPanel_AndTheBoatWhereItLay()
    {
        PlayToTheLocation();
        var (boat, player) = BoatAndPlayer();
        // The mooring is afloat once the sensors have met the sea.
        Assert.True(Harness.RunUntil(() => boat.GetLogicComponent<BoatWaterCollisionLogicComponent>()!.IsInWater(), 5f));
        // The boat can have several interaction points; the link id picks the helm, and Single
        // fails if there is not exactly one.
        var helm = boat.SceneObject.GetComponentsInChildren<InteractionPoint>().Single(p => p.LinkId == PlayerVehicleLogicComponent.CabinLinkId);
        helm.Interact(player);
        Harness.RunFrames(2);
        var proxy = Assert.IsType<BoatPlayerProxyLogicComponent>(player.CurrentControlUnit);
        Assert.Contains(Harness.Messages, m => m.Text == "Player boarded boat \"Harbour skiff\"");
        Harness.RunSeconds(1f);
        // Taken right before quitting, after a second at the helm, so it is close to where the
        // saved boat lies.
        var lay = boat.Transform.Position;
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        Assert.Contains(Harness.Messages, m => m.Text == "Player boat \"Harbour skiff\": back at the helm after load");
        (boat, player) = BoatAndPlayer();
        proxy = Assert.IsType<BoatPlayerProxyLogicComponent>(player.CurrentControlUnit);
        Assert.Same(boat, proxy.Vehicle);
        Assert.True(proxy.IsControlledByPlayer());
        // The trip's control entity is made again, so the helm's panel and keys work after the load.
        var control = proxy.Data.PlayerControlEntity;
        Assert.NotNull(control);
        var controlData = control.GetDataComponent<PlayerBoatControlDataComponent>()!;
        Assert.Same(boat, controlData.CurrentVehicleEntity);
        Assert.NotNull(controlData.BoatControlPanel);
        // Height is left out because the boat bobs, and a metre is allowed for drift on either
        // side of the load.
        Assert.InRange(Vector2.Distance(new Vector2(lay.X, lay.Z), new Vector2(boat.Transform.Position.X, boat.Transform.Position.Z)), 0f, 1f);
        // A spawn message would mean that the boat was put out afresh and not restored from the
        // save.
        Assert.DoesNotContain(Harness.Messages, m => m.Text.StartsWith("Player vehicles: spawned", StringComparison.Ordinal));
        Assert.Empty(Harness.Errors);
    }

    private static (EntityController Boat, PlayerViewController Player) BoatAndPlayer()
    {
        // Assert.Single also guards against a duplicate: a load that left two boats would fail
        // here.
        var manager = LevelManager.Instance!.GetLevelLogic<PlayerVehicleManager>()!;
        var boat = Assert.Single(manager.GetVehiclesOfType(PlayerVehicleType.Boat)).GetVehicle()!;
        return (boat, SceneManager.FindFirst<PlayerViewController>()!);
    }
}
