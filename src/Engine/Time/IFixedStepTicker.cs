namespace Coastborne.Engine.Time;

/// <summary>A component ticked on every fixed physics step after the frame root's step.</summary>
public interface IFixedStepTicker
{
    void FixedTick(float step);
}
