/*
 * Runs a held melee weapon as a state machine. Setup binds the item and enters the first state,
 * Activate connects input, events and the HUD and lets ticks through, and Deactivate undoes this.
 * Ticks and attack presses go to the current state, which moves on through SwitchState. The states
 * are built once and share the controller's flags, animator and hit resolver, so Setup can be
 * called again for another item.
 */
using Coastborne.Engine.Animation;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Combat.Melee;

/// <summary>A knife, axe or pickaxe in hand: shows it, swings it on Action and lets the resolver land each blow.</summary>
public sealed class MeleeWeaponController : IItemController, IActionCommandCatcher, IEventBusListener
{
    public const string MoveState = "MoveState";
    public const string ShowState = "ShowState";
    public const string AttackTrigger = "AttackTrigger";
    public const string AttackSpeed = "AttackSpeed";
    public const string ShowSound = "backpack_movement_1";

    private static readonly MovementFlags NoFlags = new();

    private readonly PlayerViewController player;
    private readonly PlayerHudMode hudMode = PlayerHudModes.MeleeWeapon();

    public MeleeWeaponController(PlayerViewController player, MeleeHandsController hands)
    {
        this.player = player;
        Hands = hands;
        Animator = hands.HandsAnimator;
        Movement = player.Movement;
        HitResolver = new MeleeHitResolver(player);
        Show = new MeleeShowState(this);
        Showing = new MeleeShowingState(this);
        Idle = new MeleeIdleState(this);
        Attack = new MeleeAttackState(this);
        Run = new MeleeRunState(this);
        InAir = new MeleeInAirState(this);
        Hidden = new MeleeHiddenState(this);
        // Idle is assigned without its Enter, so CurrentState is not null and SwitchState can be
        // called even before Setup.
        CurrentState = Idle;
        hands.Hide();
    }

    public bool IsActive { get; private set; }

    /// <summary>
    /// Set by a press and cleared by a release, an opened panel, hiding the weapon or a new Setup.
    /// MeleeAttackState reads it when a swing's time is up to choose between another swing and
    /// Idle.
    /// </summary>
    public bool AttackHeld { get; private set; }

    public MeleeHandsController Hands { get; }

    public Animator? Animator { get; }

    public PlayerViewMovementComponent? Movement { get; }

    /// <summary>
    /// The fallback lets states read the flags without a null check when the player has no movement
    /// component.
    /// </summary>
    public MovementFlags Flags => Movement?.GetMovementFlags() ?? NoFlags;

    public SceneObject? WeaponObject { get; private set; }

    public MeleeHitResolver HitResolver { get; }

    public MeleeWeaponTemplate? Template => HitResolver.Template;

    public MeleeShowState Show { get; }

    public MeleeShowingState Showing { get; }

    public MeleeIdleState Idle { get; }

    public MeleeAttackState Attack { get; }

    public MeleeRunState Run { get; }

    public MeleeInAirState InAir { get; }

    public MeleeHiddenState Hidden { get; }

    public MeleeWeaponStateBase CurrentState { get; private set; }

    public void Setup(ItemHolder holder, MeleeHandsController hands)
    {
        AttackHeld = false;
        WeaponObject = hands.CreateItemView(holder);
        // Init loads the template, so it must come before the speed is read below and before a
        // state is entered.
        HitResolver.Init(holder);
        Animator?.SetFloat(AttackSpeed, Template?.AttackSpeed ?? 0f);
        hands.Show();
        // Assigned directly, so the previous state's Exit does not run. Show.Enter switches on at
        // once, and CurrentState is already Showing or Hidden when Setup returns.
        CurrentState = Show;
        Show.Enter();
    }

    public void Activate()
    {
        SetAttacking(false);
        player.GetComponent<PlayerViewUiComponent>()?.SetHudMode(hudMode);
        ActionCommandDispatcher.AddActionCatcher(this);
        EventBus.Instance.Subscribe(Topic.Display, this);
        SoundManager.Instance?.PlayGameFx(ShowSound, 0f, 0.3f, false);
        Hands.OnWeaponActivated();
        IsActive = true;
    }

    public void Deactivate()
    {
        // Cleared first, so a tick arriving during the teardown does nothing.
        IsActive = false;
        // Leaving through SwitchState runs the old state's Exit and drops a swing whose blow has
        // not landed. MeleeAttackState checks CurrentState after its blow, so it does not start
        // another swing if the weapon was put away by that blow.
        SwitchState(Idle);
        Hands.ClearItemView();
        Hands.Hide();
        ActionCommandDispatcher.RemoveActionCatcher(this);
        SetAttacking(false);
        EventBus.Instance.Unsubscribe(Topic.Display, this);
        Hands.OnWeaponDeactivated();
        WeaponObject = null;
    }

    /// <summary>A swing in progress stops where it is.</summary>
    public void CancelAction() => SwitchState(Idle);

    public void Tick(float dt)
    {
        if (!IsActive) return;
        CurrentState.Tick(dt);
        Hands.Tick(dt);
    }

    public void OnActionCommand(IActionCommand command)
    {
        if (command is ActionPressedCommand) PressAttack();
        else if (command is ActionReleasedCommand) ReleaseAttack();
    }

    /// <summary>Opening any panel lets go of the attack: the chain stops after the current swing.</summary>
    public void OnEvent(EventBusMessage message)
    {
        // Only the held flag is cleared; the current state is left alone, so a blow still due will
        // land.
        if (message.Topic == Topic.Display && string.Equals(message.Name, MessageNames.Display.ShowPanel, StringComparison.Ordinal)) AttackHeld = false;
    }

    public void PressAttack()
    {
        // The flag is set before the state is told, so it stays set even when the state ignores
        // the press.
        AttackHeld = true;
        CurrentState.OnAttackPressed();
    }

    public void ReleaseAttack() => AttackHeld = false;

    public void ShowWeapon(bool shown)
    {
        // Showing the weapon again does not bring the held attack back; it takes a new press.
        if (!shown) AttackHeld = false;
        WeaponObject?.SetActive(shown);
    }

    public void SetAttacking(bool attacking) => Movement?.SetAttacking(attacking);

    /// <summary>
    /// Exit runs while the old state is still current, and CurrentState changes before Enter
    /// because Enter may itself switch, as Show does to Showing. Assigning after Enter would
    /// overwrite that nested switch. Switching to the state already current runs its Exit and Enter
    /// again.
    /// </summary>
    public void SwitchState(MeleeWeaponStateBase state)
    {
        CurrentState.Exit();
        CurrentState = state;
        state.Enter();
    }

    public void SetInteger(string name, int value) => Animator?.SetInteger(name, value);

    public void SetTrigger(string name) => Animator?.SetTrigger(name);

    public void ResetTrigger(string name) => Animator?.ResetTrigger(name);
}
