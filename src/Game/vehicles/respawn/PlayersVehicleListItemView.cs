/*
 * Shows one respawn entry in a list row and passes taps on to the dialog.
 * VehicleRespawnListAdapter creates the row, sets Dialog and calls SetEntry to fill it; the dialog
 * then recolours it through SetSelected.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>One vehicle of the respawn list: its name, distance and price; a tap selects it.</summary>
public sealed class PlayersVehicleListItemView : UiBaseWidgetView
{
    public const string TemplateName = "VehicleListItemView";

    public VehicleRespawnDialogView? Dialog { get; set; }

    public UiLabel? _vehicleNameLabel { get; set; }

    public UiLabel? _vehicleDistanceLabel { get; set; }

    public UiLabel? _respawnPriceLabel { get; set; }

    public UiSprite? _background { get; set; }

    public VehicleRespawnEntry? Entry { get; private set; }

    /// <summary>
    /// Dialog is read when the tap comes, not here, so a tap on a row without one does nothing.
    /// </summary>
    protected override void OnPostInit() => HudButtons.OnClick(SceneObject, () => Dialog?.Select(this));

    public void SetEntry(VehicleRespawnEntry entry, string colorKey)
    {
        Entry = entry;
        if (_vehicleNameLabel is not null) _vehicleNameLabel.Text = LocalizationTable.Get(entry.Vehicle.GetVehicleName());
        // At most three decimals, with a dot in every locale: 12.3456 is shown as 12.346.
        if (_vehicleDistanceLabel is not null) _vehicleDistanceLabel.Text = entry.Distance.ToString("##.###", CultureInfo.InvariantCulture);
        if (_respawnPriceLabel is not null) _respawnPriceLabel.Text = entry.Price.ToString(CultureInfo.InvariantCulture);
        // Rows are pooled, so a refilled one must drop the highlight its former entry may have
        // left.
        SetSelected(false, colorKey);
    }

    public void SetSelected(bool selected, string colorKey)
    {
        if (_background is not null) _background.Color = ColorSchemeManager.GetColor(colorKey);
    }
}
