using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"clothing_properties" (a null value counts as absent): how a worn item shows on the character.</summary>
public sealed class ItemClothingProperties : ItemPropertiesBase
{
    public const string Key = "clothing_properties";

    public ItemClothingProperties(JsonNode entry)
    {
        if (ItemBlock.PresentNotNull(entry, Key) is not { } block) return;
        ViewType = block.GetString("view_type", string.Empty);
        WearPoint = ItemEnumTexts.ToWearPoint(block.GetString("wear_point", string.Empty));
        if (block.HasField("color")) Color = block.GetHtmlColor("color");
        IsSet = true;
    }

    public string ViewType { get; set; } = string.Empty;

    public WearPoint WearPoint { get; set; }

    /// <summary>The tint, or none when the block names no colour.</summary>
    public Vector4? Color { get; set; }
}
