using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.Level;

public sealed partial class LevelEntitiesManager
{
    public const string NullTemplateMessage = "PlacedObjectTemplate is null";
    public const string NoPrefabMessage = "No prefab on PlacedObjectTemplate: ";
    public const string NullSaveModelMessage = "Trying create entity with Null save model!";
    public const string InstanceDataNotFoundMessage = "Can't find instance data with id ";

    /// <summary>A new entity of the template, restored as new; its logic waits for <see cref="RestorePendingEntities"/>.</summary>
    public EntityController? CreateEntity(EntityTemplate? template, SceneObject? parent, bool resetTransform)
    {
        var entity = Instantiate(template, parent, resetTransform);
        if (entity is null) return null;
        AssignSlot(TakeFreeSlot(), entity);
        return InitAndRestore(entity, template!, saved: null);
    }

    /// <summary>The entity template of that name as the level finds it (a missing one is logged by the finder).</summary>
    public EntityTemplate? FindTemplate(string name) => findTemplate(name, false);

    public EntityController? CreateEntityByTemplateName(string name, SceneObject? parent, bool resetTransform) =>
        CreateEntity(findTemplate(name, false), parent, resetTransform);

    /// <summary>An entity rebuilt from its save model in the slot of its saved id (a free one when that id has no slot).</summary>
    public EntityController? CreateEntityFromSaveModel(EntitySaveModel? model, SceneObject? parent, bool resetTransform)
    {
        if (model is null)
        {
            Log.Error(NullSaveModelMessage);
            return null;
        }
        var template = findTemplate(model.TemplateName, false);
        var entity = Instantiate(template, parent, resetTransform);
        if (entity is null) return null;
        var slot = GetInstanceData(model.InstanceId);
        if (slot is null)
        {
            Log.Error(InstanceDataNotFoundMessage + model.InstanceId + " template " + model.TemplateName);
            slot = TakeFreeSlot();
        }
        AssignSlot(slot, entity);
        return InitAndRestore(entity, template!, model);
    }

    /// <summary>
    /// Runs the layered logic restore of every entity created since the last call; afterwards they are live and
    /// saved. Entities created during it wait for the next call.
    /// </summary>
    public void RestorePendingEntities()
    {
        if (pending.Count == 0) return;
        var batch = pending;
        pending = new List<EntityController>();
        RestoreLayered(batch);
    }

    private void RestoreLayered(List<EntityController> batch)
    {
        for (int layer = 0; layer <= (int)LogicRestoreOrder.LevelOfDetails; layer++)
        {
            for (int i = batch.Count - 1; i >= 0; i--)
            {
                var entity = batch[i];
                // An entity that fails a layer gets no later layer.
                if (entity.IsDisabled || !entity.RestoreLogicLayer((LogicRestoreOrder)layer)) batch.RemoveAt(i);
            }
            RestoreStepDone?.Invoke(LayerNames[layer]);
        }
        for (int i = batch.Count - 1; i >= 0; i--)
        {
            var entity = batch[i];
            if (entity.IsDestroyQueued || entity.InstanceData is not { } slot) continue;
            slot.Saveable = true;
            entity.AttachOwnView();
        }
        RestoreStepDone?.Invoke(ViewsStep);
    }

    private static readonly string[] LayerNames = Enumerable.Range(0, (int)LogicRestoreOrder.LevelOfDetails + 1)
        .Select(layer => ((LogicRestoreOrder)layer).ToString()).ToArray();

    private EntityController? InitAndRestore(EntityController entity, EntityTemplate template, EntitySaveModel? saved)
    {
        entity.Init(template);
        if (!entity.Restore(saved)) return null;
        pending.Add(entity);
        return entity;
    }

    private static EntityController? Instantiate(EntityTemplate? template, SceneObject? parent, bool resetTransform)
    {
        if (template is null)
        {
            Log.Error(NullTemplateMessage);
            return null;
        }
        if (string.IsNullOrEmpty(template.ObjectTemplateName))
        {
            Log.Error(NoPrefabMessage + template.Name);
            return null;
        }
        // An object template name the asset map does not resolve has been logged there; it counts as no template.
        var instance = AssetResourcesManager.InstantiateUnder(template.ObjectTemplateName, parent, resetTransform);
        if (instance is null) return null;
        if (resetTransform) instance.Transform.LocalScale = System.Numerics.Vector3.One;
        var entity = instance.GetComponent<EntityController>();
        if (entity is not null)
        {
            // One object template may serve several entity templates; the save must name the one used.
            entity.TemplateName = template.Name;
            return entity;
        }
        Log.Error($"Object template \"{template.ObjectTemplateName}\" of entity template \"{template.Name}\" has no EntityController");
        instance.Destroy();
        return null;
    }
}
