/*
 * Shows the reward passed in the dialog's parameters and closes on the OK button, hiding the
 * dialog before releasing it.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Trucking.Ui;

/// <summary>A cargo handed over in time: what it paid.</summary>
public sealed class UiTruckCargoDeliveredDialogView : UiBaseDialogView
{
    public UiLabel? _rewardLabel { get; set; }

    public SceneObject? _okButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // A missing reward, or one that is not an int, leaves the label as the template built it,
        // empty.
        if (_rewardLabel is not null && parameters?.GetValueOrDefault(TruckingBaseDeliveryLogicComponent.RewardParameter) is int reward)
            _rewardLabel.Text = reward.ToString(CultureInfo.InvariantCulture);
        HudButtons.OnClick(_okButton, Close);
    }

    private void Close()
    {
        Hide();
        Release();
    }
}
