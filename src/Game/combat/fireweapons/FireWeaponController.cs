/*
 * Joins two state machines: view states, which handle showing, moving, aiming and reloading, and
 * the item state, which handles shots and ammunition. Setup creates the weapon's view and enters
 * the Show state, and Activate registers for commands. Commands go to the current view state,
 * while PressTrigger and ReleaseTrigger reach the item state directly. Tick advances the item
 * state, then the view state, then the hands. Deactivate unregisters, stops both machines and
 * drops the weapon's view.
 */
using Coastborne.Engine.Animation;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Joystick;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>
/// A gun or launcher in the hands: draws it, follows running, jumping and swimming, raises and lowers the sights,
/// reloads from the player's inventory and passes trigger presses to the weapon's item state.
/// </summary>
public sealed class FireWeaponController : IItemController, IActionCommandCatcher
{
    public const string ShowState = "ShowState";
    public const string MoveState = "MoveState";
    public const string MoveVectorMagnitude = "MoveVectorMagnitude";
    public const string ShowSound = "backpack_movement_1";
    public const float AimSensitivity = 0.1f;

    private static readonly MovementFlags NoFlags = new();

    private readonly PlayerViewController player;

    public FireWeaponController(PlayerViewController player)
    {
        this.player = player;
        Movement = player.Movement;
        // A weapon that breaks is put away by switching the player's equipment to bare hands.
        ItemState = new FireWeaponItemState { OnBroken = () => (player.Equipment as PlayerViewEquipmentComponent)?.UnequipToEmptyHands() };
        Show = new FireWeaponViewShowState(this);
        Showing = new FireWeaponViewShowingState(this);
        Idle = new FireWeaponViewIdleState(this);
        Run = new FireWeaponViewRunState(this);
        InAir = new FireWeaponViewInAirState(this);
        Reload = new FireWeaponViewReloadState(this);
        AimIn = new FireWeaponViewAimInState(this);
        Aiming = new FireWeaponViewAimingState(this);
        AimOut = new FireWeaponViewAimOutState(this);
        Hidden = new FireWeaponViewHiddenState(this);
        // Keeps CurrentState non-null before the first Setup; Idle's Enter is not run here.
        CurrentState = Idle;
    }

    public bool IsActive { get; private set; }

    public FireWeaponItemState ItemState { get; }

    public FireWeaponHandsController? Hands { get; private set; }

    public Animator? Animator => Hands?.HandsAnimator;

    public SceneObject? WeaponObject { get; private set; }

    public PlayerViewMovementComponent? Movement { get; }

    /// <summary>
    /// Without a movement component a shared default object is returned, so readers need no null
    /// check.
    /// </summary>
    public MovementFlags Flags => Movement?.GetMovementFlags() ?? NoFlags;

    public FireWeaponTemplate? Template => ItemState.Template;

    /// <summary>The player's ammunition store; tests give one.</summary>
    public Func<IInventory?> Inventory { get; set; } = static () => WorldPlayer.Inventory;

    public PlayerHudMode ReadyHud { get; } = PlayerHudModes.FireWeapon(manualAim: false);

    public PlayerHudMode ReadyAimHud { get; } = PlayerHudModes.FireWeapon(manualAim: true);

    public PlayerHudMode SniperHud { get; } = PlayerHudModes.SniperAim();

    public FireWeaponViewShowState Show { get; }

    public FireWeaponViewShowingState Showing { get; }

    public FireWeaponViewIdleState Idle { get; }

    public FireWeaponViewRunState Run { get; }

    public FireWeaponViewInAirState InAir { get; }

    public FireWeaponViewReloadState Reload { get; }

    public FireWeaponViewAimInState AimIn { get; }

    public FireWeaponViewAimingState Aiming { get; }

    public FireWeaponViewAimOutState AimOut { get; }

    public FireWeaponViewHiddenState Hidden { get; }

    public FireWeaponViewStateBase CurrentState { get; private set; }

    /// <summary>
    /// False while no template is loaded.
    /// </summary>
    public bool IsSniper => Template?.WeaponCategory == WeaponCategory.SniperRifle;

    public void Setup(ItemHolder holder, FireWeaponHandsController hands)
    {
        Hands = hands;
        WeaponObject = hands.CreateItemView(holder);
        // The hands are still hidden here: an active-only lookup would miss the view and leave the gun without flash or scope.
        var view = WeaponObject?.GetComponentInChildren<IWeaponItemView>(includeInactive: true);
        // The view must exist by now, because Init passes it the ammunition state to display.
        ItemState.Init(holder, view);
        hands.Show();
        // Set without SwitchState: Show starts a fresh weapon, and the state left from before gets
        // no Exit call.
        CurrentState = Show;
        Show.Enter();
    }

    public void Activate()
    {
        Hands?.OnEquip();
        Hands?.SetAim(false);
        // The three registrations here are mirrored in Deactivate; one added here needs its
        // removal there, or a weapon put away would still receive commands.
        ActionCommandDispatcher.AddActionCatcher(this);
        ActionCommandDispatcher.AddCatcher<ReloadCommand>(this);
        ActionCommandDispatcher.AddCatcher<AimToggleCommand>(this);
        SoundManager.Instance?.PlayGameFx(ShowSound, 0f, 0.3f, false);
        IsActive = true;
    }

