/*
 * Finds the colliders around the object, pushes the dynamic bodies among them and deals one scaled
 * hit per hitable. Explode first walks the overlaps and gathers distinct hitables with their
 * squared distance in a reused list, then sends the hits in a second pass. The centre is the
 * object's own position, so a caller must move the object to the blast point before calling
 * Explode.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Combat.Projectiles;

/// <summary>An explosion at the object: pushes bodies away and hits each hitable in its radius once, less towards the edge.</summary>
public sealed class ExplosiveObject : Component
{
    /// <summary>
    /// The overlap buffer has this fixed size, so one explosion handles no more than 256 colliders.
    /// </summary>
    public const int MaxColliders = 256;

    private readonly Collider[] overlaps = new Collider[MaxColliders];
    private readonly List<(IHitable Hitable, float DistanceSquared)> struck = new();

    /// <summary>1 within the inner fifth of r², then 1 / (5 c), so 0.2 at the radius.</summary>
    public static float Coefficient(float distanceSquared, float radius)
    {
        // Distance 5 with radius 10 gives c = 25 / 100 = 0.25 and so 1 / 1.25 = 0.8. A radius of
        // zero gives c = 0 and full strength instead of a division by zero.
        float c = radius > 0f ? distanceSquared / (radius * radius) : 0f;
        return c < 0.2f ? 1f : 1f / (5f * c);
    }

    /// <summary>The explosion; answers how many hitables it struck.</summary>
    public int Explode(ItemBase item, ExplosiveItemProperties properties)
    {
        var centre = Transform.Position;
        float radius = properties.MaxRadius;
        int count = PhysicsSystem.World.OverlapSphere(centre, radius, overlaps, PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore);
        struck.Clear();
        for (int i = 0; i < count; i++)
        {
            var collider = overlaps[i];
            var owner = collider.Owner as SceneObject;
            if (collider.Body is { Motion: BodyMotion.Dynamic } body) body.AddExplosionForce(properties.MaxForce, centre, radius, 1f);
            if (owner?.GetComponent<IHitable>() is not { } hitable || Contains(hitable)) continue;
            // The distance runs to the owner's position, not to the collider's surface. A large
            // object can overlap the sphere with its position outside it: at twice r² the
            // coefficient is 0.1.
            struck.Add((hitable, Vector3.DistanceSquared(centre, owner.Transform.Position)));
        }
        var source = FireWeaponShots.Player()?.Target;
        for (int i = 0; i < struck.Count; i++)
            struck[i].Hitable.OnHit(HitMessage.CreateWithCoefficient(source, item, Coefficient(struck[i].DistanceSquared, radius)));
        int hits = struck.Count;
        struck.Clear();
        return hits;
    }

    private bool Contains(IHitable hitable)
    {
        for (int i = 0; i < struck.Count; i++)
        {
            if (ReferenceEquals(struck[i].Hitable, hitable)) return true;
        }
        return false;
    }
}
