/*
 * Holds one controller per kind of special tool and drives the one that fits the stack in hand.
 * Controllers are built once at Bind; activation picks one by item category, sets it up with the
 * stack and its hands rig where it needs them, and keeps it in current. Cancel, tick and
 * deactivation go only to current, which is null when no tool could be started.
 */
using Coastborne.Game.Combat.Bow;
using Coastborne.Game.Combat.Fishing;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Tools;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Tools held in the hand for their use, not their blow: bow, fishing rod, electric link tool, condition scanner, furniture packer and map.</summary>
public sealed class HandToolsEquipmentManager : ItemHolderEquipmentManagerBase
{
    private IItemController? current;

    public BowItemController? Bow { get; private set; }

    public FishingRodController? FishingRod { get; private set; }

    public MapItemController? Map { get; private set; }

    public ConditionScannerController? Scanner { get; private set; }

    public ElectricLinkToolController? LinkTool { get; private set; }

    public FurniturePackerController? Packer { get; private set; }

    public IItemController? Current => current;

    protected override void OnCreate()
    {
        if (Owner?.Player is not { } player) return;
        Bow = new BowItemController(player);
        Map = new MapItemController(player);
        Scanner = new ConditionScannerController(player);
        LinkTool = new ElectricLinkToolController(player);
        Packer = new FurniturePackerController(player);
        // The rod controller takes its rig in the constructor, so it exists only if the rig is
        // found at Bind. The other tools need just the player, and those with a rig look it up on
        // activation.
        if (Owner.HandsViews?.GetHandsController<FishingRodHandsController>() is { } rodHands) FishingRod = new FishingRodController(player, rodHands);
    }

    protected override bool AcceptsItem(ItemHolder holder) =>
        !ItemHolderOperations.IsBroken(holder) && holder.Item.Common.PlayerUseItemCategory == PlayerUseItemCategory.SpecialTool;

    protected override void OnActivate()
    {
        current = null;
        var holder = GetItem();
        var hands = Owner?.HandsViews;
        // The order of the cases matters: the guarded ones start a tool, and the bare categories
        // further down catch those whose guard failed. A bow without a BowHandsController, for
        // example, fails the first case, reaches the bare Bow label and is logged, with current
        // still null.
        switch (holder.Item.Common.ItemCategory)
        {
            case ItemCategory.Bow when Bow is not null && hands?.GetHandsController<BowHandsController>() is { } bowHands:
                Bow.Setup(holder, bowHands);
                bowHands.Show();
                current = Bow;
                break;
            case ItemCategory.FishingRod when FishingRod is not null && hands?.GetHandsController<FishingRodHandsController>() is { } rodHands:
                FishingRod.Setup(holder, rodHands);
                current = FishingRod;
                break;
            // The guard covers all three categories, which share one hands rig and differ only in
            // the controller HandToolFor returns.
            case ItemCategory.ConditionScanItem or ItemCategory.ElectricalWorkItem or ItemCategory.FurniturePackerItem
                when HandToolFor(holder.Item.Common.ItemCategory) is { } tool && hands?.GetHandsController<ElectricItemToolHandsController>() is { } toolHands:
                tool.Setup(holder, toolHands);
                current = tool;
                break;
            // The map takes neither the stack nor a rig, so there is no Setup call.
            case ItemCategory.MapNavigation when Map is not null:
                current = Map;
                break;
            case ItemCategory.ElectricalWorkItem:
            case ItemCategory.ConditionScanItem:
            case ItemCategory.FurniturePackerItem:
            case ItemCategory.MapNavigation:
            case ItemCategory.FishingRod:
            case ItemCategory.Bow:
                ReportNoController("special tools");
                break;
        }
        current?.Activate();
    }

    private HandToolController? HandToolFor(ItemCategory category) => category switch
    {
        ItemCategory.ConditionScanItem => Scanner,
        ItemCategory.ElectricalWorkItem => LinkTool,
        ItemCategory.FurniturePackerItem => Packer,
        _ => null,
    };

    protected override void OnDeactivate()
    {
        current?.Deactivate();
        // Dropped so that a later tick or cancel cannot reach a tool that was put away.
        current = null;
    }

    protected override void OnCancelAction() => current?.CancelAction();

    protected override void OnTick(float dt)
    {
        // A tool that is no longer active stays in current until deactivation but gets no more
        // ticks.
        if (current is { IsActive: true } controller) controller.Tick(dt);
    }
}
