/*
 * Checks packing, which turns a placed piece of furniture back into an item in its plot's
 * inventory. Tests call Pack on a piece made with Furnish, then compare its return value with the
 * piece's destroy flag, the plot's inventory, the log and the notices. The class subscribes itself
 * to notification events, so a refusal can be matched by its notice and a success by the absence
 * of one.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Tools;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Tests.Building;

public sealed class FurniturePackerTests : FurnitureTest, IEventBusListener
{
    private readonly List<string> notices = new();

    /// <summary>
    /// The base constructors have already set up the plot by this point, so notices holds only what
    /// is sent during the test itself.
    /// </summary>
    public FurniturePackerTests() => EventBus.Instance.Subscribe(Topic.NotificationEvents, this);

    void IEventBusListener.OnEvent(EventBusMessage message) => notices.Add(message.Name);

    [Fact]
    public void AWornChest_GoesBackIntoThePlotsStorage_WithTheSameShareOfWear()
    {
        var chest = Furnish("chest", new Vector3(2f, 0f, 2f));
        chest.Owner!.GetLogicComponent<ConditionLogicComponent>()!.ReduceCondition(20f);

        Assert.True(FurniturePackerController.Pack(chest.Owner!));

        Assert.True(chest.Owner!.IsDestroyQueued);
        var packed = InventoryOperations.FindHolders(Plot.GetPlotInventory(), h => h.Item.GetName() == "chest").Single();
        // The fixture gives furniture 50 condition points. Taking 20 leaves 30, and 30 / 50 = 0.6,
        // so the item carries the share that remains and not the points.
        Assert.Equal(0.6f, packed.GetCondition().Value, 3);
        Assert.True(Log.Contains(LogLevel.Info, $"Packed furniture \"chest\" into the storage of \"{PlotId}\""));
        Assert.Empty(notices);
    }

    [Fact]
    public void APieceOfAOncePerPlotKind_CanBePlacedAgainAfterPacking()
    {
        var statue = Furnish("statue", new Vector3(2f, 0f, 2f));
        Assert.Equal(1, Plot.GetUniqueItemCount("statue"));

        FurniturePackerController.Pack(statue.Owner!);

        // The template allows one statue per plot. If the count stayed at 1 after packing, the
        // statue now in storage could not be placed again.
        Assert.Equal(0, Plot.GetUniqueItemCount("statue"));
        Assert.Equal(1, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("statue")));
    }

    /// <summary>
    /// Each row gives the template, whether a vase is put on it, the notice expected and the exact
    /// log text.
    /// </summary>
    public static TheoryData<string, bool, string, string> Refusals => new()
    {
        // No item is named like it: packing would destroy it and give nothing back.
        { "heirloom", false, FurniturePackerController.CantPack, "Can't pack \"heirloom\": no item is named like it, so it stays where it is" },
        // A vase on it would leave the plot with it.
        { "table", true, FurniturePackerController.NotEmpty, "Can't pack \"table\": something stands on it" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void PackingThatWouldLoseSomething_IsRefused_WithANotice_AndLeavesEverythingInPlace(string template, bool withVaseOnIt, string notice, string logged)
    {
        var piece = Furnish(template, new Vector3(2f, 0f, 2f));
        if (withVaseOnIt) Furnish("vase", new Vector3(2f, 0.5f, 2f), piece.Owner);

        Assert.False(FurniturePackerController.Pack(piece.Owner!));
        // Ending the frame gives queued work the chance to run, so a removal queued in spite of
        // the refusal would show in the checks below.
        EndFrame();

        Assert.Equal([notice], notices);
        Assert.Contains(Log.Messages, m => m.Text == logged);
        Assert.False(piece.Owner!.IsDestroyQueued);
        Assert.Equal(withVaseOnIt ? 1 : 0, Registry.FindEntities(e => e.TemplateName == "vase").Count);
        Assert.False(InventoryOperations.HasAnyItem(Plot.GetPlotInventory()));
    }

    [Fact]
    public void TheLamp_IsReadyOnlyOverFurniture()
    {
        var table = Furnish("table", new Vector3(2f, 0f, 2f));

        // The struck object is the collider child, so the lookup has to reach the entity above it.
        // The plot itself, or no object at all, gives null.
        Assert.Same(table.Owner, FurniturePackerController.FurnitureOf(table.SceneObject.Transform.Find("Body")!.SceneObject));
        Assert.Null(FurniturePackerController.FurnitureOf(Plot.SceneObject));
        Assert.Null(FurniturePackerController.FurnitureOf(null));
    }
}
