using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Core.Data.Templates;

/// <summary>An entity template of "EntitiesData.json": its object template, preview template and property blocks.</summary>
public sealed class EntityTemplate : TemplateBase
{
    public const string PropertiesNotFoundMessage = "Properties not found: ";
    public const string PropertiesKey = "properties";

    private static readonly JsonNode NoProperties = JsonNode.Null();
    private static List<EntityProperties>? defaultBlocks;

    private readonly List<EntityProperties> blocks = new();

    /// <param name="owner">Where the entry stands, for the log lines of its blocks.</param>
    public EntityTemplate(string name, JsonNode entry, string owner = "")
    {
        Name = name;
        ObjectTemplateName = entry.GetString("prefab", string.Empty);
        PreviewTemplateName = entry.Find("template_prefab") is null ? null : entry.GetString("template_prefab", string.Empty);
        var properties = entry.GetNode(PropertiesKey);
        foreach (var blockType in EntityPropertyBlockTypes.All)
        {
            if (properties.Find(blockType.Key) is not null) blocks.Add(blockType.Read(properties, owner));
        }
    }

    private EntityTemplate(string name)
    {
        Name = name;
        ObjectTemplateName = string.Empty;
        PreviewTemplateName = string.Empty;
    }

    /// <summary>Short name of the entity's object template.</summary>
    public string ObjectTemplateName { get; }

    /// <summary>Short name of the placement preview template; null when the entry names none.</summary>
    public string? PreviewTemplateName { get; }

    public IReadOnlyList<EntityProperties> Blocks => blocks;

    /// <summary>One unset block of each type that has a default, shared by all templates.</summary>
    public static IReadOnlyList<EntityProperties> DefaultBlocks => defaultBlocks ??= BuildDefaultBlocks();

    /// <summary>A template without blocks or object template, for entities that bring their own.</summary>
    public static EntityTemplate CreateEmpty(string name) => new(name);

    /// <summary>The template's own block of type T, else the shared default block, else null with an error line.</summary>
    public T? GetProperty<T>() where T : EntityProperties
    {
        foreach (var block in blocks)
        {
            if (block is T own) return own;
        }
        foreach (var block in DefaultBlocks)
        {
            if (block is T fallback) return fallback;
        }
        string text = PropertiesNotFoundMessage + typeof(T).Name;
        RepeatedLog.For(text).Error(text);
        return null;
    }

    /// <summary>Whether the template's own list holds a block of type T.</summary>
    public bool HasProperty<T>() where T : EntityProperties
    {
        foreach (var block in blocks)
        {
            if (block is T) return true;
        }
        return false;
    }

    private static List<EntityProperties> BuildDefaultBlocks()
    {
        var list = new List<EntityProperties>();
        foreach (var blockType in EntityPropertyBlockTypes.All)
        {
            if (blockType.HasDefault) list.Add(blockType.Read(NoProperties, string.Empty));
        }
        return list;
    }
}
