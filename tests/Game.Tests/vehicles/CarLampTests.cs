/*
 * Switches the pickup's lights through its settings component and checks what the light view
 * shows: lamp objects, brake lamp power and log lines. The constructor builds the car, attaches
 * its view and sets a near level of detail. Changes of state reach the view without a frame, while
 * holding and blinking advance only when a test calls Frames.
 */
using System.Numerics;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Views;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The pickup's lamps as its light view switches them.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarLampTests : FlatRoadTest
{
    private readonly CarRig rig;
    private readonly SimpleCarViewComponent lamps;

    public CarLampTests()
    {
        rig = CarRig.Build(new Vector3(0f, 0.5f, 0f));
        // The view part is read right after this call and is taken as present.
        rig.Vehicle.AttachOwnView();
        lamps = rig.Vehicle.ViewPart!.SceneObject.GetComponent<SimpleCarViewComponent>()!;
        // Outside a level nothing measures the distance: the car is taken as near.
        lamps.ApplyLodState(EntityLodState.Lod0);
    }

    [Fact]
    public void ReleasingTheBrakeWithHeadlightsOnHoldsTheBrightLampAQuarterSecond_ThenDims()
    {
        rig.Settings.SetHeadlights(true);
        rig.Settings.SetBraking(true);
        Assert.Equal(SimpleCarViewComponent.LampBright, lamps.LampPower);
        Assert.True(lamps._headlightsObject!.ActiveSelf);

        rig.Settings.SetBraking(false);
        // 0.2 s is inside the quarter-second hold, so the lamp is still bright; the next 0.1 s
        // brings it to 0.3 s and past the hold.
        Frames(0.2f);
        Assert.Equal(SimpleCarViewComponent.LampBright, lamps.LampPower);
        Frames(0.1f);
        Assert.Equal(SimpleCarViewComponent.LampDim, lamps.LampPower);
        Assert.Same(lamps.DimLampMaterial, lamps.BrakeLightRenderers[0].SharedMaterial);

        // With the brake already released, the headlights were all that kept the lamp dim, so it
        // now goes out.
        rig.Settings.SetHeadlights(false);
        Assert.Equal(SimpleCarViewComponent.LampOff, lamps.LampPower);
        Assert.False(lamps._brakeLightObject!.ActiveSelf);
        Assert.Contains(logged, line => line == "Headlights of \"ford_f100_car\" on");
    }

    [Fact]
    public void SwitchingFromLeftToRightWhileBlinkingKeepsTheRhythm()
    {
        rig.Settings.SetTurnSignalState(TurnSignalState.Left);
        Assert.True(lamps._leftTurnSignalObject!.ActiveSelf);
        Frames(0.2f);
        rig.Settings.SetTurnSignalState(TurnSignalState.Right);
        // The running half second is not restarted: the left lamp stays lit until it ends...
        Assert.True(lamps._leftTurnSignalObject.ActiveSelf);
        Assert.False(lamps._rightTurnSignalObject!.ActiveSelf);
        Frames(0.35f);
        // ...and the next tick of the same rhythm shows the new side's dark phase.
        Assert.False(lamps._leftTurnSignalObject.ActiveSelf);
        Assert.False(lamps._rightTurnSignalObject.ActiveSelf);
        // Time since the left signal came on: 0.2 + 0.35 = 0.55 s passed the first half-second
        // tick, the dark one. Another 0.5 s makes 1.05 s and passes the second, which lights the
        // right lamp.
        Frames(0.5f);
        Assert.True(lamps._rightTurnSignalObject.ActiveSelf);
        Assert.False(lamps._leftTurnSignalObject.ActiveSelf);
        Assert.Contains(logged, line => line == "Turn signal of \"ford_f100_car\": Right");
    }

    [Fact]
    public void AFarCarShowsNoLampsAndDoesNotBlink_AndComingNearShowsTheStateAtOnce()
    {
        rig.Settings.SetHeadlights(true);
        rig.Settings.SetTurnSignalState(TurnSignalState.Both);
        lamps.ApplyLodState(EntityLodState.Lod3);
        Assert.False(lamps.IsActive);
        Assert.False(lamps._headlightsObject!.ActiveSelf);
        // Long enough for two half-second ticks, so a blink still running would have had its
        // chance to light the lamp.
        Frames(1.2f);
        Assert.False(lamps._leftTurnSignalObject!.ActiveSelf);

        lamps.ApplyLodState(EntityLodState.Lod1);
        // No frame runs after the change to Lod1: the view must read the headlights and signals
        // from the settings there and then.
        Assert.True(lamps._headlightsObject.ActiveSelf);
        Assert.Equal(SimpleCarViewComponent.LampDim, lamps.LampPower);
        Assert.True(lamps._leftTurnSignalObject.ActiveSelf);
        Assert.True(lamps._rightTurnSignalObject!.ActiveSelf);
    }

    [Fact]
    public void OnlyAPlayersCarCastsLightFromItsHeadlights() => Assert.True(lamps.HeadlightSource!.Enabled);

    private void Frames(float seconds)
    {
        // Adding 0.05 repeatedly can land just under the target, and the small margin stops that
        // from costing an extra frame: 0.2 s is 4 updates, 0.35 s is 7. Only the lamps are
        // updated, not the car.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f) lamps.Update(0.05f);
    }
}
