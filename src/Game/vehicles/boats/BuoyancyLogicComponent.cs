/*
 * Keeps a rigid body afloat by pushing up on a set of sample points. Restoring builds the points
 * and the lift each one gives when fully under; enabling then puts the component in the
 * physics-step queue, and each step applies lift and damping at the wet points. Other components
 * switch it on and off as the body meets or leaves water, and level-of-detail events do so as
 * well. The water level is read from the data at each step, so whoever tracks the water must keep
 * it current.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// Floats a rigid body: its volume sampled by voxels at restore, each voxel under the water line lifting the body
/// by how deep it is, less a damping against that point's velocity.
/// </summary>
public sealed class BuoyancyLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    public const string NoColliderMessage = "Has no collider";
    public const string NoRigidbodyMessage = "Has no rigidbody";

    /// <summary>Half the height of a voxel's wet band; a zero-size side gives no other value to take.</summary>
    public const float HalfHeight = 0.5f;

    private BuoyancyDataComponent data = null!;
    /// <summary>
    /// True while this component is in the queue, which keeps it from being added twice.
    /// </summary>
    private bool subscribed;

    /// <summary>The physics-step queue; the level's unless a test stands in.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public BuoyancyDataComponent Data => data;

    public bool IsEnabled => subscribed;

    /// <summary>Held off (a crate in the player's hands): the water does not switch it on meanwhile.</summary>
    public bool IsSuspended { get; private set; }

    public void Suspend(bool suspended)
    {
        IsSuspended = suspended;
        // Lifting the suspension does not switch buoyancy back on; the caller has to call
        // EnableBuoyancy afterwards.
        if (suspended) DisableBuoyancy();
    }

    public override void OnInit()
        => data = Owner!.GetDataComponent<BuoyancyDataComponent>()
                  ?? throw new InvalidOperationException($"{Owner.Name}: buoyancy needs its data");

    public override void OnRestore()
    {
        Queue ??= LevelManager.Instance?.FixedUpdateQueue;
        BuildVoxels();
    }

    public override void OnDestroy() => DisableBuoyancy();

    public float GetWaterLevel() => data.WaterLevel;

    public void EnableBuoyancy()
    {
        // Refuses silently, so a body whose voxels could not be built stays out of the queue.
        if (subscribed || IsSuspended || Queue is null || data.Voxels.Count == 0) return;
        Queue.Add(this);
        subscribed = true;
    }

    public void DisableBuoyancy()
    {
        if (!subscribed) return;
        Queue?.Remove(this);
        subscribed = false;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, LodEvents.LodStateChanged) || payload is not EntityLodState state) return;
        bool frozen = state == EntityLodState.Disabled;
        if (frozen) DisableBuoyancy();
        else EnableBuoyancy();
        if (data.Rigidbody is not { } body) return;
        // A frozen body gets no lift, so it is made kinematic and loses gravity, or it would sink.
        body.IsKinematic = frozen;
        body.UseGravity = !frozen;
    }

    /// <summary>Samples the collider in the body's own space, so the body never moves for it.</summary>
    public void BuildVoxels()
    {
        // Cleared before the checks, so a failed build leaves no points and EnableBuoyancy
        // refuses.
        data.Voxels.Clear();
        if (FindFault() is { } fault)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Buoyancy of \"{0}\": {1}; it does not float", Owner!.TemplateName, fault));
            return;
        }
        if (data.Collider is not { } collider)
        {
            Log.Error(NoColliderMessage);
            return;
        }
        var root = Owner!.Transform;
        data.IsMeshCollider = collider is MeshCollider;
        var bounds = BuoyancyVoxels.LocalBounds(collider, root);
        data.VoxelHalfHeight = HalfHeight;
        if (data.Rigidbody is null) Log.Error(NoRigidbodyMessage);
        else data.Rigidbody.CentreOfMass = bounds.Center;
        var points = BuoyancyVoxels.Grid(bounds, data.SlicesPerAxis);
        if (data.IsMeshCollider && data.IsConcave && collider is MeshCollider { Mesh: { } mesh })
        {
            // System.Numerics applies the left matrix first: mesh to world, then world to body
            // space.
            var meshToRoot = collider.Transform.LocalToWorldMatrix * root.WorldToLocalMatrix;
            points = BuoyancyVoxels.KeepInside(points, bounds, (origin, direction) => BuoyancyVoxels.MeshRayHits(mesh, meshToRoot, origin, direction));
        }
        data.Voxels.AddRange(points);
        // Two slices per axis give 8 points, under the default limit of 16; three give 27, which
        // are merged down to 16.
        BuoyancyVoxels.Merge(data.Voxels, data.VoxelsLimit);
        if (data.Rigidbody is null) return;
        float gravity = MathF.Abs(PhysicsSystem.World.Gravity.Y);
        // Mass over density is the body's volume, and the weight of that much water is shared
        // among the points, so this must follow the merge that settles their count. At the default
        // density of 500 the full lift is twice the body's weight.
        data.LocalArchimedesForce = new Vector3(0f, data.Rigidbody.Mass / data.Density * gravity * BuoyancyDataComponent.WATER_DENSITY / data.Voxels.Count, 0f);
    }

    private string? FindFault()
    {
        // Density is a divisor below, and the negated test also stops NaN. Zero slices would leave
        // no points to share the lift among.
        if (!(data.Density > 0f)) return string.Format(CultureInfo.InvariantCulture, "density {0} must be above 0", data.Density);
        if (data.SlicesPerAxis < 1) return string.Format(CultureInfo.InvariantCulture, "{0} slices per axis, at least 1 needed", data.SlicesPerAxis);
        return null;
    }

    public void OnFixedStep(float fixedDeltaTime) => ApplyBuoyancy();

    public void ApplyBuoyancy()
    {
        // A body that is gone or about to be takes itself out of the queue here.
        if (Owner is null || Owner.IsDestroyQueued || data.Rigidbody?.Body is not { IsRemoved: false } body)
        {
            DisableBuoyancy();
            return;
        }
        var toWorld = Owner.Transform.LocalToWorldMatrix;
        // Applied in full at each wet point and not divided by their number, so more voxels also
        // mean stronger damping.
        float damping = body.Mass * BuoyancyDataComponent.DAMPER;
        var voxels = data.Voxels;
        for (int i = 0; i < voxels.Count; i++)
        {
            var p = Vector3.Transform(voxels[i], toWorld);
            // A point whose band lies wholly above the water gets neither lift nor damping: at
            // level 5 and half height 0.5, that is from a height of 5.5 up.
            if (!(data.WaterLevel > p.Y - data.VoxelHalfHeight)) continue;
            float k = BuoyancyVoxels.Submersion(data.WaterLevel, p.Y, data.VoxelHalfHeight);
            // The root makes lift rise quickly at shallow depth: a point 0.25 above the water has
            // k = 0.25 and half its full lift, which at density 500 just carries its share of the
            // weight. The lift is not turned with the body, so it points straight up even when the
            // boat heels.
            var force = MathF.Sqrt(k) * data.LocalArchimedesForce - body.GetPointVelocity(p) * damping;
            body.AddForceAtPosition(force, p);
        }
    }
}
