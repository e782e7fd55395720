/*
 * Builds the elevator's scene objects in code and wires them to the logic. AddShaftParts equips an
 * existing shaft piece with an opening for the cabin, a call button and the shaft components,
 * while Cabin assembles the whole cabin and is registered as a template under CabinTemplate. The
 * two meet in CabinPoint, which serves both as the opening's place and as the point the cabin
 * rides to. Buttons carry link ids that the logic components compare when an interaction event
 * arrives.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Platforms;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;
using Coastborne.Game.Combat.Hits;

namespace Coastborne.Game.Stations.Elevators.House;

/// <summary>The house elevator's parts on the shaft piece, and the cabin that rides in the root shaft.</summary>
public static class HouseElevatorObjects
{
    /// <summary>
    /// Also becomes the cabin's TemplateName, by which RemoveFromPlot looks up the item to give
    /// back, so the catalogue's item must bear the same name.
    /// </summary>
    public const string CabinTemplate = "house_elevator_cabin";
    public const string UpHintKey = "house_elevator_up";
    public const string DownHintKey = "house_elevator_down";
    public const string StopHintKey = "house_elevator_stop";
    public const string CallHintKey = "house_elevator_call";

    /// <summary>The cabin stands on the shaft's floor, in the middle of its cell.</summary>
    public static readonly Vector3 CabinPoint = new(0f, 0.02f, 0f);

    private static readonly Color32 Frame = new(170, 172, 176);
    private static readonly Color32 Leaf = new(200, 204, 210);
    private static readonly Color32 Floor = new(70, 60, 52);
    private static readonly Color32 ButtonColor = new(230, 170, 40);

    /// <summary>
    /// Registers a factory, so no cabin is built here and each call of it builds a new one.
    /// </summary>
    public static void RegisterTemplates() => WorldTemplates.Register(CabinTemplate, () => Cabin().SceneObject);

    /// <summary>Adds the cabin opening, the call button and the shaft's logic to an elevator shaft piece.</summary>
    public static void AddShaftParts(EntityController entity)
    {
        var root = entity.SceneObject;
        var opening = new SceneObject("CabinPlacer", root);
        opening.Transform.LocalPosition = CabinPoint;
        var placer = opening.AddComponent<ObjectPlacerViewController>();
        var trigger = opening.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.4f, 2.4f, 2.4f);
        trigger.IsTrigger = true;
        placer.TriggerCollider = trigger;
        // The shaft logic asks the host for the object at CabinPlacerIndex, which is 0, so this
        // opening has to stay first in the list.
        root.AddComponent<PlacerHostDataComponent>().Placers.Add(new PlacerData { PlacerView = placer, PlacerType = PlacerType.ElevatorCabin });
        root.AddComponent<PlacerHostLogicComponent>();

        // Stands outside the cabin: its centre is at Z 1.55, while the cabin's floor ends at 1.25.
        var button = PropParts.Box(root, "CallButton", new Vector3(1.3f, 1.2f, 1.55f), new Vector3(0.14f, 0.2f, 0.06f), ButtonColor, layer: PhysicsLayers.Props);
        button.AddComponent<InteractionPoint>().Bind(entity, HouseElevatorShaftLogicComponent.CallButtonLinkId);
        button.AddComponent<InteractionHint>().TextKey = CallHintKey;

        // Must equal the opening's own position. With a different offset the cabin would ride to
        // another point than the one it was placed at.
        root.AddComponent<HouseElevatorShaftDataComponent>().CabinCenterLocalPosition = CabinPoint;
        root.AddComponent<HouseElevatorShaftLogicComponent>();
    }

    /// <summary>A low-poly cabin: floor, three walls, roof, two pairs of sliding leaves at the front and three buttons inside.</summary>
    public static EntityController Cabin()
    {
        var root = new SceneObject(CabinTemplate) { Layer = PhysicsLayers.Buildings };
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = CabinTemplate;
        root.AddComponent<ConditionDataComponent>();
        root.AddComponent<ConditionLogicComponent>();
        root.AddComponent<BuildingPlotPartObjectDataComponent>();
        root.AddComponent<BuildingPlotPartObjectLogicComponent>();
        root.AddComponent<PlacerDependentObjectDataComponent>();
        root.AddComponent<PlacerDependentObjectLogicComponent>();
        root.AddComponent<FurniturePriceLogicComponent>();
        var body = root.AddComponent<RigidBodyComponent>();
        // The logic sets the cabin's position step by step, so forces and gravity must not move
        // the body as well.
        body.IsKinematic = true;
        body.UseGravity = false;
        var data = root.AddComponent<HouseElevatorDataComponent>();
        // OnRestore takes the body from here to teleport it and to make the car that moves it.
        data.CachedRigidbody = body;
        root.AddComponent<HouseElevatorLogicComponent>();

        // The volume spans Y 0.1 to 1.3, starting at the floor's upper face, and its sides at 1.1
        // stay 0.05 inside the side walls.
        ReparentTrigger.Add(entity, root, new Vector3(0f, 0.7f, 0f), new Vector3(2.2f, 1.2f, 2.2f));

        var view = PropParts.View(entity);
        // The boxes meet without overlap in height: the floor fills 0 to 0.1, the walls 0.1 to 2.4
        // and the roof 2.4 to 2.5. Changing one height means changing its neighbours.
        PropParts.Box(view, "Floor", new Vector3(0f, 0.05f, 0f), new Vector3(2.5f, 0.1f, 2.5f), Floor);
        PropParts.Box(view, "Roof", new Vector3(0f, 2.45f, 0f), new Vector3(2.5f, 0.1f, 2.5f), Frame);
        PropParts.Box(view, "Back", new Vector3(0f, 1.25f, -1.2f), new Vector3(2.5f, 2.3f, 0.1f), Frame);
        PropParts.Box(view, "Left", new Vector3(-1.2f, 1.25f, 0f), new Vector3(0.1f, 2.3f, 2.5f), Frame);
        PropParts.Box(view, "Right", new Vector3(1.2f, 1.25f, 0f), new Vector3(0.1f, 2.3f, 2.5f), Frame);
        var doors = view.AddComponent<HouseElevatorViewComponent>();
        // Each side has two leaves that telescope behind the side walls.
        var l1 = DoorLeaf(view, "LeftLeaf1", -0.25f, 1.17f);
        // Shut, the left leaves cover X -0.5 to 0 and -1 to -0.5, and the right ones mirror them.
        // The depths 1.17 and 1.22 leave 0.01 between leaves 0.04 thick, so they can slide past
        // each other.
        var l2 = DoorLeaf(view, "LeftLeaf2", -0.75f, 1.22f);
        var r1 = DoorLeaf(view, "RightLeaf1", 0.25f, 1.17f);
        var r2 = DoorLeaf(view, "RightLeaf2", 0.75f, 1.22f);
        // The closed positions are read from the leaves as built, so this has to happen before
        // anything moves them. Opened, the inner leaf's centre goes from -0.25 to -1.1 and the
        // outer one's from -0.75 to -1.15, which leaves a gap from -0.85 to 0.85 between the
        // sides.
        doors._leftDoorLeaf1 = l1; doors._doorLeftLeaf1ClosedPosition = l1.LocalPosition; doors._doorLeftLeaf1OpenedPosition = l1.LocalPosition - new Vector3(0.85f, 0f, 0f);
        doors._leftDoorLeaf2 = l2; doors._doorLeftLeaf2ClosedPosition = l2.LocalPosition; doors._doorLeftLeaf2OpenedPosition = l2.LocalPosition - new Vector3(0.4f, 0f, 0f);
        doors._rightDoorLeaf1 = r1; doors._doorRightLeaf1ClosedPosition = r1.LocalPosition; doors._doorRightLeaf1OpenedPosition = r1.LocalPosition + new Vector3(0.85f, 0f, 0f);
        doors._rightDoorLeaf2 = r2; doors._doorRightLeaf2ClosedPosition = r2.LocalPosition; doors._doorRightLeaf2OpenedPosition = r2.LocalPosition + new Vector3(0.4f, 0f, 0f);

        // The buttons are 0.12 high and 0.2 apart, which leaves 0.08 between them.
        Button(entity, view, "UpButton", 1.45f, HouseElevatorLogicComponent.UpLinkId, UpHintKey);
        Button(entity, view, "StopButton", 1.25f, HouseElevatorLogicComponent.StopLinkId, StopHintKey);
        Button(entity, view, "DownButton", 1.05f, HouseElevatorLogicComponent.DownLinkId, DownHintKey);
        return entity;
    }

    private static Transform DoorLeaf(SceneObject view, string name, float x, float z) =>
        PropParts.Box(view, name, new Vector3(x, 1.2f, z), new Vector3(0.5f, 2.2f, 0.04f), Leaf).Transform;

    private static void Button(EntityController entity, SceneObject view, string name, float y, string linkId, string hintKey)
    {
        // Centre 1.13 and thickness 0.04 put the button's back at 1.15, flush with the inner face
        // of the right wall.
        var button = PropParts.Box(view, name, new Vector3(1.13f, y, 0.6f), new Vector3(0.04f, 0.12f, 0.12f), ButtonColor, layer: PhysicsLayers.Props);
        // Bound to the cabin's entity and not to the view, since OnButton in the cabin's logic is
        // what matches the link id.
        button.AddComponent<InteractionPoint>().Bind(entity, linkId);
        button.AddComponent<InteractionHint>().TextKey = hintKey;
    }
}
