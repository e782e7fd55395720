/*
 * Numbers the notification kinds carried by GameNotificationEvent; AddItemToPlayerInventory is
 * zero.
 */
namespace Coastborne.Game.Core.Events;

public enum GameNotificationType
{
    AddItemToPlayerInventory = 0,
    PlayerAction = 1,
    PlayerInventory = 2,
    Global = 3,
}
