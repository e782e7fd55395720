/*
 * Builds the small scenes shared by the physics tests and advances them in fixed steps. The
 * helpers keep no state: each takes the caller's world, which the caller also disposes.
 */
using System.Numerics;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Tests.Physics;

internal static class PhysicsTestScene
{
    public const float FixedStep = 0.02f;

    public static Collider StaticBox(PhysicsWorld world, Vector3 position, Vector3 size, int layer = PhysicsLayers.Default, bool isTrigger = false)
    {
        var body = world.CreateBody(BodyMotion.Static, position);
        var collider = body.AddCollider(ColliderGeometry.Box(size), isTrigger);
        collider.Layer = layer;
        return collider;
    }

    public static PhysicsBody DynamicBox(PhysicsWorld world, Vector3 position, Vector3 size, float mass = 1f)
    {
        var body = world.CreateBody(BodyMotion.Dynamic, position);
        body.AddCollider(ColliderGeometry.Box(size));
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// The default 33 vertices make 32 cells of 2 m, a square 64 m wide that starts at the given
    /// origin and is not centred on it.
    /// </summary>
    public static PhysicsTerrain FlatTerrain(PhysicsWorld world, float originX, float originZ, int vertices = 33, float cellSize = 2f, float height = 5f)
    {
        var heights = new float[vertices * vertices];
        Array.Fill(heights, height);
        return world.AddTerrain(new TerrainHeightfield(originX, originZ, cellSize, vertices, vertices, heights), new PhysicsMaterial("GrassTerrain", 0.6f, 0f));
    }

    public static void Run(PhysicsWorld world, float seconds)
    {
        // Rounded because the float quotient can fall just under a whole number, and a bare cast
        // would then lose a step.
        int steps = (int)MathF.Round(seconds / FixedStep);
        for (int i = 0; i < steps; i++)
            world.Step(FixedStep);
    }
}
