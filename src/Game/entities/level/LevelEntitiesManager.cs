using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.Level;

/// <summary>
/// The registry of the loaded scene's entities: instance-id slots, creation and restore, the per-frame
/// updatables, deferred destroys and the scene's entity save.
/// </summary>
public sealed partial class LevelEntitiesManager
{
    public const int InitialSlotCount = 1500;
    public const int SlotGrowth = 1000;

    private readonly Func<string, bool, EntityTemplate?> findTemplate;
    private readonly List<IEntityUpdatable> updatables = new();
    private List<EntityController> pending = new();
    private List<EntityController> queuedDestroys = new();
    private List<EntityController> destroysInProgress = new();
    private EntityInstanceData[] slots = Array.Empty<EntityInstanceData>();
    private int slotCount;
    // No slot below this index is free; keeps creation from rescanning the busy front of the array.
    private int freeSearchStart;

    private LevelEntitiesManager(Func<string, bool, EntityTemplate?> findTemplate) => this.findTemplate = findTemplate;

    /// <summary>The registry of the loaded scene; null before the first level start.</summary>
    public static LevelEntitiesManager? Instance { get; private set; }

    public LevelEntitiesManagerSaveModel SaveModel { get; private set; } = new();

    /// <summary>The level's pool of shared views; set by the level once it exists.</summary>
    public IEntityViewPool? ViewPool { get; set; } = new Lod.EntityViewPoolManager();

    public int SlotCount => slotCount;

    public int UpdatableCount => updatables.Count;

    /// <summary>A new registry, made current. Templates come from the catalogue unless a lookup is given.</summary>
    public static LevelEntitiesManager Create(Func<string, bool, EntityTemplate?>? findTemplate = null)
    {
        Instance = new LevelEntitiesManager(findTemplate ?? FromCatalogue);
        return Instance;
    }

    private static EntityTemplate? FromCatalogue(string name, bool empty) => EntityTemplateCatalog.Instance.GetTemplate(name, empty);

    public void ApplyOfflineTime(double seconds)
    {
        for (int i = 0; i < slotCount; i++)
        {
            var slot = slots[i];
            if (slot is { Busy: true, Saveable: true, Entity: { } entity }) entity.ApplyOfflineTime(seconds);
        }
    }

    /// <summary>Runs the updatables, last first, then the destroys queued so far.</summary>
    public void Update(float deltaTime)
    {
        for (int i = updatables.Count - 1; i >= 0; i--)
        {
            if (i < updatables.Count) updatables[i].Update(deltaTime);
        }
        if (queuedDestroys.Count > 0) RunDeferredDestroys();
    }

    public const string EntitySaveFailedMessage = "Can't write entity save model of ";

    /// <summary>
    /// Rewrites the model of every live, saveable entity and returns the scene's entity save. An entity whose
    /// components fail to write keeps what its model held, so one broken entity cannot stop the world's save.
    /// </summary>
    public LevelEntitiesManagerSaveModel Save()
    {
        for (int i = 0; i < slotCount; i++)
        {
            var slot = slots[i];
            if (slot is not { Busy: true, Saveable: true, Entity: { } entity }) continue;
            try
            {
                entity.Save();
            }
            catch (Exception exception)
            {
                RepeatedLog.For(EntitySaveFailedMessage).Exception(exception, EntitySaveFailedMessage + entity.Name);
            }
        }
        SaveModel.CurrentMaxInstanceId = slotCount;
        return SaveModel;
    }

    public void AddUpdatable(IEntityUpdatable updatable) => updatables.Add(updatable);

    public void RemoveUpdatable(IEntityUpdatable updatable)
    {
        // From the end: an entity leaving during the update pass is usually the one being run.
        int index = updatables.LastIndexOf(updatable);
        if (index >= 0) updatables.RemoveAt(index);
    }

    public void RegisterSave(EntityController entity)
    {
        var model = entity.SaveModel;
        if (model is null) return;
        if (entity.IsPreplaced) SaveModel.PreplacedEntities[entity.UniqueId] = model;
        else SaveModel.AddPlaced(model);
    }

