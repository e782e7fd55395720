/*
 * Switches the accepted car's beacons from the Y key or a panel event, both of which go through
 * OnButton to the lighting component that Accepts found.
 */
using Coastborne.Engine.Input;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>The beacons' switch: Y or the fire-truck panel's beacon button.</summary>
public sealed class EmergencyLightingProxyLogicComponent : CarInputProxyLogicComponent
{
    public const string ID = "emergency_lighting_input";

    private EmergencyLightingLogicComponent? lighting;

    public EmergencyLightingLogicComponent? Lighting => lighting;

    public override string GetId() => ID;

    public override bool Accepts(EntityController car)
    {
        // Stored before the check, so a car without beacons also clears the component kept from an
        // earlier car.
        lighting = car.GetLogicComponent<EmergencyLightingLogicComponent>();
        return lighting is not null;
    }

    public override void OnKeyDown(Key key)
    {
        if (key == Key.Y) OnButton(PlayerCarInputButtonType.EmergencyLightningSwitch, true);
    }

    public override void OnUiEvent(string name, PlayerCarInputButtonType payload)
    {
        if (IsUiEvent(name)) OnButton(payload, true);
    }

    public override void OnButton(PlayerCarInputButtonType type, bool pressed)
    {
        // Switch runs whatever pressed says, so one call must stand for one press.
        if (type == PlayerCarInputButtonType.EmergencyLightningSwitch) lighting?.Switch();
    }
}
