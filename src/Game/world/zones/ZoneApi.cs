using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Zones;

/// <summary>The shape a zone entity answers random points from; without a shape of its own, the origin.</summary>
public abstract class ZoneApi : EntityLogicComponent
{
    public virtual Vector3 GetRandomPoint() => Vector3.Zero;

    public abstract Vector3 GetCenter();

    /// <summary>A point of a random triangle of the marker's mesh, taken into the world and set down on the terrain.</summary>
    protected static Vector3 MeshPoint(MeshRenderer marker, Mesh mesh, Random? stream)
    {
        int triangle = stream is null ? GameRandom.Range(0, mesh.TriangleCount) : stream.Next(mesh.TriangleCount);
        var indices = mesh.Indices;
        var positions = mesh.Positions;
        var corners = new Triangle(positions[indices[triangle * 3]], positions[indices[triangle * 3 + 1]], positions[indices[triangle * 3 + 2]]);
        var local = stream is null ? corners.RandomPoint() : corners.PointAt((float)stream.NextDouble(), (float)stream.NextDouble(), (float)stream.NextDouble());
        // The mesh's corners are in the marker's own space; the point goes into the world before the terrain is sampled.
        return OnTerrain(marker.Transform.TransformPoint(local));
    }

    protected static Vector3 OnTerrain(Vector3 point) =>
        WorldGround.TryGetHeight(point.X, point.Z, out float height) ? new Vector3(point.X, height, point.Z) : point;

    /// <summary>The marker mesh on the zone's object, hidden now that the zone is laid out; its bounds' centre is the zone's centre.</summary>
    protected MeshRenderer? TakeMarker(out Vector3 center)
    {
        center = Vector3.Zero;
        var marker = SceneObject.GetComponent<MeshRenderer>();
        if (marker is null) return null;
        center = marker.WorldBounds.Center;
        marker.Enabled = false;
        return marker;
    }
}
