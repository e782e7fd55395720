/*
 * Switches one object's active state by the daily window, reading the activator once on attach and
 * following its start and finish messages afterwards. It does not react to the entity's detail
 * level.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Activators;

/// <summary>Shows (or, with <see cref="ActiveOnEvent"/> off, hides) an object during the entity's daily window.</summary>
public sealed class GameTimeEventObjectActivatorViewComponent : EntityViewComponent
{
    public SceneObject? Root { get; set; }

    public bool ActiveOnEvent { get; set; } = true;

    public override void OnAttach()
    {
        // Without an activator on the entity the object keeps the state it was built with.
        if (GetLogicComponent<GameTimeEventActivatorLogicComponent>() is not { } activator) return;
        if (activator.IsWindowActive) ShowActive();
        else ShowInactive();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, GameTimeEventActivatorLogicComponent.ON_EVENT_START_MESSAGE)) ShowActive();
        else if (EntityLogicComponent.IsEvent(name, GameTimeEventActivatorLogicComponent.ON_EVENT_FINISH_MESSAGE)) ShowInactive();
    }

    /// <summary>
    /// With ActiveOnEvent false the two methods trade results: the object is hidden during the
    /// window and shown outside it.
    /// </summary>
    public void ShowActive() => Root?.SetActive(ActiveOnEvent);

    public void ShowInactive() => Root?.SetActive(!ActiveOnEvent);
}
