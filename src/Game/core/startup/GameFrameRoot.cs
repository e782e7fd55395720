using Coastborne.Engine.Time;

namespace Coastborne.Game.Core.Startup;

/// <summary>The frame root the program's frame driver calls: it hands each call to the game manager once there is one.</summary>
public sealed class GameFrameRoot : IFrameRoot
{
    public void OnFrame(float deltaTime) => GameManager.Instance?.OnFrame(deltaTime);

    public void OnFixedStep(float step) => GameManager.Instance?.OnFixedStep(step);
}
