namespace Coastborne.Engine.Time;

/// <summary>The one object the host drives: the game's per-frame call and its physics-step call.</summary>
public interface IFrameRoot
{
    void OnFrame(float deltaTime);

    void OnFixedStep(float step);
}
