using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.World.Zones;

/// <summary>A zone over a marker mesh with a flag and a centre of its own; without a mesh its random point is the origin.</summary>
public sealed class NavigationZoneApi : ZoneApi, IZoneShape
{
    private MeshRenderer? marker;

    public bool Flag { get; set; }

    public Vector3 Center { get; set; }

    public override void OnInit()
    {
        marker = TakeMarker(out var center);
        Center = center;
    }

    public override Vector3 GetCenter() => Center;

    public override Vector3 GetRandomPoint() => marker?.Mesh is { TriangleCount: > 0 } mesh ? MeshPoint(marker, mesh, null) : Vector3.Zero;
}
