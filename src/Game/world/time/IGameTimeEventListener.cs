namespace Coastborne.Game.World.Time;

/// <summary>Receives a time window's start and end; it reads <see cref="GameTimeEvent.IsActiveNow"/> to tell which.</summary>
public interface IGameTimeEventListener
{
    void OnGameTimeEvent(GameTimeEvent timeEvent);
}
