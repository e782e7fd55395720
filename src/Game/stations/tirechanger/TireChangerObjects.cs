using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.TireChanger;

/// <summary>
/// The tire changer's stand: a machine with a low table where a dropped wheel is caught and held, and a terminal
/// on its side that opens the changer's dialog.
/// </summary>
public static class TireChangerObjects
{
    public const string Template = "tire_changer";
    public const string TriggerLinkId = "tire_changer_table";

    /// <summary>How high over the floor the wheel is held, standing on its tread.</summary>
    public const float PlacerHeight = 1.15f;

    private static readonly Color32 Machine = new(180, 40, 36);
    private static readonly Color32 Table = new(70, 72, 76);
    private static readonly Color32 Screen = new(40, 90, 150);

    public static void RegisterTemplates() => WorldTemplates.Register(Template, () => new SceneObject(Template).AddComponent<EntityController>().SceneObject);

    public static EntityController Changer(SceneObject parent, string uniqueId, Vector3 at)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, at);
        var root = entity.SceneObject;
        var data = root.AddComponent<TireChangerDataComponent>();
        root.AddComponent<WheelEntityCheckerLogicComponent>();
        root.AddComponent<TireChangerLogicComponent>();
        PropParts.Box(root, "ChangerBase", new Vector3(0f, 0.4f, 0f), new Vector3(1.1f, 0.8f, 0.9f), Machine);
        PropParts.Box(root, "ChangerTable", new Vector3(0f, 0.82f, 0f), new Vector3(0.9f, 0.04f, 0.9f), Table);
        PropParts.Box(root, "ChangerArm", new Vector3(-0.5f, 1.3f, 0f), new Vector3(0.12f, 1f, 0.12f), Table);
        var placer = new SceneObject("WheelPlacer", root);
        placer.Transform.LocalPosition = new Vector3(0f, PlacerHeight, 0f);
        data.PlacerTransform = placer.Transform;

        // The catch volume over the table: a wheel dropped on it enters; one lifted away leaves.
        var view = PropParts.View(entity);
        var triggers = view.AddComponent<TriggerInteractionViewComponent>();
        var catcher = new SceneObject("WheelCatchVolume", root) { Layer = PhysicsLayers.IgnoreRaycast };
        catcher.Transform.LocalPosition = new Vector3(0f, PlacerHeight, 0f);
        var box = catcher.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 0.9f, 1f);
        box.IsTrigger = true;
        box.Refresh();
        var link = catcher.AddComponent<TriggerInteractionViewLink>();
        link.LinkId = TriggerLinkId;
        link.SetTarget(triggers);

        var terminal = PropParts.Box(root, "ChangerTerminal", new Vector3(0.75f, 1.4f, 0f), new Vector3(0.3f, 0.6f, 0.8f), Screen, layer: PhysicsLayers.Props);
        terminal.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        terminal.AddComponent<InteractionHint>().TextKey = Template;
        return entity;
    }
}
