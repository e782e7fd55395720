using Coastborne.Engine.Services;

namespace Coastborne.Game.Entities.Saves;

/// <summary>
/// Makes an empty component save model from the type name stored in a save. The names are a fixed table; each
/// subsystem registers the classes of its own names when it starts. A name with no class gives none.
/// </summary>
public static class SaveModelComponentFactory
{
    public const string NotAvailableMessage = "Not available component in factory: ";

    /// <summary>Every type name a save may hold, by the subsystem whose data component uses it.</summary>
    public static readonly IReadOnlyList<string> TypeNames = new[]
    {
        // Inventory, crafting and trade
        "FoodPointDataComponentSaveModel", "AtmDataComponentSaveModel", "ConversionComponentSaveModel",
        "FireConversionPowerComponentSaveModel", "ConversionResultSpawnerSaveModel",
        // Held items and combat
        "TurretDataComponentSaveModel", "ConditionDataComponentSaveModel", "HealthDataComponentSaveModel",
        // World objects, resources and environment
        "LootboxDataComponentSaveModel", "ResourceProducerDataSaveModel", "ResourceProducersSpawnZoneDataSaveModel",
        "MovableObjectSaveModel", "LifetimeDataComponentSaveModel", "ItemHolderDataComponentSaveModel",
        "ItemHolderListDataComponentSaveModel", "RenewableComponentSaveModel", "InventoriesComponentSaveModel",
        "DoorTerminalSaveModel", "PasswordNoteSaveModel", "DoorDataComponentSaveModel", "DoorSaveModel",
        // Building and construction
        "ElectricPowerConsumerDataComponentSaveModel", "ElectricPowerGeneratorDataComponentSaveModel",
        "ElectricPowerSourceDataComponentSaveModel", "ElectricPowerSwitchDataSaveModel", "PlacerDependentObjectDataSaveModel",
        "ConstructionComponentSaveModel", "ConstructionSurfaceDataSaveModel", "FurnitureObjectDataSaveModel",
        "BuildingPlotDataSaveModel", "BuildingPlotPartObjectDataSaveModel", "BuildingPlotAutoBuilderDataSaveModel",
        // Workstations and city services
        "WindowDataComponentSaveModel", "PetHouseSaveModel", "ColorSaverDataSaveModel", "GardenBedDataSaveModel",
        "TruckingBaseDepartureDataSaveModel", "PawnShopDataSaveModel", "CafeDataSaveModel",
        // Vehicles
        "SimpleCarEngineComponentSaveModel", "SimpleCarFuelTankComponentSaveModel", "SimpleCarSuspensionDataSaveModel",
        "SimpleCarPlayerDataSaveModel", "SimpleCarPlayerExteriorDataSaveModel", "SimpleCarPlayerProxyDataSaveModel",
        "SimpleCarTruckCarrierDataSaveModel", "SimpleCarTrunkDataSaveModel", "PlayerVehicleDataSaveModel",
        "BoatEngineComponentSaveModel", "BoatFuelTankComponentSaveModel", "BoatPlayerProxyDataSaveModel",
        // NPCs and AI
        "SpawnZoneSaveModel", "ZonePlacerSaveModel", "NpcStatsSaveModel", "NpcDeadBodySaveModel",
        "NpcHumanoidRaiderAppearanceSaveModel", "RebelBaseComponentSaveModel",
        // Roads, traffic, rail and jobs
        "RailwayPathPositioningComponentSaveModel", "TrainLocomotiveAiControlledData", "TrainLocomotiveLightingComponentSaveModel",
        "TrainControlPanelComponentSaveModel", "TrashPointDataComponentSaveModel", "TrashZoneDataComponentSaveModel",
        "TrashFactoryDataComponentSaveModel", "CarGarbageCollectorDataComponentSaveModel", "PackagePickupPointDataSaveModel",
        "PackageSaveModelComponent",
        // Arcade mini-game
        "BrickwaveArcadeMachineSaveModel",
    };

    private static readonly HashSet<string> KnownNames = new(TypeNames, StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<EntityComponentSaveModel>> Makers = new(StringComparer.Ordinal);
    // A scene of thousands of entities of a subsystem not built yet would repeat the same line thousands of times.
    private static readonly HashSet<string> ReportedNames = new(StringComparer.Ordinal);

    /// <summary>Registers the class of one of the table's names; the class must report that name.</summary>
    /// <exception cref="ArgumentException">The name is not in the table, or the class reports another name.</exception>
    public static void Register(string typeName, Func<EntityComponentSaveModel> create)
    {
        if (!KnownNames.Contains(typeName)) throw new ArgumentException($"\"{typeName}\" is not a component save model type name", nameof(typeName));
        string reported = create().GetTypeName();
        if (!string.Equals(reported, typeName, StringComparison.Ordinal))
            throw new ArgumentException($"The class registered for \"{typeName}\" reports the type name \"{reported}\"", nameof(create));
        Makers[typeName] = create;
    }

    public static void Register<T>(string typeName) where T : EntityComponentSaveModel, new() => Register(typeName, static () => new T());

    public static bool IsRegistered(string typeName) => Makers.ContainsKey(typeName);

    /// <summary>A new empty model of the class registered under the name, or null (logged once per name).</summary>
    public static EntityComponentSaveModel? Create(string typeName)
    {
        if (Makers.TryGetValue(typeName, out var create)) return create();
        if (ReportedNames.Add(typeName)) Log.Warning(NotAvailableMessage + typeName);
        return null;
    }

    /// <summary>A name of the tests' own, outside the table, so no model of the game's can take it over.</summary>
    internal static void RegisterTestModel(string typeName, Func<EntityComponentSaveModel> create)
    {
        KnownNames.Add(typeName);
        Register(typeName, create);
    }

    internal static void ResetForTests()
    {
        Makers.Clear();
        ReportedNames.Clear();
        KnownNames.IntersectWith(TypeNames);
    }
}
