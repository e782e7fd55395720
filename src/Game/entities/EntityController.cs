using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities;

/// <summary>
/// The root of an entity: finds its data and logic components, restores them from the entity's save model,
/// routes entity events and writes the save model back. The level's registry creates, ticks and destroys it.
/// </summary>
public sealed partial class EntityController : Component, IEntityUpdatable
{
    public const string ChildEntitiesRootName = "ChildEntitiesRoot";
    public const string DataRestoreFailedMessage = "Can't restore entity data components from save model";
    public const string LogicRestoreFailedMessage = "Can't restore entity logic components from save model on layer ";

    private static readonly int LayerCount = Enum.GetValues<LogicRestoreOrder>().Length;

    private readonly Dictionary<Type, EntityDataComponent> dataComponents = new();
    private readonly Dictionary<Type, EntityLogicComponent> logicComponents = new();
    private readonly List<EntityLogicComponent>?[] restoreLists = new List<EntityLogicComponent>?[LayerCount];
    private readonly List<IEntityUpdatable> updatables = new();
    private readonly List<EntityController> children = new();
    private Transform? childRoot;
    private bool hasOwnView;
    private bool inUpdateList;

    /// <summary>The template name; a new entity's save model takes it as "template_name".</summary>
    public string TemplateName { get; set; } = string.Empty;

    /// <summary>Set only on an entity its scene's author placed; "template@n".</summary>
    public string UniqueId { get; set; } = string.Empty;

    /// <summary>A preplaced entity that brings its own components instead of a template from the catalogue.</summary>
    public bool EmptyTemplate { get; set; }

    /// <summary>The entity's own view when it has one (a child view root found at Init), else a view borrowed from the pool.</summary>
    public EntityRootViewController? ViewPart { get; set; }

    public EntityTemplate? Template { get; private set; }

    /// <summary>Never null once restored.</summary>
    public EntitySaveModel? SaveModel { get; private set; }

    public ModelViewEventSource EventSource { get; private set; } = new();

    public EntityInstanceData? InstanceData { get; set; }

    /// <summary>The registry of the entity's slot; set with the slot.</summary>
    public LevelEntitiesManager? Registry { get; internal set; }

    public EntityController? Parent { get; private set; }

    public bool IsDisabled { get; private set; }

    public bool IsDestroyQueued { get; private set; }

    public bool IsRegisteredForSave { get; private set; }

    public bool IsPreplaced => UniqueId.Length > 0;

    public int GetInstanceId() => InstanceData?.InstanceId ?? -1;

    public int GetId() => GetInstanceId();

    public EntityController? GetParent() => Parent;

    public IReadOnlyList<EntityController> GetChildren() => children;

    public void Init(EntityTemplate template)
    {
        Template = template;
        EventSource = new ModelViewEventSource();
        var own = SceneObject.Components;
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i] is not EntityDataComponent data) continue;
            data.Init(template, this);
            dataComponents[data.GetType()] = data;
        }
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i] is EntityLogicComponent logic) logicComponents[logic.GetType()] = logic;
        }
        // Every component of a class is initialised and restored, even when a later one of that class hides it from lookups.
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i] is not EntityLogicComponent logic) continue;
            logic.Init(this);
            int layer = (int)logic.GetRestoreOrder();
            (restoreLists[layer] ??= new List<EntityLogicComponent>()).Add(logic);
        }
        childRoot = FindDirectChild(ChildEntitiesRootName);
        if (childRoot is not null)
        {
            for (int i = childRoot.ChildCount - 1; i >= 0; i--)
            {
                var child = childRoot.GetChild(i).SceneObject.GetComponent<EntityController>();
                if (child is not null) AddChildEntity(child, zeroLocalPose: false);
            }
        }
        ViewPart ??= FindOwnViewPart();
        hasOwnView = ViewPart is not null;
    }

    /// <summary>Takes the saved model (or makes a new one) and restores the data components; false disables the entity.</summary>
    public bool Restore(EntitySaveModel? saved)
    {
        if (saved is not null)
        {
            SaveModel = saved;
            // The model came from the registry's save lists.
            IsRegisteredForSave = true;
            if (!IsPreplaced)
            {
                Transform.Position = saved.Position;
                Transform.EulerAnglesWorld = saved.Rotation;
                Coastborne.Engine.Physics.PhysicsSystem.SyncColliders(SceneObject);
            }
        }
        else
        {
            SaveModel = new EntitySaveModel(TemplateName);
        }
        try
        {
            foreach (var data in dataComponents.Values) data.Restore();
            return true;
        }
        catch (Exception exception)
        {
            RepeatedLog.For(DataRestoreFailedMessage).ErrorAndException(DataRestoreFailedMessage, exception, $"{DataRestoreFailedMessage} on {Name}");
            Disable();
            return false;
        }
    }

    public bool RestoreLogicLayer(LogicRestoreOrder layer)
    {
        var list = restoreLists[(int)layer];
        if (list is null) return true;
        try
        {
            for (int i = 0; i < list.Count; i++) list[i].Restore();
            return true;
        }
        catch (Exception exception)
        {
            string text = LogicRestoreFailedMessage + layer + " on " + Name;
            RepeatedLog.For(LogicRestoreFailedMessage).ErrorAndException(text, exception, text);
            Disable();
            return false;
        }
    }

    public void AttachOwnView()
    {
        if (!hasOwnView || ViewPart is null) return;
        ViewPart.Collect();
        ViewPart.Attach(this);
    }

    public void ApplyOfflineTime(double seconds)
    {
        foreach (var logic in logicComponents.Values) logic.OnOfflineTime(seconds);
    }

    /// <summary>Writes the pose, ids and data components into the save model and returns it.</summary>
    public EntitySaveModel Save()
    {
        var model = SaveModel ??= new EntitySaveModel(TemplateName);
        // Adding zero turns a negative zero into zero, so an unmoved entity saves the text it was read from.
        model.Position = Transform.Position + Vector3.Zero;
        model.Rotation = Transform.EulerAnglesWorld + Vector3.Zero;
        model.InstanceId = GetInstanceId();
        model.ParentId = Parent?.GetInstanceId() ?? -1;
        foreach (var data in dataComponents.Values) data.WriteSave();
        return model;
    }

    /// <summary>A disabled entity is inactive, gets no updates or events and is not saved.</summary>
    public void Disable()
    {
        IsDisabled = true;
        LeaveUpdateList();
        SceneObject.SetActive(false);
    }

    /// <summary>The entity of the component's object, or the one a link on that object names.</summary>
    public static EntityController? FindEntity(Component component)
    {
        var sceneObject = component.SceneObject;
        return sceneObject.GetComponent<EntityController>() ?? sceneObject.GetComponent<IEntityLink>()?.GetLinkedEntity();
    }

    /// <summary>The entity of the struck object or of the nearest parent that has or names one.</summary>
    public static EntityController? FindEntityInParents(SceneObject? struck)
    {
        for (var transform = struck?.Transform; transform is not null; transform = transform.Parent)
        {
            var at = transform.SceneObject;
            if ((at.GetComponent<EntityController>() ?? at.GetComponent<IEntityLink>()?.GetLinkedEntity()) is { } entity) return entity;
        }
        return null;
    }

    private Transform? FindDirectChild(string name)
    {
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (string.Equals(child.SceneObject.Name, name, StringComparison.Ordinal)) return child;
        }
        return null;
    }

    private EntityRootViewController? FindOwnViewPart()
    {
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var view = transform.GetChild(i).SceneObject.GetComponent<EntityRootViewController>();
            if (view is not null) return view;
        }
        return null;
    }
}
