using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Stations.Conversion;

namespace Coastborne.Game.Stations.Benches;

/// <summary>The repairbench's tap: it registers the bench for saving and opens its panel; the repair itself is the engine's.</summary>
public sealed class RepairbenchComponent : EntityLogicComponent
{
    public const string PanelTemplate = "RepairbenchPanel";
    public const string PanelViewKey = "repairbench_panel";

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.CommonConversionComponent;

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) || Owner is null) return;
        Owner.RegisterForSave();
        StationPanels.Open(Owner, PanelTemplate, PanelViewKey);
    }
}
