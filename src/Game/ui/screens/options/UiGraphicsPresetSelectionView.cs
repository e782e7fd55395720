/*
 * Passes a pressed preset button on to the parent graphics category and marks the button of a
 * preset when asked; it keeps no selection and changes no settings itself.
 */
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>The row of presets: Low, Medium, High, Ultra, Custom.</summary>
public sealed class UiGraphicsPresetSelectionView : UiBaseWidgetView, UiToggleMenuButtonsViewOwner
{
    /// <summary>
    /// MarkPreset casts the enum value to a button index, while a press looks its index up in this
    /// list, so the list order has to match the enum's numeric values.
    /// </summary>
    public static readonly IReadOnlyList<GraphicsSettingsPresetTypes> Presets =
    [
        GraphicsSettingsPresetTypes.Low, GraphicsSettingsPresetTypes.Medium, GraphicsSettingsPresetTypes.High,
        GraphicsSettingsPresetTypes.Ultra, GraphicsSettingsPresetTypes.Custom,
    ];

    private UiGameOptionsGraphicsCategoryView? owner;

    public UiToggleMenuButtonsView? PresetSelectionButtonsView { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        PresetSelectionButtonsView?.Init(this);
        // Null when the parent is another kind of view; presses are then dropped.
        owner = ParentView as UiGameOptionsGraphicsCategoryView;
    }

    public void MarkPreset(GraphicsSettingsPresetTypes preset) => PresetSelectionButtonsView?.Select((int)preset);

    public void OnToggleMenuSelectionChanged(int index)
    {
        if (index >= 0 && index < Presets.Count) owner?.OnPresetSelected(Presets[index]);
    }
}
