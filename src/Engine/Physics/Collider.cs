using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>
/// One shape on a body, with its layer, material and trigger flag. Solid colliders live in Jitter as shapes;
/// triggers are kept out of Jitter (it has none) and are tested by the world each step and in queries.
/// </summary>
public sealed class Collider
{
    private static int nextId;

    private readonly List<RigidBodyShape> shapes = [];
    private bool enabled = true;
    private bool isTrigger;
    private int layer;
    private PhysicsMaterial material = PhysicsMaterial.Default;
    private object? owner;
    private JBoundingBox staticWorldBox;
    private int staticBoxPose = -1;

    internal Collider(PhysicsBody body, ColliderGeometry geometry, Vector3 localPosition, Quaternion localRotation, bool isTrigger)
    {
        if (isTrigger && !geometry.IsConvex)
            throw new ArgumentException("A trigger must be convex; mesh colliders cannot be triggers", nameof(isTrigger));
        Id = Interlocked.Increment(ref nextId);
        Body = body;
        Geometry = geometry;
        LocalPosition = localPosition;
        LocalRotation = localRotation;
        this.isTrigger = isTrigger;
        CreateShapes();
    }

    public int Id { get; }

    public PhysicsBody Body { get; }

    public ColliderGeometry Geometry { get; private set; }

    public Vector3 LocalPosition { get; private set; }

    public Quaternion LocalRotation { get; }

    /// <summary>The scene object or entity this collider stands for; the body's owner unless set.</summary>
    public object? Owner
    {
        get => owner ?? Body.Owner;
        set => owner = value;
    }

    public int Layer
    {
        get => layer;
        set
        {
            PhysicsLayers.MaskOf(value);
            layer = value;
        }
    }

    public PhysicsMaterial Material
    {
        get => material;
        set
        {
            material = value;
            Body.OnMaterialChanged();
        }
    }

