/*
 * Runs a FireWeaponController in a spawned player's hands and follows its view states through
 * drawing, reloading, aiming and putting away. The constructor leaves the pistol activated with 4
 * of 12 rounds, so each test starts while it is still being drawn. Tests press controls, let time
 * pass with Tick, then compare the rounds in the holder with those in the bag.
 */
using System.Numerics;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Combat;

/// <summary>A pistol in a real player's hands: drawing, reloading from a small bag, the sights and cancels.</summary>
public sealed class FireWeaponViewStateTests : PlayerEngineTest, IDisposable
{
    private const string ItemsJson = """
        {
          "weapons": {
            "pistol": { "names": ["pistol"], "item_category": "fire_weapon", "player_use_item_category": "fire_weapon" },
            "pistol_ammo": { "names": ["pistol_ammo"], "damage_points": 20, "max_in_slot": 60 }
          }
        }
        """;

    private readonly Coastborne.Game.Inventory.Inventory bag = new(4, InventoryLayer.Base);
    private readonly FireWeaponController gun;
    private readonly ItemHolder holder;

    public FireWeaponViewStateTests()
    {
        TestArchive.Open(("Items.json", ItemsJson));
        GameDataModel.FireWeapons["pistol"] = new FireWeaponTemplate("pistol", JsonNode.Parse("""
            {"fire_weapon_data":{"ammo":"pistol_ammo","max_ammo":12,"weapon_category":"pistol","manual_aim_data":{"aim_field_of_view":42},
             "upgrade_levels":{"base":{"level":0,"shoot_range":50}}}}
            """));
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        RunSeconds(0.2f);
        // The controller gets its bag through a delegate, so reloads draw on this small one and
        // not on a player's real inventory.
        gun = new FireWeaponController(player) { Inventory = () => bag };
        holder = new ItemHolder(ItemCatalog.Instance.GetItem("pistol"));
        holder.SetAmount(1);
        holder.FireWeaponState.Ammo = 4;
        var hands = ((Coastborne.Game.Combat.Equipment.PlayerViewEquipmentComponent)player.Equipment!).HandsViews!.GetHandsController<PistolHandsController>()!;
        gun.Setup(holder, hands);
        gun.Activate();
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here and not in the
    /// base. The base clean-up therefore has to be called explicitly.
    /// </summary>
    public new void Dispose()
    {
        // The look sensitivity is static, and a test that fails while aiming would leave it
        // lowered for the next one.
        Coastborne.Game.Player.Ui.Joystick.UiScreenJoystick.SetAdditionalSensitivity(1f);
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void WhileDrawing_ActionAndReloadDoNothing_ThenAReloadMovesWhatIsHeld_UpToWhatIsMissing()
    {
        Ammo(5);
        gun.PressAction();
        gun.PressReload();
        // Long enough for the draw to finish. The magazine still holds 4 afterwards, so the early
        // presses were dropped, not queued.
        Tick(0.4f);
        Assert.Equal(4, holder.FireWeaponState.Ammo);
        Assert.IsType<FireWeaponViewIdleState>(gun.CurrentState);

        gun.PressReload();
        Tick(1f);
        // A press in the middle of the reload must fire nothing: 4 rounds plus the 5 held give
        // exactly 9.
        gun.PressAction();
        Tick(2.2f);

        Assert.Equal(9, holder.FireWeaponState.Ammo);
        Assert.Equal(0, HeldAmmo());

        // Now more is held than fits: 3 rounds are missing from 12, so 17 of the 20 stay in the
        // bag.
        Ammo(20);
        gun.PressReload();
        Tick(3.1f);
        Assert.Equal(12, holder.FireWeaponState.Ammo);
        Assert.Equal(17, HeldAmmo());
    }

    [Fact]
    public void ControlsTakenMidReload_MoveNoRounds_AndAimingOrAFullMagazineRefuseAReload()
    {
        Ammo(10);
        Tick(0.4f);
        gun.PressReload();
        Tick(1.5f);
        // The cancel comes halfway, before any round has moved. The 3 s after it would have been
        // enough to show a reload still running on.
        gun.CancelAction();
        Tick(3f);
        Assert.Equal(4, holder.FireWeaponState.Ammo);
        Assert.False(gun.ItemState.Reloading);

        gun.ToggleAim();
        Tick(0.6f);
        Assert.IsType<FireWeaponViewAimingState>(gun.CurrentState);
        gun.PressReload();
        // The same time completes a reload in the test above, so an unchanged count means the
        // press was refused while aiming.
        Tick(3.1f);
        Assert.Equal(4, holder.FireWeaponState.Ammo);

        gun.ToggleAim();
        Tick(0.3f);
        Assert.IsType<FireWeaponViewIdleState>(gun.CurrentState);
        // The magazine is filled directly, leaving the refusal to depend on it being full and not
        // on an empty bag.
        holder.FireWeaponState.Ammo = 12;
        gun.PressReload();
        Assert.IsType<FireWeaponViewIdleState>(gun.CurrentState);
    }

    [Fact]
    public void AimingSlowsTheLook_AndPuttingTheGunAwayWhileAiming_RestoresItAndTheField()
    {
        Tick(0.4f);
        gun.ToggleAim();
        Tick(0.6f);
        Assert.Equal(FireWeaponController.AimSensitivity, Coastborne.Game.Player.Ui.Joystick.UiScreenJoystick.AdditionalSensitivity);

        // Putting the gun away skips the usual way out of aiming, so the sensitivity and the jump
        // and run blocks have to be undone by Deactivate itself.
        gun.Deactivate();

        Assert.Equal(1f, Coastborne.Game.Player.Ui.Joystick.UiScreenJoystick.AdditionalSensitivity);
        Assert.False(gun.Flags.IsJumpBlocked);
        Assert.False(gun.Flags.IsRunBlocked);
    }

    private void Ammo(int n)
    {
        var ammo = ItemCatalog.Instance.GetItem("pistol_ammo");
        // Emptying the bag first makes n the exact stock and not an addition. The 1000 is simply
        // more than four slots of 60 can hold.
        InventoryOperations.RemoveUpTo(bag, ammo, 1000);
        InventoryOperations.AddItem(bag, ammo, n);
    }

    private int HeldAmmo() => InventoryOperations.CountItem(bag, ItemCatalog.Instance.GetItem("pistol_ammo"));

    private void Tick(float seconds) => RunSeconds(seconds, () => gun.Tick(FrameTime));
}
