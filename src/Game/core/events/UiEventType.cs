/*
 * Keys the listener lists of UiEventBus; publishing under one value reaches only that value's
 * list.
 */
namespace Coastborne.Game.Core.Events;

public enum UiEventType
{
    ShowNotification = 0,
    UiModeChange = 1,
    ShowTooltip = 2,
    CrosshairEvents = 3,
    ColorSchemeChanged = 4,
}
