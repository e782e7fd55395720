using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.World.Trade;

/// <summary>
/// A wood bundle of the island: it starts with its ten wood; once a building has taken them it stays behind empty
/// and out of sight, saved so, since the scene would otherwise place a full one again at the next start.
/// </summary>
public sealed class WoodBundleLogicComponent : EntityLogicComponent
{
    public override void OnRestore()
    {
        var data = Owner?.GetDataComponent<ItemHolderDataComponent>();
        if (Owner is null || data is null || !data.ItemHolder.IsNull) return;
        if (Owner.IsRegisteredForSave)
        {
            Owner.SceneObject.SetActive(false);
            return;
        }
        data.ItemHolder = ItemHolderFactory.Instance.CreateByName("wood", TradeObjects.WoodBundleAmount);
        Owner.RegisterForSave();
    }
}
