/*
 * Follows a tap on the pickup's tailgate from the interaction event to the hinge, the sound and
 * the saved door list. The constructor builds a car with its view and points the view's static
 * sound hook at a list; tests send events through Tap, advance the shared tween runner through
 * Tween, then read the door state, the hinge and that list. The hook outlives the test instance,
 * so Dispose resets it before the base class cleans up. The save test leaves the rig alone and
 * builds a bare entity with three doors.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.Vehicles.Trunk;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The pickup's tailgate: who may open it, how it swings and sounds, and what the save keeps.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarTrunkTests : FlatRoadTest
{
    private readonly List<string> sounds = new();
    private readonly CarRig rig;
    private readonly SimpleCarTrunkLogicComponent trunk;
    private readonly SimpleCarTrunkViewComponent doors;

    public CarTrunkTests()
    {
        SimpleCarTrunkViewComponent.PlaySound = (_, sound) => sounds.Add(sound);
        rig = CarRig.Build(new Vector3(0f, 0.5f, 0f));
        // The doors component sits on the view object, so the view has to be attached before it is
        // looked up below.
        rig.Vehicle.AttachOwnView();
        trunk = rig.Vehicle.GetLogicComponent<SimpleCarTrunkLogicComponent>()!;
        doors = rig.Vehicle.ViewPart!.SceneObject.GetComponent<SimpleCarTrunkViewComponent>()!;
    }

    public override void Dispose()
    {
        SimpleCarTrunkViewComponent.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void AStrangerIsToldHeMayNot_AndTheGateStaysShut()
    {
        var told = new List<string>();
        var listener = new BusRecorder(told);
        // The bus is a shared instance, so the listener is taken off in a finally block; otherwise
        // a throwing tap would leave it subscribed for later tests.
        EventBus.Instance.Subscribe(Topic.NotificationEvents, listener);
        try
        {
            Tap("trunk_door_1");
        }
        finally
        {
            EventBus.Instance.Unsubscribe(Topic.NotificationEvents, listener);
        }
        Assert.Equal(new[] { SimpleCarTrunkLogicComponent.CantInteractNotification }, told);
        Assert.False(trunk.GetDoors()[0].IsOpened);
        Assert.Empty(sounds);
    }

    [Fact]
    public void TheOwnerSwingsTheGateDownAndUp_AndReopeningWhileItClosesIsSilent()
    {
        Own();
        var hinge = doors._doorViews[0].DoorTransform!;
        Tap("trunk_door_1");
        Tween(1.6f);
        // The gate's top has gone back and down behind the bed.
        var top = hinge.TransformPoint(new Vector3(0f, 0.4f, 0f)) - hinge.Position;
        // A point 0.4 above the hinge in the gate's own space becomes a world offset: upright it
        // would be about (0, 0.4, 0), lying flat about (0, 0, -0.4). Both bounds together
        // therefore demand a swing of nearly ninety degrees backwards.
        Assert.True(top.Z < -0.35f && MathF.Abs(top.Y) < 0.05f, $"top at {top}");
        Assert.Equal(new[] { SimpleCarTrunkViewComponent.OpenSound }, sounds);

        // The close is interrupted after half a second and the gate opened again. The sound list
        // must still hold the single opening sound, so neither the cut-off close nor the reopening
        // may add an entry.
        Tap("trunk_door_1");
        Tween(0.5f);
        Tap("trunk_door_1");
        Tween(2f);
        Assert.Equal(new[] { SimpleCarTrunkViewComponent.OpenSound }, sounds);
        Assert.True(trunk.GetDoors()[0].IsOpened);
        Assert.Contains(logged, line => line == "Trunk door 1 of \"ford_f100_car\" opened");
        Assert.Contains(logged, line => line == "Trunk door 1 of \"ford_f100_car\" closed");
    }

    [Theory]
    [InlineData("trunk_door_x")]
    [InlineData("trunk_door_7")]
    [InlineData("vehicle_cabin")]
    public void ALinkWithoutADoorsNumberIsIgnored(string link)
    {
        // Ownership comes first so that a shut gate is due to the link and not to the refusal a
        // stranger gets.
        Own();
        Tap(link);
        Assert.False(trunk.GetDoors()[0].IsOpened);
    }

    [Fact]
    public void TwoSavedOpenDoorsComeBackOpen_AndDoorsNotInTheSaveStayShut()
    {
        var model = new SimpleCarTrunkDataSaveModel();
        model.DoorSaveModels.Add(new TrunkDoorSaveEntry(1, true));
        model.DoorSaveModels.Add(new TrunkDoorSaveEntry(3, true));
        // Writing and reading back sends the entries through their serialised form, so Restore
        // works on what a load would give it.
        var read = new SimpleCarTrunkDataSaveModel();
        read.Read(model.Write());
        var car = new SceneObject("Van");
        var entity = car.AddComponent<Coastborne.Game.Entities.EntityController>();
        var data = car.AddComponent<SimpleCarTrunkDataComponent>();
        // Door 2 is the one without a save entry; Restore has to leave it shut rather than fail on
        // it.
        foreach (int id in new[] { 1, 2, 3 }) data.Doors.Add(new TrunkDoorData { Id = id });
        car.AddComponent<SimpleCarTrunkLogicComponent>();
        entity.Init(Coastborne.Game.Core.Data.Templates.EntityTemplate.CreateEmpty("van"));
        var saved = new Coastborne.Game.Entities.Saves.EntitySaveModel("van");
        saved.SetComponentSaveModel(read);
        entity.Restore(saved);

        Assert.Equal(new[] { true, false, true }, data.Doors.Select(d => d.IsOpened));
        data.WriteSave();
        // Shut doors get no entry: with 1 and 3 open the save holds just those ids, and door 2's
        // absence is what keeps it shut at the next load.
        Assert.Equal(new[] { 1, 3 }, entity.GetSaveModel<SimpleCarTrunkDataSaveModel>()!.DoorSaveModels.Select(d => d.Id));
    }

    /// <summary>
    /// The owner flag lives on the proxy entity, while the trunk is on the vehicle entity.
    /// </summary>
    private void Own() => rig.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!.SetPlayerOwner(true);

    private void Tap(string link) => rig.Vehicle.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(rig.Vehicle, link));

    private static void Tween(float seconds)
    {
        // Steps of 0.05 s run until their sum reaches the wanted time, so the total can go over by
        // up to a step.
        for (float t = 0f; t < seconds; t += 0.05f) UiTweenRunner.Shared.Update(0.05f, 0.05f);
    }

    private sealed class BusRecorder(List<string> names) : IEventBusListener
    {
        public void OnEvent(EventBusMessage message) => names.Add(message.Name);
    }
}
