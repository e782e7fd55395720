using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.World.Producers;

/// <summary>A tree's or rock's two pools (mining and condition) and the stock of items its mining pays out.</summary>
public sealed class ResourceProducerDataComponent : EntityDataComponent
{
    private ResourceProducerDataSaveModel? saveModel;

    /// <summary>The view template the level's pool lends the producer its look and trunk from; none for a producer with a view of its own.</summary>
    public string ViewTemplate { get; set; } = string.Empty;

    public float MiningHitPoints { get; set; }

    public float ConditionHitPoints { get; set; }

    public Combat.Hits.HitableMaterialType HitableMaterialType { get; set; }

    public float MaxConditionHitPoints { get; set; }

    /// <summary>The whole stock the mining pool pays, none until rolled; in the template's order.</summary>
    public Dictionary<ItemBase, int>? RolledSmallItems { get; private set; }

    public ResourceProducerDataSaveModel? SaveModel => saveModel;

    /// <summary>Restored from a save whose condition pool is spent: the producer fell before.</summary>
    public bool WasFelled { get; private set; }

    /// <summary>None when the entity template names no producer template, or one the table lacks.</summary>
    public ResourceProducerTemplate? GetTemplate() => Template?.GetProperty<EntityPropertiesResourceProducer>()?.ProducerTemplate;

    /// <summary>
    /// Reads the save; the producer then borrows its look from the level's pool, as it is made and where it stands,
    /// since producers show at every distance. A felled scene producer gives it back when its logic disables it.
    /// </summary>
    public override void Restore()
    {
        var template = GetTemplate();
        saveModel = Owner!.GetSaveModel<ResourceProducerDataSaveModel>();
        if (saveModel is null)
        {
            saveModel = new ResourceProducerDataSaveModel();
            Owner.SetSaveModel(saveModel);
            MiningHitPoints = template?.MaxMiningHitPoints ?? 0f;
            ConditionHitPoints = template?.MaxConditionHitPoints ?? 0f;
            RolledSmallItems = null;
            WasFelled = false;
            Owner.TakeViewPart();
            return;
        }
        MiningHitPoints = saveModel.CurrentMiningHitPoints;
        ConditionHitPoints = saveModel.CurrentConditionHitPoints;
        WasFelled = ConditionHitPoints <= 0f;
        var rolled = new Dictionary<ItemBase, int>();
        foreach (var (name, count) in saveModel.RolledItems) rolled[ItemCatalog.Instance.GetItem(name)] = count;
        RolledSmallItems = rolled;
        Owner.TakeViewPart();
    }

    public override void WriteSave()
    {
        if (saveModel is null) return;
        saveModel.CurrentMiningHitPoints = MiningHitPoints;
        saveModel.CurrentConditionHitPoints = ConditionHitPoints;
    }

    public void SetRolledSmallItems(Dictionary<ItemBase, int> items)
    {
        RolledSmallItems = items;
        if (saveModel is null) return;
        saveModel.RolledItems.Clear();
        foreach (var (item, count) in items) saveModel.RolledItems[item.GetName()] = count;
    }
}
