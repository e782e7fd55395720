/*
 * Builds a rail vehicle's body from boxes in the root's frame, with z along the vehicle and x
 * across it. Callers pass lengths and z positions, while width and floor height come from
 * TrainShapes, so floor, walls and roof meet without further adjustment. SideWall splits a side
 * around its doorway and leaves the boxes to Wall, which drops empty pieces.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Props;
using static Coastborne.Game.Traffic.Rail.Content.TrainShapes;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>The boxes a rail vehicle's body is made of: underframe, floor, side walls with doorways, ends and roof.</summary>
public static class TrainBodyParts
{
    public static void Underframe(SceneObject root, float length)
    {
        PropParts.Box(root, "Underframe", new Vector3(0f, 0.55f, 0f), new Vector3(Width - 0.4f, 0.8f, length - 1f), TrainShapes.Underframe, layer: PhysicsLayers.Default);
        // Centred half its thickness down, so its top is exactly at FloorHeight, where the walls
        // start.
        PropParts.Box(root, "Floor", new Vector3(0f, FloorHeight - 0.075f, 0f), new Vector3(Width, 0.15f, length), TrainShapes.Floor, layer: PhysicsLayers.Default);
        // Two ends times two sides make four boxes, 2.5 m in from the ends: a 16 m vehicle has
        // them at z ±5.5.
        for (int i = -1; i <= 1; i += 2)
            for (int side = -1; side <= 1; side += 2)
                PropParts.Box(root, "Bogie", new Vector3(side * 0.75f, 0.45f, i * (length * 0.5f - 2.5f)), new Vector3(0.3f, 0.7f, 2.6f), TrainShapes.Underframe, solid: false);
    }

    /// <summary>A side wall from <paramref name="rearZ"/> to <paramref name="frontZ"/> at height <paramref name="top"/>, with one doorway.</summary>
    public static void SideWall(SceneObject root, float side, float rearZ, float frontZ, float top, float doorRearZ, float doorFrontZ, Color32 paint)
    {
        // Side must be -1 or 1. The inset is half the wall's thickness, which brings its outer
        // face flush with the floor's edge.
        float x = side * (Width * 0.5f - 0.05f);
        Wall(root, x, rearZ, doorRearZ, FloorHeight, top, paint);
        Wall(root, x, doorFrontZ, frontZ, FloorHeight, top, paint);
        // The lintel over the doorway, clear of a player's head.
        float lintel = FloorHeight + 2.3f;
        // A wall no higher than the lintel leaves the doorway open to its top; without the test
        // the box would get a zero or negative height.
        if (top > lintel) Wall(root, x, doorRearZ, doorFrontZ, lintel, top, paint);
    }

    public static void EndWall(SceneObject root, float z, float top, Color32 paint) =>
        PropParts.Box(root, "EndWall", new Vector3(0f, (FloorHeight + top) * 0.5f, z), new Vector3(Width, top - FloorHeight, 0.1f), paint, layer: PhysicsLayers.Default);

    public static void Roof(SceneObject root, float rearZ, float frontZ, float height) =>
        PropParts.Box(root, "Roof", new Vector3(0f, height + 0.075f, (rearZ + frontZ) * 0.5f), new Vector3(Width + 0.1f, 0.15f, frontZ - rearZ), TrainShapes.Roof, layer: PhysicsLayers.Default);

    private static void Wall(SceneObject root, float x, float fromZ, float toZ, float bottom, float top, Color32 paint)
    {
        // A doorway that reaches the wall's end leaves a piece of no length, which is skipped
        // here, as is a reversed range.
        if (toZ - fromZ < 0.01f) return;
        PropParts.Box(root, "Wall", new Vector3(x, (bottom + top) * 0.5f, (fromZ + toZ) * 0.5f), new Vector3(0.1f, top - bottom, toZ - fromZ), paint, layer: PhysicsLayers.Default);
    }
}