    /// <summary>Marks the terrain's chunks, so ground checks can tell terrain from objects.</summary>
    public bool IsTerrain => Geometry is TerrainChunkGeometry;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (value == isTrigger)
                return;
            if (value && !Geometry.IsConvex)
                throw new InvalidOperationException("A mesh collider cannot become a trigger");
            bool wasActive = IsActive;
            if (wasActive)
                Deactivate();
            isTrigger = value;
            CreateShapes();
            if (wasActive)
                Activate();
        }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled)
                return;
            enabled = value;
            Body.RefreshCollider(this);
        }
    }

    /// <summary>Raised on both colliders of a trigger pair when they start to overlap.</summary>
    public event Action<TriggerContact>? TriggerEnter;

    /// <summary>Raised on both colliders of a trigger pair when they stop overlapping, are disabled or are removed.</summary>
    public event Action<TriggerContact>? TriggerExit;

    internal bool IsActive { get; private set; }

    internal IReadOnlyList<RigidBodyShape> Shapes => shapes;

    /// <summary>For a trigger: its single convex shape, posed in body space.</summary>
    internal RigidBodyShape TriggerShape => shapes[0];

    public Matrix4x4 LocalToWorld
        => Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition)
           * Matrix4x4.CreateFromQuaternion(Body.Rotation) * Matrix4x4.CreateTranslation(Body.Position);

    public Vector3 WorldCenter => Vector3.Transform(Geometry.LocalCenter, LocalToWorld);

    /// <summary>The world axis-aligned box around the collider.</summary>
    public PhysicsBounds WorldBounds
    {
        get
        {
            var box = ComputeWorldBox();
            return PhysicsBounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    /// <summary>A ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out PhysicsHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 0))
            return false;
        var dir = (direction / length).ToJ();
        var from = origin.ToJ();
        bool found = false;
        float best = maxDistance;
        JVector bestNormal = default;
        foreach (var shape in shapes)
        {
            if (RaycastShape(shape, from, dir, out var normal, out float lambda) && lambda <= best)
            {
                best = lambda;
                bestNormal = normal;
                found = true;
            }
        }
        if (found)
            hit = new PhysicsHit(this, origin + direction / length * best, bestNormal.ToNumerics(), best);
        return found;
    }

    internal bool RaycastShape(RigidBodyShape shape, in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        // Tested in body space: triggers and disabled colliders are not attached to a Jitter body.
        var orientation = Body.Rotation.ToJ();
        var local = JVector.ConjugatedTransform(origin - Body.Position.ToJ(), orientation);
        var localDirection = JVector.ConjugatedTransform(direction, orientation);
        bool hit = shape.LocalRayCast(local, localDirection, out var localNormal, out lambda);
        normal = JVector.Transform(localNormal, orientation);
        return hit;
    }

    /// <summary>
    /// The world box, kept between calls while the body is static and its pose unchanged: the world tests every
    /// trigger in each query and step, and a plot in construction mode shows thousands of static slot triggers.
    /// </summary>
    internal JBoundingBox WorldBox()
    {
        var body = Body;
        if (!body.IsStatic)
            return ComputeWorldBox();
        if (staticBoxPose != body.PoseVersion)
        {
            staticWorldBox = ComputeWorldBox();
            staticBoxPose = body.PoseVersion;
        }
        return staticWorldBox;
    }

    internal JBoundingBox ComputeWorldBox()
    {
        var orientation = Body.Rotation.ToJ();
        var position = Body.Position.ToJ();
        var result = new JBoundingBox(new JVector(float.MaxValue), new JVector(float.MinValue));
        foreach (var shape in shapes)
        {
            shape.CalculateBoundingBox(orientation, position, out var box);
            JBoundingBox.CreateMerged(result, box, out result);
        }
        return result;
    }

    internal void Activate()
    {
        IsActive = true;
        if (isTrigger)
            Body.World.AddTrigger(this);
        else
            Body.AttachShapes(shapes);
    }

    internal void Deactivate()
    {
        IsActive = false;
        Body.World.ForgetTriggerPairsOf(this);
        if (isTrigger)
            Body.World.RemoveTrigger(this);
        else
            Body.DetachShapes(shapes);
    }

    /// <summary>
    /// Gives a solid convex collider a new size and offset in its existing shape, where the geometry can resize it in
    /// place (a pooled capsule moved to a differently scaled object); false leaves it as it was.
    /// </summary>
    internal bool TryReshape(ColliderGeometry geometry, Vector3 localPosition)
    {
        if (isTrigger || LocalRotation != Quaternion.Identity || shapes is not [ColliderConvexShape convex] || !geometry.CanResize(convex.OriginalShape))
            return false;
        bool wasActive = IsActive;
        if (wasActive)
            Deactivate();
        geometry.Resize(convex.OriginalShape);
        convex.Translation = localPosition.ToJ();
        Geometry = geometry;
        LocalPosition = localPosition;
        staticBoxPose = -1;
        if (wasActive)
            Activate();
        return true;
    }

    internal void RaiseTriggerEnter(in TriggerContact contact) => TriggerEnter?.Invoke(contact);

    internal void RaiseTriggerExit(in TriggerContact contact) => TriggerExit?.Invoke(contact);

    private void CreateShapes()
    {
        shapes.Clear();
        staticBoxPose = -1;
        if (Geometry is MeshGeometry mesh)
        {
            var triangles = mesh.CreateTriangleMesh(LocalPosition, LocalRotation);
            int count = triangles.Indices.Length;
            for (int i = 0; i < count; i++)
                shapes.Add(new ColliderTriangleShape(this, triangles, i));
        }
        else if (Geometry is TerrainChunkGeometry chunk)
        {
            shapes.Add(new TerrainChunkShape(this, chunk));
        }
        else
        {
            shapes.Add(new ColliderConvexShape(this, Geometry.CreateConvexShape(), LocalPosition, LocalRotation));
        }
    }
}
