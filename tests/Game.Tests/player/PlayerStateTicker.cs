using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player;

namespace Coastborne.Game.Tests.Player;

/// <summary>Ticks a player state each frame as the global world ticks its player: the model while alive, then the update event.</summary>
public sealed class PlayerStateTicker : Component, IFrameTicker
{
    private readonly ManualUpdatePayload update = new();

    public PlayerGlobalState? State { get; set; }

    public void Tick(float deltaTime)
    {
        if (State is null) return;
        if (State.Model.IsAlive)
        {
            State.Model.TickStats(deltaTime);
            State.Model.TickCrafting(deltaTime);
        }
        update.DeltaTime = deltaTime;
        State.Events.Notify(GlobalEntity.OnManualUpdate, update);
    }
}
