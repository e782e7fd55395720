using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Vehicles.Respawn;
using Coastborne.Game.World;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// The boathouse on the sand by the jetty: an open shed on four posts under a pitched roof, a slipway board, and
/// the garage terminal that fetches the player's boat to the water beside the jetty for 0.05 a metre.
/// </summary>
public static class BoatGarageObjects
{
    public const string Template = "boat_garage_terminal";
    public const string TerminalId = "boat_garage_terminal@1";
    public const string HintKey = "boat_garage";
    public const float Width = 4f;
    public const float Depth = 6f;
    public const float Height = 2.6f;

    /// <summary>A boat's box at the spot: it must be clear before the boat is brought.</summary>
    public static readonly Vector3 BoatBox = new(2.4f, 2f, 5f);

    private static readonly Color32 Timber = new(120, 88, 58);
    private static readonly Color32 Roof = new(90, 60, 52);
    private static readonly Color32 Panel = new(40, 90, 170);
    private static readonly Color32 Screen = new(120, 200, 230);

    public static void RegisterTemplates() => WorldTemplates.Register(Template, () => Terminal(null, string.Empty, Vector3.Zero, 0f, null).SceneObject);

    /// <summary>The shed standing on the ground at <paramref name="ground"/>, open toward the water, with its terminal.</summary>
    public static EntityController Build(SceneObject parent, Vector3 ground, float yawDegrees, Vector3 spot, Quaternion spotRotation)
    {
        var shed = new SceneObject("Boathouse", parent);
        shed.Transform.SetPositionAndRotation(ground, EulerAngles.ToQuaternion(new Vector3(0f, yawDegrees, 0f)));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            PropParts.Box(shed, "Post", new Vector3(x * Width * 0.5f, Height * 0.5f, z * Depth * 0.5f), new Vector3(0.18f, Height, 0.18f), Timber, layer: PhysicsLayers.Default);
        PropParts.Box(shed, "BackWall", new Vector3(0f, Height * 0.5f, -Depth * 0.5f), new Vector3(Width, Height, 0.1f), Timber, layer: PhysicsLayers.Default);
        foreach (float side in new[] { -1f, 1f })
        {
            var half = PropParts.Box(shed, "Roof", new Vector3(side * Width * 0.26f, Height + 0.3f, 0f), new Vector3(Width * 0.58f, 0.08f, Depth + 0.4f), Roof, solid: false);
            half.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, 0f, -side * 16f));
        }
        PropParts.Box(shed, "Slipway", new Vector3(0f, 0.03f, 0.5f), new Vector3(2f, 0.06f, Depth), Timber, solid: false);
        return Terminal(shed, TerminalId, new Vector3(Width * 0.5f - 0.45f, 0f, -Depth * 0.5f + 0.6f), 0f, (spot, spotRotation));
    }

    /// <summary>A post with a blue panel; its point is the water spot the boat is brought to, a boat's box big.</summary>
    public static EntityController Terminal(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, (Vector3 Position, Quaternion Rotation)? spot)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, localPosition, yaw);
        var root = entity.SceneObject;
        PropParts.Box(root, "Post", new Vector3(0f, 0.65f, 0f), new Vector3(0.14f, 1.3f, 0.14f), Timber, layer: PhysicsLayers.Default);
        // At eye height, so a player standing before it looks straight at its screen.
        var panel = PropParts.Box(root, "Panel", new Vector3(0f, 1.6f, 0.05f), new Vector3(0.55f, 0.6f, 0.12f), Panel, layer: PhysicsLayers.Props);
        PropParts.Box(panel, "Screen", new Vector3(0f, 0.05f, 0.065f), new Vector3(0.4f, 0.3f, 0.01f), Screen, solid: false);
        panel.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        panel.AddComponent<InteractionHint>().TextKey = HintKey;
        var data = root.AddComponent<RespawnVehicleDataComponent>();
        data.RespawnVehicleType = PlayerVehicleType.Boat;
        var point = new SceneObject(VehicleRespawnPoints.PointName, root);
        if (spot is { } at)
        {
            // The box's floor at the keel: the boat is let go just over the water and settles.
            point.Transform.SetPositionAndRotation(at.Position + new Vector3(0f, BoatBox.Y * 0.5f, 0f), at.Rotation);
        }
        point.Transform.LocalScale = BoatBox;
        data.RespawnPoint = point.Transform;
        root.AddComponent<RespawnVehicleLogicComponent>();
        root.AddComponent<BoatGarageTerminalDataComponent>();
        root.AddComponent<BoatGarageTerminalLogicComponent>();
        var icon = root.AddComponent<GlobalMapEntityViewDataComponent>();
        icon.Layer = MapMarkerLayer.Transport;
        icon.SpriteName = MapMarkerLayerKeys.IconSprite(MapMarkerLayer.Transport);
        icon.IconSizeInUnits = new Vector2(0.16f, 0.16f);
        icon.TitleKey = HintKey;
        icon.TemplateName = GlobalMapEntityViewDataComponent.DefaultTemplateName;
        root.AddComponent<GlobalMapEntityViewLogicComponent>();
        return entity;
    }
}
