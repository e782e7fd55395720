using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>
/// The flat rectangle round something traffic must not drive into (a traffic car, the player, the player's car),
/// with a trigger sphere round it that the cars' sensors find.
/// </summary>
public sealed class TrafficMarkerData : Component
{
    // Keyed by the collider's object, which stays while the collider itself is rebuilt on every rebind.
    private static readonly Dictionary<SceneObject, TrafficMarkerData> mappedMarkers = new();
    private Transform? cachedTransform;
    private SphereCollider? sphere;

    /// <summary>Width across the object and length along its forward.</summary>
    public Vector2 _boundsSize { get; set; } = new(2f, 4.5f);

    public float Radius { get; private set; }

    public bool IsActive { get; private set; }

    public static IReadOnlyDictionary<SceneObject, TrafficMarkerData> MappedMarkers => mappedMarkers;

    /// <summary>A marker on its own child object of <paramref name="parent"/>, <paramref name="size"/> wide and long.</summary>
    public static TrafficMarkerData Create(SceneObject parent, Vector2 size, Vector3 localCentre)
    {
        var holder = new SceneObject("TrafficMarker", parent) { Layer = PhysicsLayers.TrafficMarkers };
        holder.Transform.LocalPosition = localCentre;
        var marker = holder.AddComponent<TrafficMarkerData>();
        marker.SetSize(size);
        return marker;
    }

    protected override void Awake()
    {
        cachedTransform = Transform;
        sphere = SceneObject.GetComponent<SphereCollider>() ?? SceneObject.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        mappedMarkers[SceneObject] = this;
        SetSize(_boundsSize);
        SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (mappedMarkers.TryGetValue(SceneObject, out var marker) && marker == this) mappedMarkers.Remove(SceneObject);
    }

    public void SetSize(Vector2 size)
    {
        _boundsSize = size;
        Radius = MathF.Sqrt(size.X * size.X * 0.25f + size.Y * size.Y * 0.25f);
        if (sphere is null) return;
        sphere.Radius = Radius;
        sphere.Refresh();
    }

    /// <summary>Forgets every marker, at a level's unload, so none outlives its level.</summary>
    public static void ClearAll() => mappedMarkers.Clear();

    public void SetActive(bool on)
    {
        IsActive = on;
        if (sphere is not null) sphere.Enabled = on;
    }

    public Transform GetTransform() => cachedTransform ??= Transform;

    public float GetLength() => _boundsSize.Y;

    public static TrafficMarkerData? FromCollider(Collider? collider) =>
        collider?.Owner is SceneObject owner && mappedMarkers.TryGetValue(owner, out var marker) && marker.IsActive ? marker : null;

    /// <summary>Whether own's rectangle at <paramref name="probeCentre"/> turned by <paramref name="probeYaw"/> overlaps the other's, in the ground plane.</summary>
    public static bool Overlaps(Vector3 probeCentre, float probeYaw, TrafficMarkerData own, TrafficMarkerData other)
    {
        var otherTransform = other.GetTransform();
        var delta = otherTransform.Position - probeCentre;
        var d = new Vector2(delta.X, delta.Z);
        if (own.Radius + other.Radius < d.Length()) return false;
        float otherYaw = YawOf(otherTransform.Forward);
        return RectanglesOverlap(own._boundsSize, d, probeYaw, other._boundsSize, otherYaw);
    }

    /// <summary>Separating axes of two rectangles: a at the origin turned by yawA, b at <paramref name="offset"/> turned by yawB (degrees, x right of z).</summary>
    public static bool RectanglesOverlap(Vector2 sizeA, Vector2 offset, float yawA, Vector2 sizeB, float yawB)
    {
        Span<Vector2> axes = stackalloc Vector2[4];
        Axes(yawA, out axes[0], out axes[1]);
        Axes(yawB, out axes[2], out axes[3]);
        Axes(yawA, out var ax, out var az);
        Axes(yawB, out var bx, out var bz);
        foreach (var axis in axes)
        {
            float distance = MathF.Abs(Vector2.Dot(offset, axis));
            float a = MathF.Abs(Vector2.Dot(ax, axis)) * sizeA.X * 0.5f + MathF.Abs(Vector2.Dot(az, axis)) * sizeA.Y * 0.5f;
            float b = MathF.Abs(Vector2.Dot(bx, axis)) * sizeB.X * 0.5f + MathF.Abs(Vector2.Dot(bz, axis)) * sizeB.Y * 0.5f;
            if (distance > a + b) return false;
        }
        return true;
    }

    /// <summary>The right and forward unit vectors (x, z) of a yaw in degrees.</summary>
    private static void Axes(float yaw, out Vector2 right, out Vector2 forward)
    {
        float r = yaw * MathF.PI / 180f;
        forward = new Vector2(MathF.Sin(r), MathF.Cos(r));
        right = new Vector2(forward.Y, -forward.X);
    }

    public static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}
