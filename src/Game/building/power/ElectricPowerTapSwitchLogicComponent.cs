using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.Building.Power;

/// <summary>A tap on the switch's own interaction point flips it; other points of the entity are not its business.</summary>
public sealed class ElectricPowerTapSwitchLogicComponent : EntityLogicComponent
{
    public const string TapLinkId = "tap_power_switch";

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData { LinkId: TapLinkId })
            SendEvent(ElectricPowerSwitchLogicComponent.ELECTRIC_POWER_SWITCH_MESSAGE_NAME, null);
    }
}
