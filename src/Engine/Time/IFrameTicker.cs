namespace Coastborne.Engine.Time;

/// <summary>A component ticked every frame after the frame root, while it is active and enabled.</summary>
public interface IFrameTicker
{
    void Tick(float deltaTime);
}
