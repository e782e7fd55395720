namespace Coastborne.Game.Entities.Level;

/// <summary>Save models of old content that are dropped from the save instead of being tried again on every load.</summary>
public static class SaveModelCleanupLists
{
    /// <summary>Template names whose broken placed models are removed.</summary>
    public static readonly IReadOnlySet<string> BrokenPlacedTemplateNames = new HashSet<string>(StringComparer.Ordinal) { "wood_log_resource", "standard_chair" };

    /// <summary>Unique ids whose orphaned preplaced models are removed.</summary>
    public static readonly IReadOnlySet<string> OrphanedPreplacedIds = new HashSet<string>(StringComparer.Ordinal) { "village_lootbox_3@11", "village_lootbox_3@114" };
}
