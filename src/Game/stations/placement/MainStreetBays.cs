using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Stations.Placement;

/// <summary>
/// Places on the main street's park-facing lots (fronts facing +Z, the street beyond them): where a lot's front is,
/// and bays marked in the curb lane before it that a car driving east along the street pulls straight into.
/// </summary>
public static class MainStreetBays
{
    /// <summary>The curb lane's middle, from a lot's front edge: the lane the traffic on this side drives in.</summary>
    public const float CurbLaneFromFront = CityPlanner.StreetWidth * 0.5f - Traffic.Network.RoadNetworkBaker.CityLane;
    public const float EastYaw = 90f;
    public const float BayHeight = 3f;
    public const float PlacerCheckSeconds = 0.5f;

    public static Vector3 Front(BuildingLot lot) => new(lot.Bounds.Center.X, lot.GroundHeight, lot.Bounds.MaxZ);

    /// <summary>A point on the street's surface in the curb lane, <paramref name="east"/> metres east of the lot's middle.</summary>
    public static Vector3 CurbLane(BuildingLot lot, float east) =>
        Front(lot) + new Vector3(east, World.City.StreetMeshes.StreetLift, CurbLaneFromFront);

    public static Quaternion FacingEast => Quaternion.CreateFromAxisAngle(Vector3.UnitY, EastYaw * MathF.PI / 180f);

    /// <summary>
    /// A placer over a bay: a trigger box standing on the street (the car's length along the street) that the entity
    /// checks every half second while the player is near, with the entity's own checker; the bay is painted on the road.
    /// </summary>
    public static TriggerPlacerDataComponent Placer(EntityController entity, Vector3 worldCentre, float length, float width) =>
        Placer(entity, worldCentre, FacingEast, length, width);

    /// <summary>A placer over a bay that runs along <paramref name="facing"/> (a town street's, say).</summary>
    public static TriggerPlacerDataComponent Placer(EntityController entity, Vector3 worldCentre, Quaternion facing, float length, float width)
    {
        var root = entity.SceneObject;
        var volume = new SceneObject("BayVolume", root) { Layer = PhysicsLayers.IgnoreRaycast };
        volume.Transform.SetPositionAndRotation(worldCentre + new Vector3(0f, BayHeight * 0.5f, 0f), facing);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, BayHeight, length);
        box.IsTrigger = true;
        box.Refresh();
        var placer = root.AddComponent<TriggerPlacerDataComponent>();
        placer.CastVolume = box;
        placer.UpdateTime = PlacerCheckSeconds;
        placer.QueryTriggerInteraction = QueryTriggerMode.Ignore;
        root.AddComponent<TriggerPlacerLogicComponent>();
        var lines = new SceneObject("BayLines", root);
        lines.Transform.SetPositionAndRotation(worldCentre, facing);
        var paint = new Engine.Rendering.Color32(236, 220, 90);
        foreach (float side in new[] { -1f, 1f })
            World.Props.PropParts.Box(lines, "BayLine", new Vector3(side * width * 0.5f, 0.02f, 0f), new Vector3(0.15f, 0.02f, length), paint, solid: false);
        foreach (float end in new[] { -1f, 1f })
            World.Props.PropParts.Box(lines, "BayEnd", new Vector3(0f, 0.02f, end * length * 0.5f), new Vector3(width, 0.02f, 0.15f), paint, solid: false);
        return placer;
    }

    /// <summary>Near, the entity checks its bay; beyond, it sleeps.</summary>
    public static void Lod(SceneObject root, float near = 60f, float far = 400f)
    {
        root.AddComponent<LodDataComponent>().LodDistances = new List<float> { near, far };
        root.AddComponent<LodLogicComponent>();
    }
}
