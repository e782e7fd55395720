/*
 * Holds the circle crosshair's sprite and adds no behaviour of its own.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Crosshair;

public sealed class UiCircleCrosshairView : UiBaseWidgetView
{
    public UiSprite? CircleSprite { get; set; }
}
