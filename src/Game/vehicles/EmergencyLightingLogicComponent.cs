using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>A job truck's beacons: switched on and off by the driver; not saved, so a loaded truck has them off.</summary>
public sealed class EmergencyLightingLogicComponent : EntityLogicComponent
{
    public const string EMERGENCY_LIGHTING_CHANGED = "emergency_lighting_changed";

    public bool IsOn { get; private set; }

    public void Switch()
    {
        IsOn = !IsOn;
        SendEvent(EMERGENCY_LIGHTING_CHANGED, IsOn);
        Log.Info($"Beacons of \"{CarNames.Of(Owner)}\" {(IsOn ? "on" : "off")}");
    }
}
