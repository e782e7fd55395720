/*
 * Fills the delivery hint's two labels from a carried package and hides the hint when there is
 * none or the mode forbids it. It starts hidden and does not show itself: the HUD panel makes it
 * visible and then calls UpdatePackage.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>The delivery hint: where the carried package goes and what it pays.</summary>
public sealed class UiPostboxItemHintView : UiBaseWidgetView
{
    public UiLabel? DeliveryPointNameLabel { get; set; }

    public UiLabel? RewardAmountLabel { get; set; }

    public IHudDeliveryPackage? ShownPackage { get; private set; }

    public bool IsAllowed { get; set; } = true;

    protected override void OnPostInit() => Root.SetActive(false);

    public void UpdatePackage(IHudDeliveryPackage? package)
    {
        if (!IsAllowed)
        {
            HudViewVisibility.Set(this, false);
            return;
        }
        // Compared by reference, so the labels are written only when another package object
        // arrives. A null in between resets ShownPackage, and the same package is then written
        // afresh.
        if (ReferenceEquals(package, ShownPackage)) return;
        ShownPackage = package;
        if (package is null)
        {
            HudViewVisibility.Set(this, false);
            return;
        }
        if (DeliveryPointNameLabel is not null) DeliveryPointNameLabel.Text = LocalizationTable.Get(package.DeliveryPointNameKey);
        if (RewardAmountLabel is not null) RewardAmountLabel.Text = package.RewardAmount.ToString(CultureInfo.InvariantCulture);
    }
}
