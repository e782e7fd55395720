using System.Numerics;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Items;

/// <summary>The player as the world's objects reach him: his inventory, his nearby-item picker and his body.</summary>
public static class WorldPlayer
{
    private static IInventory? inventoryOverride;
    private static NearbyWorldItemPicker? pickerOverride;
    private static Func<Vector3?>? positionOverride;
    private static LootAmountTracker? lootOverride;

    public static PlayerViewController? View => LevelManager.Instance?.PlayerView as PlayerViewController;

    public static IInventory? Inventory => inventoryOverride ?? PlayerGlobalEntityLink.Current?.Model.Inventory.Inventory;

    /// <summary>What is left to loot per loot-box tag.</summary>
    public static LootAmountTracker? LootAmount => lootOverride ?? PlayerGlobalEntityLink.Current?.Model.StatsHub.LootAmount;

    public static NearbyWorldItemPicker? Picker => pickerOverride ?? View?.WorldInteraction?.Picker;

    public static Vector3? BodyPosition
    {
        get
        {
            if (positionOverride is not null) return positionOverride();
            if (View is not { Exists: true } view) return null;
            return view.Movement?.GetBodyPosition() ?? view.Transform.Position;
        }
    }

    /// <summary>Stands in for the player in tests that run the world's objects without a character.</summary>
    internal static void UseForTests(IInventory? inventory, NearbyWorldItemPicker? picker = null, Func<Vector3?>? position = null, LootAmountTracker? loot = null)
    {
        lootOverride = loot;
        inventoryOverride = inventory;
        pickerOverride = picker;
        positionOverride = position;
    }

    internal static void ResetForTests() => UseForTests(null);
}
