using System.Numerics;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Stations.Records;

/// <summary>One root member of "PlantsData.json": a plant of the garden beds, named like the item it grows from.</summary>
public sealed class PlantTemplate
{
    public const float SecondsPerHour = 3600f;

    public PlantTemplate(JsonNode node, string name)
    {
        Name = name;
        PlantPrefab = node.GetString("plant_prefab", string.Empty);
        LocalizedName = node.GetString("localized_name", string.Empty);
        IsSingle = node.GetBool("is_single", false);
        StartSize = node.GetVector3("start_size");
        EndSize = node.GetVector3("end_size");
        HoursToGrow = node.GetFloat("hours_to_grow", 0f);
        FullSkipPrice = node.GetInt("full_skip_price", 0);
        SeedItemName = node.GetString("seed_item_name", string.Empty);
        FinalItemName = node.GetString("final_item_name", string.Empty);
        FinalItemAmount = (int)node.GetFloat("final_item_amount", 0f);
    }

    /// <summary>Saved as "plant_model_name".</summary>
    public string Name { get; }

    public string PlantPrefab { get; }

    public string LocalizedName { get; }

    public bool IsSingle { get; }

    public Vector3 StartSize { get; }

    public Vector3 EndSize { get; }

    public float HoursToGrow { get; }

    public int FullSkipPrice { get; }

    public string SeedItemName { get; }

    public string FinalItemName { get; }

    public int FinalItemAmount { get; }

    /// <summary>The crop, resolved when the table is read; the null item until then.</summary>
    public ItemBase FinalItem { get; private set; } = NullItemBase.Instance;

    public float FullGrowSeconds => HoursToGrow * SecondsPerHour;

    /// <summary>
    /// Checks the entry against the item catalogue and resolves its crop; the reason it cannot be planted otherwise.
    /// A plant that never ripens, or whose seed or crop is not an item, would only eat the seed.
    /// </summary>
    public string? Validate(ItemCatalog items)
    {
        if (!(HoursToGrow > 0f)) return $"\"hours_to_grow\" {HoursToGrow} is not above 0";
        if (!items.TryGetItem(SeedItemName, out var seed)) return $"seed item \"{SeedItemName}\" is not an item";
        if (seed.Common.ItemCategory != ItemCategory.SeedItem) return $"seed item \"{SeedItemName}\" is not of category \"seed_item\"";
        if (!items.TryGetItem(FinalItemName, out var crop)) return $"crop \"{FinalItemName}\" is not an item";
        if (FinalItemAmount <= 0) return $"\"final_item_amount\" {FinalItemAmount} is not above 0";
        FinalItem = crop;
        return null;
    }
}
