/*
 * Measures inventory operations, slot transfers, save round trips and crafting on data built in
 * memory. Setup packs a small item catalogue, reads the items back through the static ItemCatalog,
 * then prepares separate fixtures: a large inventory, a two-slot one for transfers, and a player
 * inventory shared by two craft controllers. Benchmarks that change the large inventory get a
 * newly filled one before each iteration. Transfers and crafts instead restore their own starting
 * state, so they can repeat without a reset.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Content;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Bench;

/// <summary>
/// An inventory of 1,000 slots holding 20 kinds in partial stacks (800 stacks of 50 of 100, 200 free slots).
/// Aims: the additions, removals and queries under 20 µs allocating only new holders; compaction and trimming to
/// rows under 2 ms; a transfer's begin and drop under 5 µs; a save round trip under 5 ms; 1,000 crafts under 10 ms;
/// a running job's tick allocating nothing.
/// </summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    public const int SlotCount = 1000;
    public const int Kinds = 20;

    private const string Stats = """
        {"main_stats":{
          "Health":{"localized_name":"s","icon":"i","min_value":0,"low_value":25,"max_value":100,"default_value":100,"minutes_to_remove_completely":0},
          "Hunger":{"localized_name":"s","icon":"i","min_value":0,"low_value":20,"max_value":100,"default_value":100,"minutes_to_remove_completely":90},
          "Thirst":{"localized_name":"s","icon":"i","min_value":0,"low_value":20,"max_value":100,"default_value":100,"minutes_to_remove_completely":60},
          "Energy":{"localized_name":"s","icon":"i","min_value":0,"low_value":15,"max_value":100,"default_value":100,"minutes_to_remove_completely":120},
          "O2Level":{"localized_name":"s","icon":"i","min_value":0,"low_value":30,"max_value":100,"default_value":100,"minutes_to_remove_completely":0}}}
        """;

    /// <summary>
    /// Filled reads this array, so Setup must load the kinds before building an inventory.
    /// </summary>
    private readonly ItemBase[] kinds = new ItemBase[Kinds];
    private Inventory inventory = null!;
    private Inventory scattered = null!;
    /// <summary>
    /// Holds the slot with the stack at the start of each transfer; from and to swap after every
    /// drop.
    /// </summary>
    private InventorySlot from = null!;
    private InventorySlot to = null!;
    private CraftController craft = null!;
    private CraftController running = null!;
    private PlayerInventory player = null!;
    private ItemBase fiber = null!;
    private ItemBase rope = null!;
    /// <summary>
    /// Running index that steps through the 20 kinds; it is not reset between iterations.
    /// </summary>
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        // Clears the static catalogue before the archive below supplies the test items.
        ItemCatalog.ResetForTests();
        var items = new StringBuilder("{\"bench\":{");
        // Every entry ends in a comma; fiber and rope are appended after the loop, which keeps the
        // JSON valid.
        for (int k = 0; k < Kinds; k++) items.Append($"\"kind{k}\":{{\"names\":[\"kind{k}\"],\"max_in_slot\":100}},");
        items.Append("\"fiber\":{\"names\":[\"fiber\"],\"max_in_slot\":100},\"rope\":{\"names\":[\"rope\"],\"max_in_slot\":100}}}");
        // The archive is opened with the same password it is packed with; change both together.
        byte[] archive = DataArchiveWriter.Pack([KeyValuePair.Create("Items.json", Encoding.UTF8.GetBytes(items.ToString()))], "Bench5Password9X");
        _ = new GameDataArchive(() => archive, "Bench5Password9X");
        for (int k = 0; k < Kinds; k++) kinds[k] = ItemCatalog.Instance.GetItem("kind" + k);
        fiber = ItemCatalog.Instance.GetItem("fiber");
        rope = ItemCatalog.Instance.GetItem("rope");

        inventory = Filled();
        var transfer = new Inventory(2, InventoryLayer.Base);
        transfer.GetSlots()[0].SetHolder(ItemHolderFactory.Instance.CreateWithAmount(kinds[0], 7));
        (from, to) = (transfer.GetSlots()[0], transfer.GetSlots()[1]);
        // Set on the shared transfer controller: no split, so the whole stack moves and the source
        // slot is left empty for the way back.
        InventorySlot.TransferController.SplitSlotItems = static () => false;

        var vitals = new PlayerVitals(new PlayerStatsTable(JsonNode.Parse(Stats)), new ModelViewEventSource(), 0f, EventBus.Instance);
        var root = new PlayerInventoryRoot(vitals, new StartingInventory(), static _ => NullSlotRequirement.Instance);
        // Creates the default state before the inventory is taken from the root.
        root.CreateDefault();
        player = root.Inventory;
        var level = new PlayerLevelProgress(new PlayerLevelTable(JsonNode.NewObject()), EventBus.Instance);
        var recipes = new Dictionary<string, HandcraftRecipe>
        {
            ["rope"] = new("rope", JsonNode.Parse("""{"craft_properties":{"unlocked_by_default":true,"craft_time":1,"recipe":{"fiber":1}}}""")),
        };
        // The clock is fixed, so crafting moves on only through Tick and not with real time.
        craft = new CraftController(player, () => level, recipes, static () => DateTime.UnixEpoch);
        craft.ResetToDefault();
        // Stock for ThousandCrafts: each craft uses one fiber and the benchmark returns one, so
        // the supply does not run down.
        player.AddOrDrop(fiber, 100);
        // This recipe lists no ingredients, so the endless job takes nothing from the player
        // inventory it shares with the other controller.
        var endless = new Dictionary<string, HandcraftRecipe>
        {
            ["rope"] = new("rope", JsonNode.Parse("""{"craft_properties":{"unlocked_by_default":true,"craft_time":1e9}}""")),
        };
        running = new CraftController(player, () => level, endless, static () => DateTime.UnixEpoch);
        running.ResetToDefault();
        running.StartCraft();
    }

    /// <summary>
    /// Each iteration makes 1,000 calls of 3 items, 150 of each kind. A fresh inventory holds 40
    /// stacks of 50 of a kind, so it has 2,000 to remove and room for 2,000 more in those stacks;
    /// neither benchmark runs out.
    /// </summary>
    [IterationSetup(Targets = [nameof(AddItem), nameof(RemoveItem)])]
    public void Refill() => inventory = Filled();

    /// <summary>
    /// Both operations rearrange the inventory, so each gets a single invocation on a newly
    /// scattered one; a second call would find the work done.
    /// </summary>
    [IterationSetup(Targets = [nameof(Compact), nameof(TrimToRows)])]
    public void Scatter() => scattered = Filled(scatter: true);

    [Benchmark, InvocationCount(1000)]
    public int AddItem() => InventoryOperations.AddItem(inventory, kinds[next++ % Kinds], 3);

    [Benchmark, InvocationCount(1000)]
    public bool RemoveItem() => InventoryOperations.RemoveItem(inventory, kinds[next++ % Kinds], 3);

    [Benchmark]
    public int CountItem() => InventoryOperations.CountItem(inventory, kinds[next++ % Kinds]);

    /// <summary>
    /// Asks for 2,000, exactly the room left in a kind's 40 half-full stacks; the 200 free slots
    /// come on top.
    /// </summary>
    [Benchmark]
    public bool CanAdd() => InventoryOperations.CanAdd(inventory, kinds[next++ % Kinds], 2000);

    [Benchmark, InvocationCount(1)]
    public void Compact() => InventoryOperations.Compact(scattered);

    [Benchmark, InvocationCount(1)]
    public void TrimToRows() => InventoryOperations.TrimToRows(scattered, 9, 45);

    /// <summary>A whole stack dragged to the other slot and dropped there; the next call drags it back.</summary>
    [Benchmark]
    public void TransferBeginAndDrop()
    {
        var transfer = InventorySlot.TransferController;
        transfer.BeginTransfer(from);
        transfer.DropOn(to);
        (from, to) = (to, from);
    }

    [Benchmark]
    public int SaveRoundTrip()
    {
        // The text is printed and parsed in full, so the figure covers JSON work as well as the
        // model conversion in both directions.
        string text = JsonPrinter.Print(InventoryOperations.ToSaveModel(inventory).ToJson());
        return new Inventory(InventorySaveModel.FromJson(JsonNode.Parse(text))).GetSlotCount();
    }

    /// <summary>Start, finish and hand back: the rope goes and the fiber comes back, so every craft finds the same set.</summary>
    [Benchmark]
    public void ThousandCrafts()
    {
        for (int i = 0; i < 1000; i++)
        {
            craft.ComputeSettingsState();
            craft.StartCraft();
            // The recipe's craft_time is 1, so this single tick completes the job and the rope is
            // there to remove.
            craft.Tick(1f);
            InventoryOperations.RemoveItem(player, rope, 1);
            InventoryOperations.AddItem(player, fiber, 1);
        }
    }

    /// <summary>A job of a billion seconds, ticked one frame.</summary>
    [Benchmark]
    public void RunningJobTick() => running.Tick(0.016f);

    private Inventory Filled(bool scatter = false)
    {
        var filled = new Inventory(SlotCount, InventoryLayer.Base);
        var slots = filled.GetSlots();
        // Fills four fifths of the slots: 800 stacks, 40 of each kind.
        for (int i = 0; i < SlotCount * 4 / 5; i++)
        {
            // Scattered: every fifth slot left free, kinds interleaved, so compaction has work to do.
            int index = scatter ? i + i / 4 : i;
            // Scattered indices skip slots 4, 9, 14 and so on: i = 3 goes to 3, i = 4 to 5. The
            // last, i = 799, goes to 799 + 199 = 998, within the 1,000 slots.
            if (index >= SlotCount) break;
            // Kinds cycle with i, so neighbouring stacks differ in kind in both layouts.
            slots[index].SetHolder(ItemHolderFactory.Instance.CreateWithAmount(kinds[i % Kinds], 50));
        }
        return filled;
    }
}
