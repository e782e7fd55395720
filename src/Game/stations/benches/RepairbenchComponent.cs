using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Repairing;
using Coastborne.Game.Stations.Conversion;

namespace Coastborne.Game.Stations.Benches;

/// <summary>The repairbench's tap: it registers the bench for saving and opens its panel; the repair itself is the engine's.</summary>
public sealed class RepairbenchComponent : EntityLogicComponent
{
    public const string PanelTemplate = "RepairbenchPanel";
    public const string PanelViewKey = "repairbench_panel";

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.CommonConversionComponent;

    /// <summary>The engine's repair, and a log line once the mended item lies in the results' slot.</summary>
    public void Repair()
    {
        if (Owner?.GetLogicComponent<ItemRepairingComponent>() is not { } repairing) return;
        var item = repairing.Data?.ItemHolderToRepair;
        string name = item is null || item.IsNull ? string.Empty : item.Item.GetName();
        repairing.Repair();
        if (name.Length > 0 && repairing.Data?.ItemHolderToRepair.IsNull == true)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Repaired {0} at \"{1}\"", name, Owner.TemplateName));
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) || Owner is null) return;
        Owner.RegisterForSave();
        StationPanels.Open(Owner, PanelTemplate, PanelViewKey);
    }
}
