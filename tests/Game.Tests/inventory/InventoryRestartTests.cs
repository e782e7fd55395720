/*
 * Boots the whole game headless, changes the inventory, quits, and boots again on the same save
 * folder to see what was kept. BootToTheIsland starts the game and drives frames through RunUntil
 * until the player exists; the tests then act on the player model it returns. The harness field
 * has to hold a fresh harness before each boot, since the boot waits on the step codes of that
 * harness. GameBoot and the transfer controller are static and so shared by both boots, and the
 * xUnit collection keeps this class from running in parallel with others in it.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Tests.Inventory;

/// <summary>The real game, booted headless twice on one save folder.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class InventoryRestartTests : IDisposable
{
    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-inventory-").FullName;
    private GameBootHarness harness;
    private FrameDriver? frames;

    public InventoryRestartTests()
    {
        harness = new GameBootHarness(saveFolder);
        // Done before the first boot, on the save folder, so the second boot finds it there as
        // well.
        GameBootHarness.AcceptPrivacy(saveFolder);
    }

    [Fact]
    public void CraftedRopeIsThereAfterRestart()
    {
        var model = BootToTheIsland();
        var craft = model.Craft;
        craft.SelectRecipe(craft.GetRecipes().First(r => r.Item.GetName() == "rope"));
        Assert.Equal(CraftSettingsState.Ok, craft.ComputeSettingsState());
        Assert.True(craft.StartCraft());
        // Crafting takes game time, so frames must run until the controller is back in its
        // settings state; only then is the rope in the inventory.
        Assert.True(RunUntil(() => craft.GetControllerState() == CraftControllerState.CraftSettings, maxSeconds: 10f));
        Assert.Equal(1, Count(model, "rope"));
        // The condition never holds, so this simply runs frames for the given time, and the false
        // result is ignored on purpose.
        RunUntil(() => false, maxSeconds: 0.05f);
        GameBoot.Quit();

        harness.Dispose();
        harness = new GameBootHarness(saveFolder);
        model = BootToTheIsland();

        // The pair is rope and fiber, so a restart that brought back the rope but also the fiber
        // spent on it would fail here.
        Assert.Equal((1, 3), (Count(model, "rope"), Count(model, "fiber")));
        Assert.Equal(["canned_food_fish x3", "water_bottle x2", "bandage x2", "fiber x3", "rope x1", "knife x1", "map_navigation_item x1", "gasoline_cell x14",
            "modern_shirt x1", "modern_jeans x1", "modern_boots x1"], model.Inventory.Inventory.GetAllStacks().Select(h => $"{h.Item.GetName()} x{h.GetAmount()}"));
        // The 11 in the message matches the eleven stacks listed above, clothes included.
        Assert.Contains(harness.Messages, m => m.Text.StartsWith("Player inventory restored: 11 stacks", StringComparison.Ordinal));
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void StackDraggedWhenTheGameQuits_IsBackInItsSlotAfterRestart()
    {
        var model = BootToTheIsland();
        var knife = model.Inventory.Inventory.GetAllStacks().Single(h => h.Item.GetName() == "knife");
        Assert.True(InventorySlot.TransferController.BeginTransfer(knife.GetSlot()!));
        // While dragged, the knife is in no slot and so is not counted. Quitting at this moment
        // loses it unless the drag is undone before the inventory is saved.
        Assert.Equal(0, Count(model, "knife"));
        GameBoot.Quit();

        harness.Dispose();
        harness = new GameBootHarness(saveFolder);
        model = BootToTheIsland();

        Assert.Equal(1, Count(model, "knife"));
        Assert.False(InventorySlot.TransferController.IsInProgress());
        Assert.Empty(harness.Errors);
    }

    public void Dispose()
    {
        harness.Dispose();
        // The harness working on the folder is disposed first. Deletion has to be recursive,
        // because a folder with save files in it cannot be deleted otherwise.
        Directory.Delete(saveFolder, recursive: true);
    }

    /// <summary>The program's boot: the player and its HUD plugged into the start-up.</summary>
    private PlayerModel BootToTheIsland()
    {
        var configuration = GameBootHarness.ShippedConfiguration();
        var root = GameBoot.Start(new GameBootOptions
        {
            Configuration = configuration,
            SystemLanguage = "en-US",
            Services = PlayerGameServices.Create(configuration, static () => { }),
        });
        frames = new FrameDriver(root);
        // The player link is read right after this, so the wait must succeed first; a boot that
        // does not reach the step within 30 seconds of frame time fails here.
        Assert.True(RunUntil(() => harness.StepCodes.Contains("L014"), maxSeconds: 30f));
        return PlayerGlobalEntityLink.Current!.Model;
    }

    /// <summary>
    /// Checks the condition before each frame and once more after the last, so a condition that
    /// already holds runs no frame and one met by the final frame still counts. The limit is
    /// counted in frames of fixed length, not by the clock. It needs the frame driver that
    /// BootToTheIsland sets.
    /// </summary>
    private bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds / GameBootHarness.FrameTime; i++)
        {
            if (condition()) return true;
            frames!.RunFrame(GameBootHarness.FrameTime);
        }
        return condition();
    }

    private static int Count(PlayerModel model, string item) => InventoryOperations.CountItem(model.Inventory.Inventory, ItemCatalog.Instance.GetItem(item));
}
