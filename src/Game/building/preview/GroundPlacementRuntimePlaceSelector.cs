using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Building.Preview;

/// <summary>
/// A preview put on the ground in front of the player: it follows the aim, tilts with the ground, snaps to a
/// 0.1 m grid on construction pieces, turns in quarter turns and shows green where the spot is free.
/// </summary>
public sealed class GroundPlacementRuntimePlaceSelector : Component
{
    public const float AimDistance = 5f;
    public const float AimInterval = 0.1f;
    public const float MaxSlopeDegrees = 20f;
    public const float SnapStep = 0.1f;
    public const float FollowRate = 10f;

    /// <summary>The box rests on the ground it is checked against; a thin gap under it keeps that contact from counting.</summary>
    public const float GroundClearance = 0.02f;

    public static readonly Color FreeColor = new(0.1f, 0.8f, 0.1f, 0.7f);
    public static readonly Color BlockedColor = new(0.8f, 0.1f, 0.1f, 0.7f);

    private static readonly Vector2[] AimPoints = [new(0.5f, 0.5f), new(0.5f, 0.46f), new(0.46f, 0.5f)];

    private readonly PhysicsHit[] hits = new PhysicsHit[3];
    private Vector3 heightOffset;
    private Vector3 target;
    private float timer;
    private bool active;

    /// <summary>A ray through a viewport point of the aim; false when it hits nothing within reach.</summary>
    public delegate bool ViewportRay(Vector2 viewportPoint, out PhysicsHit hit);

    public PhysicsBounds Bounds { get; set; }

    public Vector3 CenterShift { get; set; }

    public List<MaterialLink> MaterialsToColor { get; set; } = new();

    /// <summary>The aim; by default the level's player view, 5 m against layers 0, 13, 14 and 16.</summary>
    public ViewportRay? Aim { get; set; }

    /// <summary>The construction piece a struck object belongs to, whose frame the snap uses; none off pieces.</summary>
    public Func<SceneObject, Transform?>? FindConstructionPiece { get; set; }

    public bool IsActive => active;

    public bool LastFree { get; private set; }

    public float Yaw { get; private set; }

    public bool WorldSpace { get; private set; } = true;

    public Vector3 Target => target;

    public void Initialize()
    {
        Yaw = 0f;
        active = true;
        LastFree = false;
        heightOffset = new Vector3(0f, Bounds.Extents.Y - Bounds.Center.Y, 0f);
        Aim ??= PlayerAim;
        timer = AimInterval;
        target = Transform.Position;
        Tint();
    }

    public void Tick(float deltaTime)
    {
        if (!active) return;
        Transform.Position += (target - Transform.Position) * Math.Clamp(FollowRate * deltaTime, 0f, 1f);
        timer -= deltaTime;
        if (timer > 0f) return;
        timer += AimInterval;
        UpdateAim();
    }

    public void RotateBy(float degrees) => Yaw = Wrap(Yaw + degrees);

    public void SetYaw(float degrees) => Yaw = Wrap(degrees);

    public void SnapRotation90(bool forward)
    {
        float rest = Yaw % 90f;
        Yaw = Wrap(forward ? Yaw - rest + 90f : rest > 0f ? Yaw - rest : Yaw - 90f);
    }

    public void SetWorldSpace(bool worldSpace) => WorldSpace = worldSpace;

    public bool IsFree() => LastFree && CheckBox();

    /// <summary>The yaw after a turn: 360 or more becomes 0, a negative one gets 360 added.</summary>
    public static float Wrap(float degrees)
    {
        if (degrees >= 360f) return 0f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>The offset from a piece's origin with x and z cut towards zero to the 0.1 m grid.</summary>
    public static Vector3 SnapLocal(Vector3 local) => new(Truncate(local.X), local.Y, Truncate(local.Z));

    private void UpdateAim()
    {
        var aim = Aim!;
        for (int i = 0; i < AimPoints.Length; i++)
        {
            if (aim(AimPoints[i], out hits[i])) continue;
            SetFree(false);
            return;
        }
        var normal = Vector3.Cross(hits[1].Point - hits[0].Point, hits[2].Point - hits[0].Point);
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        // Our frame's handedness makes the cross product of these three aim points face down: the ground's side is up.
        if (normal.Y < 0f) normal = -normal;
        target = TargetFrom(hits[0]) + heightOffset;
        float slope = MathF.Acos(Math.Clamp(normal.Y, -1f, 1f)) * (180f / MathF.PI);
        SetFree(slope < MaxSlopeDegrees && CheckBox());
        Face(normal);
    }

    private Vector3 TargetFrom(PhysicsHit hit)
    {
        if (!WorldSpace || hit.Owner is not SceneObject struck || FindConstructionPiece?.Invoke(struck) is not { } piece) return hit.Point;
        var inverse = Quaternion.Inverse(piece.Rotation);
        var local = Vector3.Transform(hit.Point - piece.Position, inverse);
        return piece.Position + Vector3.Transform(SnapLocal(local), piece.Rotation);
    }

    private void Face(Vector3 normal)
    {
        var tilted = FromTo(Vector3.UnitY, normal);
        var euler = EulerAngles.FromQuaternion(tilted);
        euler.Y = Yaw;
        if (WorldSpace) Transform.EulerAnglesWorld = euler;
        else Transform.LocalEulerAngles = euler;
    }

    private bool CheckBox()
    {
        var rotation = Transform.Rotation;
        var lift = new Vector3(0f, GroundClearance * 0.5f, 0f);
        var centre = Transform.Position + Vector3.Transform(Bounds.Center + CenterShift + lift, rotation);
        var halfExtents = Bounds.Extents - lift;
        return !PhysicsSystem.World.CheckBox(centre, halfExtents, rotation, PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore);
    }

    private void SetFree(bool free)
    {
        if (free == LastFree) return;
        LastFree = free;
        Tint();
    }

    private void Tint()
    {
        var colour = LastFree ? FreeColor : BlockedColor;
        foreach (var link in MaterialsToColor)
        {
            if (link.GetMaterial() is { } material) material.Color = colour;
        }
    }

    private static bool PlayerAim(Vector2 viewportPoint, out PhysicsHit hit)
    {
        hit = default;
        return LevelManager.Instance?.PlayerView is PlayerViewController player
            && player.RaycastFromViewport(viewportPoint, out hit, AimDistance, PhysicsLayers.InteractionMask, ignoreTriggers: true);
    }

    private static float Truncate(float value) => MathF.Truncate(MathF.Round(value / SnapStep, 4)) * SnapStep;

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
