/*
 * Toggles an on-screen graph of one NPC's behaviour tree from the keyboard. Tick polls the key and
 * then refreshes the open view; Toggle picks an NPC, fills the shared BehaviourTreeGraph from its
 * tree and builds a BehaviourTreeGraphView from the result. The view field doubles as the shown
 * state. Hide takes down the view and empties the graph, and it also runs on destruction, so
 * neither outlives this component.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Debug;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Npc.Ui;

/// <summary>
/// The developer view of a behaviour tree: F3 takes the NPC under the crosshair (up to 50 m, else the nearest within
/// 20 m), registers its tree in the debug graph and draws it; F3 again hides it.
/// </summary>
public sealed class BehaviourTreeDebugController : Component, IFrameTicker
{
    public const Key ToggleKey = Key.F3;
    public const float AimDistance = 50f;
    public const float NearbyDistance = 20f;
    public const string LogPrefix = "Behaviour tree graph: ";

    private BehaviourTreeGraphView? view;

    public bool IsShown => view != null;

    public void Tick(float deltaTime)
    {
        if (InputDevices.Keyboard.WentDown(ToggleKey)) Toggle();
        view?.Refresh(deltaTime);
    }

    public void Toggle()
    {
        if (view != null)
        {
            Hide();
            return;
        }
        var player = SceneObject.GetComponent<PlayerViewController>();
        var npc = FindUnderCrosshair(player) ?? FindNearest(Transform.Position, NearbyDistance);
        if (npc?.Behavior is not { } behavior)
        {
            Log.Info(LogPrefix + "no NPC under the crosshair");
            return;
        }
        if (UiRoot.FindFirst() is not { } ui) return;
        // Order matters from here: clear the previous tree, let GetDebugNode enter this one (its
        // return value is not needed), lay the nodes out, and only then build the view, which
        // reads their positions once in its constructor.
        var graph = BehaviourTreeGraph.GetInstance();
        graph.Clear();
        var tree = behavior.GetBehaviourTree();
        tree.GetDebugNode();
        graph.Layout();
        graph.SetOwner(tree);
        view = new BehaviourTreeGraphView(ui.SceneObject, graph, behavior, ui.ScreenRect);
        Log.Info($"{LogPrefix}{npc.Describe()}, {view.NodeCount} nodes");
    }

    public void Hide()
    {
        view?.Destroy();
        view = null;
        var graph = BehaviourTreeGraph.GetInstance();
        graph.SetOwner(null);
        graph.Clear();
    }

    /// <summary>The nearest NPC with a behaviour within the distance, or none.</summary>
    public static NpcLogicComponent? FindNearest(Vector3 position, float distance)
    {
        NpcLogicComponent? best = null;
        // Squared distances spare the square root. With 20 m the limit starts at 400; an NPC at 15
        // m lowers it to 225, and one at 18 m (324) is then skipped.
        float bestSqr = distance * distance;
        foreach (var npc in NpcRegistry.All)
        {
            if (npc.Behavior is null || npc.Owner is not { } entity) continue;
            float sqr = Vector3.DistanceSquared(entity.Transform.Position, position);
            if (sqr > bestSqr) continue;
            best = npc;
            bestSqr = sqr;
        }
        return best;
    }

    private static NpcLogicComponent? FindUnderCrosshair(PlayerViewController? player)
    {
        if (player is null) return null;
        // Obstacles are in the mask so that a wall stops the ray; an NPC behind it is not picked
        // by aim, and Toggle falls back to the nearest one.
        int mask = PhysicsLayers.ObstacleMask | PhysicsLayers.MaskOf(PhysicsLayers.Npc) | PhysicsLayers.MaskOf(PhysicsLayers.Interaction);
        if (!player.RaycastFromScreenCenter(out var hit, AimDistance, mask, ignoreTriggers: true)) return null;
        var entity = EntityController.FindEntityInParents(hit.Collider.Owner as SceneObject);
        return entity?.GetLogicComponent<NpcLogicComponent>() is { Behavior: not null } npc ? npc : null;
    }

    protected override void OnDestroy() => Hide();
}
