/*
 * Assembles the elevator entity from boxes, a kinematic car, two end points and a child lever
 * entity, and registers both as world templates. Elevator hands the car, its body and the points
 * to the data component, from which QuarryElevatorLogicComponent drives the movement. LeverEntity
 * wires the interaction and the arm's view, and its components find the elevator through their
 * parent entity.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Platforms;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Elevators;

/// <summary>Builds the quarry elevator: a platform between four posts at the foot of a rise, a deck at the top, and its lever.</summary>
public static class QuarryElevatorObjects
{
    public const string Template = "quarry_elevator";
    public const string LeverTemplate = "quarry_elevator_lever";
    public const string LeverHintKey = "quarry_elevator_lever";
    public const float CarSize = 3f;
    public const float Speed = 1.5f;

    private static readonly Color32 Steel = new(110, 96, 70);
    private static readonly Color32 Deck = new(128, 100, 66);
    private static readonly Color32 Lever = new(190, 40, 30);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(Template, () => Elevator(null, string.Empty, Vector3.Zero, 0f, 6f, 6f, string.Empty).SceneObject);
        WorldTemplates.Register(LeverTemplate, () => LeverEntity(null, string.Empty).SceneObject);
    }

    /// <summary>
    /// The car rests at <paramref name="foot"/> and rises <paramref name="rise"/> metres; the top deck leads off the
    /// elevator's front to the ground <paramref name="reach"/> metres ahead.
    /// </summary>
    public static EntityController Elevator(SceneObject? parent, string uniqueId, Vector3 foot, float yaw, float rise, float reach, string leverId)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, foot, yaw);
        var root = entity.SceneObject;
        // Half the car plus 0.15 gives 1.65, so the inner faces of the 0.2 wide posts stand 0.05
        // clear of the car's edge at 1.5.
        float half = CarSize * 0.5f + 0.15f;
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks the side and its half picks back or front, which gives the
            // four corners once each.
            float x = i % 2 == 0 ? -half : half, z = i < 2 ? -half : half;
            PropParts.Box(root, "Post" + i, new Vector3(x, (rise + 2f) * 0.5f, z), new Vector3(0.2f, rise + 2f, 0.2f), Steel);
        }
        // The deck starts at the post line and runs half a metre past reach: with reach 6 it is
        // 4.85 long, from 1.65 to 6.5. A reach under 3.15 still gets a 2 metre deck.
        float deck = MathF.Max(2f, reach - half + 0.5f);
        PropParts.Box(root, "TopDeck", new Vector3(0f, rise - 0.15f, half + deck * 0.5f), new Vector3(CarSize, 0.3f, deck), Deck);

        var car = new SceneObject("Car", root) { Layer = PhysicsLayers.Buildings };
        car.Transform.LocalPosition = Vector3.Zero;
        PropParts.Box(car, "Platform", new Vector3(0f, 0.15f, 0f), new Vector3(CarSize, 0.3f, CarSize), Deck);
        var body = car.AddComponent<RigidBodyComponent>();
        // The car is placed by KinematicCar through its body, so gravity and collisions must not
        // move it.
        body.IsKinematic = true;
        body.UseGravity = false;

        // Loose crates set on the car ride up and down with it.
        ReparentTrigger.Add(entity, car, new Vector3(0f, 0.9f, 0f), new Vector3(CarSize - 0.2f, 1.2f, CarSize - 0.2f));

        // Both points hang from the root and not from the car; as children of the car they would
        // travel with it and never be reached.
        var down = new SceneObject("DownPoint", root);
        var up = new SceneObject("UpPoint", root);
        // The platform's top lies 0.3 above the car's origin, so stopping 0.3 short sets it level
        // with the deck: for a rise of 6 the origin halts at 5.7.
        up.Transform.LocalPosition = new Vector3(0f, rise - 0.3f, 0f);
        var data = root.AddComponent<QuarryElevatorDataComponent>();
        data.ElevatorCar = car.Transform;
        data.ElevatorCarRigidbody = body;
        data.Speed = Speed;
        data.UpPoint = up.Transform;
        data.DownPoint = down.Transform;
        root.AddComponent<QuarryElevatorLogicComponent>();

        var children = new SceneObject(EntityController.ChildEntitiesRootName, root);
        var lever = LeverEntity(children, leverId);
        // At x 2.25 the lever stands outside the posts, clear of the car's path.
        lever.Transform.LocalPosition = new Vector3(half + 0.6f, 0f, -half);
        return entity;
    }

    private static EntityController LeverEntity(SceneObject? parent, string uniqueId)
    {
        var entity = PropParts.Entity(parent, LeverTemplate, uniqueId, Vector3.Zero);
        entity.SceneObject.AddComponent<QuarryElevatorControlUnitLogicComponent>();
        var view = PropParts.View(entity);
        var stand = PropParts.Box(view, "Stand", new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f), Steel, layer: PhysicsLayers.Props);
        var pivot = new SceneObject("Arm", view);
        // The pivot sits on top of the 1 metre stand and the grip's lower end meets it, so the
        // grip swings about its foot and not its middle.
        pivot.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        PropParts.Box(pivot, "Grip", new Vector3(0f, 0.3f, 0f), new Vector3(0.08f, 0.6f, 0.08f), Lever, solid: false);
        var continuous = view.AddComponent<ContinuousInteractionViewComponent>();
        stand.AddComponent<QuarryLeverHandle>().Target = continuous;
        stand.AddComponent<InteractionHint>().TextKey = LeverHintKey;
        var arm = view.AddComponent<QuarryElevatorControlUnitViewComponent>();
        arm._armTransform = pivot.Transform;
        arm._armRotationSpeed = 60f;
        return entity;
    }
}
