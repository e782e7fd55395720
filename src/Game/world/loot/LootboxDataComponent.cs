using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.World.Records;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Loot;

/// <summary>A loot box's template, its looted flag with the time of its last roll, and its loot inventory.</summary>
public sealed class LootboxDataComponent : EntityDataComponent
{
    public const string LootboxInventoryName = "lootbox_inventory";

    public bool Looted { get; set; }

    public DateTime LastOpenTime { get; set; } = DateTime.MinValue;

    /// <summary>Bound by the logic component on restore.</summary>
    public Inventory.Inventory? LootboxInventory { get; set; }

    /// <summary>Where big items are dropped; optional.</summary>
    public Transform? ItemsDropPoint { get; set; }

    /// <summary>None when the entity template names no loot-box template, or one the table lacks.</summary>
    public LootBoxTemplate? LootTemplate { get; private set; }

    public override void OnInit() => LootTemplate = Template?.GetProperty<EntityPropertiesLootbox>()?.LootBox;

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<LootboxDataComponentSaveModel>();
        if (model is null)
        {
            // UTC like every other time the box compares with.
            Looted = false;
            LastOpenTime = WorldDateTime.Now;
            Owner.SetSaveModel(new LootboxDataComponentSaveModel { LastOpenTimeBinary = WorldDateTime.ToBinary(LastOpenTime) });
            return;
        }
        Looted = model.IsLooted;
        LastOpenTime = WorldDateTime.FromBinary(model.LastOpenTimeBinary);
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<LootboxDataComponentSaveModel>();
        if (model is null) return;
        model.IsLooted = Looted;
        model.LastOpenTimeBinary = WorldDateTime.ToBinary(LastOpenTime);
    }
}
