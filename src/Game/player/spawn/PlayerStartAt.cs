using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// <c>--start-at</c>: once the island is up the player is put on the ground at the asked place (short of an object or
/// before its front, facing it), so a scripted run of something far from the landing starts there instead of walking, and no content
/// laid on the way can lead it astray.
/// </summary>
public sealed class PlayerStartAt : Component, IFrameTicker
{
    /// <summary>How far above the terrain a floor (a deck, a roof) may lie and still be stood on.</summary>
    public const float FloorSearchHeight = 40f;

    private PlayerViewController? player;
    private StartPlace? pending;

    public Func<StartPlace?> Requested { get; set; } = StartAtRequest.Take;

    protected override void Awake()
    {
        player = SceneObject.GetComponent<PlayerViewController>();
        pending = Requested();
    }

    public void Tick(float deltaTime)
    {
        if (pending is not { } place || player?.GlobalEntity is null) return;
        pending = null;
        if (Resolve(place) is not var (target, front))
        {
            Log.Error($"Start at {place}: no object of that name in the scene");
            return;
        }
        Vector2? facing = null;
        if (place.Facing is { } facingName)
        {
            if (SceneManager.FindObject(facingName)?.Transform is not { } faced)
            {
                Log.Error($"Start at {place}: no object named \"{facingName}\" in the scene to face");
                return;
            }
            facing = new Vector2(faced.Position.X, faced.Position.Z) - target;
        }
        var from = new Vector2(player.Transform.Position.X, player.Transform.Position.Z);
        var towards = facing ?? (place.InFront ? -front : target - from);
        towards = towards.LengthSquared() > 1e-4f ? Vector2.Normalize(towards) : Vector2.UnitY;
        var position = OnTheGround(target - towards * place.StandOff);
        player.TeleportTo(position);
        if ((place.StandOff > 0f || place.InFront || facing is not null) && player.Movement?.Data is { } data) data.Yaw = MathF.Atan2(towards.X, towards.Y) * 180f / MathF.PI;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start at {place}: the player stands at ({position.X:0.0}, {position.Y:0.0}, {position.Z:0.0})"));
    }

    /// <summary>The place on the ground and, for an object, which way its front faces there.</summary>
    private static (Vector2 At, Vector2 Front)? Resolve(StartPlace place)
    {
        if (place.ObjectName is not { } name) return (place.Point, Vector2.UnitY);
        if (SceneManager.FindObject(name)?.Transform is not { } transform) return null;
        var forward = transform.Forward;
        return (new Vector2(transform.Position.X, transform.Position.Z), new Vector2(forward.X, forward.Z));
    }

    /// <summary>The terrain's height there, or a floor above it that a ray from higher up meets first.</summary>
    private static Vector3 OnTheGround(Vector2 point)
    {
        float terrain = SceneManager.FindFirst<IslandSceneRoot>()?.Built?.Terrain.SampleHeight(new Vector3(point.X, 0f, point.Y)) ?? 0f;
        var top = new Vector3(point.X, terrain + FloorSearchHeight, point.Y);
        float height = PhysicsSystem.World.Raycast(top, -Vector3.UnitY, FloorSearchHeight + 1f, out var hit, PhysicsLayers.ObstacleMask, QueryTriggerMode.Ignore)
            ? MathF.Max(hit.Point.Y, terrain)
            : terrain;
        return new Vector3(point.X, height + 0.1f, point.Y);
    }
}
