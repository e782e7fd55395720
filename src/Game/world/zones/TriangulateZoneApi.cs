using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Zones;

/// <summary>The shape of a zone entity, here a box around the entity: random points inside it, set down on the terrain.</summary>
public sealed class TriangulateZoneApi : EntityLogicComponent
{
    /// <summary>The box's size in the entity's local space; its floor lies at the entity's origin.</summary>
    public Vector3 Size { get; set; } = new(20f, 2f, 20f);

    /// <summary>A point drawn from <paramref name="stream"/>, or from the game's shared random without one.</summary>
    public Vector3 GetRandomPoint(Random? stream = null)
    {
        var local = new Vector3(Draw(stream, Size.X) * 0.5f, 0f, Draw(stream, Size.Z) * 0.5f);
        var point = Owner?.Transform.TransformPoint(local) ?? local;
        return WorldGround.TryGetHeight(point.X, point.Z, out float height) ? new Vector3(point.X, height, point.Z) : point;
    }

    private static float Draw(Random? stream, float extent) =>
        stream is null ? GameRandom.Range(-extent, extent) : -extent + 2f * extent * (float)stream.NextDouble();
}
