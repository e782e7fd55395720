/*
 * Tells whether a mini-map marker shows its main view or its rim arrow.
 */
namespace Coastborne.Game.Player.Ui.Map;

public enum MinimapMarkerMode
{
    OnScreen = 0,
    OffScreen = 1,
}
