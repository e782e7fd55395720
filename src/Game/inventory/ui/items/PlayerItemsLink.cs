using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Player;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>How the item screens reach the player's inventory set and hands: the spawned player, or what a test sets.</summary>
public static class PlayerItemsLink
{
    private static readonly Func<PlayerInventoryRoot?> FromPlayer = static () => PlayerGlobalEntityLink.Current?.Model.Inventory;
    private static readonly Func<IPlayerEquipment?> HandsOfPlayer = static () => (UiPlayerViewLink.Current() as PlayerViewController)?.Equipment;

    public static Func<PlayerInventoryRoot?> Root { get; set; } = FromPlayer;

    public static Func<IPlayerEquipment?> Hands { get; set; } = HandsOfPlayer;

    public static PlayerInventory? Inventory => Root()?.Inventory;

    internal static void ResetForTests()
    {
        Root = FromPlayer;
        Hands = HandsOfPlayer;
    }
}
