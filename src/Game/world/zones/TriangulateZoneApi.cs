using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Zones;

/// <summary>The shape of a zone entity, here a box around the entity: random points inside it, set down on the terrain.</summary>
public sealed class TriangulateZoneApi : EntityLogicComponent
{
    /// <summary>The box's size in the entity's local space; its floor lies at the entity's origin.</summary>
    public Vector3 Size { get; set; } = new(20f, 2f, 20f);

    public Vector3 GetRandomPoint()
    {
        var local = new Vector3(GameRandom.Range(-Size.X, Size.X) * 0.5f, 0f, GameRandom.Range(-Size.Z, Size.Z) * 0.5f);
        var point = Owner?.Transform.TransformPoint(local) ?? local;
        return WorldGround.TryGetHeight(point.X, point.Z, out float height) ? new Vector3(point.X, height, point.Z) : point;
    }
}
