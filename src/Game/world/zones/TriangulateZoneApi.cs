using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;

namespace Coastborne.Game.World.Zones;

/// <summary>
/// The shape of a zone entity: with a marker mesh, a random point of one of its triangles, set down on the terrain;
/// without one (world-item zones), a box around the entity. The marker mesh is hidden at init.
/// </summary>
public sealed class TriangulateZoneApi : ZoneApi, IZoneShape
{
    private MeshRenderer? marker;

    /// <summary>The box's size in the entity's local space; its floor lies at the entity's origin.</summary>
    public Vector3 Size { get; set; } = new(20f, 2f, 20f);

    public Vector3 Center { get; private set; }

    public override void OnInit()
    {
        marker = TakeMarker(out var center);
        Center = center;
    }

    public override Vector3 GetCenter() => Center;

    public override Vector3 GetRandomPoint() => GetRandomPoint(null);

    /// <summary>A point drawn from <paramref name="stream"/>, or from the game's shared random without one.</summary>
    public Vector3 GetRandomPoint(Random? stream)
    {
        if (marker?.Mesh is { TriangleCount: > 0 } mesh) return MeshPoint(marker, mesh, stream);
        var local = new Vector3(Draw(stream, Size.X) * 0.5f, 0f, Draw(stream, Size.Z) * 0.5f);
        return OnTerrain(Owner?.Transform.TransformPoint(local) ?? local);
    }

    private static float Draw(Random? stream, float extent) =>
        stream is null ? GameRandom.Range(-extent, extent) : -extent + 2f * extent * (float)stream.NextDouble();
}
