using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Environment;

/// <summary>The island's scene-wide environment logic: the encounter director, the scene points' index and the named points.</summary>
public static class SceneEnvironment
{
    public const string ObjectName = "SceneEnvironment";
    public const string CarReserveRespawnPoint = "car_reserve_respawn_point";
    public const string BoatReserveRespawnPoint = "boat_reserve_respawn_point";
    public const string LandingCarPoint = "landing_car_point";

    /// <summary>Where a lost car is put back on a layout without the landing road: beside the landing, off the path the player arrives on.</summary>
    private static readonly Vector3 CarPointOffset = new(6f, 0f, 6f);

    /// <summary>A car put at a point drops the last few centimetres onto the road's surface.</summary>
    private static readonly Vector3 PointLift = new(0f, 0.45f, 0f);

    private static void Point(SceneObject holder, string id, Vector3 position, Quaternion rotation)
    {
        var point = new SceneObject(id, holder);
        point.Transform.SetPositionAndRotation(position, rotation);
        point.AddComponent<ScenePoint>().PointId = id;
    }

    public static SceneObject Build(SceneObject root, IslandLayout layout)
    {
        var holder = new SceneObject(ObjectName, root);
        holder.AddComponent<ScenePointsManager>();
        holder.AddComponent<LevelEventsDirector>();
        if (layout.LandingRoad is { } road)
        {
            // The first car stands in the landing road's bay facing along the beach; a lost one comes back beside it.
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, road.BayYaw * MathF.PI / 180f);
            Point(holder, LandingCarPoint, road.BayPoint + PointLift, rotation);
            Point(holder, CarReserveRespawnPoint, road.ReservePoint + PointLift, rotation);
            return holder;
        }
        // Level with the landing; whoever puts a car there sets it on the ground.
        Point(holder, CarReserveRespawnPoint, layout.RespawnPosition + CarPointOffset, Quaternion.Identity);
        return holder;
    }
}
