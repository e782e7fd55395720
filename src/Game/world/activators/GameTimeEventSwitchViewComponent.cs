using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.World.Activators;

/// <summary>
/// A view switched on during its entity's daily window, and off while the entity is hidden by its level of
/// detail. It starts off unless the window is open and the entity shown, so no lamp is lit by day.
/// </summary>
public abstract class GameTimeEventSwitchViewComponent : EntityViewComponent
{
    private bool windowActive;
    private bool visible;

    protected abstract string MissingTargetsMessage { get; }

    protected abstract bool HasTargets { get; }

    public override void OnAttach()
    {
        if (!HasTargets) Log.Error(MissingTargetsMessage);
        if (GetLogicComponent<GameTimeEventActivatorLogicComponent>() is not { } activator) return;
        visible = GetLogicComponent<LodLogicComponent>() is not { } lod || lod.GetLodState() != EntityLodState.Disabled;
        windowActive = activator.IsWindowActive;
        Apply(visible && windowActive);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, GameTimeEventActivatorLogicComponent.ON_EVENT_START_MESSAGE)
            || EntityLogicComponent.IsEvent(name, GameTimeEventActivatorLogicComponent.ON_EVENT_FINISH_MESSAGE))
        {
            windowActive = EntityLogicComponent.IsEvent(name, GameTimeEventActivatorLogicComponent.ON_EVENT_START_MESSAGE);
            if (visible) Apply(windowActive);
        }
        else if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state)
        {
            visible = state != EntityLodState.Disabled;
            if (windowActive) Apply(visible);
        }
    }

    protected abstract void Apply(bool on);
}
