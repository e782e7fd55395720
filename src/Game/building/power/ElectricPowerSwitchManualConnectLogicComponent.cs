using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>Makes the entity a switch end for the wiring tool.</summary>
public sealed class ElectricPowerSwitchManualConnectLogicComponent : EntityLogicComponent
{
    public ElectricPowerSwitchLogicComponent? GetSwitch() => Owner?.GetLogicComponent<ElectricPowerSwitchLogicComponent>();
}
