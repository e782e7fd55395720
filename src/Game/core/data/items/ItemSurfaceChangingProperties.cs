using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"surface_changing_properties": a paint or finish applied to construction surfaces.</summary>
public sealed class ItemSurfaceChangingProperties : ItemPropertiesBase
{
    public const string Key = "surface_changing_properties";

    public ItemSurfaceChangingProperties(JsonNode entry)
    {
        if (ItemBlock.Present(entry, Key) is not { } block) return;
        MaterialName = block.GetString("material_name", string.Empty);
        SupportedSurfaceTypes = block.GetInt("supported_surface_types", 0);
        IsSet = true;
    }

    public string MaterialName { get; set; } = string.Empty;

    /// <summary>A bit set of construction surface types (floor 2, wall 4, ceiling 8).</summary>
    public int SupportedSurfaceTypes { get; set; }
}
