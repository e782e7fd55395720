/*
 * Runs the fishing rod as a held item. Setup makes the rod's view and enters Show, Activate starts
 * listening for action commands, and Tick drives the current state before the view; Deactivate
 * undoes both. A press goes first to the current state and then to the view, which decides on a
 * catch. The view reports a bite back through OnFishBite.
 */
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Combat.Fishing;

/// <summary>The fishing rod in the hands: its animations, and the presses its line view turns into a catch.</summary>
public sealed class FishingRodController : IItemController, IActionCommandCatcher, IShowingTool
{
    public const string ShowSound = "backpack_movement_1";

    private readonly PlayerHudMode hudMode = PlayerHudModes.MeleeWeapon();

    public FishingRodController(PlayerViewController player, FishingRodHandsController hands)
    {
        Player = player;
        Hands = hands;
        Show = new FishingRodShowState(this);
        Showing = new FishingRodShowingState(this);
        Idle = new FishingRodIdleState(this);
        Pull = new FishingRodPullState(this);
        // Current is set directly, without Enter, so Idle's animation does not play before Setup.
        Current = Idle;
        hands.Hide();
    }

    public PlayerViewController Player { get; }

    public FishingRodHandsController? Hands { get; }

    public ItemHolder Holder { get; private set; } = NullItemHolder.Instance;

    public FishingRodItemView? View { get; private set; }

    public bool PullHeld { get; private set; }

    public bool IsActive { get; private set; }

    public FishingRodShowState Show { get; }

    public FishingRodShowingState Showing { get; }

    public FishingRodIdleState Idle { get; }

    public FishingRodPullState Pull { get; }

    public HeldToolState<FishingRodController> Current { get; private set; }

    public void Setup(ItemHolder holder, FishingRodHandsController hands)
    {
        Holder = holder;
        var rod = hands.CreateItemView(holder);
        // The search includes inactive children, so the view is found even if its object is
        // switched off. Without a view the rod still animates but catches nothing.
        View = rod?.GetComponentInChildren<FishingRodItemView>(includeInactive: true);
        View?.Init(this);
        hands.Show();
        PullHeld = false;
        Current = Show;
        Show.Enter();
    }

    public void Activate()
    {
        Player.GetComponent<PlayerViewUiComponent>()?.SetHudMode(hudMode);
        ActionCommandDispatcher.AddActionCatcher(this);
        SoundManager.Instance?.PlayGameFx(ShowSound, 0f, 0.3f, false);
        IsActive = true;
    }

    public void Deactivate()
    {
        ActionCommandDispatcher.RemoveActionCatcher(this);
        // Switching to Idle runs the old state's Exit, and Idle's Enter plays its animation before
        // the hands' item view is cleared below.
        SwitchState(Idle);
        View?.Hide();
        Hands?.ClearItemView();
        Hands?.Hide();
        View = null;
        IsActive = false;
    }

    public void Tick(float dt)
    {
        Current.Tick(dt);
        View?.Tick(dt);
    }

    public void CancelAction() => PullHeld = false;

    public void OnActionCommand(IActionCommand command)
    {
        if (command is ActionPressedCommand)
        {
            // PullHeld is set first, so a state entered by this press can already read it.
            PullHeld = true;
            Current.OnActionPressed();
            View?.OnPull();
        }
        else if (command is ActionReleasedCommand)
        {
            PullHeld = false;
        }
    }

    public void OnFishBite() => Hands?.PlayAnimation(FishingRodHandsController.FishingRodHandsAnimations.FishBite);

    public void SwitchState(HeldToolState<FishingRodController> state)
    {
        // Exit runs while Current is still the old state, and Current changes before Enter, so an
        // Enter that switches again leaves the right state.
        Current.Exit();
        Current = state;
        state.Enter();
    }

    public void PlayShowAnimation() => Hands?.PlayAnimation(FishingRodHandsController.FishingRodHandsAnimations.Show);

    public void SwitchToIdle() => SwitchState(Idle);
}
