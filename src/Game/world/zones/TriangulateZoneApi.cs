using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Zones;

/// <summary>
/// The shape of a zone entity: with a marker mesh, a random point of one of its triangles, set down on the terrain;
/// without one (world-item zones), a box around the entity. The marker mesh is hidden at init.
/// </summary>
public sealed class TriangulateZoneApi : EntityLogicComponent, IZoneShape
{
    private MeshRenderer? marker;

    /// <summary>The box's size in the entity's local space; its floor lies at the entity's origin.</summary>
    public Vector3 Size { get; set; } = new(20f, 2f, 20f);

    public Vector3 Center { get; private set; }

    public override void OnInit()
    {
        marker = SceneObject.GetComponent<MeshRenderer>();
        if (marker is null) return;
        Center = marker.WorldBounds.Center;
        marker.Enabled = false;
    }

    public Vector3 GetRandomPoint() => GetRandomPoint(null);

    /// <summary>A point drawn from <paramref name="stream"/>, or from the game's shared random without one.</summary>
    public Vector3 GetRandomPoint(Random? stream)
    {
        if (marker?.Mesh is { TriangleCount: > 0 } mesh) return OnTerrain(MeshPoint(mesh, stream));
        var local = new Vector3(Draw(stream, Size.X) * 0.5f, 0f, Draw(stream, Size.Z) * 0.5f);
        return OnTerrain(Owner?.Transform.TransformPoint(local) ?? local);
    }

    // The mesh's corners are in the marker's own space; the point is taken into the world before the terrain is sampled.
    private Vector3 MeshPoint(Mesh mesh, Random? stream)
    {
        int triangle = stream is null ? GameRandom.Range(0, mesh.TriangleCount) : stream.Next(mesh.TriangleCount);
        var indices = mesh.Indices;
        var positions = mesh.Positions;
        var corners = new Triangle(positions[indices[triangle * 3]], positions[indices[triangle * 3 + 1]], positions[indices[triangle * 3 + 2]]);
        var local = stream is null ? corners.RandomPoint() : corners.PointAt((float)stream.NextDouble(), (float)stream.NextDouble(), (float)stream.NextDouble());
        return marker!.Transform.TransformPoint(local);
    }

    private static Vector3 OnTerrain(Vector3 point) =>
        WorldGround.TryGetHeight(point.X, point.Z, out float height) ? new Vector3(point.X, height, point.Z) : point;

    private static float Draw(Random? stream, float extent) =>
        stream is null ? GameRandom.Range(-extent, extent) : -extent + 2f * extent * (float)stream.NextDouble();
}
