/*
 * Tests the Brickwave cabinet as a level entity: paying from an inventory, keeping the best score
 * across a save, and handing keyboard control back and forth. The constructor registers templates,
 * save models and table data, after which Machine creates a cabinet wired to the shared pockets.
 * The input manager is shared state, so it is reset both before and after each test.
 */
using Coastborne.Engine.Input;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Machine;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Tests.Stations;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Tests.Arcade;

/// <summary>The shipped cabinet in a level registry, paying from a pocket inventory.</summary>
public sealed class ArcadeMachineTests : CityServicesTest
{
    private readonly Coastborne.Game.Inventory.Inventory pockets = new(6, InventoryLayer.Base);

    public ArcadeMachineTests()
    {
        ArcadeMachineObjects.RegisterTemplates();
        ArcadeSaveModels.Register();
        UseObjectTemplate(ArcadeMachineObjects.Template, ArcadeMachineObjects.Template, "entities/" + ArcadeMachineObjects.Template);
        foreach (var (key, node) in BrickwaveFixtures.Table(BrickwaveFixtures.Entry())) GameDataModel.ArcadeMachines[key] = node;
        InputManager.ResetForTests();
    }

    public override void Dispose()
    {
        InputManager.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The entity is restored before its logic component is fetched. OpenPanel is replaced by a
    /// stub returning null, so the machine runs here without a panel.
    /// </summary>
    private BrickwaveArcadeMachineLogicComponent Machine(LevelEntitiesManager registry)
    {
        var entity = registry.CreateEntityByTemplateName(ArcadeMachineObjects.Template, null, false)!;
        registry.RestorePendingEntities();
        var machine = entity.GetLogicComponent<BrickwaveArcadeMachineLogicComponent>()!;
        machine.Data.PlayerInventory = pockets;
        machine.OpenPanel = static _ => null;
        return machine;
    }

    /// <summary>
    /// With price 5, 3 dollars and 5 coins, the dollars go first and 2 coins cover the rest,
    /// leaving 3. With 2 of each the total is 4, so the payment is refused and nothing is taken. A
    /// zero price succeeds even with empty pockets.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, true, 0, 3)]
    [InlineData(5, 2, 2, false, 2, 2)]
    [InlineData(0, 0, 0, true, 0, 0)]
    [InlineData(1, 0, 5, true, 0, 4)]
    public void APrice_IsPaidDollarsFirst_OrNotAtAll(int price, int dollars, int coins, bool paid, int dollarsLeft, int coinsLeft)
    {
        var machine = Machine(Registry);
        if (dollars > 0) InventoryOperations.AddItem(pockets, Item("soft_dollar"), dollars);
        if (coins > 0) InventoryOperations.AddItem(pockets, Item("soft_coin"), coins);

        Assert.Equal(paid, machine.TryPay(price, true, out var payment));

        Assert.Equal(dollarsLeft, InventoryOperations.CountItem(pockets, Item("soft_dollar")));
        Assert.Equal(coinsLeft, InventoryOperations.CountItem(pockets, Item("soft_coin")));
        // The payment reports exactly what left the pockets, and a refusal reports zero for both.
        Assert.Equal(paid ? (dollars - dollarsLeft, coins - coinsLeft) : (0, 0), (payment.Dollars, payment.Coins));
        // Dollars and coins count equally, one unit each, towards the player's cash.
        Assert.Equal(dollarsLeft + coinsLeft, machine.GetPlayerCash());
    }

    [Fact]
    public void TheBestScore_IsKeptInTheWorldSave_AndANewMachineStartsAtZero()
    {
        var machine = Machine(Registry);
        Assert.Equal(0, machine.GetHiScore());
        machine.SetHiScore(730);

        var registry = SaveAndRestore(Registry, TimeSpan.FromMinutes(1));

        registry.RestorePendingEntities();
        // The restored cabinet is looked up by template in the returned registry, since the
        // earlier component belongs to the registry that was saved.
        var restored = registry.FindEntities(e => e.TemplateName == ArcadeMachineObjects.Template).Single().GetLogicComponent<BrickwaveArcadeMachineLogicComponent>()!;
        Assert.Equal(730, restored.GetHiScore());
        Assert.Contains(Log.Messages, m => m.Text == $"Arcade machine \"{restored.MachineId}\": hi-score 730");
    }

    [Fact]
    public void DisconnectedDuringAGame_TheInputStops_AndTheGameRunsOn()
    {
        var machine = Machine(Registry);
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 2);
        var keyboard = InputManager.Instance.GetKeyboard();
        machine.TakeControl();
        // The input manager exists once control is taken, but the game controller is read only
        // after PressStart.
        var input = machine.Data.BrickwaveInputManager!;
        Assert.Same(input, keyboard.Receiver);
        machine.PressStart();
        var controller = machine.Data.BrickwaveGameController!;
        Assert.True(controller.IsRunning);

        machine.DisableControl();
        Assert.NotSame(input, keyboard.Receiver);
        machine.Update(0.1f);
        // 0.1 seconds makes 20 steps, or 5 milliseconds each, which shows that the simulation
        // advances without the keyboard attached.
        Assert.Equal(20, controller.Simulation.StepCount);

        machine.EnableControl();
        Assert.Same(input, keyboard.Receiver);
        // Holding the key moves the bat right of centre, so the reattached receiver drives the
        // same game again.
        input.OnKeyHeld(Key.D);
        machine.Update(0.05f);
        Assert.True(controller.Simulation.Player!.GetCenter().X > 0f);

        machine.ReleaseControl();
        Assert.Null(machine.Data.BrickwaveGameController);
        Assert.NotSame(input, keyboard.Receiver);
        // Of the 2 coins added, one paid for the game. Disabling and enabling control charged
        // nothing more, and release refunded nothing.
        Assert.Equal(1, InventoryOperations.CountItem(pockets, Item("soft_coin")));
    }
}
