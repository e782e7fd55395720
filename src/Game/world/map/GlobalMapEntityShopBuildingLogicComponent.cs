using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;

namespace Coastborne.Game.World.Map;

/// <summary>A shop building's map icon: a tap lists what each of its racks offers in the shop's info dialog.</summary>
public sealed class GlobalMapEntityShopBuildingLogicComponent : EntityLogicComponent
{
    public const string DialogName = "ItemsShopBuildingInfoDialogView";
    public const string ItemsInShopsParameter = "items_in_shops";

    private readonly List<IShopRackOffer> offersBuffer = new();
    private List<List<object>>? offersPerRack;

    public List<SceneObject> ShopRacksRoots { get; } = new();

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, GlobalMapEntityViewLogicComponent.SelectedOnGlobalMap)) return;
        DisplayManager.Instance?.ShowDialog(DialogName, UiParams.With(ItemsInShopsParameter, OffersPerRack()));
    }

    /// <summary>Collected on the first tap: racks do not change while the shop stands.</summary>
    public List<List<object>> OffersPerRack()
    {
        if (offersPerRack is not null) return offersPerRack;
        offersPerRack = new List<List<object>>(ShopRacksRoots.Count);
        foreach (var rack in ShopRacksRoots)
        {
            offersBuffer.Clear();
            rack.GetComponentsInChildren(offersBuffer, includeInactive: true);
            var items = new List<object>(offersBuffer.Count);
            foreach (var offer in offersBuffer) if (offer.OfferedItem is { } item) items.Add(item);
            offersPerRack.Add(items);
        }
        return offersPerRack;
    }
}
