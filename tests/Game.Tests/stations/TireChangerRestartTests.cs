/*
 * Runs the real game twice to check that the worn tyre on the tire changer survives a quit and a
 * restart. Each run starts the player beside the changer, lets the world settle, and reads the
 * seated wheel through the changer's data component. The second run also checks that the tyre
 * rests on the placer and that no other loose wheel lies near it.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Stations.TireChanger;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.Stations;

/// <summary>The real game headless: the new game's worn tyre on the changer, through a quit and a restart.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class TireChangerRestartTests() : IslandGameTest("coastborne-tirechanger-")
{
    [Fact]
    public void TheWornTyre_IsSeatedOnTheChangerAgain_AfterARestart_AndNoSecondOneIsLaid()
    {
        StartBesideTheChanger();
        var first = Seated();
        Assert.Equal(TireChangerLevelLogic.WornWheelCondition, Condition(first), 3);
        GameBoot.Quit();

        Reboot();
        StartBesideTheChanger();
        var again = Seated();
        Assert.Equal(TireChangerLevelLogic.WornWheelCondition, Condition(again), 3);
        // Held on the placer, not lying where it fell.
        var changer = Entity(CarServicesPlacement.TireChangerId).GetDataComponent<TireChangerDataComponent>()!;
        Assert.True(Vector3.Distance(changer.PlacerTransform!.Position, again.Transform.Position) < 0.05f,
            $"the tyre stands at {again.Transform.Position}, the placer at {changer.PlacerTransform.Position}");
        // Counts the loose wheels within two metres of the placer; a second one would mean the
        // level had laid its tyre again beside the restored one.
        Assert.Single(SceneManager.FindAll<EntityController>(), e => WheelEntityCheckerLogicComponent.LooseWheel(e) is not null
            && Vector3.Distance(e.Transform.Position, changer.PlacerTransform.Position) < 2f);
        Assert.Empty(Harness.Errors);
    }

    private void StartBesideTheChanger()
    {
        // The start place has to be requested before the game is played to the location, and again
        // after each boot. The three seconds that follow leave time for the tyre to be seated.
        StartAtRequest.Set(new StartPlace(CarServicesPlacement.TireChangerId, Vector2.Zero, 3f));
        PlayToTheLocation();
        Harness.RunSeconds(3f);
    }

    private static EntityController Seated()
    {
        var data = Entity(CarServicesPlacement.TireChangerId).GetDataComponent<TireChangerDataComponent>()!;
        Assert.NotNull(data.PlacedEntity);
        Assert.NotNull(data.WheelRepairData);
        return data.PlacedEntity!;
    }

    private static float Condition(EntityController wheel) =>
        wheel.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().Condition.Value;
}
