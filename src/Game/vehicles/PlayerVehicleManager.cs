/*
 * Keeps the list of player-vehicle parts and builds new vehicles as a main entity with a proxy and
 * a physics child. At level start it loads the keys of the records already spawned, completes them
 * for older saves and spawns the records still missing; OnSave writes the keys back. SpawnVehicle
 * and the record path share CreateVehicleEntities and then restore the pending entities, since a
 * part finds its data and this manager only in OnRestore. VehicleSpawned is raised for records
 * alone, not for SpawnVehicle.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Vehicles.Records;
using Coastborne.Game.World.Environment;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// The level's registry of the player's vehicles: builds a vehicle with its proxy and physics entities, keeps the
/// list of player-vehicle parts, and spawns the starting vehicles of "TransportData.json" once per save.
/// </summary>
public sealed class PlayerVehicleManager : LevelLogicPreplacedController
{
    public const string ObjectName = "PlayerVehicleManager";
    public const string CarProxyTemplate = "player_proxy_car";
    public const string BoatProxyTemplate = "player_proxy_boat";
    public const string CarPhysicsTemplate = "car_player_physics";
    public const string BoatPhysicsTemplate = "boat_player_physics";
    public const string LegacyCarTemplate = "ford_f100_car";
    public const string LegacyCarRecord = "ford_f100_rust";

    private readonly List<PlayerVehicleLogicComponent> vehicles = new();
    /// <summary>
    /// Stays empty until OnLevelStart puts the saved model in its place.
    /// </summary>
    private PlayerVehicleManagerSaveModel model = new();

    public LevelEntitiesManager? Entities { get; set; }

    /// <summary>The spawn records; the game-data table's unless set.</summary>
    public IReadOnlyDictionary<string, SpawnVehicleData>? SpawnRecords { get; set; }

    /// <summary>Finds a scene point; the scene's index unless set.</summary>
    public Func<string, ScenePoint?> FindPoint { get; set; } = ScenePointsManager.GetPoint;

    /// <summary>A record's vehicle came into the world: its key and its player-vehicle part.</summary>
    public event Action<string, PlayerVehicleLogicComponent>? VehicleSpawned;

    public IReadOnlyList<string> SpawnedTemplates => model.SpawnedTemplates;

    public IReadOnlyList<PlayerVehicleLogicComponent> Vehicles => vehicles;

    public void Register(PlayerVehicleLogicComponent vehicle)
    {
        // A spawned vehicle can arrive twice, from its own OnRestore and again from
        // SpawnListedVehicle, so a part already listed is passed over.
        if (!vehicles.Contains(vehicle)) vehicles.Add(vehicle);
    }

    public void Unregister(PlayerVehicleLogicComponent vehicle) => vehicles.Remove(vehicle);

    public List<PlayerVehicleLogicComponent> GetVehiclesOfType(PlayerVehicleType type)
    {
        var found = new List<PlayerVehicleLogicComponent>();
        foreach (var vehicle in vehicles)
        {
            if (vehicle.GetVehicleType() == type) found.Add(vehicle);
        }
        return found;
    }

    /// <summary>A new vehicle with every component restored; null when its template is missing or fails its check (logged).</summary>
    public PlayerVehicleLogicComponent? SpawnVehicle(PlayerVehicleType type, string template, Vector3 position, Quaternion rotation)
    {
        var part = CreateVehicleEntities(type, template, position, rotation);
        Entities?.RestorePendingEntities();
        return part;
    }

    /// <summary>
    /// An entities manager set beforehand is kept.
    /// </summary>
    protected override void OnLevelInit() => Entities ??= LevelManager.Instance?.EntitiesManager;

    protected override void OnLevelStart()
    {
        // The order matters: the migration and the spawning both read this model, and the
        // migration must mark the old car before the spawning looks for missing records, or a
        // second one would appear.
        model = PlayerVehicleManagerSaveModel.FromJson(PreplacedLevelLogicSaveStorage.Get(PlayerVehicleManagerSaveModel.Key));
        MigrateSpawnList();
        SpawnListedVehicles();
    }

    protected override void OnSave() => PreplacedLevelLogicSaveStorage.Set(PlayerVehicleManagerSaveModel.Key, model.ToJson());

    protected override void OnLevelUnload() => vehicles.Clear();

    /// <summary>A save from before the list existed already holds the starting car: it is not spawned again.</summary>
    public void MigrateSpawnList()
    {
        // Only an empty list with vehicles present points to an older save. A new game has no
        // vehicles yet, so it returns here and every record is left to be spawned.
        if (model.SpawnedTemplates.Count > 0 || vehicles.Count == 0) return;
        foreach (var vehicle in vehicles)
        {
            // The car is recognised by its entity's template, but the list holds record keys, so
            // the matching key is what gets added.
            if (vehicle.GetVehicle()?.TemplateName != LegacyCarTemplate) continue;
            model.SpawnedTemplates.Add(LegacyCarRecord);
            return;
        }
    }

    public void SpawnListedVehicles()
    {
        int spawned = 0;
        foreach (var (key, record) in SpawnRecords ?? GameDataModel.SpawnVehicles)
        {
            // A key on the list is skipped even if its vehicle is no longer in the world.
            if (model.SpawnedTemplates.Contains(key)) continue;
            // Recorded only once the vehicle stands in the world: a missing point or template is tried again at the next start.
            if (SpawnListedVehicle(key, record) is null) continue;
            model.SpawnedTemplates.Add(key);
            spawned++;
        }
        // Each spawn logs its own line, so this summary appears only when none succeeded.
        if (spawned == 0) Log.Info(string.Format(CultureInfo.InvariantCulture, "Player vehicles: {0} registered, nothing to spawn", vehicles.Count));
    }

    private PlayerVehicleLogicComponent? SpawnListedVehicle(string key, SpawnVehicleData record)
    {
        // Looked up before any entity is made, so a missing point leaves nothing to undo.
        if (FindPoint(record.SpawnPointId) is not { } point)
        {
            Log.Error($"Player vehicles: \"{key}\" has no scene point \"{record.SpawnPointId}\"; it is spawned once the point exists");
            return null;
        }
        var pose = point.GetTransform();
        var part = CreateVehicleEntities(record.VehicleType, record.EntityName, pose.Position, pose.Rotation);
        if (part is null)
        {
            Log.Error($"Player vehicles: \"{key}\" could not be made from \"{record.EntityName}\"");
            return null;
        }
        // Must come before the owner and name are set: until OnRestore the part has no data to
        // write to, and a data component without a save model resets both values when it restores.
        Entities?.RestorePendingEntities();
        part.SetPlayerOwner(true);
        part.SetVehicleName(LocalizationTable.Get(record.DefaultNameLocalized));
        // Covers a part whose OnRestore found no manager through the LevelManager; otherwise it
        // changes nothing.
        Register(part);
        var at = pose.Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Player vehicles: spawned \"{0}\" as \"{1}\" at ({2:0.0}, {3:0.0}, {4:0.0})", key, record.EntityName, at.X, at.Y, at.Z));
        // Raised last, so handlers get a vehicle that is placed, restored, owned, named and
        // registered.
        VehicleSpawned?.Invoke(key, part);
        return part;
    }

    private PlayerVehicleLogicComponent? CreateVehicleEntities(PlayerVehicleType type, string template, Vector3 position, Quaternion rotation)
    {
        if (Entities is null) return null;
        var vehicle = Entities.CreateEntityByTemplateName(template, SceneObject, resetTransform: false);
        if (vehicle is null) return null;
        // Checked before the vehicle is placed, registered for save or given children, so a faulty
        // car is simply disabled and destroyed. Vehicles of other types skip the check.
        if (type == PlayerVehicleType.Car && CarTemplateCheck.FindFault(vehicle.GetDataComponent<SimpleCarSettingDataComponent>()) is { } fault)
        {
            Log.Error($"Car template \"{template}\" is not spawned: {fault}");
            vehicle.Disable();
            vehicle.Destroy();
            return null;
        }
        vehicle.Transform.SetPositionAndRotation(position, rotation);
        // Follows the new pose, so that the colliders are brought to where the vehicle now stands.
        Coastborne.Engine.Physics.PhysicsSystem.SyncColliders(vehicle.SceneObject);
        vehicle.RegisterForSave();
        // A type other than car or boat gives null here and for the physics template, and AddChild
        // then adds nothing.
        string? proxy = type switch { PlayerVehicleType.Car => CarProxyTemplate, PlayerVehicleType.Boat => BoatProxyTemplate, _ => null };
        string? physics = type switch { PlayerVehicleType.Car => CarPhysicsTemplate, PlayerVehicleType.Boat => BoatPhysicsTemplate, _ => null };
        AddChild(vehicle, proxy);
        AddChild(vehicle, physics);
        // The part is found on the proxy child, so the search includes children and comes after
        // AddChild.
        return vehicle.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true);
    }

    private void AddChild(EntityController vehicle, string? template)
    {
        // A child that has no template or cannot be created is left out, and the vehicle is built
        // on without it.
        if (template is null || Entities!.CreateEntityByTemplateName(template, null, resetTransform: true) is not { } child) return;
        // The child was made without a parent; the zero local pose sets it at the vehicle's
        // origin, and it is registered for save separately from the vehicle.
        vehicle.AddChildEntity(child, zeroLocalPose: true);
        child.RegisterForSave();
    }
}
