/*
 * Casts the player's rays and sweeps into the physics world. Viewport rays start at the active
 * player camera, are shifted by BodyOffset and go through CastRay, which settles the layer mask
 * and passes the player's own body to the query. RaycastAimHit does the same from the screen
 * centre and also reports the struck component. IsNoHostileNearby works without the camera: it
 * sweeps a sphere upward and puts each collider's owner to IsHostile.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Player.View;

public sealed partial class PlayerViewController
{
    public const float HostileSweepRadius = 7f;
    public const float HostileSweepHeight = 15f;

    public static readonly Vector2 ViewportCentre = new(0.5f, 0.5f);

    /// <summary>
    /// Reused by each sweep to avoid allocating; entries past the returned count may be left over
    /// from an earlier sweep.
    /// </summary>
    private readonly PhysicsHit[] hostileHits = new PhysicsHit[32];

    /// <summary>Whether a collider's object belongs to an entity whose target is hostile.</summary>
    public static bool IsHostile(object owner)
    {
        if (owner is not Coastborne.Engine.Scene.SceneObject struck) return false;
        // The collider may sit on a child object, so the search climbs the parents. The nearest
        // entity decides: if it is not hostile, the entities above it are not asked.
        for (var transform = struck.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<Coastborne.Game.Entities.EntityController>() is not { } entity) continue;
            return entity.GetLogicComponent<Coastborne.Game.Combat.Targets.TargetLogicComponent>() is { } target && target.IsHostile();
        }
        return false;
    }

    public bool RaycastFromScreenCenter(out PhysicsHit hit, float distance, int layerMask, bool ignoreTriggers)
        => RaycastFromViewport(ViewportCentre, out hit, distance, layerMask, ignoreTriggers);

    /// <summary>A ray through the player camera, its origin shifted by where the body is ahead of the rendered root.</summary>
    public bool RaycastFromViewport(Vector2 viewportPoint, out PhysicsHit hit, float distance, int layerMask, bool ignoreTriggers)
    {
        hit = default;
        if (Cameras is not { IsActive: true, PlayerCamera: { } camera }) return false;
        var ray = camera.ViewportPointToRay(viewportPoint);
        var shifted = new Ray(ray.Origin + BodyOffset(), ray.Direction);
        return CastRay(shifted, out hit, distance, layerMask, ignoreTriggers);
    }

    public bool CastRay(Ray ray, out PhysicsHit hit, float distance, int layerMask, bool ignoreTriggers)
    {
        // Clears the ObstacleOnly bit even when the caller asked for that layer, so such colliders
        // cannot stop these rays.
        int mask = layerMask & ~(1 << PhysicsLayers.ObstacleOnly);
        return PhysicsSystem.World.Raycast(ray.Origin, ray.Direction, distance, out hit, mask,
            ignoreTriggers ? QueryTriggerMode.Ignore : QueryTriggerMode.Include, Movement?.Mover?.Body);
    }

    /// <summary>The aim ray from the screen centre against the aim layers, with what it struck and the hitable found there.</summary>
    public bool RaycastAimHit<T>(out AdvancedRaycastHitInfo<T> info, float distance, bool ignoreTriggers) where T : class
    {
        info = new AdvancedRaycastHitInfo<T>();
        if (Cameras is not { IsActive: true, PlayerCamera: { } camera }) return false;
        var ray = camera.ViewportPointToRay(ViewportCentre);
        var offset = BodyOffset();
        // Set before the cast, so a miss still returns the aim direction while the other fields
        // keep their defaults.
        info.HitRayDirection = ray.Direction;
        if (!CastRay(new Ray(ray.Origin + offset, ray.Direction), out var hit, distance, PhysicsLayers.InteractionMask, ignoreTriggers)) return false;
        info.HitObject = hit.Collider.Owner as Coastborne.Engine.Scene.SceneObject;
        info.HitPoint = hit.Point;
        info.HitNormal = hit.Normal;
        info.ViewPositionOffset = offset;
        info.Collider = hit.Collider;
        // Can be null although the method returns true: true only says that something was struck.
        info.HitComponent = info.HitObject?.GetComponent<T>();
        return true;
    }

    public bool IsNoHostileNearby()
    {
        // The sphere's centre travels from the character's position to 15 above it, so with radius
        // 7 the sweep spans heights from 7 below to 22 above.
        int count = PhysicsSystem.World.SphereCastAll(Transform.Position, HostileSweepRadius, Vector3.UnitY, HostileSweepHeight, hostileHits,
            PhysicsLayers.InteractionMask, QueryTriggerMode.Ignore, Movement?.Mover?.Body);
        for (int i = 0; i < count; i++)
        {
            if (hostileHits[i].Collider.Owner is { } owner && IsHostile(owner)) return false;
        }
        return true;
    }

    /// <summary>
    /// Zero without a movement component. A body at X 10.2 under a root still at 10.0 gives 0.2,
    /// which moves the ray's start to match the body.
    /// </summary>
    private Vector3 BodyOffset() => (Movement?.GetBodyPosition() ?? Transform.Position) - Transform.Position;
}
