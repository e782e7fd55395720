/*
 * Loads the entity table once and serves its templates by name. The first use of Instance runs
 * Load, which walks the groups of the parsed table, passes each entry to WarnUnknownKeys and
 * builds an EntityTemplate from it. GetTemplate then works from memory, with table templates and
 * empty ones in separate dictionaries, so both kinds can exist under one name.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Templates;

/// <summary>The entity templates of "EntitiesData.json", read on first use and found by name.</summary>
public sealed class EntityTemplateCatalog
{
    public const string TemplateNotFoundMessage = "Template not found : ";
    public const string EmptyTemplateFoundFormat = "Empty template {0} was found in EntitiesData.json!";

    /// <summary>
    /// These are the entry members that EntityTemplate's constructor reads; a key added there must
    /// be added here too, or it is checked as unknown.
    /// </summary>
    private static readonly HashSet<string> EntryKeys = new(StringComparer.Ordinal) { "prefab", "template_prefab", EntityTemplate.PropertiesKey };
    private static EntityTemplateCatalog? instance;

    private EntityTemplateCatalog()
    {
    }

    /// <summary>
    /// The result of Load is kept even when it is empty, so the archive must be open before the
    /// first use.
    /// </summary>
    public static EntityTemplateCatalog Instance => instance ??= Load();

    public Dictionary<string, EntityTemplate> Templates { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, EntityTemplate> EmptyTemplates { get; } = new(StringComparer.Ordinal);

    /// <summary>The table's template, or (with the flag) the empty template of that name, made once.</summary>
    public EntityTemplate? GetTemplate(string name, bool emptyTemplate = false)
    {
        if (!emptyTemplate)
        {
            if (Templates.TryGetValue(name, out var template)) return template;
            // Asked for every frame by a broken placement: logged a few times, then counted.
            string text = TemplateNotFoundMessage + name;
            RepeatedLog.For(text).Error(text);
            return null;
        }
        // Looking here first means the warning below comes only when the empty template is made,
        // not on later requests for the same name.
        if (EmptyTemplates.TryGetValue(name, out var empty)) return empty;
        if (Templates.ContainsKey(name)) Log.Warning(string.Format(EmptyTemplateFoundFormat, name));
        empty = EntityTemplate.CreateEmpty(name);
        EmptyTemplates[name] = empty;
        return empty;
    }

    internal static void ResetForTests() => instance = null;

    private static void WarnUnknownKeys(JsonNode entry, string fileName, string path)
    {
        GameDataTables.WarnUnknownKeys(entry, EntryKeys, fileName, path);
        var properties = entry.GetNode(EntityTemplate.PropertiesKey);
        string propertiesPath = path + "." + EntityTemplate.PropertiesKey;
        GameDataTables.WarnUnknownKeys(properties, EntityPropertyBlockTypes.Keys, fileName, propertiesPath);
        foreach (var blockType in EntityPropertyBlockTypes.All)
        {
            // A block type without FieldKeys gets no check of its fields; only its own key is
            // checked, by the call above.
            if (blockType.FieldKeys is not null && properties.Find(blockType.Key) is { } block)
                GameDataTables.WarnUnknownKeys(block, blockType.FieldKeys, fileName, propertiesPath + "." + blockType.Key);
        }
    }

    private static EntityTemplateCatalog Load()
    {
        var catalog = new EntityTemplateCatalog();
        var archive = GameDataArchive.Instance;
        if (archive is null)
        {
            Log.Error("EntitiesData.json cannot be read: the game-data archive is not open");
            return catalog;
        }
        string fileName = GameDataTables.FileName(ReferencesNames.EntitiesData);
        var root = GameDataTables.Parse(archive, ReferencesNames.EntitiesData);
        foreach (var (groupName, group) in root.ToObjectMapOrEmpty())
        {
            foreach (var (name, entry) in group.ToObjectMapOrEmpty())
            {
                string path = groupName + "." + name;
                WarnUnknownKeys(entry, fileName, path);
                // Templates are keyed by entry name alone: "raft" in group "boats" has the path
                // "boats.raft" but the key "raft". The same name in a later group replaces the
                // earlier template.
                catalog.Templates[name] = new EntityTemplate(name, entry, $"Table {fileName}: \"{path}\": ");
            }
        }
        return catalog;
    }
}
