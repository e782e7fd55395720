/*
 * Keeps the live link to the host beside the record that rebuilds it after loading.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Placers;

/// <summary>The host and opening a door or window sits in.</summary>
public sealed class PlacerDependentObjectDataComponent : EntityDataComponent
{
    public PlacerHostLogicComponent? ParentHostObject { get; set; }

    public int PlacerId { get; set; }

    public PlacerDependentObjectDataSaveModel SaveRecord { get; private set; } = new();

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<PlacerDependentObjectDataSaveModel>();
        // Without a saved record a new one is used; its ParentHostId of -1 is read as no host.
        if (model is null)
        {
            model = new PlacerDependentObjectDataSaveModel();
            Owner.SetSaveModel(model);
        }
        SaveRecord = model;
    }
}
