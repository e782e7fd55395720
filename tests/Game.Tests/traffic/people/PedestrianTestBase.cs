/*
 * Sets up the world that the pedestrian tests run in and offers helpers to spawn citizens and
 * advance time. Physics, census and road network are reset both in the constructor and in Dispose,
 * so one test's bodies or counts don't reach the next. The constructor then adds a floor and
 * creates the registry that Spawn and Tick work on. Derived constructors run after all this and
 * can define further templates.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.Traffic.People;

namespace Coastborne.Game.Tests.Traffic.People;

/// <summary>The game's own citizen templates on a flat floor, away from anything else a test leaves behind.</summary>
public abstract class PedestrianTestBase : EntityTest
{
    protected const float Dt = 1f / 60f;
    protected static readonly Vector3 Origin = new(1500f, 0f, 1500f);

    protected PedestrianTestBase()
    {
        PhysicsSystem.ResetForTests();
        PedestrianCensus.ResetForTests();
        RoadNetworkManager.ResetForTests();
        PedestrianObjects.RegisterTemplates();
        foreach (var name in new[] { PedestrianObjects.ManTemplate, PedestrianObjects.WomanTemplate })
            UseObjectTemplate(name, name, "entities/" + name);
        // The floor is 1 m thick and centred half a metre down, so its top lies at Y = 0; it
        // reaches 100 m from Origin each way.
        var floor = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(0f, -0.5f, 0f));
        floor.AddCollider(ColliderGeometry.Box(new Vector3(200f, 1f, 200f)));
        Registry = CreateRegistry();
        Registry.Restore(null);
    }

    protected LevelEntitiesManager Registry { get; }

    public override void Dispose()
    {
        PhysicsSystem.ResetForTests();
        PedestrianCensus.ResetForTests();
        RoadNetworkManager.ResetForTests();
        base.Dispose();
    }

    /// <summary>A citizen standing at <paramref name="at"/> facing +Z, its view attached as when the player is near.</summary>
    protected EntityController Spawn(Vector3 at, bool female = false)
    {
        var citizen = Registry.CreateEntityByTemplateName(female ? PedestrianObjects.WomanTemplate : PedestrianObjects.ManTemplate, null, resetTransform: true)!;
        citizen.Transform.Position = at;
        Registry.RestorePendingEntities();
        citizen.SendEvent(LodEvents.SetLodState, EntityLodState.Lod0);
        // The position was set directly, so the colliders are brought to it for tests that query
        // physics before the first tick.
        PhysicsSystem.SyncColliders(citizen.SceneObject);
        return citizen;
    }

    protected void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Registry.Update(Dt);
            EndFrame();
        }
    }

    /// <summary>
    /// Rounds up to whole frames, so a short time still runs: 0.01 s is 0.6 of a frame and ticks
    /// one.
    /// </summary>
    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Dt));

    protected static T Logic<T>(EntityController entity) where T : EntityLogicComponent => entity.GetLogicComponent<T>()!;

    protected static T View<T>(EntityController entity) where T : Component => entity.SceneObject.GetComponentInChildren<T>()!;
}
