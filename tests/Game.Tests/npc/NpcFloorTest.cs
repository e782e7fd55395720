using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Npc;

/// <summary>
/// NPCs made from the game's own templates on a static floor far from the origin, with a small item table: targets,
/// physics, navigation, the NPC pool and the game data reset before and after, so no test sees another's NPCs.
/// </summary>
public abstract class NpcFloorTest : EntityTest
{
    protected const float Dt = 1f / 60f;

    protected NpcFloorTest(string items)
    {
        // Targets another test left registered would be seen by these NPCs.
        ResetWorld();
        TestArchive.Open(("Items.json", items));
        GameDataModel.ResetForTests();
    }

    /// <summary>A square static floor whose top is at the origin's height, and the level's registry restored over it.</summary>
    protected LevelEntitiesManager OpenFloor(Vector3 origin, float size)
    {
        var floor = PhysicsSystem.World.CreateBody(BodyMotion.Static, origin + new Vector3(0f, -0.5f, 0f));
        floor.AddCollider(ColliderGeometry.Box(new Vector3(size, 1f, size)));
        var registry = CreateRegistry();
        registry.Restore(null);
        return registry;
    }

    public override void Dispose()
    {
        ResetWorld();
        GameDataModel.ResetForTests();
        ItemCatalog.ResetForTests();
        GameDataArchive.ResetForTests();
        base.Dispose();
    }

    private static void ResetWorld()
    {
        ActiveTargetsManager.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        ReusableNpcManager.ResetForTests();
    }
}