    public void Deactivate()
    {
        Hands?.SetAim(false);
        Hands?.OnUnequip();
        Hands?.Hide();
        ActionCommandDispatcher.RemoveActionCatcher(this);
        ActionCommandDispatcher.RemoveCatcher<ReloadCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<AimToggleCommand>(this);
        IsActive = false;
        // The camera's own default, not a fixed 60: the player's camera may be set up wider or narrower.
        player.Cameras?.ResetZoom();
        // The view state is told while Hands and WeaponObject are still set, since both are
        // cleared or emptied below.
        CurrentState.OnHide();
        ItemState.Stop();
        Hands?.ClearItemView();
        WeaponObject = null;
        // Assigned directly, so neither Exit nor Enter runs; the next Setup replaces it with Show.
        CurrentState = Idle;
    }

    public void Tick(float dt)
    {
        if (!IsActive) return;
        // Runs first, so the view state sees the ammunition and timing of this same tick.
        ItemState.Tick(dt);
        CurrentState.Tick(dt);
        Hands?.Tick(dt);
        Animator?.SetFloat(MoveVectorMagnitude, Flags.MoveAmount);
    }

    public void CancelAction() => CurrentState.OnCancelAction();

    public void OnActionCommand(IActionCommand command)
    {
        switch (command)
        {
            case ActionPressedCommand:
                CurrentState.OnActionPressed();
                break;
            case ActionReleasedCommand:
                CurrentState.OnActionReleased();
                break;
            case ReloadCommand:
                CurrentState.OnReload();
                break;
            case AimToggleCommand:
                CurrentState.OnAimToggle();
                break;
        }
    }

    /// <summary>
    /// This and the next three methods do what the matching commands do, for callers that bypass
    /// the dispatcher.
    /// </summary>
    public void PressAction() => CurrentState.OnActionPressed();

    public void ReleaseAction() => CurrentState.OnActionReleased();

    public void PressReload() => CurrentState.OnReload();

    public void ToggleAim() => CurrentState.OnAimToggle();

    public void ShowWeapon(bool shown)
    {
        // A release is sent before the weapon is hidden, so that a held press does not carry on
        // out of sight.
        if (!shown) CurrentState.OnActionReleased();
        WeaponObject?.SetActive(shown);
    }

    public void SetNoRunning(bool on) => Flags.IsRunBlocked = on;

    public void SetNoJumping(bool on) => Flags.IsJumpBlocked = on;

    /// <summary>
    /// Needs both a matching round in the inventory and room in the weapon: a full weapon or an
    /// empty store gives false.
    /// </summary>
    public bool CanReload() => CountAmmo(ItemState.GetAmmoItem()) > 0 && ItemState.GetMissingAmmo() != 0;

    /// <summary>
    /// No ammunition item or no inventory counts as zero, which also makes CanReload false.
    /// </summary>
    public int CountAmmo(Core.Data.Items.ItemBase item) =>
        item.IsNull || Inventory() is not { } inventory ? 0 : InventoryOperations.CountItem(inventory, item);

    public void TakeAmmoForReload()
    {
        int missing = ItemState.GetMissingAmmo();
        if (missing == 0) return;
        var ammo = ItemState.GetAmmoItem();
        int held = CountAmmo(ammo);
        if (held == 0 || Inventory() is not { } inventory) return;
        // Loads what is missing or what is held, whichever is less. With a capacity of 30, 12
        // loaded and 10 held, 18 are missing, so 10 are loaded and removed, leaving 22 in the
        // weapon.
        int n = Math.Min(held, missing);
        ItemState.FinishReload(n);
        InventoryOperations.RemoveItem(inventory, ammo, n);
    }

    /// <summary>
    /// Goes past the view state, unlike PressAction, so the caller must already have decided that
    /// firing is allowed.
    /// </summary>
    public void PressTrigger() => ItemState.PressTrigger();

    public void ReleaseTrigger() => ItemState.ReleaseTrigger();

    public void SwitchState(FireWeaponViewStateBase state)
    {
        CurrentState.Exit();
        // Replaced before Enter runs, so that a state which switches again from its own Enter is
        // left properly.
        CurrentState = state;
        state.Enter();
    }

    public void SetHud(PlayerHudMode mode) => player.GetComponent<PlayerViewUiComponent>()?.SetHudMode(mode);

    /// <summary>
    /// The HUD depends on whether the template allows manual aim, not on whether the player is
    /// aiming.
    /// </summary>
    public void ApplyReadyHud() => SetHud(ItemState.HasManualAim() ? ReadyAimHud : ReadyHud);

    public void TweenFieldOfView(float fieldOfView, float duration) => player.Cameras?.TweenFieldOfView(fieldOfView, duration);

    public void ResetZoom() => player.Cameras?.ResetZoom();

    public float DefaultFieldOfView => Template?.DefaultFieldOfView ?? 50f;

    /// <summary>
    /// The template's aim value is used only when manual aim is available; otherwise the result is
    /// 40.
    /// </summary>
    public float AimFieldOfView => Template is { HasManualAim: true } template ? template.ManualAim.AimFieldOfView : 40f;

    /// <summary>
    /// Aiming scales the joystick to a tenth, and 1 restores the full rate, so leaving the sights
    /// must call this with false.
    /// </summary>
    public void SetAimSensitivity(bool aiming) => UiScreenJoystick.SetAdditionalSensitivity(aiming ? AimSensitivity : 1f);
}
