/*
 * Keeps the live state of a fire, which FireConversionPowerComponent changes while burning,
 * together with the fuel list from the entity's template. Restore loads the state from the save
 * model or sets an unlit fire, and WriteSave copies it back into that model.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>The fuels a fire burns and the fuel item burning now.</summary>
public sealed class FireConversionPowerDataComponent : EntityDataComponent
{
    private FireConversionPowerComponentSaveModel? model;

    public EntityPropertiesFireConversionPower? FireConversionPowerTemplate { get; private set; }

    /// <summary>
    /// No fuel is represented by NullItemBase rather than null, so callers test IsNull.
    /// </summary>
    public ItemBase CurrentItem { get; set; } = NullItemBase.Instance;

    public bool IsWorking { get; set; }

    public float BurningTimeLeft { get; set; }

    public float BurningTimeFull { get; set; } = 1f;

    /// <summary>
    /// The fuel list comes from the template and is not saved, so a restored fire burns by the
    /// template's current times.
    /// </summary>
    public override void OnInit() => FireConversionPowerTemplate = Template?.GetProperty<EntityPropertiesFireConversionPower>();

    public override void Restore()
    {
        model = Owner!.GetSaveModel<FireConversionPowerComponentSaveModel>();
        if (model is null)
        {
            model = new FireConversionPowerComponentSaveModel();
            // Attaching the new model gives later WriteSave calls an object to fill; the fields
            // are then reset to an unlit fire.
            Owner.SetSaveModel(model);
            CurrentItem = NullItemBase.Instance;
            IsWorking = false;
            BurningTimeLeft = 0f;
            BurningTimeFull = 1f;
            return;
        }
        CurrentItem = model.CurrentItemName.Length == 0 ? NullItemBase.Instance : ItemCatalog.Instance.GetItem(model.CurrentItemName);
        BurningTimeLeft = model.CurrentBurningTime;
        BurningTimeFull = model.FullBurningTime;
        // FireConversionPowerComponent.OnRestore reads this to announce a lit fire, so it must be
        // set before that runs.
        IsWorking = model.IsWorkingNow;
    }

    public override void WriteSave()
    {
        // There is no model until Restore has run, so an earlier save writes nothing.
        if (model is null) return;
        model.CurrentItemName = CurrentItem.IsNull ? string.Empty : CurrentItem.GetName();
        model.CurrentBurningTime = BurningTimeLeft;
        model.FullBurningTime = BurningTimeFull;
        model.IsWorkingNow = IsWorking;
    }
}
