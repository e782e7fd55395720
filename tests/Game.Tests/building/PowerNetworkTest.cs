/*
 * Sets up an electric network for tests: one entity holding hub and power source, and templates
 * for lamps, ovens and switches. A test first calls DefineParts, then Create, which makes the
 * named entities and restores them together. Lamps and ovens find their hub through
 * NetworkHubFinder, which searches the registry for the entity made from "network".
 * WorkTimeRecorder and FakeOven keep the work time sent to them so that tests can read it.
 * SaveAndRestore swaps in a new registry, after which entities must be looked up again.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.Building;

/// <summary>
/// A network entity (hub and source, optionally a generator on the same source) with lamps, ovens and switches
/// beside it, in a registry that can be saved and restored again.
/// </summary>
public abstract class PowerNetworkTest : EntityTest
{
    /// <summary>
    /// Stone has the same stack size and volume as the gasoline cell, so the two differ for a fuel
    /// slot by name alone.
    /// </summary>
    protected const string ItemsJson = """
        { "resources": {
            "gasoline_cell": { "names": ["gasoline_cell"], "max_in_slot": 20, "volume": 1 },
            "stone": { "names": ["stone"], "max_in_slot": 20, "volume": 1 } } }
        """;

    protected PowerNetworkTest()
    {
        TestArchive.Open(("Items.json", ItemsJson));
        // The generator's gas slot looks its rule up under this key; the rule names gasoline_cell
        // and nothing else.
        GameDataModel.SlotRequirements[ElectricPowerGeneratorDataComponent.GasSlotRequirement] =
            new SlotRequirementTemplate(JsonNode.Parse("""{ "requirements": { "concrete_items_requirement": { "item_names": ["gasoline_cell"] } } }"""));
        BuildingSaveModels.Register();
        Registry = CreateRegistry();
        // Restored with no save, so that entities can be created afterwards and restored as
        // pending ones.
        Registry.Restore(null);
    }

    /// <summary>
    /// Replaced in SaveAndRestore. Network, Hub and Source search it on each use and so follow the
    /// change.
    /// </summary>
    protected LevelEntitiesManager Registry { get; private set; }

    public override void Dispose()
    {
        GameDataModel.ResetForTests();
        ItemCatalog.ResetForTests();
        base.Dispose();
    }

    /// <summary>Templates of a network storing <paramref name="remaining"/> of <paramref name="capacity"/>, lamps, ovens and switches.</summary>
    protected void DefineParts(float capacity, float remaining, float lampRate = 1f, bool lampOn = false, bool generator = false, float tank = 40f, float fuel = 8f)
    {
        // The source component is added before the hub data because the hub is given a reference
        // to it. With generator set, the engine joins the same entity and so charges the store
        // that the hub draws from.
        DefineEntity("network", root =>
        {
            var store = root.AddComponent<ElectricPowerSourceDataComponent>();
            store.FullPowerVolume = capacity;
            store.RemainingPower = remaining;
            var source = root.AddComponent<ElectricPowerSourceLogicComponent>();
            root.AddComponent<ElectricPowerHubDataComponent>().PowerSource = source;
            root.AddComponent<ElectricPowerHubLogicComponent>();
            if (!generator) return;
            var engine = root.AddComponent<ElectricPowerGeneratorDataComponent>();
            engine.FuelTankCapacity = tank;
            engine.CurrentFuelLevel = fuel;
            root.AddComponent<ElectricPowerGeneratorSourceControlLogicComponent>();
        });
        // A lamp has no limit on its work time; the recorder beside it shows what it was sent.
        DefineEntity("lamp", root =>
        {
            Consumer(root, lampRate, lampOn);
            root.AddComponent<WorkTimeRecorder>();
        });
        // An oven starts switched on and draws 2 a second. FakeOven limits its work to 100
        // seconds, which matters when time away is shared out.
        DefineEntity("oven", root =>
        {
            Consumer(root, 2f, true);
            root.AddComponent<FakeOven>();
        });
        DefineEntity("switch", root =>
        {
            root.AddComponent<ElectricPowerSwitchDataComponent>();
            root.AddComponent<ElectricPowerSwitchLogicComponent>();
            root.AddComponent<ElectricPowerTapSwitchLogicComponent>();
        });
    }

    /// <summary>
    /// Single throws unless exactly one entity was made from "network", so a test creates it once.
    /// </summary>
    protected EntityController Network() => Registry.FindEntities(e => e.TemplateName == "network").Single();

    protected ElectricPowerHubLogicComponent Hub => Network().GetLogicComponent<ElectricPowerHubLogicComponent>()!;

    protected ElectricPowerSourceLogicComponent Source => Network().GetLogicComponent<ElectricPowerSourceLogicComponent>()!;

    /// <summary>Creates the entities and restores them together.</summary>
    protected EntityController[] Create(params string[] templates)
    {
        // All entities exist before any is restored, so a lamp can find its hub and the order of
        // the names does not matter. ToArray runs the creation at once, and results come back in
        // the order of the names.
        var made = templates.Select(name => Registry.CreateEntityByTemplateName(name, null, false)!).ToArray();
        Registry.RestorePendingEntities();
        return made;
    }

    protected static ElectricPowerConsumerLogicComponent ConsumerOf(EntityController entity) => entity.GetLogicComponent<ElectricPowerConsumerLogicComponent>()!;

    protected static ElectricPowerSwitchLogicComponent SwitchOf(EntityController entity) => entity.GetLogicComponent<ElectricPowerSwitchLogicComponent>()!;

    /// <summary>Saves the scene, clears it and restores the save into a new registry.</summary>
    protected void SaveAndRestore(double offlineSeconds = 0)
    {
        string saved = JsonPrinter.Print(Registry.Save().ToJson());
        Registry.Release();
        // The list is copied first because destroying a root may change the collection being
        // walked.
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList()) root.Destroy();
        EndFrame();
        Registry = CreateRegistry();
        // The saved text becomes the value of one property in a scene model, the shape that
        // Restore takes.
        Registry.Restore(new SceneSaveModel(JsonNode.Parse($$"""{"LevelEntitiesManagerSaveModel":{{saved}}}"""), "Test"));
        // Time away is applied after the restore, when hub and consumers exist again; zero or less
        // is skipped.
        if (offlineSeconds > 0) Registry.ApplyOfflineTime(offlineSeconds);
    }

    /// <summary>
    /// Shared by lamps and ovens. The hub finder lets the consumer reach the network, and the save
    /// component belongs to what lets its state return after a restore.
    /// </summary>
    private static void Consumer(SceneObject root, float rate, bool on)
    {
        var data = root.AddComponent<ElectricPowerConsumerDataComponent>();
        data.PowerConsumptionPerSecond = rate;
        data.IsPowerOn = on;
        root.AddComponent<ElectricPowerConsumerLogicComponent>();
        root.AddComponent<NetworkHubFinder>();
        root.AddComponent<SaveLogicComponent>();
    }

    /// <summary>The hub of the registry's one network entity.</summary>
    protected sealed class NetworkHubFinder : EntityLogicComponent, IElectricPowerHubFinder
    {
        /// <summary>
        /// Gives null when the component has no owner, the owner no registry, or the registry no
        /// network, so a lamp may exist without a hub. Two networks would make SingleOrDefault
        /// throw.
        /// </summary>
        public ElectricPowerHubLogicComponent? FindHub() =>
            Owner?.Registry?.FindEntities(e => e.TemplateName == "network").SingleOrDefault()?.GetLogicComponent<ElectricPowerHubLogicComponent>();
    }

    /// <summary>Works a limited time and counts the work time it is sent.</summary>
    protected sealed class FakeOven : EntityLogicComponent, IElectricWorkTimeConsumer
    {
        /// <summary>
        /// Seconds of work left; each message lowers it, so 100 becomes 70 after 30 seconds.
        /// </summary>
        public double Remaining { get; set; } = 100.0;

        public List<double> Received { get; } = new();

        /// <summary>
        /// Tells the hub to count this consumer for no longer than GetRemainingWorkTime.
        /// </summary>
        public bool IsWorkTimeLimited() => true;

        public double GetRemainingWorkTime() => Remaining;

        public override void OnEvent(string name, object? payload)
        {
            // Other events, and payloads that are not a double, are ignored, so Received lists
            // work time messages alone.
            if (!IsEvent(name, ElectricPowerConsumerLogicComponent.APPLY_WORK_TIME_MESSAGE_NAME) || payload is not double seconds) return;
            Received.Add(seconds);
            // Stops at zero when more time arrives than there is work left.
            Remaining = Math.Max(0.0, Remaining - seconds);
        }
    }

    /// <summary>Counts the work time a lamp is sent (lamps themselves ignore it).</summary>
    protected sealed class WorkTimeRecorder : EntityLogicComponent
    {
        /// <summary>
        /// One entry per message, in order of arrival, so a test can check the number of messages
        /// as well as their sum.
        /// </summary>
        public List<double> Received { get; } = new();

        public override void OnEvent(string name, object? payload)
        {
            if (IsEvent(name, ElectricPowerConsumerLogicComponent.APPLY_WORK_TIME_MESSAGE_NAME) && payload is double seconds) Received.Add(seconds);
        }
    }
}
