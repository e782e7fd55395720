using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Level;

/// <summary>
/// The components of one kind (a component type, or an interface its components join under), answering as <see cref="SceneManager.FindAll{T}(List{T}, bool)"/> would without walking
/// the island's tens of thousands of components: each joins when it is made (so never-woken inactive ones count too) and
/// leaves when destroyed. The active scene's come first, then the survivor scene's, each in the order they were made,
/// which is the hierarchy's order for objects built in place; callers must not depend on more than that.
/// </summary>
public static class SceneMembers<T> where T : class
{
    private static readonly List<T> Joined = new();

    static SceneMembers() => SceneMembersReset.Register(ResetForTests);

    public static void Join(T component)
    {
        lock (Joined)
        {
            // One destroyed without its OnDestroy (torn down with its scene) would stay forever otherwise.
            if (Joined.Count > 0 && (Joined.Count & 63) == 0) Joined.RemoveAll(static c => Of(c).IsDestroyed);
            if (!Joined.Contains(component)) Joined.Add(component);
        }
    }

    public static void Leave(T component)
    {
        lock (Joined) Joined.Remove(component);
    }

    /// <summary>Adds the members in the loaded scenes to <paramref name="results"/>: the active and enabled ones, or all with <paramref name="includeInactive"/>.</summary>
    public static void FindAll(List<T> results, bool includeInactive = false)
    {
        lock (Joined)
        {
            Joined.RemoveAll(static c => Of(c).IsDestroyed);
            Collect(results, SceneManager.ActiveScene, includeInactive);
            Collect(results, SceneManager.SurvivorScene, includeInactive);
        }
    }

    /// <summary>The members in the loaded scenes, in a new list.</summary>
    public static List<T> FindAll(bool includeInactive = false)
    {
        var results = new List<T>();
        FindAll(results, includeInactive);
        return results;
    }

    public static T? FindFirst(bool includeInactive = false)
    {
        lock (Joined)
        {
            Joined.RemoveAll(static c => Of(c).IsDestroyed);
            return First(SceneManager.ActiveScene, includeInactive) ?? First(SceneManager.SurvivorScene, includeInactive);
        }
    }

    internal static void ResetForTests()
    {
        lock (Joined) Joined.Clear();
    }

    private static void Collect(List<T> results, GameScene scene, bool includeInactive)
    {
        foreach (var component in Joined)
            if (Counts(component, scene, includeInactive)) results.Add(component);
    }

    private static T? First(GameScene scene, bool includeInactive)
    {
        foreach (var component in Joined)
            if (Counts(component, scene, includeInactive)) return component;
        return null;
    }

    private static bool Counts(T member, GameScene scene, bool includeInactive)
    {
        var component = Of(member);
        if (!includeInactive && !component.IsActiveAndEnabled) return false;
        try
        {
            return component.SceneObject.Scene == scene;
        }
        catch (InvalidOperationException)
        {
            // Made but never attached (its object was destroyed first): no walk would find it either.
            return false;
        }
    }

    // Members are components; an interface kind lets the components that have it join under it.
    private static Component Of(T member) => (Component)(object)member;
}

/// <summary>Forgets every <see cref="SceneMembers{T}"/> list, with the game's other statics in tests.</summary>
public static class SceneMembersReset
{
    private static readonly List<Action> Resets = new();

    internal static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void ResetForTests()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
