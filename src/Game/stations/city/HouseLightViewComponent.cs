/*
 * Turns one set of a house's panes on or off from two independent conditions: the evening event is
 * active, and the house is not hidden by its level of detail. OnAttach picks the set and reads
 * both conditions directly; OnEvent then keeps them current from messages. Switch applies the
 * result to the chosen panes and records it in IsLit.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World.Activators;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Stations.City;

/// <summary>
/// A house's lit windows: one of three pane sets, drawn at random on every attach, shines while the house's evening
/// window is open and the house is drawn.
/// </summary>
public sealed class HouseLightViewComponent : EntityViewComponent
{
    public const string NoObjectsMessage = "No game objects in list! Nothing to work with!";

    /// <summary>
    /// Null before the first attach and after drawing an empty set; OnEvent ignores messages while
    /// it is null.
    /// </summary>
    private List<SceneObject>? chosen;
    private bool drawn;
    private bool eventActive;

    public List<SceneObject> _lightObjects1 { get; } = new();

    public List<SceneObject> _lightObjects2 { get; } = new();

    public List<SceneObject> _lightObjects3 { get; } = new();

    /// <summary>
    /// Stays at -1 until the first attach, and keeps the drawn number even when that set turns out
    /// empty.
    /// </summary>
    public int ChosenSet { get; private set; } = -1;

    public bool IsLit { get; private set; }

    public override void OnAttach()
    {
        ChosenSet = GameRandom.Range(0, 3);
        chosen = ChosenSet switch { 0 => _lightObjects1, 1 => _lightObjects2, _ => _lightObjects3 };
        if (chosen.Count == 0)
        {
            Log.Error(NoObjectsMessage);
            chosen = null;
            return;
        }
        if (Owner?.GetLogicComponent<GameTimeEventActivatorLogicComponent>() is not { } activator) return;
        // A house without a level-of-detail component counts as drawn, since only an explicit
        // Disabled state hides it.
        drawn = Owner.GetDataComponent<LodDataComponent>() is not { CurrentLodState: EntityLodState.Disabled };
        eventActive = activator.GameTimeEventData is { } window && GameTimeEvent.IsActiveNow(window);
        // Panes lit in the template stay dark outside the window or while hidden.
        Switch(drawn && eventActive);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (chosen is null) return;
        if (EntityLogicComponent.IsEvent(name, GameTimeEventActivatorLogicComponent.ON_EVENT_START_MESSAGE)
            || EntityLogicComponent.IsEvent(name, GameTimeEventActivatorLogicComponent.ON_EVENT_FINISH_MESSAGE))
        {
            eventActive = EntityLogicComponent.IsEvent(name, GameTimeEventActivatorLogicComponent.ON_EVENT_START_MESSAGE);
            // An event that starts while the house is hidden is only remembered; the next change
            // to a visible state lights the panes.
            if (drawn) Switch(eventActive);
        }
        else if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state)
        {
            drawn = state != EntityLodState.Disabled;
            // With the event inactive the panes are already dark, so only the new visibility needs
            // storing.
            if (eventActive) Switch(drawn);
        }
    }

    /// <summary>
    /// Callers must have a chosen set, as the list is used without a null check.
    /// </summary>
    private void Switch(bool on)
    {
        IsLit = on;
        foreach (var pane in chosen!) pane.SetActive(on);
    }
}
