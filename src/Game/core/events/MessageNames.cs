/*
 * Holds the name strings that tell apart messages sharing a topic, grouped in nested classes.
 * EventBus picks listeners by topic alone, so a listener hears each message of its topic and must
 * compare Name itself. The constants do not carry their topic, so the publisher has to pair the
 * two. The values mix Pascal case and snake case, so use the constant instead of deriving the text
 * from its identifier.
 */
namespace Coastborne.Game.Core.Events;

/// <summary>Every message name published on the <see cref="EventBus"/>, by topic. Compare by ordinal equality.</summary>
public static class MessageNames
{
    /// <summary>
    /// The values in this group do not share one style: three repeat their identifiers, while the
    /// file-write error uses snake case.
    /// </summary>
    public static class SaveGame
    {
        public const string SaveGameSync = "SaveGameSync";
        public const string EnableAutoSave = "EnableAutoSave";
        public const string DisableAutoSave = "DisableAutoSave";
        /// <summary>Payload: the module name.</summary>
        public const string ErrorOnFileWrite = "error_on_file_write";
    }

    public static class PlayerEvents
    {
        public const string NearWorldItemChanged = "near_world_item_changed";
    }

    public static class InventoryEvents
    {
        /// <summary>
        /// This does not match an ItemHolderSelectedMessage: that message has its own topic and an
        /// empty name.
        /// </summary>
        public const string ItemHolderSlotSelected = "ItemHolderSlotSelected";
        public const string ItemHolderSlotUnselected = "ItemHolderSlotUnselected";
    }

    public static class ItemUsed
    {
        /// <summary>
        /// The suffix is needed because C# does not let a member have the same name as its
        /// enclosing type.
        /// </summary>
        public const string ItemUsedName = "item_used";
    }

    public static class CraftControllerEvents
    {
        public const string CraftControllerStateChange = "CraftControllerStateChange";
        public const string CraftSettingsStateChange = "CraftSettingsStateChange";
        /// <summary>
        /// CraftFinishedMessage does not carry this text, as its Name is empty; recognise that
        /// message by its topic or type.
        /// </summary>
        public const string CraftFinished = "CraftFinished";
    }

    public static class Camera
    {
        /// <summary>Payload: bool.</summary>
        public const string FullScreenPanelMode = "FullScreenPanelMode";
    }

    public static class SceneLoading
    {
        /// <summary>Payload: the scene's record.</summary>
        public const string OnSceneLoaded = "OnSceneLoaded";
    }

    public static class LocationLoading
    {
        public const string LocationLoaded = "location_loaded";
    }

    public static class PlayerWaterStateUpdate
    {
        /// <summary>
        /// Carries the suffix for the same language rule as ItemUsedName; the value itself has no
        /// suffix.
        /// </summary>
        public const string PlayerWaterStateUpdateName = "PlayerWaterStateUpdate";
    }

    public static class ShopEvents
    {
        /// <summary>Payload: the amount (int).</summary>
        public const string MoneyAmountChanged = "MoneyAmountChanged";
        /// <summary>Payload: the amount (int).</summary>
        public const string SoftCurrencyAmountChanged = "SCAmountChanged";
        /// <summary>
        /// As with the soft currency amount above, the value shortens the identifier's start to
        /// "SC", so a search for the full identifier will not find the raw text.
        /// </summary>
        public const string SoftCurrencyNotEnough = "SCNotEnough";
    }

    public static class WorldItemEvents
    {
        public const string DropItemToTheGround = "drop_item_to_the_ground";
        public const string RecycleWorldItem = "recycle_world_item";
        public const string WorldItemGrabbed = "world_item_grabbed";
    }

    public static class SettingsEvents
    {
        public const string SettingsChanged = "SettingsChanged";
        public const string AdditionalSensitivityChanged = "AdditionalSensitivityChanged";
    }

    public static class FishingEvents
    {
        public const string FishBite = "fish_bite";
        /// <summary>Payload: the position (3 floats).</summary>
        public const string FishingRodHitWater = "fishing_rod_hit_water";
    }

    public static class CarEvents
    {
        public const string NearGasStationChanged = "near_gas_station_changed";
    }

    /// <summary>
    /// The names here share a group but not a payload type, so compare Name before casting Payload.
    /// </summary>
    public static class TimeEvents
    {
        public const string ForcedUpdate = "forced_update";
        public const string NewDayStarted = "new_day_started";
        /// <summary>Payload: int, the whole game minutes that passed (across midnight and a sleep too).</summary>
        public const string TimeSecondsChanged = "time_seconds_changed";
    }

    public static class Jobs
    {
        public const string FiremanJobSwitch = "fireman_job_switch";
    }

    public static class BuildingEvents
    {
        public const string BuildingPlotInventoryChanged = "BuildingPlotInventoryChanged";
        public const string CurrentBuildingPlotChanged = "CurrentBuildingPlotChanged";
        public const string CurrentBuildingPlotDataUpdated = "CurrentBuildingPlotDataUpdated";
    }

    public static class Display
    {
        public const string ShowPanel = "show_panel";
    }

    /// <summary>
    /// The start names carry a float while no payload is stated for the stop names, so a shared
    /// handler must check the name before it unboxes the value.
    /// </summary>
    public static class PlayerActions
    {
        /// <summary>Payload: float.</summary>
        public const string StartThrow = "start_throw";
        public const string StopThrow = "stop_throw";
        /// <summary>Payload: float.</summary>
        public const string StartUse = "start_use";
        public const string StopUse = "stop_use";
    }

    /// <summary>
    /// The layer names differ only in their endings, so compare the whole text; a prefix test on
    /// "map_marker_layer_" would take in added, removed and mask changes alike.
    /// </summary>
    public static class GlobalMapViewEvents
    {
        public const string GlobalMapViewClosed = "global_map_view_closed";
        public const string MapMarkerLayerAdded = "map_marker_layer_added";
        /// <summary>Payload: the mask (int).</summary>
        public const string MapMarkerLayerMaskChanged = "map_marker_layer_mask_changed";
        public const string MapMarkerLayerRemoved = "map_marker_layer_removed";
        public const string NavMarkerRemoved = "nav_marker_removed";
        public const string NavMarkerRestored = "nav_marker_restored";
    }
}
