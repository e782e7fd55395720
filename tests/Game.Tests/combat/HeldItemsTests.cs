/*
 * Drives what the player holds in the hands, from bare fists to melee weapons and tools, against
 * the straw target inherited from the base class. A test presses or releases the action through
 * ActionCommandDispatcher, lets game time pass with RunSeconds, and then reads the hits on Straw,
 * the logged Messages and the state of the active manager's controller. Equipping goes through
 * Hands, which picks a manager for the item. Timing carries the meaning: most of the durations are
 * chosen to fall just before or just after a blow is due.
 */
using Coastborne.Game.Combat.BareHands;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Melee;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.Tests.Combat;

public sealed class HeldItemsTests : HeldItemsTest
{
    /// <summary>
    /// A punch starts each second while the action is held, and its blow lands 0.5 s in. Holding
    /// for 2.6 s starts punches at 0, 1 and 2 s, so blows land at 0.5, 1.5 and 2.5 s. Letting go at
    /// 0.2 s or 1.4 s does not cancel the punch under way, which gives 1 and 2 hits.
    /// </summary>
    [Theory]
    [InlineData(2.6f, 3.1f, 3)]
    [InlineData(0.2f, 1.1f, 1)]
    [InlineData(1.4f, 2.1f, 2)]
    public void Fists_PunchOnceASecond_LandingHalfWay_AndATapStillLands(float hold, float run, int hits)
    {
        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        RunSeconds(hold);
        ActionCommandDispatcher.Execute<ActionReleasedCommand>();
        RunSeconds(run - hold);

        Assert.Equal(hits, Straw.Hits.Count);
        Assert.All(Straw.Hits, hit => Assert.Equal("player_fist", hit.Item.GetName()));
        Assert.Same(Player.Target, Straw.Hits[0].Source);
        Assert.IsType<BareHandsIdleState>(Hands.GetManager<EmptyHandsItemEquipmentManager>()!.Controller!.CurrentState);
        // The straw target starts at 300 and one fist blow takes 5, so this is the line logged by
        // the first hit.
        Assert.Contains(Messages, m => m.Text == "Blow of player_fist: hit StrawTarget (Wood), health 295/300");
    }

    [Fact]
    public void InTheAir_APressDoesNotPunch()
    {
        // The player is lifted to a height of 40 and is still falling when the press comes. The
        // 0.6 s afterwards outlasts the 0.5 s at which a punch from the ground would have landed.
        Player.TeleportTo(new System.Numerics.Vector3(0f, 40f, 0f));
        RunSeconds(0.2f);
        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        RunSeconds(0.6f);

        Assert.IsNotType<BareHandsPunchState>(Hands.GetManager<EmptyHandsItemEquipmentManager>()!.Controller!.CurrentState);
        Assert.DoesNotContain(Messages, m => m.Text.StartsWith("Blow of player_fist", StringComparison.Ordinal));
    }

    [Fact]
    public void APunchCutShortByASwitch_LandsNothing_AndClearsTheAttackAtOnce()
    {
        // The switch comes at 0.3 s, before the blow due at 0.5 s. IsAttacking is read with no
        // time run after TryEquip, so the flag has to be cleared inside the switch itself and not
        // on a later frame. The further 1 s shows that the abandoned blow does not arrive late.
        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        RunSeconds(0.3f);
        Assert.True(Player.Movement!.GetMovementFlags()!.IsAttacking);

        Assert.True(Hands.TryEquip(Holder("knife")));
        Assert.False(Player.Movement!.GetMovementFlags()!.IsAttacking);
        RunSeconds(1f);

        Assert.Empty(Straw.Hits);
        Assert.Contains(Messages, m => m.Text == "Equipped knife (MeleeItemsEquipmentManager)");
    }

    [Fact]
    public void TheKnife_SwingsWhileHeld_WearsOnEachBlow_AndPostsTheDamageLeft()
    {
        // The recorder has to subscribe before the swings, since it only sees notices posted while
        // it listens.
        var notices = new Recorder();
        EventBus.Instance.Subscribe(Topic.NotificationEvents, notices);
        var knife = Holder("knife");
        Hands.TryEquip(knife);
        RunSeconds(0.35f);

        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        RunSeconds(1.1f);
        ActionCommandDispatcher.Execute<ActionReleasedCommand>();
        RunSeconds(0.5f);

        // Let go during the third swing: that swing still lands its blow.
        Assert.Equal(3, Straw.Hits.Count);
        // Each blow costs the knife 1/300 of its condition, so three leave 0.99. Each takes 15
        // from the target, and the notices therefore count down 285, 270, 255.
        Assert.Equal(1f - 3f / 300f, knife.GetCondition().Value, 4);
        Assert.Equal(["285/300", "270/300", "255/300"], notices.Texts);
        Assert.IsType<MeleeIdleState>(Hands.GetManager<MeleeItemsEquipmentManager>()!.Controller!.CurrentState);
    }

    /// <summary>
    /// Two ways to swing without effect. The run of 1.3 s is longer than the three-blow hold of the
    /// knife test, and the tool must come out of it with full condition: a swing that lands nothing
    /// causes no wear and logs no blow.
    /// </summary>
    [Theory]
    [InlineData("stick")]
    [InlineData("slow_pick")]
    public void AToolWithoutDamage_OrWhoseBlowComesAfterItsSwing_LandsNothing(string tool)
    {
        var holder = Holder(tool);
        Hands.TryEquip(holder);
        RunSeconds(0.35f);
        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        RunSeconds(1.3f);

        Assert.Empty(Straw.Hits);
        Assert.Equal(1f, holder.GetCondition().Value);
        Assert.DoesNotContain(Messages, m => m.Text.StartsWith("Blow of " + tool, StringComparison.Ordinal));
    }

