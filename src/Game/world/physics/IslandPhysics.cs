using Coastborne.Engine.Physics;

namespace Coastborne.Game.World.Physics;

/// <summary>What the island put into the physics world, so unloading its scene can take it all out again.</summary>
public sealed class IslandPhysics
{
    private readonly List<PhysicsBody> bodies;

    public IslandPhysics(PhysicsWorld world, PhysicsTerrain terrain, List<PhysicsBody> bodies)
    {
        World = world;
        Terrain = terrain;
        this.bodies = bodies;
    }

    public PhysicsWorld World { get; }

    public PhysicsTerrain Terrain { get; }

    /// <summary>The buildings', rocks' and water triggers' bodies.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    public void Remove()
    {
        World.RemoveTerrain(Terrain);
        foreach (var body in bodies) World.RemoveBody(body);
        bodies.Clear();
    }
}
