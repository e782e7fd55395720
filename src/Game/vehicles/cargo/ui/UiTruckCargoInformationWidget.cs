/*
 * Shows the cargo that the truck's carrier component is offered and lets the player take it.
 * OnSetData finds the carrier on the car, OnShow starts listening to the car's events, and Refresh
 * decides between three pictures: no card, a wrong-size notice, or the cargo's details with the
 * take button. The widget holds no cargo itself but asks the carrier at each redraw, and a click
 * goes straight to the carrier, whose events then bring the card up to date.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Stations.Trucking;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Cargo.Ui;

/// <summary>The cargo offered where the truck stands: what, to where, for how much, and the take button (or why it cannot).</summary>
public sealed class UiTruckCargoInformationWidget : UiBaseWidgetView, IModelViewEventListener
{
    /// <summary>
    /// The other two cargo widgets read their car under this key as well, so a change here affects
    /// all three.
    /// </summary>
    public const string CarEntityParameter = "car_entity";
    public const string InvalidSizeKey = "ui-truck_cargo_invalid_size";

    private EntityController? car;
    private SimpleCarTruckCarrierLogicComponent? carrier;

    public SceneObject? _mainBodyWidget { get; set; }

    public UiLabel? _wrongCarTypeDescription { get; set; }

    public SceneObject? _cargoDescriptionWidget { get; set; }

    public UiLabel? _cargoTypeLabel { get; set; }

    public UiLabel? _cargoDestinationLabel { get; set; }

    public UiLabel? _cargoDeliveryRewardLabel { get; set; }

    public SceneObject? _takeCargoButton { get; set; }

    public UiLabel? _takeCargoButtonLabel { get; set; }

    /// <summary>
    /// The handler looks at carrier when clicked, not when wired, so this one registration also
    /// serves a car set later; without a carrier the click does nothing.
    /// </summary>
    protected override void OnInit(UiParams? parameters) => HudButtons.OnClick(_takeCargoButton, () => carrier?.TakeOrUnloadCargo());

    protected override void OnSetData(UiParams? parameters)
    {
        // The listener is removed through car, so this has to come before the field takes the new
        // vehicle.
        StopListening();
        car = parameters?.GetValueOrDefault(CarEntityParameter) as EntityController;
        carrier = car?.GetLogicComponent<SimpleCarTruckCarrierLogicComponent>(searchChildren: true);
    }

    protected override void OnShow()
    {
        if (car is null || carrier is null)
        {
            _mainBodyWidget?.SetActive(false);
            return;
        }
        car.EventSource.AddListener(this);
        Refresh();
    }

    protected override void OnHide() => StopListening();

    protected override void OnRelease() => StopListening();

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        // Cargo changes count as well as nearby offers, because loading or unloading alters what
        // ValidateCargo answers for the same offer.
        if (name == SimpleCarTruckCarrierLogicComponent.NEAR_AVAILABLE_CARGO_STATE_CHANGED || name == SimpleCarTruckCarrierLogicComponent.CARGO_STATE_CHANGED) Refresh();
    }

    /// <summary>
    /// The first test removes the cases of no offer and of a truck already loaded. Of the remaining
    /// validation states only IncorrectSizeType blocks the offer; any other shows the take button.
    /// </summary>
    public void Refresh()
    {
        if (carrier?.GetOfferedCargo() is not { } cargo || carrier.ValidateCargo(cargo) == CargoValidationState.AlreadyHasCargo)
        {
            _mainBodyWidget?.SetActive(false);
            return;
        }
        _mainBodyWidget?.SetActive(true);
        bool wrongSize = carrier.ValidateCargo(cargo) == CargoValidationState.IncorrectSizeType;
        _wrongCarTypeDescription?.SceneObject.SetActive(wrongSize);
        _takeCargoButton?.SetActive(!wrongSize);
        _cargoDescriptionWidget?.SetActive(!wrongSize);
        if (wrongSize)
        {
            if (_wrongCarTypeDescription is not null) _wrongCarTypeDescription.Text = LocalizationTable.Get(InvalidSizeKey);
            // The cargo labels keep their earlier text here, which stays out of sight because
            // their parent Description was just switched off.
            return;
        }
        if (_cargoTypeLabel is not null) _cargoTypeLabel.Text = LocalizationTable.Get(cargo.Template.LocalizedName);
        if (_cargoDestinationLabel is not null) _cargoDestinationLabel.Text = LocalizationTable.Get(cargo.Delivery?.GetPointName() ?? string.Empty);
        if (_cargoDeliveryRewardLabel is not null) _cargoDeliveryRewardLabel.Text = cargo.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void StopListening() => car?.EventSource.RemoveListener(this);
}
