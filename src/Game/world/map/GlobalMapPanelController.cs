/*
 * Opens the map panel with the view as a named parameter, and finds it again by name to hide it.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.World.Map;

/// <summary>Opens and hides the full-screen "MapPanel" for the map view.</summary>
public sealed class GlobalMapPanelController
{
    public const string PanelName = "MapPanel";
    public const string MapViewParameter = "global_map_view";

    public void Show(GlobalMapView view) => DisplayManager.Instance?.ShowPanel(PanelName, UiParams.With(MapViewParameter, view));

    public void Hide()
    {
        // Does nothing when the manager, screen or panel is missing or already hidden.
        if (DisplayManager.Instance?.GetCurrentScreen()?.FindPanel(PanelName) is { } panel && panel.IsShown()) panel.Hide();
    }
}
