using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>
/// A shipped vehicle outside a level: its root, physics and proxy entities restored layer by layer, and a step in
/// the game's order (the fixed-step queue, the physics world, the per-frame parts).
/// </summary>
internal abstract class VehicleRig
{
    public const float Step = 0.02f;

    private readonly EntityController[] entities;

    protected VehicleRig(EntityController vehicle, EntityController physics, EntityController proxy, FixedUpdateQueue queue)
    {
        Vehicle = vehicle;
        PhysicsEntity = physics;
        Proxy = proxy;
        Queue = queue;
        entities = new[] { vehicle, physics, proxy };
    }

    public EntityController Vehicle { get; }

    public EntityController PhysicsEntity { get; }

    public EntityController Proxy { get; }

    public FixedUpdateQueue Queue { get; }

    public PhysicsBody Body => Vehicle.SceneObject.GetComponent<RigidBodyComponent>()!.Body!;

    public Vector3 Position => Vehicle.Transform.Position;

    /// <summary>Restores the three entities as a level would: each alone, then the children hung under the root, then every logic layer.</summary>
    protected void Assemble()
    {
        foreach (var entity in entities)
        {
            entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
            entity.Restore(null);
        }
        Vehicle.AddChildEntity(Proxy, zeroLocalPose: true);
        Vehicle.AddChildEntity(PhysicsEntity, zeroLocalPose: true);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            foreach (var entity in entities) entity.RestoreLogicLayer(layer);
        }
    }

    public void StepOnce()
    {
        Queue.Tick(Step);
        PhysicsSystem.Step(Step);
        foreach (var entity in entities) entity.Update(Step);
    }

    /// <summary>One step of several vehicles in one world: each queue, one physics step, then each vehicle's parts.</summary>
    public static void StepTogether(IReadOnlyList<VehicleRig> rigs)
    {
        foreach (var rig in rigs) rig.Queue.Tick(Step);
        PhysicsSystem.Step(Step);
        foreach (var rig in rigs)
        {
            foreach (var entity in rig.entities) entity.Update(Step);
        }
    }

    public void Run(float seconds, Action? beforeEachStep = null)
    {
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            beforeEachStep?.Invoke();
            StepOnce();
        }
    }
}
