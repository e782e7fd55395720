/*
 * Checks the outboard's sound view against its engine: ignition during a start, the loop while it
 * runs. The constructor resets the shared world and lays a sea at height zero before a test builds
 * its rig. The Sound helper attaches the view, so calling it before or after the start decides
 * whether the view follows the change or must pick up a running engine.
 */
using System.Numerics;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Boats;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>The outboard's sounds follow its ignition and its running, also for a view that comes while it runs.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class BoatSoundTests : IDisposable
{
    public BoatSoundTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        BoatRig.Sea(Vector3.Zero, 0f);
    }

    public void Dispose() => CarRig.ResetAll();

    private static BoatPlayerSoundViewComponent Sound(BoatRig rig)
    {
        rig.Vehicle.AttachOwnView();
        return rig.Vehicle.ViewPart!.SceneObject.GetComponent<BoatPlayerSoundViewComponent>()!;
    }

    [Fact]
    public void AFailedStartPlaysTheIgnitionForItsTwoSeconds_ThenSilence_AndAStartGoesOverToTheLoop()
    {
        var dry = BoatRig.Build(Vector3.Zero, fuel: 0.5f);
        var sound = Sound(dry);
        dry.Engine.ToggleEngine();
        Assert.True(sound.IsIgnitionPlaying);
        // Only the engine is ticked, so the time is exact: 1.9 s is still inside the ignition, and
        // 0.2 s more makes 2.1 s, just past it.
        dry.Engine.Tick(1.9f);
        Assert.True(sound.IsIgnitionPlaying);
        dry.Engine.Tick(0.2f);
        Assert.False(sound.IsIgnitionPlaying);
        Assert.False(sound.IsLoopPlaying);

        var rig = BoatRig.Build(Vector3.Zero, fuel: 20f);
        var running = Sound(rig);
        rig.StartEngine();
        Assert.False(running.IsIgnitionPlaying);
        Assert.True(running.IsLoopPlaying);
        rig.Engine.ToggleEngine();
        Assert.False(running.IsLoopPlaying);
    }

    [Fact]
    public void AViewAttachedToARunningEngine_PlaysTheLoopAtOnce_AtTheLowestPitchAtIdle()
    {
        var rig = BoatRig.Build(Vector3.Zero, fuel: 20f);
        rig.StartEngine();
        // The view is attached after the start, so it has to read the engine's present state.
        var sound = Sound(rig);
        Assert.True(sound.IsLoopPlaying);
        sound.Update(0.02f);
        Assert.Equal(sound._pitchRange.Min, sound._engineAudioSource!.Pitch, 3);
    }
}
