/*
 * Checks that a traffic car shows a wheel model at each wheel collider and gives the models up
 * when it goes out of range. The constructor joins a car and its physics entity, restores both and
 * attaches the view whose wheels are examined. Physics moves only when a test ticks the queue and
 * steps the system, and the wheel roots follow on the view's Update.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Traffic.Cars;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Views;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>A traffic car's visible wheels: its wheel item's model at each collider, handed back while it is out of range.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class TrafficWheelViewTests : IDisposable
{
    private readonly FixedUpdateQueue queue = new();
    private readonly EntityController car;
    private readonly SimpleCarLightweightPhysicsSuspensionViewComponent wheels;

    public TrafficWheelViewTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        CarRig.FlatGround();
        CarPartViewModels.Register();
        var (name, body, paint) = TrafficCarTemplates.Models[0];
        car = TrafficCarTemplates.BuildCar(name, body, paint).GetComponent<EntityController>()!;
        car.Transform.Position = new Vector3(0f, 0.6f, 0f);
        var physics = TrafficCarTemplates.BuildPhysics().GetComponent<EntityController>()!;
        // The physics component gets the test's own queue before it is restored, so its fixed
        // updates run when the test ticks them.
        physics.SceneObject.GetComponent<SimpleCarLightweightPhysicsLogicComponent>()!.Queue = queue;
        foreach (var entity in new[] { car, physics })
        {
            entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
            entity.Restore(null);
        }
        // The physics entity becomes a child before the layers are restored, so the car's logic
        // can find it while its own layers are set up.
        car.AddChildEntity(physics, zeroLocalPose: true);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            car.RestoreLogicLayer(layer);
            physics.RestoreLogicLayer(layer);
        }
        car.AttachOwnView();
        wheels = car.ViewPart!.SceneObject.GetComponent<SimpleCarLightweightPhysicsSuspensionViewComponent>()!;
        // Outside a level nothing measures the distance: the car is taken as near.
        wheels.ApplyLodState(EntityLodState.Lod0);
    }

    public void Dispose()
    {
        // Marker data is static and would otherwise carry over into the next test.
        TrafficMarkerData.ClearAll();
        CarRig.ResetAll();
    }

    [Fact]
    public void EachWheelShowsItsItemsModel_AtItsCollider()
    {
        Assert.True(wheels.ModelsPresent);
        Assert.Equal(4, wheels.Models.Count);
        Assert.All(wheels.Models, model => Assert.NotNull(model));
        for (int i = 0; i < 2; i++)
        {
            // The queue is ticked before the physics step, so what the car's fixed update sets is
            // used in that same step.
            queue.Tick(0.02f);
            PhysicsSystem.Step(0.02f);
        }
        wheels.Update(0.02f);
        var data = car.GetLogicComponent<SimpleCarLightweightPhysicsSuspensionLogicComponent>(searchChildren: true)!.GetWheelData();
        for (int i = 0; i < data.Length; i++)
        {
            // The match is exact because nothing steps between the view's Update and this reading.
            // An Update before the last step could leave the roots one step behind.
            data[i].Collider!.Wheel!.GetWorldPose(out var at, out _);
            Assert.Equal(at, wheels.Roots[i].Position);
            Assert.Same(wheels.Roots[i], wheels.Models[i]!.Transform.Parent);
        }
    }

    [Fact]
    public void OutOfRangeTheModelsGoBack_AndComingBackTakesThemAgain()
    {
        // Copied to a list because Models itself is emptied when the car goes out of range.
        var first = wheels.Models.ToList();
        wheels.ApplyLodState(EntityLodState.Disabled);
        Assert.False(wheels.ModelsPresent);
        Assert.Empty(wheels.Models);

        wheels.ApplyLodState(EntityLodState.Lod1);
        Assert.True(wheels.ModelsPresent);
        Assert.Equal(4, wheels.Models.Count);
        // The far detail level is the one drawn.
        Assert.All(wheels.Models, model => Assert.True(model!._lodRenderer[1].Enabled && !model._lodRenderer[0].Enabled));
        // Coming back must yield four models that are not among the first four, so callers should
        // not hold on to a model across a change of range.
        Assert.DoesNotContain(wheels.Models, first.Contains);
    }
}
