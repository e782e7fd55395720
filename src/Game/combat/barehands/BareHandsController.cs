/*
 * Owns the bare-hands states and feeds the current one: Tick passes it time, OnActionCommand
 * passes it presses and releases. The states read Flags and ActionHeld from here, set the animator
 * and the attacking flag through the helpers, and move on with SwitchState. Ticks have no effect
 * until Activate has registered the command catcher and set IsActive; Deactivate undoes both. The
 * state objects are created once and reused, so a state with its own data must reset it in Enter.
 */
using Coastborne.Engine.Animation;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Combat.BareHands;

/// <summary>Bare fists: a small state machine over the movement flags that punches while the player stands on the ground.</summary>
public sealed class BareHandsController : IItemController, IActionCommandCatcher
{
    public const string AttackState = "AttackState";
    public const string MoveState = "MoveState";

    /// <summary>
    /// Returned by Flags when the player has no movement component, so the states can read flags
    /// without a null check.
    /// </summary>
    private static readonly MovementFlags NoFlags = new();

    private readonly PlayerViewController player;
    private readonly PlayerHudMode hudMode = PlayerHudModes.BareHands();

    public BareHandsController(PlayerViewController player, EmptyHandsController hands)
    {
        this.player = player;
        Hands = hands;
        Animator = hands.HandsAnimator;
        Movement = player.Movement;
        Idle = new BareHandsIdleState(this);
        Punch = new BareHandsPunchState(this);
        Run = new BareHandsRunState(this);
        Air = new BareHandsAirState(this);
        Swim = new BareHandsSwimState(this);
        HitResolver = new BareHandsHitResolver(player);
        CurrentState = Idle;
        hands.Hide();
    }

    public bool IsActive { get; private set; }

    public bool ActionHeld { get; private set; }

    public EmptyHandsController Hands { get; }

    public Animator? Animator { get; }

    public PlayerViewMovementComponent? Movement { get; }

    public MovementFlags Flags => Movement?.GetMovementFlags() ?? NoFlags;

    public BareHandsHitResolver HitResolver { get; }

    public BareHandsIdleState Idle { get; }

    public BareHandsPunchState Punch { get; }

    public BareHandsRunState Run { get; }

    public BareHandsAirState Air { get; }

    public BareHandsSwimState Swim { get; }

    public BareHandsState CurrentState { get; private set; }

    public void Activate()
    {
        player.GetComponent<PlayerViewUiComponent>()?.SetHudMode(hudMode);
        SetAttacking(false);
        Hands.Show();
        // Set directly instead of through SwitchState, so Exit of the state left from the last use
        // is not run. SetAttacking(false) above and Idle.Enter below do the resetting in its
        // place.
        CurrentState = Idle;
        Idle.Enter();
        ActionCommandDispatcher.AddActionCatcher(this);
        IsActive = true;
    }

    /// <summary>A punch cut short lands no hit: the state is left as it is and the next activation starts at idle.</summary>
    public void Deactivate()
    {
        // A second call, or one before Activate, does nothing.
        if (!IsActive) return;
        IsActive = false;
        ActionCommandDispatcher.RemoveActionCatcher(this);
        CurrentState.OnActionReleased();
        ActionHeld = false;
        SetAttacking(false);
        Hands.Hide();
    }

    public void Tick(float dt)
    {
        if (IsActive) CurrentState.Update(dt);
    }

    public void CancelAction()
    {
    }

    public void OnActionCommand(IActionCommand command)
    {
        if (command is ActionPressedCommand)
        {
            // A press outside Idle is merely recorded in ActionHeld. Idle reacts to the press and
            // not to the held flag, so a button held since a run starts no punch when the run
            // ends.
            CurrentState.OnActionPressed();
            ActionHeld = true;
        }
        else if (command is ActionReleasedCommand)
        {
            CurrentState.OnActionReleased();
            ActionHeld = false;
        }
    }

    /// <summary>
    /// Switching to the state already current is allowed and runs its Exit and then its Enter;
    /// Punch restarts itself this way while the button is held.
    /// </summary>
    public void SwitchState(BareHandsState state)
    {
        CurrentState.Exit();
        CurrentState = state;
        state.Enter();
    }

    public void SetAttacking(bool attacking) => Movement?.SetAttacking(attacking);

    public void SetAnimatorInteger(string name, int value) => Animator?.SetInteger(name, value);
}
