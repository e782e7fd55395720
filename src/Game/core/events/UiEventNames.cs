/*
 * Groups the text used as UiEvent.Name into nested classes that match the UiEventType members. The
 * bus routes by type alone and ignores the name, so a listener has to compare it against these
 * constants itself. Spelling styles differ between groups, so a retyped literal can easily miss.
 */
namespace Coastborne.Game.Core.Events;

/// <summary>Every event name published on the <see cref="UiEventBus"/>, by type.</summary>
public static class UiEventNames
{
    public static class ShowNotification
    {
        public const string NotEnoughWaterInWell = "not_enough_water_in_well";
        public const string NotEnoughEmptyBottles = "not_enough_empty_bottles";
        public const string WellIsDry = "well_is_dry";
    }

    public static class UiModeChange
    {
        public const string EmptyHud = "EmptyHUD";
        public const string PreviousHudType = "PreviousHudType";
    }

    public static class ShowTooltip
    {
        public const string ShowItemHolderTooltip = "ShowItemHolderTooltip";
        public const string HideItemHolderTooltip = "HideItemHolderTooltip";
    }

    public static class CrosshairEvents
    {
        public const string ShowHitIndicator = "show_hit_indicator";
        public const string ShowInteractionProgress = "show_interaction_progress";
        public const string HideInteractionProgress = "hide_interaction_progress";
    }

    public static class ColorSchemeChanged
    {
        /// <summary>
        /// The suffix is needed because C# forbids a member with the same name as its enclosing
        /// class.
        /// </summary>
        public const string ColorSchemeChangedName = "color_scheme_changed";
    }
}
