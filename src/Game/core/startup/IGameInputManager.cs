namespace Coastborne.Game.Core.Startup;

/// <summary>The input manager as the per-frame driver ticks it.</summary>
public interface IGameInputManager
{
    void Tick(float deltaTime);
}
