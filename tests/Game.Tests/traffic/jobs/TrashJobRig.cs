/*
 * Builds the objects of the trash job by hand and restores them as a load would, so that tests can
 * run the job without a level. Zone and Truck add components to scene objects, link them to the
 * one Manager, then pass their entities to Restore, with or without save models. Making a second
 * rig gives a fresh manager, which is how tests imitate loading a save. Detail levels come from
 * FakeLod and change only when SetLod is called.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Traffic.Jobs;

namespace Coastborne.Game.Tests.Traffic.Jobs;

/// <summary>A level's trash job outside a level: a manager, zones of cans at chosen places, and a truck with a collector.</summary>
internal sealed class TrashJobRig
{
    public TrashmanJobManager Manager { get; } = new SceneObject(TrashmanJobManager.ObjectName).AddComponent<TrashmanJobManager>();

    public List<EntityController> Entities { get; } = new();

    /// <summary>A zone of cans at the positions, restored from its save models (none for a new zone).</summary>
    public TrashZoneLogicComponent Zone(string id, float volume, float cooldownMinutes, Vector3[] cans, EntitySaveModel? zoneSave = null, EntitySaveModel?[]? canSaves = null)
    {
        var zoneObject = new SceneObject(id);
        var zone = zoneObject.AddComponent<EntityController>();
        zone.UniqueId = id;
        var data = zoneObject.AddComponent<TrashZoneDataComponent>();
        var logic = zoneObject.AddComponent<TrashZoneLogicComponent>();
        var points = new List<EntityController>();
        // The cans keep the order of the positions, both in TrashPoints and in canSaves, so index
        // i means the same can everywhere. Their ids count from 1 within the zone, so a second
        // zone in the same rig repeats them.
        for (int i = 0; i < cans.Length; i++)
        {
            var canObject = new SceneObject($"{id}_can_{i + 1}");
            canObject.Transform.Position = cans[i];
            var can = canObject.AddComponent<EntityController>();
            can.UniqueId = $"trash_can@{i + 1}";
            var canData = canObject.AddComponent<TrashPointDataComponent>();
            canData.ParentZone = logic;
            canData.TrashmanJobManager = Manager;
            canObject.AddComponent<FakeLod>();
            data.TrashPoints.Add(canObject.AddComponent<TrashPointLogicComponent>());
            points.Add(can);
        }
        // The cans go through all their layers before the zone starts, because restoring the zone
        // may fill them or keep their saved volumes. A canSaves array needs an entry for each can,
        // null for a new one.
        Restore(points, canSaves);
        // The invariant culture keeps the decimal point: a comma from the machine's locale would
        // break the JSON. The doubled braces come out of Format as single ones.
        string block = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{{\"trash_volume\":{0},\"cooldown_minutes\":{1}}}", volume, cooldownMinutes);
        string properties = "{\"prefab\":\"trash_zone\",\"properties\":{\"trash_zone_properties\":" + block + "}}";
        Restore(new List<EntityController> { zone }, zoneSave is null ? null : new[] { zoneSave }, new EntityTemplate("trash_zone", JsonNode.Parse(properties)));
        // Registered only once restored, so the manager's list holds zones whose data is ready.
        Manager.TrashZones.Add(logic);
        return logic;
    }

    /// <summary>A truck body of a capacity with its collector registered; its speed is the settings' own.</summary>
    public CarGarbageCollectorLogicComponent Truck(float capacity, Vector3 origin, EntitySaveModel? save = null)
    {
        var root = new SceneObject("trash_car");
        root.Transform.Position = origin;
        var truck = root.AddComponent<EntityController>();
        var data = root.AddComponent<CarGarbageCollectorDataComponent>();
        data.MaxCollectVolume = capacity;
        data.TrashmanJobManager = Manager;
        var settings = root.AddComponent<Coastborne.Game.Vehicles.SimpleCarSettingDataComponent>();
        root.AddComponent<Coastborne.Game.Vehicles.SimpleCarSettingLogicComponent>();
        var collector = root.AddComponent<CarGarbageCollectorLogicComponent>();
        // Capacity and manager are set before this, so a saved load is restored against the right
        // capacity.
        Restore(new List<EntityController> { truck }, save is null ? null : new[] { save });
        Settings = settings;
        return collector;
    }

    /// <summary>
    /// Belongs to the truck built last, and is null before the first one. Tests write the speed
    /// here, in metres per second.
    /// </summary>
    public Coastborne.Game.Vehicles.SimpleCarSettingDataComponent? Settings { get; private set; }

    /// <summary>
    /// The state is stored before the event goes out, so a listener that asks the can for its level
    /// gets the new one. The can must come from Zone, which adds the FakeLod.
    /// </summary>
    public static void SetLod(TrashPointLogicComponent can, EntityLodState state)
    {
        can.SceneObject.GetComponent<FakeLod>()!.SetLodState(state);
        can.Owner!.SendEvent(LodEvents.LodStateChanged, state);
    }

    /// <summary>
    /// Runs in two passes: first every entity gets its template and save, then the layers go one at
    /// a time across the whole list. No entity enters a layer before the others have finished the
    /// previous one, so a layer may rely on its neighbours' earlier ones. Null saves restore
    /// everything as new.
    /// </summary>
    private void Restore(List<EntityController> entities, EntitySaveModel?[]? saves, EntityTemplate? template = null)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            entities[i].Init(template ?? EntityTemplate.CreateEmpty(entities[i].SceneObject.Name));
            entities[i].Restore(saves?[i]);
        }
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            foreach (var entity in entities) entity.RestoreLogicLayer(layer);
        }
        Entities.AddRange(entities);
    }

    /// <summary>The detail level a test sets by hand: near (Lod0) from the start.</summary>
    public sealed class FakeLod : EntityLogicComponent, ILodStateHolder
    {
        private EntityLodState state = EntityLodState.Lod0;

        public string GetViewPrefabName() => string.Empty;

        public void SetLodState(EntityLodState value) => state = value;

        public EntityLodState GetLodState() => state;
    }
}
