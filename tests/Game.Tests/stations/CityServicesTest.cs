/*
 * Gives the station tests a clean world: the constructor clears static state, loads a small item
 * table, and creates an empty level registry and a wallet. Tests then advance time with
 * RunSeconds, or put the registry through a save and an absence with SaveAndRestore. Dispose
 * clears the same static state again, because it outlives the test object and would otherwise
 * reach the next test.
 */
using System.Numerics;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Stations.Payphone;
using Coastborne.Game.Stations.Teleport;
using Coastborne.Game.Stations.Towns;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World;

namespace Coastborne.Game.Tests.Stations;

/// <summary>A level registry with a small item table (fuel and cash), frames that run routines, and no player.</summary>
public abstract class CityServicesTest : EntityTest
{
    /// <summary>
    /// The stack limits differ on purpose for counting: 20 fuel cells fill a slot, but 100 coins
    /// do. The knife is marked breakable and gives no limit.
    /// </summary>
    public const string ItemsJson = """
        {
          "items": {
            "gasoline_cell": { "names": ["gasoline_cell"], "max_in_slot": 20 },
            "soft_coin": { "names": ["soft_coin"], "max_in_slot": 100 },
            "soft_dollar": { "names": ["soft_dollar"], "max_in_slot": 100 },
            "apple": { "names": ["apple"], "max_in_slot": 10 },
            "soup": { "names": ["soup"], "max_in_slot": 5 },
            "tea": { "names": ["tea"], "max_in_slot": 5 },
            "pie": { "names": ["pie"], "max_in_slot": 5 },
            "stew": { "names": ["stew"], "max_in_slot": 5 },
            "cake": { "names": ["cake"], "max_in_slot": 5 },
            "bread": { "names": ["bread"], "max_in_slot": 5 },
            "jam": { "names": ["jam"], "max_in_slot": 5 },
            "wood": { "names": ["wood"], "max_in_slot": 50 },
            "stone": { "names": ["stone"], "max_in_slot": 50 },
            "rope": { "names": ["rope"], "max_in_slot": 20 },
            "knife": { "names": ["knife"], "is_breakable": true }
          }
        }
        """;

    /// <summary>
    /// The order matters: the catalog and data model are reset before the new table is opened, and
    /// the save models and statics are ready before the registry is created. Restoring null starts
    /// the registry without a save.
    /// </summary>
    protected CityServicesTest()
    {
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        TestArchive.Open(("Items.json", ItemsJson));
        WorldSaveModels.Register();
        ResetStatics();
        Registry = CreateRegistry();
        Registry.Restore(null);
        Coastborne.Game.Inventory.Wallets.SoftCurrencyWallet.Initialize(wallets.Soft()).ResetToStartingAmount();
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the wallets are ready when it uses
    /// them, although they are declared below it.
    /// </summary>
    private readonly Coastborne.Game.Tests.Inventory.Wallets.WalletRig wallets = new();

    protected LevelEntitiesManager Registry { get; }

    protected FrameDriver Frames { get; } = new();

    protected static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);

    protected void RunSeconds(float seconds, float step = 0.1f)
    {
        // Runs whole steps, so 0.25 s at 0.1 s takes three frames. The small margin absorbs
        // rounding in the running total, which could otherwise fall just short of the end and add
        // a frame.
        for (float t = 0f; t < seconds - 1e-4f; t += step) Frames.RunFrame(step);
    }

    /// <summary>
    /// The base is disposed last, after the state built on top of it has been cleared.
    /// </summary>
    public override void Dispose()
    {
        ResetStatics();
        Coastborne.Game.Inventory.Wallets.SoftCurrencyWallet.ResetForTests();
        wallets.Dispose();
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        base.Dispose();
    }

    private static void ResetStatics()
    {
        TeleportTerminalLogicComponent.ResetForTests();
        PayphoneLogicComponent.ResetForTests();
        TownLogicComponent.ResetForTests();
        Coastborne.Game.Traffic.Network.RoadNetworkManager.ResetForTests();
        Coastborne.Game.Stations.Vendors.VendorPayment.ResetForTests();
        Coastborne.Game.Stations.PawnShop.PawnShopTransfers.ResetForTests();
    }

    /// <summary>Saves the registry's entities and restores them into a new registry after <paramref name="away"/>, with that offline time.</summary>
    protected LevelEntitiesManager SaveAndRestore(LevelEntitiesManager registry, TimeSpan away)
    {
        // Going through text and back means that the new registry gets just what the JSON holds,
        // so a field missing from the save shows up as lost.
        var saved = Coastborne.Game.Core.Json.JsonNode.Parse(registry.Save().ToJson().ToString());
        // The old registry is released and the frame ended before the next one is created, so the
        // two sets of entities do not overlap.
        registry.Release();
        EndFrame();
        // The clock moves on before the restore, by the same span that is applied as offline time,
        // so both ways of telling time agree.
        TestClock.Advance(away);
        var next = CreateRegistry();
        next.Restore(new Coastborne.Game.Entities.Saves.SceneSaveModel { EntitiesSaveModel = Coastborne.Game.Entities.Saves.LevelEntitiesManagerSaveModel.FromJson(saved) });
        next.ApplyOfflineTime(away.TotalSeconds);
        return next;
    }

    /// <summary>Stands in for the player: where it is and whether it is held still.</summary>
    protected sealed class TestPassenger : ITeleportPassenger
    {
        public Vector3 Position { get; set; }

        /// <summary>
        /// Follows the latest of the two calls and does not count them: one resume ends the hold
        /// however often the passenger was stopped.
        /// </summary>
        public bool Held { get; private set; }

        public void StopAndHideUi() => Held = true;

        public void TeleportTo(Vector3 position) => Position = position;

        public void ResumeMovementAndUi() => Held = false;
    }
}