    public void UnregisterSave(EntityController entity)
    {
        if (entity.IsPreplaced) SaveModel.PreplacedEntities.Remove(entity.UniqueId);
        else if (entity.SaveModel is { } model) SaveModel.RemovePlaced(model);
    }

    public void QueueDestroy(EntityController entity)
    {
        if (entity.IsDestroyQueued) return;
        UnregisterSave(entity);
        queuedDestroys.Add(entity);
    }

    public EntityInstanceData? GetInstanceData(int id) => id >= 0 && id < slotCount ? slots[id] : null;

    public EntityController? GetEntityByInstanceId(int id) => GetInstanceData(id)?.Entity;

    public List<EntityController> FindEntities(Predicate<EntityController> match)
    {
        var found = new List<EntityController>();
        for (int i = 0; i < slotCount; i++)
        {
            if (slots[i] is { Busy: true, Entity: { } entity } && match(entity)) found.Add(entity);
        }
        return found;
    }

    public IEnumerable<EntityController> EnumerateEntities(Predicate<EntityController> match)
    {
        int count = slotCount;
        for (int i = 0; i < count && i < slotCount; i++)
        {
            if (slots[i] is { Busy: true, Entity: { } entity } && match(entity)) yield return entity;
        }
    }

    public List<T> GetLogicComponents<T>(bool searchChildren = false) where T : EntityLogicComponent
    {
        var found = new List<T>();
        for (int i = 0; i < slotCount; i++)
        {
            if (slots[i] is { Busy: true, Entity: { } entity } && entity.GetLogicComponent<T>(searchChildren) is { } component) found.Add(component);
        }
        return found;
    }

    /// <summary>The first free slot in index order; the array grows by 1000 when none is free. Taking does not mark it busy.</summary>
    public EntityInstanceData TakeFreeSlot()
    {
        for (int i = freeSearchStart; i < slotCount; i++)
        {
            if (slots[i].Busy) continue;
            freeSearchStart = i;
            return slots[i];
        }
        int first = slotCount;
        Grow(slotCount + SlotGrowth);
        freeSearchStart = first;
        return slots[first];
    }

    private void AssignSlot(EntityInstanceData slot, EntityController entity)
    {
        slot.Entity = entity;
        slot.Busy = true;
        slot.Saveable = false;
        entity.InstanceData = slot;
        entity.Registry = this;
    }

    private void ReleaseSlot(EntityController entity)
    {
        var slot = entity.InstanceData;
        entity.InstanceData = null;
        if (slot is null || slot.Entity != entity) return;
        FreeSlot(slot);
    }

    private void FreeSlot(EntityInstanceData slot)
    {
        slot.Entity = null;
        slot.Busy = false;
        slot.Saveable = false;
        if (slot.InstanceId < freeSearchStart) freeSearchStart = slot.InstanceId;
    }

    private void CreateSlots(int count)
    {
        slots = Array.Empty<EntityInstanceData>();
        slotCount = 0;
        freeSearchStart = 0;
        Grow(count);
    }

    private void Grow(int count)
    {
        if (count <= slotCount) return;
        Array.Resize(ref slots, count);
        for (int i = slotCount; i < count; i++) slots[i] = new EntityInstanceData(i);
        slotCount = count;
    }

    private void RunDeferredDestroys()
    {
        // Destroys queued by the final steps below wait for the next frame.
        (queuedDestroys, destroysInProgress) = (destroysInProgress, queuedDestroys);
        for (int i = destroysInProgress.Count - 1; i >= 0; i--)
        {
            var entity = destroysInProgress[i];
            pending.Remove(entity);
            ReleaseSlot(entity);
            entity.FinishDestroy();
        }
        destroysInProgress.Clear();
    }

    /// <summary>The level is torn down: every entity still registered is destroyed, and the registry stops being current.</summary>
    public void Release()
    {
        for (int i = 0; i < slotCount; i++)
        {
            if (slots[i] is { Busy: true, Entity: { } entity } && entity.GetParent() is null && !entity.SceneObject.IsDestroyPending)
                entity.SceneObject.Destroy();
        }
        pending.Clear();
        queuedDestroys.Clear();
        updatables.Clear();
        if (Instance == this) Instance = null;
    }

    internal static void ResetForTests() => Instance = null;
}
