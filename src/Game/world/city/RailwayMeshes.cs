/*
 * Adds a flat ballast strip and two rail beams for each stretch between neighbouring track points,
 * each stretch worked out on its own.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.City;

/// <summary>The railway as a ballast bed with two raised rails along its centre line.</summary>
public static class RailwayMeshes
{
    private const float BallastLift = 0.2f;
    private const float BallastHalfWidth = 2.2f;
    private const float RailHeight = 0.18f;
    private const float RailHalfGauge = 0.72f;
    private const float RailHalfWidth = 0.06f;

    public static void Add(MeshData mesh, RailwayLine railway)
    {
        var points = railway.Points;
        // Five points give five segments on a closed loop, the last running back to the first
        // through the remainder below, and four on an open line.
        int segments = railway.IsClosedLoop ? points.Count : points.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = points[i] + new Vector3(0f, BallastLift, 0f);
            Vector3 b = points[(i + 1) % points.Count] + new Vector3(0f, BallastLift, 0f);
            // Level and at right angles to the track; neighbouring points must differ in X or Z,
            // as a zero vector has no direction.
            Vector3 side = Vector3.Normalize(new Vector3(-(b - a).Z, 0f, (b - a).X));
            // A point far beneath makes the ballast face up.
            Vector3 below = (a + b) * 0.5f - new Vector3(0f, 50f, 0f);
            mesh.AddOutwardQuad(a - side * BallastHalfWidth, b - side * BallastHalfWidth, b + side * BallastHalfWidth, a + side * BallastHalfWidth, below, WorldPalette.Ballast);
            foreach (float offset in new[] { -RailHalfGauge, RailHalfGauge })
            {
                Vector3 a0 = a + side * offset;
                Vector3 b0 = b + side * offset;
                Solids.Beam(mesh, a0, b0, side, RailHalfWidth, RailHeight, WorldPalette.Rail);
            }
        }
    }

    public static int TriangleCount(RailwayLine railway) => railway.Points.Count * (2 + 2 * 6);
}
