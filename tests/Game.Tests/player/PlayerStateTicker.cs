using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Player;

namespace Coastborne.Game.Tests.Player;

/// <summary>Ticks a player state each frame, as the global world does in the game.</summary>
public sealed class PlayerStateTicker : Component, IFrameTicker
{
    public PlayerGlobalState? State { get; set; }

    public void Tick(float deltaTime) => State?.Tick(deltaTime);
}