    [Fact]
    public void ABreakingBlow_StillHits_ThenTheHandsGoEmptyBeforeTheNotice()
    {
        // The callback samples IsEmptyHands at the moment a notice is delivered, which is how the
        // order of events is checked. A single true means one notice was posted and the broken
        // item had already left the hands.
        var handsAtNotice = new List<bool>();
        EventBus.Instance.Subscribe(Topic.NotificationEvents, new Recorder(() => handsAtNotice.Add(Hands.IsEmptyHands())));
        // One blow lowers 0.012 by 1/300 to about 0.0087. That is under 0.01, the condition at
        // which the map in the manager test can still be equipped, so the first hit breaks the
        // knife.
        var worn = Holder("knife", condition: 0.012f);
        Hands.TryEquip(worn);
        RunSeconds(0.35f);

        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        RunSeconds(0.3f);

        Assert.Single(Straw.Hits);
        Assert.True(ItemHolderOperations.IsBroken(worn));
        Assert.Equal([true], handsAtNotice);
        Assert.False(Hands.TryEquip(worn));
    }

    [Fact]
    public void TheManagers_TakeWhatIsTheirs_InOrder()
    {
        // Knife and axe share one manager instance, so after the second TryEquip the proof of the
        // switch is the holder inside the controller's hit resolver, not the manager.
        Assert.True(Hands.TryEquip(Holder("knife")));
        var melee = Hands.Current;
        Assert.True(Hands.TryEquip(Holder("axe")));
        Assert.Same(melee, Hands.Current);
        Assert.Equal("axe", ((MeleeItemsEquipmentManager)melee!).Controller!.HitResolver.Holder.Item.GetName());

        // A refused item does not leave the previous one in place: the axe is gone and the hands
        // are empty. The null holder at the end behaves the same way after the door.
        Assert.False(Hands.TryEquip(Holder("odd_gun")));
        Assert.True(Hands.IsEmptyHands());
        // The limit of usable condition lies between these two: 0.005 is refused and exactly 0.01
        // is accepted.
        Assert.False(Hands.TryEquip(Holder("map", condition: 0.005f)));
        Assert.True(Hands.TryEquip(Holder("map", condition: 0.01f)));
        Assert.IsType<HandToolsEquipmentManager>(Hands.Current);
        Assert.True(Hands.Equip(ItemCatalog.Instance.GetItem("door"), typeof(ItemBase)));
        Assert.IsType<CustomConstructionItemsEquipmentManager>(Hands.Current);
        Assert.False(Hands.TryEquip(NullItemHolder.Instance));
        Assert.True(Hands.IsEmptyHands());
        Assert.Equal(12, Hands.Managers.Count + 1);
    }

    [Fact]
    public void EmptyHandsByTheObject_KeepTheQuickSlotSelection_ButPuttingTheItemAwayClearsIt()
    {
        // The selected slot is read back through a static method, so it is independent of what the
        // hands hold. EquipNone empties the hands and leaves the selection alone, while
        // UnequipToEmptyHands empties them and clears it too.
        var slot = new Coastborne.Game.Inventory.Inventory(1, InventoryLayer.Base).GetSlots()[0];
        slot.SetSelected(true);
        Hands.TryEquip(Holder("knife"));

        Hands.EquipNone();
        Assert.True(Hands.IsEmptyHands());
        Assert.Same(slot, Coastborne.Game.Inventory.InventorySlot.GetSelectedSlot());

        Hands.TryEquip(Holder("knife"));
        Hands.UnequipToEmptyHands();
        Assert.True(Hands.IsEmptyHands());
        Assert.Null(Coastborne.Game.Inventory.InventorySlot.GetSelectedSlot());
    }

    [Fact]
    public void WithUpdatesOff_NothingInHandMoves_AndItResumesWhenThemAreBackOn()
    {
        Hands.DisableUpdates();
        // The press arrives while updates are off and is not released. Once updates return, the
        // held action starts a punch, whose blow at 0.5 s falls within the 0.6 s run.
        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        RunSeconds(1f);
        Assert.Empty(Straw.Hits);

        Hands.EnableUpdates();
        RunSeconds(0.6f);
        Assert.Single(Straw.Hits);
    }

    [Fact]
    public void ARigsTrigger_ResetsItsOthers_AndAnUnknownModelLeavesNoItemView()
    {
        var views = Hands.HandsViews!;
        var empty = views.GetHandsController<EmptyHandsController>()!;
        empty.SetTrigger("Attack");
        empty.SetTrigger("Run");
        empty.SetTrigger("Shot");
        // Run replaced Attack, while Shot neither became set nor disturbed Run on this rig.
        Assert.Equal([false, true, false], new[] { "Attack", "Run", "Shot" }.Select(empty.GetAnimator()!.IsTriggerSet));
        Assert.Null(views.GetHandsController<FireWeaponHandsController>());

        var melee = views.GetHandsController<MeleeHandsController>()!;
        var old = new Coastborne.Engine.Scene.SceneObject("OldModel");
        // An old view is put in place first, so that the failed creation has something to remove:
        // it must be deactivated and forgotten even though no new view replaces it.
        views.SetItemView(old);
        Assert.Null(melee.CreateItemView(Holder("knife")));
        Assert.False(old.ActiveSelf);
        Assert.Null(views.GetItemView());
    }

    /// <summary>
    /// Collects the text of HUD notices. The callback runs for every message, whatever its payload,
    /// and after the text has been stored.
    /// </summary>
    private sealed class Recorder(Action? onEvent = null) : IEventBusListener
    {
        public List<string> Texts { get; } = new();

        public void OnEvent(EventBusMessage message)
        {
            if (message.Payload is HudNotificationData data) Texts.Add(data.Text);
            onEvent?.Invoke();
        }
    }
}
