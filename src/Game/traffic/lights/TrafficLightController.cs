using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Lights;

/// <summary>One pole's car lamps, in the order go, prepare, stop; only the lamp of the current state shines.</summary>
public sealed class TrafficLightController : Component
{
    public SceneObject?[] _lightObjects { get; } = new SceneObject?[3];

    public TrafficLightState State { get; private set; } = TrafficLightState.Disabled;

    public void SetState(TrafficLightState state)
    {
        if (state == State) return;
        State = state;
        ApplyState();
    }

    private void ApplyState()
    {
        _lightObjects[0]?.SetActive(State == TrafficLightState.CanMove);
        _lightObjects[1]?.SetActive(State == TrafficLightState.PrepareToStop);
        _lightObjects[2]?.SetActive(State == TrafficLightState.Stop);
    }
}
