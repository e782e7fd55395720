using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Entities.Saves;

/// <summary>The saved form of one entity: its template, instance and parent ids, pose and component save models.</summary>
public class EntitySaveModel
{
    public const string DefaultTemplateName = "ItemBaseNull";
    public const string TemplateNameKey = "template_name";
    public const string InstanceIdKey = "instance_id";
    public const string ParentIdKey = "parent_id";
    public const string PositionKey = "position";
    public const string RotationKey = "rotation";
    public const string ComponentsKey = "save_model_components";
    public const string ComponentTypeKey = "type";
    public const string ComponentBodyKey = "body";

    // Insertion order is the written order; a few models per entity, so a list beats a map here.
    private readonly List<EntityComponentSaveModel> components = new();

    /// <summary>A model for a new entity: no ids, zero pose, no component models.</summary>
    public EntitySaveModel(string templateName)
    {
        TemplateName = templateName;
        IsNew = true;
    }

    public string TemplateName { get; private set; }

    public int InstanceId { get; set; } = -1;

    public int ParentId { get; set; } = -1;

    /// <summary>True for a model made for a new entity, false for one read from a save.</summary>
    public bool IsNew { get; private set; }

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public IReadOnlyList<EntityComponentSaveModel> ComponentSaveModels => components;

    /// <summary>Reads a model; a malformed field (a pose that is not three finite numbers, a body its class cannot read) throws.</summary>
    public static EntitySaveModel FromJson(JsonNode node)
    {
        var model = new EntitySaveModel(node.GetString(TemplateNameKey, DefaultTemplateName))
        {
            InstanceId = node.GetInt(InstanceIdKey, -1),
            ParentId = node.GetInt(ParentIdKey, -1),
            // A pose that is not three finite numbers would put a body nowhere, and every physics step after it fails.
            Position = SaveModelReader.OptionalVector3(node, PositionKey, PositionKey) ?? Vector3.Zero,
            Rotation = SaveModelReader.OptionalVector3(node, RotationKey, RotationKey) ?? Vector3.Zero,
            IsNew = false,
        };
        var elements = node.GetNode(ComponentsKey);
        for (int i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            string typeName = element.GetString(ComponentTypeKey, string.Empty);
            var component = SaveModelComponentFactory.Create(typeName) ?? new UnknownComponentSaveModel(typeName);
            component.Read(element.GetNode(ComponentBodyKey));
            model.SetComponentSaveModel(component);
        }
        return model;
    }

    public JsonNode ToJson() => new EntitySaveSnapshot(this, new ArraySegment<EntityComponentSaveModel>(components.ToArray())).ToJson();

    /// <summary>Copies this model's values, and its component models into the next places of <paramref name="copies"/>, for a save printed on a worker.</summary>
    internal EntitySaveSnapshot Snapshot(EntityComponentSaveModel[] copies, ref int next)
    {
        int first = next;
        for (int i = 0; i < components.Count; i++) copies[next++] = components[i].Copy();
        return new EntitySaveSnapshot(this, new ArraySegment<EntityComponentSaveModel>(copies, first, components.Count));
    }

    /// <summary>Stores the model under its class (a model kept opaque: under its type name), replacing an earlier one in its place.</summary>
    public void SetComponentSaveModel(EntityComponentSaveModel model)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (IsSameSlot(components[i], model))
            {
                components[i] = model;
                return;
            }
        }
        components.Add(model);
    }

    /// <summary>The model stored under exactly this class, or null.</summary>
    public T? GetComponentSaveModel<T>() where T : EntityComponentSaveModel
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].GetType() == typeof(T)) return (T)components[i];
        }
        // A save read before its class registered holds the model opaque; read it now rather than start afresh.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UnknownComponentSaveModel unknown || !SaveModelComponentFactory.IsRegistered(unknown.GetTypeName())) continue;
            if (SaveModelComponentFactory.Create(unknown.GetTypeName()) is not T typed) continue;
            typed.Read(unknown.Write());
            components[i] = typed;
            return typed;
        }
        return null;
    }

    // A model kept opaque gives way to the real class of its type name, should that class register later.
    private static bool IsSameSlot(EntityComponentSaveModel stored, EntityComponentSaveModel added)
    {
        if (stored is UnknownComponentSaveModel || added is UnknownComponentSaveModel)
            return string.Equals(stored.GetTypeName(), added.GetTypeName(), StringComparison.Ordinal);
        return stored.GetType() == added.GetType();
    }
}
