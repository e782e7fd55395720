/*
 * Assembles a payphone entity from boxes, marker objects and components, and registers a nameless
 * one as a world template. The phone box carries the interaction point, bound to the entity, whose
 * PayphoneLogicComponent opens the dialog. Two empty child objects mark where a passenger and a
 * car arrive, and the data component keeps their transforms for the logic to read.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Payphone;

/// <summary>Builds the payphone: a post with a phone box, on the map's payphone layer.</summary>
public static class PayphoneObjects
{
    public const string Template = "payphone";
    public const string HintKey = "payphone";
    // Close enough to talk into it: this one becomes the active payphone.
    public const float ActiveDistance = 12f;
    public const float DrawDistance = 150f;

    private static readonly Color32 Post = new(60, 64, 70);
    private static readonly Color32 Box = new(40, 90, 170);
    private static readonly Color32 Handset = new(20, 20, 24);

    /// <summary>
    /// The template has an empty point name, which PayphoneDataComponent.OnInit replaces with its
    /// default and a warning.
    /// </summary>
    public static void RegisterTemplates() => WorldTemplates.Register(Template, () => Payphone(null, string.Empty, Vector3.Zero, 0f, string.Empty).SceneObject);

    public static EntityController Payphone(SceneObject? parent, string uniqueId, Vector3 position, float yaw, string pointNameKey)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, position, yaw);
        var root = entity.SceneObject;
        PropParts.Box(root, "Post", new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f), Post);
        var box = PropParts.Box(root, "PhoneBox", new Vector3(0f, 1.45f, 0f), new Vector3(0.6f, 0.8f, 0.35f), Box, layer: PhysicsLayers.Props);
        PropParts.Box(box, "Handset", new Vector3(-0.18f, 0.05f, 0.19f), new Vector3(0.08f, 0.34f, 0.06f), Handset, solid: false);
        box.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        box.AddComponent<InteractionHint>().TextKey = HintKey;
        var arrival = new SceneObject("PlayerRespawnPoint", root);
        // A local offset, so the arrival spot turns with the payphone's yaw and stays on the
        // handset's side.
        arrival.Transform.LocalPosition = new Vector3(0f, 0.1f, 1.6f);
        var car = new SceneObject("CarRespawnPoint", root);
        car.Transform.LocalPosition = new Vector3(4f, Vehicles.Respawn.VehicleRespawnPoints.Lift, 3f);
        // The scale is data, not a look: it gives the box that must be clear before a car is put
        // here.
        car.Transform.LocalScale = Vehicles.Respawn.VehicleRespawnPoints.CarBox;
        var data = root.AddComponent<PayphoneDataComponent>();
        data.PointName = pointNameKey;
        data.PlayerRespawnPoint = arrival.Transform;
        data.CarRespawnPoint = car.Transform;
        root.AddComponent<PayphoneLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        // The first distance bounds the nearest detail level, which makes this the active
        // payphone. Keep it above PayphoneLogicComponent.NearDistance, because IsPlayerNear
        // measures only to the active one: at 8 m a payphone is active, but the player is not yet
        // near it.
        lod.LodDistances = new List<float> { ActiveDistance, DrawDistance };
        root.AddComponent<LodLogicComponent>();
        var icon = root.AddComponent<GlobalMapEntityViewDataComponent>();
        icon.Layer = MapMarkerLayer.Payphones;
        icon.SpriteName = MapMarkerLayerKeys.IconSprite(MapMarkerLayer.Payphones);
        icon.IconSizeInUnits = new Vector2(0.16f, 0.16f);
        // Same key as PointName above; if they differ, the map icon and the dialogs name the
        // payphone differently.
        icon.TitleKey = pointNameKey;
        icon.TemplateName = GlobalMapEntityViewDataComponent.DefaultTemplateName;
        root.AddComponent<GlobalMapEntityViewLogicComponent>();
        return entity;
    }
}
