using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Lights;

/// <summary>A crosswalk's walk light: the red figure shows while the crossing is blocked, the green one otherwise.</summary>
public sealed class WalkTrafficLightController : Component
{
    public SceneObject? _walkLightObject { get; set; }

    public SceneObject? OpenLightObject { get; set; }

    public bool IsOpen { get; private set; }

    public void SetCrossingOpen(bool open)
    {
        IsOpen = open;
        _walkLightObject?.SetActive(!open);
        OpenLightObject?.SetActive(open);
    }
}
