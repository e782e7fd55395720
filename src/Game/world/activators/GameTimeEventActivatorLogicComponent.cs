using Coastborne.Game.Entities;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.World.Activators;

/// <summary>Subscribes the entity's daily window with the clock and tells the entity when it starts and finishes.</summary>
public sealed class GameTimeEventActivatorLogicComponent : EntityLogicComponent, IGameTimeEventListener
{
    public const string ON_EVENT_START_MESSAGE = "ON_EVENT_START_MESSAGE";
    public const string ON_EVENT_FINISH_MESSAGE = "ON_EVENT_FINISH_MESSAGE";
    public const string EventNameSuffix = "_event_activator";

    private GameTimeEventActivatorDataComponent? data;

    public GameTimeEvent? GameTimeEventData { get; private set; }

    /// <summary>Whether the window is open now; false before the clock knows it.</summary>
    public bool IsWindowActive => GameTimeEventData?.IsActive ?? false;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<GameTimeEventActivatorDataComponent>();
        if (data is null || GameTimeController.Instance is not { } clock) return;
        GameTimeEventData = clock.AddTimeEvent(this, Owner.Name + EventNameSuffix, data.StartTime, data.FinishTime);
        OnGameTimeEvent(GameTimeEventData);
    }

    public override void OnDestroy()
    {
        if (GameTimeEventData is not null) GameTimeController.Instance?.RemoveTimeEvent(GameTimeEventData);
        GameTimeEventData = null;
    }

    public void OnGameTimeEvent(GameTimeEvent timeEvent) =>
        SendEvent(GameTimeEvent.IsActiveNow(timeEvent) ? ON_EVENT_START_MESSAGE : ON_EVENT_FINISH_MESSAGE, null);
}
