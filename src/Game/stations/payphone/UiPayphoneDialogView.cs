/*
 * Offers a car brought to this payphone or a taxi to another one. Setup takes the payphone from
 * the parameters, wires the buttons and gives the other payphones a row each, as far as rows go. A
 * choice closes this dialog first and then hands over to the vehicle respawn dialog, the global
 * map or the target payphone's OnSelectedAsTarget.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Respawn;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Stations.Payphone;

/// <summary>
/// The payphone's choice: a taxi (picked on the map, or from the list of the other payphones) or one of the
/// player's cars brought to the payphone.
/// </summary>
public sealed class UiPayphoneDialogView : UiBaseDialogView
{
    public const string TemplateName = "PayphoneDialog";
    public const string PayphoneParameter = "payphone";
    public const string TaxiTipKey = "ui-payphone_taxi_tip";
    public const string RespawnVehicleDialog = VehicleRespawnDialogView.PREFAB_NAME;
    public const string DestinationButtonPrefix = "Destination_";
    public const string NoPayphoneMessage = "Payphone logic not set";

    private PayphoneLogicComponent? payphone;
    /// <summary>
    /// Pairs each filled row with its payphone, so that the shared click handler can find the
    /// target from the button alone.
    /// </summary>
    private readonly List<(SceneObject Button, PayphoneLogicComponent Target)> destinations = new();

    public UiLabel? _headerLabel { get; set; }

    public SceneObject? _requestCarButton { get; set; }

    public SceneObject? _requestTaxiButton { get; set; }

    public SceneObject? _fadeButton { get; set; }

    /// <summary>Rows of the other payphones; each stands for choosing that payphone's icon on the map.</summary>
    public List<(SceneObject Button, UiLabel Label)> _destinationRows { get; } = new();

    protected override void OnInit(UiParams? parameters)
    {
        payphone = parameters is not null && parameters.TryGetValue(PayphoneParameter, out var value) ? value as PayphoneLogicComponent : null;
        if (_headerLabel is not null) _headerLabel.Text = payphone is null ? string.Empty : LocalizationTable.Get(payphone.GetPointName());
        if (_requestCarButton is not null) UiEventListener.Get(_requestCarButton).Click += _ => RequestCar();
        if (_requestTaxiButton is not null) UiEventListener.Get(_requestTaxiButton).Click += _ => RequestTaxi();
        if (_fadeButton is not null) UiEventListener.Get(_fadeButton).Click += _ => Close();
        FillDestinations();
    }

    public void RequestCar()
    {
        // Only the car needs the payphone, for its respawn transform and price multiplier; a taxi
        // can be requested without one.
        if (payphone is null)
        {
            Log.Error(NoPayphoneMessage);
            return;
        }
        Close();
        VehicleRespawnDialogView.OpenForPayphone(VehicleRespawnHelper.BuildCarList(payphone.GetCarRespawnTransform(), payphone.GetCarRespawnPriceMultiplier()));
    }

    public void RequestTaxi()
    {
        Close();
        // A payphone that receives SelectedOnGlobalMap answers with OnSelectedAsTarget, the same
        // call a destination row makes.
        GlobalWorldController.Instance?.RequestGlobalMap(new GlobalMapOpenRequest { Name = TaxiTipKey, MarkerLayer = (int)MapMarkerLayer.Payphones, Payload = this });
    }

    private void FillDestinations()
    {
        int row = 0;
        foreach (var target in PayphoneLogicComponent.Payphones)
        {
            // The row index advances only when a row is filled, so skipping this payphone leaves
            // no gap: with A, B and C, opened at B, A takes row 0 and C row 1. Payphones beyond
            // the last row are left out.
            if (target == payphone || row >= _destinationRows.Count) continue;
            var (button, label) = _destinationRows[row++];
            button.SetActive(true);
            button.Name = DestinationButtonPrefix + target.Id;
            label.Text = LocalizationTable.Get(target.GetPointName());
            destinations.Add((button, target));
            UiEventListener.Get(button).Click += ChooseDestination;
        }
        // Hides the rows left over: with five rows and two filled, indexes 2 to 4.
        for (int i = row; i < _destinationRows.Count; i++) _destinationRows[i].Button.SetActive(false);
    }

    private void ChooseDestination(SceneObject button)
    {
        foreach (var (row, target) in destinations)
        {
            if (row != button) continue;
            // Closes before the target acts, because the target may open the taxi dialog in turn.
            Close();
            target.OnSelectedAsTarget();
            return;
        }
    }

    private void Close()
    {
        // An inactive root means the dialog is already closed, so a second call does not release
        // it again.
        if (!Root.ActiveSelf) return;
        Hide();
        Release();
    }
}
