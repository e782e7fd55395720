/*
 * Builds the scene pieces a vendor's shop needs: a showcase whose touch reaches the shop's logic,
 * and the waypoints, walks and hours that fill a VendorHostData. Employ has to run before
 * VendorEmployer reads that data, since the hours are taken when it subscribes and the standing
 * point when it spawns the vendor.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Time;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>The vendor set-up the cafe and the pawn shop share: rest and work waypoints, the two walks, the hours.</summary>
public static class VendorShopParts
{
    public static readonly ShopPoints Sample = new(Vector3.Zero, 0f, new Vector3(0f, 1f, -1.4f), new Vector3(0f, 0.1f, -2.8f), new Vector3(4.3f, 0.1f, -3.3f),
        [new Vector3(-1.4f, 1.05f, -1.8f), new Vector3(0f, 1.05f, -1.8f), new Vector3(1.4f, 1.05f, -1.8f)], new Vector3(-4f, 0.2f, -0.6f), new Vector3(2.5f, 0.1f, 6.5f));

    /// <summary>The counter piece the player touches to open the shop.</summary>
    public static SceneObject Showcase(EntityController entity, string name, Vector3 size, Color32 colour, Vector3 at, string hintKey)
    {
        var showcase = PropParts.Box(entity.SceneObject, name, Vector3.Zero, size, colour, layer: PhysicsLayers.Props);
        // Set through Position, so the spot is a scene position and not an offset from the entity.
        showcase.Transform.Position = at;
        // VendorShopLogicComponent.OnEvent opens the shop only for this link id; a touch bound to
        // another id is ignored there.
        showcase.AddComponent<InteractionPoint>().Bind(entity, VendorShopLogicComponent.ShowcaseLinkId);
        showcase.AddComponent<InteractionHint>().TextKey = hintKey;
        return showcase;
    }

    /// <summary>
    /// Call it once per VendorHostData: points and hours are replaced, but the two walks are
    /// appended to Paths.
    /// </summary>
    public static void Employ(SceneObject root, VendorHostData vendor, ShopPoints shop, GameTimeValue opens, GameTimeValue closes)
    {
        vendor.RestVendorPoint = Waypoint(root, "RestVendorPoint", shop.RestPoint);
        vendor.WorkVendorPoint = Waypoint(root, "WorkVendorPoint", shop.WorkPoint);
        var rest = vendor.RestVendorPoint.Transform;
        var work = vendor.WorkVendorPoint.Transform;
        // At rest the vendor faces the way to work, so the walk sets off without a wide turn.
        var toWork = work.Position - rest.Position;
        // Height is left out, so only the heading turns: a way to work of (1, 0, 0) gives Atan2(1,
        // 0), 90 degrees about Y, which swings +Z round to +X. Points within 0.001 of each other
        // have no usable heading and keep the rotation they have.
        if (toWork.X * toWork.X + toWork.Z * toWork.Z > 1e-6f) rest.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toWork.X, toWork.Z));
        vendor.Paths.Add(new LocalNavigationPath(IVendorHost.FromRestToWork, [rest, work]));
        vendor.Paths.Add(new LocalNavigationPath(IVendorHost.FromWorkToRest, [work, rest]));
        vendor.StartWorkTime = opens;
        vendor.EndWorkTime = closes;
    }

    private static NavigationWaypoint Waypoint(SceneObject root, string name, Vector3 at)
    {
        var point = new SceneObject(name, root);
        point.Transform.Position = at;
        var waypoint = point.AddComponent<NavigationWaypoint>();
        waypoint.WaypointId = name;
        return waypoint;
    }
}
