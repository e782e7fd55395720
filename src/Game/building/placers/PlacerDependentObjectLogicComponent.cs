/*
 * Ties an object to one opening of its host and keeps the live link and the save record in step. A
 * new placement starts at the host's PlaceDependentObject, which calls back SetParentHost and
 * SetRotation; a load goes through the same call, with the host found from the saved id. Plot
 * events undo the link, and an object that cannot be mounted on load leaves through
 * LeaveWithRefund.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Placers;

/// <summary>
/// A door, window or cabin in an opening of a host piece: it leaves with its host, frees its opening when it goes,
/// and comes back into the same opening from the save.
/// </summary>
public sealed class PlacerDependentObjectLogicComponent : EntityLogicComponent
{
    public const string HostMissingFormat = "Placer dependent object \"{0}\" on \"{1}\": its host is gone or its opening is taken; it leaves the plot";

    private PlacerDependentObjectDataComponent data = null!;
    private BuildingPlotPartObjectLogicComponent? part;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.PlacerDependentObject;
        data = Owner!.GetDataComponent<PlacerDependentObjectDataComponent>()!;
        part = Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
    }

    public override void OnRestore()
    {
        var owner = Owner!;
        owner.RegisterForSave();
        // An object mounted before its restore already has its host, so looking it up again is
        // skipped.
        if (data.ParentHostObject is not null || owner.IsDestroyQueued) return;
        var record = data.SaveRecord;
        var host = record.ParentHostId >= 0 ? owner.Registry?.GetEntityByInstanceId(record.ParentHostId)?.GetLogicComponent<PlacerHostLogicComponent>() : null;
        // The host refuses an index outside its list or an opening held by another object; both
        // end like a missing host.
        if (host is null || !host.PlaceDependentObject(record.PlacerId, this, record.Rotation))
        {
            LeaveWithRefund();
            return;
        }
        part?.GetBuildingPlot()?.AttachRestoredEntity(owner);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, BuildingPlotPartObjectLogicComponent.ParentObjectRemovedEvent))
        {
            part?.RemoveFromPlot();
        }
        else if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent) && data.ParentHostObject is { } host)
        {
            // The opening is cleared by PlacerId before the link is dropped; with the link null, a
            // repeated event does nothing here.
            host.PartObject?.RemoveDependentObject(Owner!);
            host.ClearPlacer(data.PlacerId);
            data.ParentHostObject = null;
        }
    }

    public void SetParentHost(PlacerHostLogicComponent host, int index)
    {
        data.ParentHostObject = host;
        data.PlacerId = index;
        // Writes the id as well as the reference, since only the id can find the host after a
        // load; -1 stands for a host without an owner.
        data.SaveRecord.ParentHostId = host.Owner?.GetInstanceId() ?? -1;
        data.SaveRecord.PlacerId = index;
        host.PartObject?.AddDependentObject(Owner!);
    }

    public void SetRotation(int rotation) => data.SaveRecord.Rotation = rotation;

    public PlacerHostLogicComponent? GetParentHost() => data.ParentHostObject;

    // A restored object without its host, or a second one for a filled opening, goes back into the plot's inventory.
    private void LeaveWithRefund()
    {
        var owner = Owner!;
        var plot = part?.GetBuildingPlot();
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, HostMissingFormat, owner.TemplateName, plot?.GetUniqueId() ?? string.Empty));
        // The refund needs both a plot and a catalogue item named like the template; without
        // either, the object still goes.
        if (plot is not null && ItemCatalog.Instance.GetItem(owner.TemplateName) is { IsNull: false } item) plot.AddItems(item, 1);
        owner.UnregisterFromSave();
        owner.Destroy();
    }
}
