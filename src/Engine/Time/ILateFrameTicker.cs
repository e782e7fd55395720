namespace Coastborne.Engine.Time;

/// <summary>A component ticked every frame after all <see cref="IFrameTicker"/>s.</summary>
public interface ILateFrameTicker
{
    void LateTick(float deltaTime);
}
