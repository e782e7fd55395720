using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Environment;

/// <summary>The island's scene-wide environment logic: the encounter director, the scene points' index and the named points.</summary>
public static class SceneEnvironment
{
    public const string ObjectName = "SceneEnvironment";
    public const string CarReserveRespawnPoint = "car_reserve_respawn_point";

    /// <summary>Where a lost car is put back: beside the landing, off the path the player arrives on.</summary>
    private static readonly Vector3 CarPointOffset = new(6f, 0f, 6f);

    public static SceneObject Build(SceneObject root, IslandLayout layout)
    {
        var holder = new SceneObject(ObjectName, root);
        holder.AddComponent<ScenePointsManager>();
        holder.AddComponent<LevelEventsDirector>();
        var carPoint = new SceneObject(CarReserveRespawnPoint, holder);
        // Level with the landing; whoever puts a car there sets it on the ground.
        carPoint.Transform.Position = layout.RespawnPosition + CarPointOffset;
        carPoint.AddComponent<ScenePoint>().PointId = CarReserveRespawnPoint;
        return holder;
    }
}
