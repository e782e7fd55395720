using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.World.Trade;

/// <summary>A new wood bundle starts with its ten wood; a saved one keeps what it held.</summary>
public sealed class WoodBundleLogicComponent : EntityLogicComponent
{
    public override void OnRestore()
    {
        var data = Owner?.GetDataComponent<ItemHolderDataComponent>();
        if (data is null || !data.ItemHolder.IsNull) return;
        data.ItemHolder = ItemHolderFactory.Instance.CreateByName("wood", TradeObjects.WoodBundleAmount);
    }
}
