using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Scene;

/// <summary>Work the engine holds between frames: components waiting for Start and removals waiting for the end of the frame.</summary>
public static class SceneRuntime
{
    private static List<Component> pendingStarts = new();
    private static List<Component> startsInProgress = new();
    private static readonly List<Component> PendingComponentDestroys = new();
    private static readonly List<SceneObject> PendingObjectDestroys = new();

    internal static void QueueStart(Component component) => pendingStarts.Add(component);

    internal static void QueueDestroy(Component component) => PendingComponentDestroys.Add(component);

    internal static void QueueDestroy(SceneObject sceneObject) => PendingObjectDestroys.Add(sceneObject);

    /// <summary>Starts the components enabled since the last call; those enabled by a Start wait for the next call.</summary>
    internal static void RunPendingStarts()
    {
        (pendingStarts, startsInProgress) = (startsInProgress, pendingStarts);
        for (int i = 0; i < startsInProgress.Count; i++) Lifecycle.RunStart(startsInProgress[i]);
        startsInProgress.Clear();
    }

    /// <summary>Carries out the removals asked for during the frame, including ones asked for by OnDestroy hooks.</summary>
    internal static void FlushDestroys()
    {
        while (PendingComponentDestroys.Count > 0 || PendingObjectDestroys.Count > 0)
        {
            for (int i = 0; i < PendingComponentDestroys.Count; i++) Lifecycle.DestroyComponent(PendingComponentDestroys[i]);
            PendingComponentDestroys.Clear();
            for (int i = 0; i < PendingObjectDestroys.Count; i++) PendingObjectDestroys[i].DestroyImmediate();
            PendingObjectDestroys.Clear();
        }
    }

    /// <summary>Drops every scene, object, registration and clock so a test starts from nothing.</summary>
    internal static void ResetForTests()
    {
        pendingStarts.Clear();
        startsInProgress.Clear();
        PendingComponentDestroys.Clear();
        PendingObjectDestroys.Clear();
        SceneManager.ResetForTests();
        TickRegistry.ResetForTests();
        RoutineScheduler.ResetForTests();
        RenderRegistry.ResetForTests();
        Templates.TemplateRegistry.ResetForTests();
        Resources.Resources.ResetForTests();
        GameTime.ResetForTests();
        // The physics world belongs to the thread that made it: a world left by an earlier run on another
        // thread would refuse the next scene's colliders.
        Physics.PhysicsSystem.ResetForTests();
        Navigation.NavigationSystem.ResetForTests();
    }
}
