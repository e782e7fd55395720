using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.City;

/// <summary>Streets and roads as asphalt ribbons a little above their graded bed, city blocks as kerbed pavements.</summary>
public static class StreetMeshes
{
    /// <summary>City ground is level, so streets sit just above it; country roads follow a coarser bed and sit higher.</summary>
    public const float StreetLift = 0.1f;
    public const float RoadLift = 0.3f;
    private const int JointSides = 8;

    public static void AddStreets(MeshData mesh, StreetGraph streets)
    {
        foreach (var edge in streets.Edges)
        {
            float lift = Lift(edge.Kind);
            Vector3 a = streets.Nodes[edge.FromNode].Position + new Vector3(0f, lift, 0f);
            Vector3 b = streets.Nodes[edge.ToNode].Position + new Vector3(0f, lift, 0f);
            Vector3 along = b - a;
            Vector3 side = Vector3.Normalize(new Vector3(-along.Z, 0f, along.X)) * (edge.Width * 0.5f);
            Vector3 below = (a + b) * 0.5f - new Vector3(0f, 50f, 0f);
            mesh.AddOutwardQuad(a - side, b - side, b + side, a + side, below, WorldPalette.Asphalt);
        }

        for (int n = 0; n < streets.Nodes.Count; n++)
        {
            var edges = streets.EdgesOf(n);
            if (edges.Count == 0) continue;
            var kind = streets.Edges[edges[0]].Kind;
            float radius = streets.Edges[edges[0]].Width * 0.5f;
            AddJoint(mesh, streets.Nodes[n].Position + new Vector3(0f, Lift(kind) - 0.01f, 0f), radius);
        }
    }

    public static int StreetTriangles(StreetGraph streets) => streets.Edges.Count * 2 + streets.Nodes.Count * JointSides;

    /// <summary>A raised slab over each block: pavement round a lawn for parks.</summary>
    public static void AddBlocks(MeshData mesh, IReadOnlyList<CityBlock> blocks)
    {
        foreach (var block in blocks)
        {
            var b = block.Bounds;
            Vector3 min = new(b.MinX, block.GroundHeight - 0.3f, b.MinZ);
            Vector3 max = new(b.MaxX, block.GroundHeight + IslandDimensions.PavementRise, b.MaxZ);
            Solids.Block(mesh, min, max, WorldPalette.Kerb, block.IsPark ? WorldPalette.ParkLawn : WorldPalette.Kerb);
        }
    }

    private static float Lift(StreetKind kind) => kind == StreetKind.Road ? RoadLift : StreetLift;

    /// <summary>A round patch where streets meet, so bends and crossings have no gaps.</summary>
    private static void AddJoint(MeshData mesh, Vector3 center, float radius)
    {
        Vector3 below = center - new Vector3(0f, 50f, 0f);
        for (int i = 0; i < JointSides; i++)
        {
            float a0 = 2f * MathF.PI * i / JointSides;
            float a1 = 2f * MathF.PI * (i + 1) / JointSides;
            mesh.AddOutward(center, center + new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * radius, center + new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * radius, below, WorldPalette.Asphalt);
        }
    }
}
