/*
 * Reads a plot's ownership flags, prices and forbidden items from one optional JSON block, all in
 * the constructor. Outside code cannot reassign the values afterwards, though it can still edit
 * the list.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Records;

/// <summary>"building_plot_properties": ownership and prices of a building plot.</summary>
public sealed class BuildingPlotTemplate : EntityProperties
{
    public const string Key = "building_plot_properties";

    public BuildingPlotTemplate(JsonNode properties)
    {
        // Without the block the defaults stay and IsSet is not raised here, which tells it apart
        // from a block that merely omits members.
        if (properties.Find(Key) is not { } block) return;
        PlaceName = block.GetString("place_name", string.Empty);
        CantHaveAnOwner = block.GetBool("cant_have_an_owner", false);
        PlayerIsOwnerByDefault = block.GetBool("player_is_owner_by_default", false);
        BuyPrice = block.GetInt("buy_price", 0);
        SellPrice = block.GetInt("sell_price", 0);
        ForbiddenItems = block.GetStringList("forbidden_items");
        IsSet = true;
    }

    /// <summary>
    /// Tests for the block without building a template.
    /// </summary>
    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public string PlaceName { get; private set; } = string.Empty;

    public bool CantHaveAnOwner { get; private set; }

    public bool PlayerIsOwnerByDefault { get; private set; }

    public int BuyPrice { get; private set; }

    public int SellPrice { get; private set; }

    public List<string> ForbiddenItems { get; private set; } = new();
}
