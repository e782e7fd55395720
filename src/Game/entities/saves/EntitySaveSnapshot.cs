using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>
/// The values of one entity save model at the moment of a save, printed later on the save's worker.
/// Its component models are copies (or, for a save written at once, the live models themselves).
/// </summary>
internal readonly struct EntitySaveSnapshot
{
    private readonly string templateName;
    private readonly int instanceId;
    private readonly int parentId;
    private readonly Vector3 position;
    private readonly Vector3 rotation;
    private readonly ArraySegment<EntityComponentSaveModel> components;

    public EntitySaveSnapshot(EntitySaveModel model, ArraySegment<EntityComponentSaveModel> components)
    {
        templateName = model.TemplateName;
        instanceId = model.InstanceId;
        parentId = model.ParentId;
        position = model.Position;
        rotation = model.Rotation;
        this.components = components;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(EntitySaveModel.TemplateNameKey, templateName);
        if (instanceId >= 0) node.Add(EntitySaveModel.InstanceIdKey, instanceId);
        if (parentId >= 0) node.Add(EntitySaveModel.ParentIdKey, parentId);
        node.SetVector3(position, EntitySaveModel.PositionKey);
        node.SetVector3(rotation, EntitySaveModel.RotationKey);
        var elements = JsonNode.NewArray();
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var element = JsonNode.NewObject();
            element.Add(EntitySaveModel.ComponentTypeKey, component.GetTypeName());
            element.Add(EntitySaveModel.ComponentBodyKey, component.Write());
            elements.Add(element);
        }
        node.Add(EntitySaveModel.ComponentsKey, elements);
        return node;
    }
}
