using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>What the craft views read of the player: the one craft controller, the level and the item set.</summary>
public sealed record CraftPlayer(CraftController Craft, PlayerLevelProgress Level, PlayerInventory Inventory)
{
    private static PlayerModel? lastModel;
    private static CraftPlayer? last;

    /// <summary>The world's player; none before the world has loaded. Asked every frame by the HUD, so it is kept per model.</summary>
    public static CraftPlayer? Current()
    {
        var model = PlayerGlobalEntityLink.Current?.Model;
        if (model is null) return null;
        if (!ReferenceEquals(model, lastModel))
        {
            lastModel = model;
            last = new CraftPlayer(model.Craft, model.LevelProgress, model.Inventory.Inventory);
        }
        return last;
    }

    internal static void ResetForTests()
    {
        lastModel = null;
        last = null;
    }
}
