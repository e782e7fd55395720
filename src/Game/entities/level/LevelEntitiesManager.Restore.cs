using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.Level;

public sealed partial class LevelEntitiesManager
{
    public const string InvalidPreplacedTemplateFormat = "Invalid TemplateName ({0}) on preplacedEntity : {1}";
    public const string OrphanedPreplacedModelFormat = "Found preplaced entity save model with UniqueId {0}, but preplaced entity not found on scene";
    public const string BrokenSaveModelMessage = "Found broken Entity Save Model for ";

    /// <summary>The restore step in which the saved entities are made, before their logic layers.</summary>
    public const string EntitiesMadeStep = "entities made";

    /// <summary>The restore step in which the restored entities get their views.</summary>
    public const string ViewsStep = "views";

    /// <summary>Told as each step of a restore ends (the entities made, each logic layer, the views), so it can be timed; none in play.</summary>
    public Action<string>? RestoreStepDone { get; set; }

    /// <summary>
    /// Restores the scene's entities from its save: saved ids first, then the scene-placed entities, the placed
    /// ones, parents, and finally the layered logic restore.
    /// </summary>
    public void Restore(SceneSaveModel? scene)
    {
        SaveModel = scene?.EntitiesSaveModel ?? LevelEntitiesManagerSaveModel.FromJson(JsonNode.Null());
        CreateSlots(Math.Max(InitialSlotCount, SaveModel.CurrentMaxInstanceId));
        var repairs = new SaveRepairs();
        MarkSavedIdsBusy(repairs);
        RestorePreplacedEntities();
        RestorePlacedEntities();
        FreeEmptySlots();
        ReattachParents(repairs);
        repairs.Report();
        RestoreStepDone?.Invoke(EntitiesMadeStep);
        RestorePendingEntities();
    }

    /// <summary>
    /// Reserves every saved id. A damaged save may hold an id beyond the slots or one id twice; such a model gets
    /// a fresh id, and the children that named an id beyond the slots follow it.
    /// </summary>
    private void MarkSavedIdsBusy(SaveRepairs repairs)
    {
        var needFreshId = new List<EntitySaveModel>();
        foreach (var model in SaveModel.PreplacedEntities.Values) MarkBusy(model, needFreshId);
        foreach (var model in SaveModel.PlacedEntities) MarkBusy(model, needFreshId);
        if (needFreshId.Count == 0) return;

        int slotsBeforeRepair = slotCount;
        var movedIds = new Dictionary<int, int>();
        foreach (var model in needFreshId)
        {
            var slot = TakeFreeSlot();
            slot.Busy = true;
            // An id beyond the slots belonged to this model alone, so its children follow; a doubled id stays with its first holder.
            if (model.InstanceId >= slotsBeforeRepair) movedIds.TryAdd(model.InstanceId, slot.InstanceId);
            model.InstanceId = slot.InstanceId;
        }
        repairs.FreshIds = needFreshId.Count;
        foreach (var model in SaveModel.PreplacedEntities.Values) FollowMovedParent(model, movedIds);
        foreach (var model in SaveModel.PlacedEntities) FollowMovedParent(model, movedIds);
    }

    private void MarkBusy(EntitySaveModel model, List<EntitySaveModel> needFreshId)
    {
        if (model.InstanceId < 0) return;
        var slot = GetInstanceData(model.InstanceId);
        if (slot is null || slot.Busy)
        {
            needFreshId.Add(model);
            return;
        }
        slot.Busy = true;
    }

    private static void FollowMovedParent(EntitySaveModel model, Dictionary<int, int> movedIds)
    {
        if (movedIds.TryGetValue(model.ParentId, out int moved)) model.ParentId = moved;
    }

    private void RestorePreplacedEntities()
    {
        var sceneEntities = SceneManager.FindAll<EntityController>();
        var unmatchedIds = new List<string>(SaveModel.PreplacedEntities.Keys);
        var unmatched = new HashSet<string>(unmatchedIds, StringComparer.Ordinal);
        foreach (var entity in sceneEntities)
        {
            if (!entity.IsPreplaced) continue;
            unmatched.Remove(entity.UniqueId);
            var template = findTemplate(entity.TemplateName, entity.EmptyTemplate);
            if (template is null)
            {
                RepeatedLog.For(InvalidPreplacedTemplateFormat).Error(string.Format(InvalidPreplacedTemplateFormat, entity.TemplateName, entity.Name));
                entity.Disable();
                continue;
            }
            SaveModel.PreplacedEntities.TryGetValue(entity.UniqueId, out var saved);
            EntityInstanceData slot;
            if (saved is null) slot = TakeFreeSlot();
            else
            {
                slot = GetInstanceData(saved.InstanceId) ?? TakeFreeSlotAfterMissingId(saved.InstanceId, entity.TemplateName);
            }
            AssignSlot(slot, entity);
            InitAndRestore(entity, template, saved);
        }
        for (int i = unmatchedIds.Count - 1; i >= 0; i--)
        {
            string uniqueId = unmatchedIds[i];
            if (!unmatched.Contains(uniqueId)) continue;
            RepeatedLog.For(OrphanedPreplacedModelFormat).Error(string.Format(OrphanedPreplacedModelFormat, uniqueId));
            if (SaveModelCleanupLists.OrphanedPreplacedIds.Contains(uniqueId)) SaveModel.PreplacedEntities.Remove(uniqueId);
        }
    }

    private EntityInstanceData TakeFreeSlotAfterMissingId(int id, string templateName)
    {
        RepeatedLog.For(InstanceDataNotFoundMessage).Error(InstanceDataNotFoundMessage + id + " template " + templateName);
        return TakeFreeSlot();
    }

    private void RestorePlacedEntities()
    {
        var placed = SaveModel.PlacedEntities;
        for (int i = placed.Count - 1; i >= 0; i--)
        {
            var model = placed[i];
            if (CreateEntityFromSaveModel(model, null, false) is not null) continue;
            RepeatedLog.For(BrokenSaveModelMessage).Error(BrokenSaveModelMessage + model.TemplateName);
            if (SaveModelCleanupLists.BrokenPlacedTemplateNames.Contains(model.TemplateName)) SaveModel.RemovePlaced(model);
        }
    }

    private void FreeEmptySlots()
    {
        for (int i = 0; i < slotCount; i++)
        {
            if (slots[i] is { Busy: true, Entity: null }) FreeSlot(slots[i]);
        }
    }

    private void ReattachParents(SaveRepairs repairs)
    {
        for (int i = 0; i < slotCount; i++)
        {
            if (slots[i] is not { Busy: true, Entity: { } child }) continue;
            int parentId = child.SaveModel?.ParentId ?? -1;
            if (parentId < 0) continue;
            var parent = GetInstanceData(parentId) is { Busy: true, Entity: { } found } ? found : null;
            // A parent that names nothing, or one inside the child's own tree, leaves the child a root entity at its saved pose.
            if (parent is null || parent == child || parent.Transform.IsChildOf(child.Transform))
            {
                repairs.MissingParents++;
                continue;
            }
            parent.AddChildEntity(child, zeroLocalPose: true);
        }
    }

    /// <summary>What a damaged save needed; told in one warning.</summary>
    private sealed class SaveRepairs
    {
        public int FreshIds;
        public int MissingParents;

        public void Report()
        {
            if (FreshIds == 0 && MissingParents == 0) return;
            Log.Warning($"Scene save repaired: {FreshIds} entity save models with an instance id outside the slots or taken twice got fresh ids; " +
                $"{MissingParents} name a parent that is not in the scene and stay root entities");
        }
    }
}
