/*
 * Follows a stack from the moment it is picked up until it lands, goes back or is left over.
 * BeginTransfer takes it from its source slot, Evaluate or DropOn decides what the drop means, and
 * a trader slot keeps the transfer open until a confirm handler finishes or cancels it. The tests
 * play the user through Drop and the trader window through Confirmer, while Leftovers collects
 * stacks that found no slot. The controller is the static one of InventorySlot and holds one
 * transfer at a time, so a begun transfer must end before the next can start.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Inventory.Transfer;
using InventoryModel = Coastborne.Game.Inventory.Inventory;

namespace Coastborne.Game.Tests.Inventory;

public sealed class ItemTransferControllerTests : InventoryTest
{
    private readonly ItemTransferController transfer;
    private readonly Leftovers leftovers = new();

    /// <summary>
    /// The base constructor has already reset InventorySlot, so the controller fetched here belongs
    /// to this test. The leftover receiver must be set on that same controller, because slots and
    /// tests share it.
    /// </summary>
    public ItemTransferControllerTests()
    {
        transfer = InventorySlot.TransferController;
        transfer.Leftovers = leftovers;
    }

    /// <summary>
    /// A split of 7 wood onto a free slot offers 1 to 7 and suggests 3, half rounded down; a single
    /// item cannot be split and moves. Onto 8 wood there is room for 10 - 8 = 2, so both maximum
    /// and choice are 2, and a full stack of 10 gives None. Different items swap whole, and so do
    /// two axes, whose stack size is 1.
    /// </summary>
    [Theory]
    [InlineData("wood", 7, null, 0, true, ItemTransferType.Split, 1, 7, 3)]
    [InlineData("wood", 7, null, 0, false, ItemTransferType.Move, 1, 7, 1)]
    [InlineData("wood", 1, null, 0, true, ItemTransferType.Move, 1, 1, 1)]
    [InlineData("wood", 7, "wood", 8, true, ItemTransferType.Stack, 1, 2, 2)]
    [InlineData("wood", 7, "wood", 10, true, ItemTransferType.None, 0, 0, 0)]
    [InlineData("wood", 7, "stone", 3, true, ItemTransferType.Swap, 7, 7, 7)]
    [InlineData("rifle", 1, "axe", 1, true, ItemTransferType.Swap, 1, 1, 1)]
    [InlineData("axe", 1, "axe", 1, true, ItemTransferType.Swap, 1, 1, 1)]
    [InlineData("axe", 1, null, 0, true, ItemTransferType.Move, 1, 1, 1)]
    public void ADropMeans_MoveSwapSplitOrStack(string item, int amount, string? targetItem, int targetAmount, bool split, ItemTransferType type, int min, int max, int chosen)
    {
        var inventory = new InventoryModel(2, Coastborne.Game.Core.Data.Items.InventoryLayer.Base);
        inventory.GetSlots()[0].SetHolder(Stack(item, amount));
        if (targetItem is not null) inventory.GetSlots()[1].SetHolder(Stack(targetItem, targetAmount));
        transfer.SplitSlotItems = () => split;

        // Evaluate needs a transfer in progress, as it judges the dragged stack and not the source
        // slot. The transfer is left open here and goes away with the reset in Dispose.
        Assert.True(transfer.BeginTransfer(inventory.GetSlots()[0]));
        var info = transfer.Evaluate(inventory.GetSlots()[1]);

        Assert.Equal((type, min, max, chosen), (info.Type, info.Minimum, info.Maximum, info.Amount));
    }

    /// <summary>
    /// The wood target has room for 2, so 7 and 8 become 5 and 10 and the remainder returns to the
    /// source slot. The rifle and axe fill their slots and change places. Both drops must also
    /// close the transfer.
    /// </summary>
    [Fact]
    public void StackAndSwap_AreCarriedOut_AndAStackOnlyMovesWhatTheTargetHoldsMore()
    {
        var inventory = With(("wood", 7), ("wood", 8), ("rifle", 1), ("axe", 1));

        Drop(inventory, 0, 1);
        Drop(inventory, 2, 3);

        Assert.Equal(["wood:5", "wood:10", "axe:1", "rifle:1"], Contents(inventory));
        Assert.False(transfer.IsInProgress());
    }

    [Fact]
    public void RefusedDrops_PutTheStackBackUnchanged()
    {
        var inventory = With(("rifle", 1), ("axe", 1), ("wood", 4));
        var source = inventory.GetSlots()[0];
        var rifle = source.Holder;
        // The source slot now accepts a rifle and nothing else. Swapping would put the axe there,
        // so the drop is refused although the target slot itself has no rule.
        source.SetRequirement(SlotRequirement.FromTemplate(new Coastborne.Game.Inventory.Records.SlotRequirementTemplate(
            JsonNode.Parse("""{"requirements":{"concrete_items_requirement":{"item_names":["rifle"]}}}"""))));

        Drop(inventory, 0, 1);
        Assert.Same(rifle, source.Holder);
        // A drop on its own source slot also ends the transfer and returns the same holder
        // instance, not a copy.
        Drop(inventory, 0, 0);
        Assert.Same(rifle, source.Holder);

        inventory.GetSlots()[2].SetRequirement(SlotRequirement.FromTemplateName("backpack_slot_requirement_on_not_empty_backpack"));
        // The locked slot refuses before a transfer opens, which is why the next BeginTransfer
        // still succeeds. The call after that fails because one is then running, and that case is
        // logged as an error.
        Assert.False(transfer.BeginTransfer(inventory.GetSlots()[2]));
        Assert.True(transfer.BeginTransfer(source));
        Assert.False(transfer.BeginTransfer(inventory.GetSlots()[1]));
        Assert.True(Log.Contains(LogLevel.Error, ItemTransferController.TransferInProgressError));
    }

    [Fact]
    public void ATraderMove_WaitsForItsHandler_AndWithoutOneGoesBack()
    {
        var shop = With(("wood", 7));
        var pocket = With(null, ("stone", 2));
        shop.GetSlots()[0].SetRequirement(SlotRequirement.FromTemplateName("trader_slot"));

        Drop(shop, 0, pocket, 0);
        Assert.Equal(["wood:7"], Contents(shop));

        var handler = new Confirmer(transfer);
        transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, handler);
        // One handler is allowed per confirmation type; a second registration is reported in the
        // log and does not throw.
        transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, new Confirmer(transfer));
        Assert.True(Log.Contains(LogLevel.Error, "ConfirmController already in list BuyFromTrader"));
        // Dropping on the stone would mean a swap, and a trader slot does not ask its handler for
        // that: Seen stays null and the wood goes back.
        Drop(shop, 0, pocket, 1);
        Assert.Null(handler.Seen);
        Drop(shop, 0, pocket, 0);
        // While the handler decides, the stack belongs to the transfer and its source slot reads
        // as empty.
        Assert.True(transfer.IsInProgress());
        Assert.Equal(["-"], Contents(shop));

        // Confirming 4 of 7 turns the move into a split, so 3 wood return to the shop.
        handler.Confirm(amount: 4);

        Assert.Equal(["wood:3"], Contents(shop));
        Assert.Equal(["wood:4", "stone:2"], Contents(pocket));
    }

    /// <summary>
    /// Both shop slots are filled while the rifle is held by the transfer, so after Cancel it fits
    /// neither its old slot nor the rest of the inventory. The condition of 0.3 shows that the
    /// stack reaches the leftovers with its wear intact.
    /// </summary>
    [Fact]
    public void ASourceRefilledDuringAConfirmation_IsNeverOverwritten_TheRestGoesToItsInventoryThenTheLeftovers()
    {
        var shop = With(("rifle", 1), null);
        var pocket = Empty(1);
        var shopSlot = shop.GetSlots()[0];
        shopSlot.SetRequirement(SlotRequirement.FromTemplateName("trader_slot"));
        ItemHolderOperations.SetCondition(shopSlot.Holder, 0.3f, notify: false);
        var handler = new Confirmer(transfer);
        transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, handler);

        Drop(shop, 0, pocket, 0);
        shopSlot.SetHolder(Stack("stone", 5));
        shop.GetSlots()[1].SetHolder(Stack("axe", 1));
        handler.Cancel();

        Assert.Equal(["stone:5", "axe:1"], Contents(shop));
        Assert.Equal(["rifle:1"], leftovers.Received.Select(h => h.ToString()));
        Assert.Equal(0.3f, leftovers.Received[0].GetCondition().Value);
    }

    /// <summary>
    /// The first confirmation asks for 20, but 55 ammo leaves room for 5, giving 60 in the pocket
    /// and 25 in the shop. The second splits off 10 with the wear of 0.5. Its remaining 15 go to
    /// the second shop slot, because wood took the source slot in the meantime.
    /// </summary>
    [Fact]
    public void ASplitKeepsTheWear_AndAConfirmedStackBeyondTheRoomMovesOnlyTheRoom()
    {
        var shop = With(("ammo", 30), null);
        var pocket = With(("ammo", 55), null);
        ItemHolderOperations.SetCondition(shop.GetSlots()[0].Holder, 0.5f, notify: false);
        shop.GetSlots()[0].SetRequirement(SlotRequirement.FromTemplateName("trader_slot"));
        var handler = new Confirmer(transfer);
        transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, handler);

        Drop(shop, 0, pocket, 0);
        handler.Confirm(amount: 20);
        Drop(shop, 0, pocket, 1);
        shop.GetSlots()[0].SetHolder(Stack("wood", 1));
        handler.Confirm(amount: 10);

        Assert.Equal(["ammo:60", "ammo:10"], Contents(pocket));
        Assert.Equal(0.5f, pocket.GetSlots()[1].Holder.GetCondition().Value);
        Assert.Equal(["wood:1", "ammo:15"], Contents(shop));
    }

    /// <summary>
    /// The live slot is empty during a transfer, so writing it as it stands would lose the dragged
    /// stack from the save. The saved copy has to show the 7 wood although the transfer is still
    /// open.
    /// </summary>
    [Fact]
    public void ASaveDuringATransfer_WritesTheDraggedStackInItsSourceSlot()
    {
        var shop = With(("wood", 7));
        shop.GetSlots()[0].SetRequirement(SlotRequirement.FromTemplateName("trader_slot"));
        transfer.RegisterConfirmController(TransferConfirmationType.BuyFromTrader, new Confirmer(transfer));
        Drop(shop, 0, Empty(1), 0);

        var saved = new InventoryModel(InventorySaveModel.FromJson(JsonNode.Parse(InventoryOperations.ToSaveModel(shop).ToJson().ToString())));

        Assert.True(transfer.IsInProgress());
        Assert.Equal(["wood:7"], Contents(saved));
    }

    private void Drop(InventoryModel inventory, int from, int to) => Drop(inventory, from, inventory, to);

    /// <summary>
    /// Checks that the pick-up worked but leaves the outcome of the drop to the caller. After a
    /// drop that needs confirmation the transfer is still in progress when this returns.
    /// </summary>
    private void Drop(InventoryModel source, int from, InventoryModel target, int to)
    {
        Assert.True(transfer.BeginTransfer(source.GetSlots()[from]));
        transfer.DropOn(target.GetSlots()[to]);
    }

    /// <summary>
    /// Records the request and does not answer it, so a test can change slots between the drop and
    /// its call to Confirm or Cancel.
    /// </summary>
    private sealed class Confirmer(ItemTransferController transfer) : IItemTransferConfirmController
    {
        public ItemTransferInfo? Seen { get; private set; }

        /// <summary>
        /// The values are copied because Confirm later writes to the object that GetInfo returns,
        /// which would change a kept reference.
        /// </summary>
        public void RequestConfirmation() => Seen = new ItemTransferInfo
        {
            Type = transfer.GetInfo().Type, Minimum = transfer.GetInfo().Minimum, Maximum = transfer.GetInfo().Maximum, Amount = transfer.GetInfo().Amount,
        };

        public void Confirm(int amount)
        {
            var info = transfer.GetInfo();
            // A partial move has to become a split before finishing, so that the rest stays with
            // the source. A Stack keeps its type, as it already moves a part.
            if (info.Type == ItemTransferType.Move && amount < info.Maximum) info.Type = ItemTransferType.Split;
            info.Amount = amount;
            // Type, amount and this flag must be set before FinishTransfer, which acts on the
            // values it finds there.
            info.Confirmed = true;
            transfer.FinishTransfer();
        }

        public void Cancel() => transfer.CancelTransfer();
    }

    private sealed class Leftovers : IItemLeftoverReceiver
    {
        public List<ItemHolder> Received { get; } = [];

        public void AddOrDrop(ItemHolder holder) => Received.Add(holder);
    }
}
