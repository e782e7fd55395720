/*
 * Plays the idle animation and waits for a press, which starts Shoot if there is an arrow and
 * otherwise posts a notification.
 */
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.Combat.Bow;

public sealed class BowIdleState(BowStateMachine owner) : BowStateBase(owner)
{
    public const string NoArrowsText = "ui-no_arrows";

    public override void Enter() => Owner.Hands?.PlayAnimation(BowHandsController.BowHandsAnimations.Idle);

    public override void OnActionPressed()
    {
        // HasArrow is also false without bow properties or an inventory, so those cases end in the
        // same notice.
        if (Owner.HasArrow())
        {
            Owner.SwitchState(Owner.Shoot);
            return;
        }
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.NoArrows, HudNotificationData.FromText(LocalizationTable.Get(NoArrowsText)));
    }
}
