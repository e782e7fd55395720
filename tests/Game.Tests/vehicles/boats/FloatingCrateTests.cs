/*
 * Drops a crate one metre above a calm sea, lets it settle, then picks it up and throws it,
 * watching whether its buoyancy component is enabled. The crate is restored by hand, and the local
 * Run function then stands in for the game loop with steps of 0.02 s: queued forces first, then
 * physics, then the crate's own update.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Boats;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>A loose crate in the sea: it floats half under, and not while it is carried.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class FloatingCrateTests : IDisposable
{
    public FloatingCrateTests() => CarRig.ResetAll();

    public void Dispose() => CarRig.ResetAll();

    [Fact]
    public void ACrateDroppedInTheSeaFloatsHalfUnder_AndPickedUpItStopsFloating()
    {
        BoatRig.Sea(Vector3.Zero, 0f);
        var crate = LooseCrates.Crate(null, 1, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        var queue = new FixedUpdateQueue();
        // The queue is handed over before Init and the restore, so buoyancy registers with the
        // same queue that Run ticks.
        crate.SceneObject.GetComponent<BuoyancyLogicComponent>()!.Queue = queue;
        crate.Init(Coastborne.Game.Core.Data.Templates.EntityTemplate.CreateEmpty(crate.TemplateName));
        crate.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) crate.RestoreLogicLayer(layer);
        void Run(float seconds)
        {
            for (int i = 0; i < (int)(seconds / 0.02f); i++)
            {
                queue.Tick(0.02f);
                PhysicsSystem.Step(0.02f);
                crate.Update(0.02f);
            }
        }

        // 1000 steps, enough for the fall and the bobbing to die down before the height is
        // measured.
        Run(20f);
        float centre = crate.Transform.Position.Y;
        Assert.True(MathF.Abs(centre) < 0.1f, $"the crate's middle rests {centre:0.000} m from the surface");
        var buoyancy = crate.GetLogicComponent<BuoyancyLogicComponent>()!;
        Assert.True(buoyancy.IsEnabled);

        crate.SendEvent(MovableObjectLogicComponent.OnPickupObject, null);
        Run(0.5f);
        Assert.False(buoyancy.IsEnabled);
        // No step follows the throw, so the event itself must switch buoyancy back on.
        crate.SendEvent(MovableObjectLogicComponent.OnObjectWasThrowed, null);
        Assert.True(buoyancy.IsEnabled);
    }
}
