using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Physics;

/// <summary>
/// While on an enabled object, the colliders below it that would get a static body of their own build none;
/// <see cref="Release"/> builds them where they then stand. An object made from its template at the origin and moved
/// into place afterwards (a restored house's pieces, thousands at once) then inserts each body into the broad phase
/// once, at its final pose, instead of at the origin and again when moved.
/// </summary>
public sealed class ColliderBindingHold : Component
{
    private static readonly List<ColliderComponent> Scratch = [];
    private static int generation;
    private bool released;
    private bool counted;
    private int countedIn;

    /// <summary>Enabled holds in the scene; while none, a collider enabling does not look for one.</summary>
    internal static int Live { get; private set; }

    /// <summary>Whether the object or one of its ancestors carries an enabled hold not yet released.</summary>
    internal static bool Covers(SceneObject sceneObject)
    {
        if (Live == 0)
            return false;
        for (var transform = sceneObject.Transform; transform != null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponentOfExactType<ColliderBindingHold>() is { counted: true })
                return true;
        }
        return false;
    }

    /// <summary>Ends the hold on <paramref name="root"/> (if it has one) and binds the colliders it held back.</summary>
    public static void Release(SceneObject root)
    {
        if (root.GetComponentOfExactType<ColliderBindingHold>() is not { } hold || hold.released)
            return;
        hold.released = true;
        hold.Uncount();
        hold.DestroyComponent();
        var colliders = Scratch;
        colliders.Clear();
        root.GetComponentsInChildren(colliders);
        try
        {
            for (int i = 0; i < colliders.Count; i++)
                colliders[i].BindIfHeld();
        }
        finally
        {
            colliders.Clear();
        }
    }

    protected override void OnEnable()
    {
        if (released || counted)
            return;
        counted = true;
        countedIn = generation;
        Live++;
    }

    protected override void OnDisable() => Uncount();

    protected override void OnDestroy() => Uncount();

    private void Uncount()
    {
        if (!counted)
            return;
        counted = false;
        // A hold left over from a world that was reset is no longer in the count.
        if (countedIn == generation)
            Live--;
    }

    internal static void ResetForTests()
    {
        Live = 0;
        generation++;
    }
}
