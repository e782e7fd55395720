/*
 * Names the HUD notifications as constants. The values mix Pascal case, camel case, snake case and
 * hyphens, so take the text from the constant, not from its identifier.
 */
namespace Coastborne.Game.Core.Events;

/// <summary>The HUD notifications published on <see cref="Topic.NotificationEvents"/>.</summary>
public static class NotificationNames
{
    public const string FailToCatchFish = "FailToCatchFish";
    public const string FullInventory = "FullInventory";
    public const string ItemAdded = "ItemAdded";
    public const string NoArrows = "NoArrows";
    public const string ShowDamage = "ShowDamage";
    public const string CafeClosed = "cafe_closed";
    public const string CantAddObject = "cant_add_object";
    public const string CantApplyWheelToCar = "cant_apply_wheel_to_car";
    // Both spellings are published; keep both.
    public const string CantBuildHer = "cant_build_her";
    public const string CantBuildHere = "cant_build_here";
    public const string CantEnterToVehicle = "cant_enter_to_vehicle";
    public const string CantInteractWithCar = "cant_interact_with_car";
    public const string CantPlaceFurnitureHere = "cant_place_furniture_here";
    /// <summary>
    /// A separate name from CantPlaceFurnitureHere, differing only in the last word; a handler for
    /// one does not match the other.
    /// </summary>
    public const string CantPlaceFurnitureThere = "cant_place_furniture_there";
    public const string GameSaved = "game_saved";
    public const string InsufficientResources = "insufficient_resources";
    /// <summary>
    /// Camel case, unlike its neighbours; "item_holder" would be a different string.
    /// </summary>
    public const string ItemHolder = "itemHolder";
    public const string NoConnectionError = "no_connection_error";
    public const string NotEnoughCoins = "not_enough_coins";
    /// <summary>
    /// Coins, money and resources each have their own name, and InsufficientResources is distinct
    /// from NotEnoughResources.
    /// </summary>
    public const string NotEnoughMoney = "not_enough_money";
    public const string NotEnoughResources = "not_enough_resources";
    public const string PawnShopClosed = "pawn_shop_closed";
    public const string RespawnText = "respawnText";
    public const string SpawnPointBusy = "spawn_point_busy";
    public const string TrashCarCantCollectGarbage = "trash_car_cant_collect_garbage";
    /// <summary>
    /// The hyphens are part of the value; a spelling with underscores would not equal it.
    /// </summary>
    public const string WrongTeleportCoordinates = "wrong-teleport-coordinates";
}
