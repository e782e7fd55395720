/*
 * Connects equipment calls and action commands to a BowStateMachine, which does the drawing and
 * shooting. Setup hands over the holder and hands and starts the show sequence; Activate registers
 * for commands. Presses set FireHeld and reach the current state, while a release just clears
 * FireHeld, so a draw under way runs to its end.
 */
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Combat.Bow;

/// <summary>The bow in the hands: Action draws and looses, held it keeps drawing.</summary>
public sealed class BowItemController(PlayerViewController player) : IItemController, IActionCommandCatcher
{
    public const string ShowSound = "backpack_movement_1";

    private readonly PlayerHudMode hudMode = PlayerHudModes.MeleeWeapon();

    public BowStateMachine StateMachine { get; } = new(player);

    public bool IsActive { get; private set; }

    public void Setup(ItemHolder holder, BowHandsController hands) => StateMachine.Setup(holder, hands);

    public void Activate()
    {
        player.GetComponent<PlayerViewUiComponent>()?.SetHudMode(hudMode);
        ActionCommandDispatcher.AddActionCatcher(this);
        SoundManager.Instance?.PlayGameFx(ShowSound, 0f, 0.3f, false);
        IsActive = true;
    }

    public void Deactivate()
    {
        ActionCommandDispatcher.RemoveActionCatcher(this);
        // Leaving Shoot here drops a draw whose arrow has not been released yet, so that arrow is
        // not spent.
        StateMachine.SwitchState(StateMachine.Idle);
        StateMachine.Hands?.PlayAnimation(BowHandsController.BowHandsAnimations.Show);
        StateMachine.Hands?.ClearItemView();
        StateMachine.Hands?.Hide();
        IsActive = false;
    }

    public void Tick(float dt) => StateMachine.Tick(dt);

    /// <summary>
    /// The current draw still finishes; clearing the flag keeps another from following it.
    /// </summary>
    public void CancelAction() => StateMachine.FireHeld = false;

    public void OnActionCommand(IActionCommand command)
    {
        if (command is ActionPressedCommand)
        {
            // Set whatever the state, so a press made during a draw leads to another draw if the
            // button is still held at its end.
            StateMachine.FireHeld = true;
            StateMachine.Current.OnActionPressed();
        }
        else if (command is ActionReleasedCommand)
        {
            StateMachine.FireHeld = false;
        }
    }
}
