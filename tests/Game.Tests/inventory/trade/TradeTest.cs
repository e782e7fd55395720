/*
 * Prepares what the trade tests share: an item table with currency items, the "mill" recipes, two
 * filled wallets and two station templates. The constructor builds these in order, and derived
 * constructors add their own templates afterwards. Catalog, recipes and wallets are static, so a
 * test works on global state, and Dispose clears the wallets again. The small helpers then create
 * entities and reach their components and inventories.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.Inventory.Wallets;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Inventory.Trade;

/// <summary>
/// Stations and shops on the world-item fixture, whose items gain the soft-currency notes (by 50) and coins (by 20):
/// a recipe set "mill" (3 wood to an apple, 10 s; a wood to a bottle, 10 s; a knife for nothing, 0 s), a money wallet
/// holding 100 and a soft-currency wallet holding 100.
/// </summary>
public abstract class TradeTest : WorldItemsTest
{
    /// <summary>
    /// A fragment without outer braces, meant to be joined into a larger JSON object; whoever uses
    /// it supplies the braces and the comma before it.
    /// </summary>
    public const string Inventories = """
        "inventory_properties": {
          "source_inventory": { "slot_count": 4, "layer": "base" },
          "destination_inventory": { "slot_count": 2, "layer": "base" },
          "fuel_inventory": { "slot_count": 2, "layer": "base" }
        }
        """;

    /// <summary>
    /// Ends in a comma because it is inserted ahead of the entries already in the "pockets" group.
    /// </summary>
    private const string SoftCurrencyItemsJson = """
        "soft_dollar": { "names": ["soft_dollar"], "max_in_slot": 50 },
        "soft_coin": { "names": ["soft_coin"], "max_in_slot": 20 },
        """;

    private readonly WalletRig wallets = new();

    protected TradeTest()
    {
        // The base fixture has its own item table, so the catalog is dropped before the extended
        // one is opened. The currency items are spliced in right after the opening of "pockets";
        // if that exact text were missing, Replace would change nothing and the notes and coins
        // would be unknown.
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", ItemsJson.Replace("\"pockets\": {", "\"pockets\": {\n" + SoftCurrencyItemsJson, StringComparison.Ordinal)));
        // "instant" turns one apple into a knife with a conversion time of 0. The sets are stored
        // by name, and the templates find theirs through template_name.
        GameDataModel.ConversionRecipes["mill"] = new ConversionRecipeSet("mill", JsonNode.Parse("""
            { "conversion_recipes_properties": {
                "apple": { "conversion_time": 10, "full_skip_price": 20, "requirement_items": { "wood": 3 }, "result_items": { "apple": 1 } },
                "bottle": { "conversion_time": 10, "requirement_items": { "wood": 1 }, "result_items": { "bottle": 1 } },
                "instant": { "conversion_time": 0, "requirement_items": { "apple": 1 }, "result_items": { "knife": 1 } }
            } }
            """));
        ConversionSaveModels.Register();
        // Each wallet has to be initialized before its Instance is used. Money is then raised by
        // 100, while soft currency is set to its defined starting amount.
        MoneyWallet.Initialize(wallets.Money());
        MoneyWallet.Instance.Add(100);
        SoftCurrencyWallet.Initialize(wallets.Soft()).ResetToStartingAmount();
        DefineStation<ConversionSlotsBasedComponent>("station");
        DefineStation<ConversionSlotsBasedGrabAllComponent>("grab_all");
    }

    /// <summary>
    /// The wallet instances outlive the test object, so they are reset before the rig behind them
    /// is disposed; the base fixture goes last.
    /// </summary>
    public override void Dispose()
    {
        MoneyWallet.ResetForTests();
        SoftCurrencyWallet.ResetForTests();
        wallets.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Single throws on an unknown name, so a misspelt recipe fails at once.
    /// </summary>
    protected static ConversionRecipe Recipe(string name) => GameDataModel.ConversionRecipes["mill"].Recipes.Single(r => r.TemplateName == name);

    /// <summary>
    /// Creation alone leaves the entity pending; the restore call completes it before a test
    /// touches its components.
    /// </summary>
    protected EntityController Create(string template)
    {
        var entity = Registry.CreateEntityByTemplateName(template, null, false)!;
        Registry.RestorePendingEntities();
        return entity;
    }

    protected static T Logic<T>(EntityController entity) where T : EntityLogicComponent => entity.GetLogicComponent<T>()!;

    protected static ConversionDataComponent Data(EntityController entity) => entity.GetDataComponent<ConversionDataComponent>()!;

    /// <summary>
    /// The null checks are waived, so an entity without inventories or a wrong inventory name fails
    /// with a null reference in the calling test.
    /// </summary>
    protected static Coastborne.Game.Inventory.Inventory InventoryOf(EntityController entity, string name) =>
        entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(name)!;

    protected static int Held(EntityController entity, string inventory, string item) => InventoryOperations.CountItem(InventoryOf(entity, inventory), Item(item));

    /// <summary>
    /// The two stations differ only in their conversion component, so the same recipes and
    /// inventories can be run against either behaviour.
    /// </summary>
    private void DefineStation<TConversion>(string name) where TConversion : ConversionLogicComponent, new() =>
        DefineEntity(name, root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<TConversion>();
            root.AddComponent<DestinationInventoryLogicComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"mill\"}," + Inventories + "}");
}
