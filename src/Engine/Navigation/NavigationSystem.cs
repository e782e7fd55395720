/*
 * Holds static state shared by the whole game: one navigation mesh and two lists of scene
 * modifiers. Modifiers enter and leave through Register and Unregister, and readers get the lists
 * through read-only views.
 */
namespace Coastborne.Engine.Navigation;

/// <summary>The game's one active navigation mesh, and the modifiers placed in the scene that builds consult.</summary>
public static class NavigationSystem
{
    private static readonly List<NavMeshModifier> ActiveModifiers = [];
    private static readonly List<NavMeshModifierBox> ActiveModifierBoxes = [];
    private static NavMesh? mesh;

    /// <summary>
    /// Built on first access and then kept, so later readers get the same mesh until ResetForTests
    /// drops it.
    /// </summary>
    public static NavMesh Mesh => mesh ??= new NavMesh();

    /// <summary>
    /// A live view and not a snapshot: a later Register or Unregister shows through it.
    /// </summary>
    public static IReadOnlyList<NavMeshModifier> Modifiers => ActiveModifiers;

    public static IReadOnlyList<NavMeshModifierBox> ModifierBoxes => ActiveModifierBoxes;

    internal static void Register(NavMeshModifier modifier) => ActiveModifiers.Add(modifier);

    internal static void Unregister(NavMeshModifier modifier) => ActiveModifiers.Remove(modifier);

    internal static void Register(NavMeshModifierBox box) => ActiveModifierBoxes.Add(box);

    internal static void Unregister(NavMeshModifierBox box) => ActiveModifierBoxes.Remove(box);

    internal static void ResetForTests()
    {
        ActiveModifiers.Clear();
        ActiveModifierBoxes.Clear();
        mesh = null;
    }
}
