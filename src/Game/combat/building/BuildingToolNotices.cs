/*
 * Publishes HUD notifications for the building tools: Post looks the text key up in the
 * localization table and sends the text under the given name on the notification topic.
 */
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.Combat.Building;

/// <summary>The building tools' notifications on the HUD.</summary>
public static class BuildingToolNotices
{
    /// <summary>
    /// The plain constant names the notification and its Key partner selects the text, so the two
    /// go to Post as a pair.
    /// </summary>
    public const string CantBuildHere = "cant_build_here";
    public const string CantBuildHereKey = "ui-you_cant_build_here";
    public const string InsufficientResources = "insufficient_resources";
    public const string InsufficientResourcesKey = "ui-insufficient_resources_on_construction_place_inventory";

    public static void Post(string name, string textKey) =>
        EventBus.Instance.Publish(Topic.NotificationEvents, name, HudNotificationData.FromText(LocalizationTable.Get(textKey)));
}
