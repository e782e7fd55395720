/*
 * Runs an aircraft's lamps from three lists that must be filled before OnAttach for the steady
 * lights to be switched on. After that, Update steps through the strobes with one shared timer and
 * index.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Air;

/// <summary>An aircraft's lamps: the static and landing lights always on, and one strobe at a time flashing in turn.</summary>
public sealed class AircraftLightsViewComponent : EntityViewComponent, IEntityUpdatable
{
    private float timer;
    private int current;

    public List<Light> _staticLights { get; } = new();

    public List<Light> _strobeLights { get; } = new();

    public List<Light> _landingLights { get; } = new();

    public float _strobeLightCycleTime { get; set; } = 1.2f;

    public float _strobeLightFlashTime { get; set; } = 0.1f;

    public override void OnAttach()
    {
        foreach (var light in _staticLights) light.Enabled = true;
        foreach (var light in _landingLights) light.Enabled = true;
        Owner?.AddUpdatable(this);
    }

    public override void OnDetach() => Owner?.RemoveUpdatable(this);

    public void Update(float deltaTime)
    {
        if (_strobeLights.Count == 0) return;
        timer += deltaTime;
        // With the default times a strobe lights as the timer restarts, goes out on the first
        // update past 0.1 and hands over past 1.2. Switching off before on lets a lone strobe,
        // which is its own successor, flash again.
        if (timer > _strobeLightCycleTime)
        {
            timer = 0f;
            _strobeLights[current].Enabled = false;
            current = (current + 1) % _strobeLights.Count;
            _strobeLights[current].Enabled = true;
        }
        else if (timer > _strobeLightFlashTime && _strobeLights[current].Enabled)
        {
            _strobeLights[current].Enabled = false;
        }
    }
}
