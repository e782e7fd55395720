using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>The item a buy point sells, its price per item and the amounts offered (nothing saved).</summary>
public sealed class ItemsBuyDataComponent : EntityDataComponent
{
    public ItemBase ItemToBuy { get; private set; } = NullItemBase.Instance;

    public int Price { get; private set; }

    /// <summary>Set on the object template.</summary>
    public IntRange AmountRange { get; set; } = new(1, 10);

    public override void OnInit()
    {
        var block = Template?.GetProperty<EntityPropertiesBuyItems>();
        if (block is not { IsSet: true })
        {
            Log.Error($"Buy point {Template?.Name}: no \"{EntityPropertiesBuyItems.Key}\" block");
            return;
        }
        ItemToBuy = ItemCatalog.Instance.GetItem(block.ItemToBuy);
        Price = Math.Max(0, block.Price);
    }
}
