using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Stats;
using Coastborne.Game.Traffic.People;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>Builds the shop vendor (a low-poly figure) and the counter spot a shop drops what it sells on.</summary>
public static class ShopVendorObjects
{
    public const string CounterSpotTemplate = "shop_counter_spot";
    public const string VendorHintKey = "shop_vendor";

    public const string FigureName = "Figure";
    /// <summary>Close enough to a point of the shop's walk: the counter leaves no room for more.</summary>
    public const float PointStopDistance = 0.3f;

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(VendorEmployer.VendorTemplate, Vendor);
        WorldTemplates.Register(CounterSpotTemplate, () => CounterSpot(null, string.Empty, Vector3.Zero).SceneObject);
    }

    /// <summary>
    /// The vendor: an NPC body with a capsule that walks straight between its shop's points, a figure dressed from
    /// the wardrobe and posed from its animator, and a touch box on the interaction layer that opens the shop.
    /// </summary>
    private static SceneObject Vendor()
    {
        var entity = PropParts.Entity(null, VendorEmployer.VendorTemplate, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Npc;
        var mover = root.AddComponent<CharacterCapsuleMover>();
        mover.Radius = 0.3f;
        mover.Height = 1.8f;
        mover.CollisionMask = PhysicsLayers.NpcMoverMask;
        var animator = root.AddComponent<Animator>();
        var touch = new SceneObject("Touch", root) { Layer = PhysicsLayers.Interaction };
        touch.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var touchBox = touch.AddComponent<BoxCollider>();
        touchBox.Size = new Vector3(0.55f, 1.4f, 0.4f);
        touchBox.Refresh();
        touch.AddComponent<NavMeshSourceExclusion>();
        touch.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        touch.AddComponent<InteractionHint>().TextKey = VendorHintKey;
        root.AddComponent<NpcDataComponent>();
        root.AddComponent<NpcStatsDataComponent>();
        var looks = root.AddComponent<SimpleHumanoidAppearanceDataComponent>();
        var agent = root.AddComponent<SimpleHumanoidNavigationAgentDataComponent>();
        agent.CharacterController = mover;
        agent.StopDistance = PointStopDistance;
        root.AddComponent<HumanoidVendorDataComponent>();
        root.AddComponent<HumanoidVendorBehaviourDataComponent>();
        root.AddComponent<NpcLogicComponent>();
        root.AddComponent<NpcStatsLogicComponent>();
        root.AddComponent<SimpleHumanoidAppearanceLogicComponent>();
        root.AddComponent<VendorPaceLogicComponent>();
        root.AddComponent<SimpleHumanoidNavigationAgentLogicComponent>();
        root.AddComponent<HumanoidVendorLogicComponent>();
        root.AddComponent<HumanoidVendorBehaviourLogicComponent>();
        var view = PropParts.View(entity);
        var appearance = view.AddComponent<SimpleHumanoidAppearanceViewComponent>();
        var figure = new SceneObject(FigureName, root);
        PedestrianObjects.Figure(figure, animator, female: false, looks, appearance);
        view.AddComponent<SimpleHumanoidNavigationAgentViewComponent>()._animator = animator;
        return root;
    }

    /// <summary>A spot on a counter, free while no item lies on it.</summary>
    public static EntityController CounterSpot(SceneObject? parent, string uniqueId, Vector3 position)
    {
        var entity = PropParts.Entity(parent, CounterSpotTemplate, uniqueId, position);
        var volume = entity.SceneObject.AddComponent<VolumeCheckDataComponent>();
        volume.VolumeBounds = new Bounds(new Vector3(0f, 0.15f, 0f), new Vector3(0.3f, 0.12f, 0.3f));
        volume.MaskToCast = (1 << PhysicsLayers.Props) | (1 << PhysicsLayers.Interaction);
        entity.SceneObject.AddComponent<VolumeCheckLogicComponent>();
        entity.SceneObject.AddComponent<SingleItemSpawnZoneDataComponent>();
        entity.SceneObject.AddComponent<SingleItemSpawnZoneLogicComponent>();
        return entity;
    }
}
