using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.World.Doors;

/// <summary>Builds the doors hand-placed in the world: a hinged leaf the player opens with Use, or a sliding leaf that opens as one walks up.</summary>
public static class DoorObjects
{
    public const string RotatedTemplate = "door_wooden";
    public const string SlidingTemplate = "door_sliding";
    public const string DoubleRotatedTemplate = "door_double_rotated";
    public const string DoubleSlidingTemplate = "door_double_sliding";
    public const string AnimatedGarageTemplate = "garage_door_animated";
    public const float GarageOpenSeconds = 2.5f;
    public const string LeafLinkId = "door";
    public const float LeafThickness = 0.08f;

    public const float TemplateWidth = 1.2f;
    public const float TemplateHeight = 2.2f;

    private static readonly Color32 Wood = new(128, 86, 52);
    private static readonly Color32 Metal = new(120, 128, 136);
    private static readonly Color32 Screen = new(40, 90, 110);

    /// <summary>Object templates of the two doors, for doors the level creates rather than the scene.</summary>
    public static void RegisterTemplates()
    {
        WorldTemplates.Register(RotatedTemplate, () => Rotated(null, string.Empty, Vector3.Zero, 0f, TemplateWidth, TemplateHeight, locked: false).SceneObject);
        WorldTemplates.Register(SlidingTemplate, () => Sliding(null, string.Empty, Vector3.Zero, 0f, TemplateWidth, TemplateHeight).SceneObject);
        WorldTemplates.Register(DoubleRotatedTemplate, () => DoubleRotated(null, string.Empty, Vector3.Zero, 0f, TemplateWidth * 2f, TemplateHeight).SceneObject);
        WorldTemplates.Register(DoubleSlidingTemplate, () => DoubleSliding(null, string.Empty, Vector3.Zero, 0f, TemplateWidth * 2f, TemplateHeight).SceneObject);
        WorldTemplates.Register(AnimatedGarageTemplate, () => AnimatedGarage(null, string.Empty, Vector3.Zero, 0f, TemplateWidth * 2f, TemplateHeight).SceneObject);
    }

    /// <summary>A door standing in an opening of <paramref name="width"/> centred on its local origin, hinged on its right edge.</summary>
    public static EntityController Rotated(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, float width, float height, bool locked)
    {
        var entity = PropParts.Entity(parent, RotatedTemplate, uniqueId, localPosition, yaw);
        AddRotatedDoor(entity, width, height, Wood, locked);
        return entity;
    }

    /// <summary>
    /// Gives an entity the parts of a door hinged on its right edge, its foot at the entity's origin (or its middle,
    /// when <paramref name="centred"/>, as an opening's placer sits): the leaf the player opens with Use, its swing
    /// and its navigation obstacle. Returns the leaf.
    /// </summary>
    public static SceneObject AddRotatedDoor(EntityController entity, float width, float height, Color32 color, bool locked = false, bool centred = false)
    {
        float foot = centred ? -height * 0.5f : 0f;
        var data = entity.SceneObject.AddComponent<DoorDataComponent>();
        data.IsLocked = locked;
        data.NavigationObstacle = Obstacle(entity, width, height, foot);
        var logic = entity.SceneObject.AddComponent<DoorLogicComponent>();
        logic.OpenAnimationTime = SingleRotatedDoorViewComponent.Duration;
        logic.CloseAnimationTime = SingleRotatedDoorViewComponent.Duration;

        var view = PropParts.View(entity);
        var hinge = new SceneObject("Hinge", view);
        hinge.Transform.LocalPosition = new Vector3(width * 0.5f, foot, 0f);
        var leaf = Leaf(hinge, entity, new Vector3(-width * 0.5f, height * 0.5f, 0f), new Vector3(width - 0.04f, height - 0.02f, LeafThickness), color);
        PropParts.Box(leaf, "Handle", new Vector3(-width * 0.4f, 0f, -0.06f), new Vector3(0.12f, 0.04f, 0.04f), Metal, solid: false);
        view.AddComponent<SingleRotatedDoorViewComponent>().DoorLeaf = hinge.Transform;
        return leaf;
    }

    /// <summary>
    /// Gives an entity an up-and-over garage door filling an opening of <paramref name="width"/> × <paramref name="height"/>
    /// from its origin (foot or middle, as for <see cref="AddRotatedDoor"/>): Use lifts the leaf and tips it back under
    /// the lintel. Returns the leaf.
    /// </summary>
    public static SceneObject AddGarageDoor(EntityController entity, float width, float height, Color32 color, bool centred = false)
    {
        float foot = centred ? -height * 0.5f : 0f;
        entity.SceneObject.AddComponent<DoorDataComponent>().NavigationObstacle = Obstacle(entity, width, height, foot);
        entity.SceneObject.AddComponent<DoorLogicComponent>();
        var view = PropParts.View(entity);
        var leaf = Leaf(view, entity, new Vector3(0f, foot + height * 0.5f, 0f), new Vector3(width - 0.04f, height - 0.02f, LeafThickness), color);
        var garage = view.AddComponent<SimpleGarageDoorViewComponent>();
        garage.DoorLeafTransform = leaf.Transform;
        garage.ClosedLocalPosition = leaf.Transform.LocalPosition;
        garage.ClosedLocalRotation = Vector3.Zero;
        garage.OpenedLocalPosition = new Vector3(0f, foot + height - 0.05f, -height * 0.5f);
        garage.OpenedLocalRotation = new Vector3(90f, 0f, 0f);
        return leaf;
    }

    /// <summary>Two leaves hinged on the opening's outer edges, meeting in its middle; Use swings both away from whoever opens them.</summary>
    public static EntityController DoubleRotated(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, float width, float height)
    {
        var entity = PropParts.Entity(parent, DoubleRotatedTemplate, uniqueId, localPosition, yaw);
        Plain(entity, width, height);
        var view = PropParts.View(entity);
        float half = width * 0.5f;
        var leftHinge = new SceneObject("LeftHinge", view);
        leftHinge.Transform.LocalPosition = new Vector3(-half, 0f, 0f);
        var rightHinge = new SceneObject("RightHinge", view);
        rightHinge.Transform.LocalPosition = new Vector3(half, 0f, 0f);
        var leafSize = new Vector3(half - 0.03f, height - 0.02f, LeafThickness);
        Leaf(leftHinge, entity, new Vector3(half * 0.5f, height * 0.5f, 0f), leafSize, Wood);
        Leaf(rightHinge, entity, new Vector3(-half * 0.5f, height * 0.5f, 0f), leafSize, Wood);
        var doors = view.AddComponent<DoubleRotatedDoorViewComponent>();
        doors.DoorLeafLeft = leftHinge.Transform;
        doors.DoorLeafRight = rightHinge.Transform;
        return entity;
    }

    /// <summary>Two leaves meeting in the middle of a wide opening that Use slides apart, each behind its own side of the wall.</summary>
    public static EntityController DoubleSliding(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, float width, float height)
    {
        var entity = PropParts.Entity(parent, DoubleSlidingTemplate, uniqueId, localPosition, yaw);
        Plain(entity, width, height);
        var view = PropParts.View(entity);
        float half = width * 0.5f;
        var leafSize = new Vector3(half, height - 0.02f, LeafThickness);
        var left = Leaf(view, entity, new Vector3(-half * 0.5f, height * 0.5f, -LeafThickness), leafSize, Metal);
        var right = Leaf(view, entity, new Vector3(half * 0.5f, height * 0.5f, -LeafThickness), leafSize, Metal);
        var doors = view.AddComponent<DoubleSlidingDoorViewComponent>();
        doors.DoorLeafLeft = left.Transform;
        doors.DoorLeafRight = right.Transform;
        doors.LocalShift = half * 0.95f;
        return entity;
    }

    /// <summary>
    /// A garage door played by its animation: Use rolls the leaf up under the lintel; a flat stand-in panel shows
    /// behind it only while it is shut, for the far view.
    /// </summary>
    public static EntityController AnimatedGarage(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, float width, float height)
    {
        var entity = PropParts.Entity(parent, AnimatedGarageTemplate, uniqueId, localPosition, yaw);
        Plain(entity, width, height);
        var view = PropParts.View(entity);
        var leaf = Leaf(view, entity, new Vector3(0f, height * 0.5f, 0f), new Vector3(width - 0.04f, height - 0.02f, LeafThickness), Metal);
        var substitute = PropParts.Box(view, "LowDetail", new Vector3(0f, height * 0.5f, 0.1f), new Vector3(width - 0.1f, height - 0.1f, 0.02f), Metal, solid: false);
        var animator = view.AddComponent<DoorPoseAnimator>();
        var shut = leaf.Transform.LocalPosition;
        animator.AddPose(GarageDoorViewComponent.OpenTrigger, leaf.Transform, new Vector3(0f, height - 0.05f, -height * 0.5f), new Vector3(90f, 0f, 0f), GarageOpenSeconds);
        animator.AddPose(GarageDoorViewComponent.CloseTrigger, leaf.Transform, shut, Vector3.Zero, GarageOpenSeconds);
        var garage = view.AddComponent<GarageDoorViewComponent>();
        garage.Animator = animator;
        garage.LowDetailSubstitute = substitute;
        return entity;
    }

    /// <summary>
    /// A gate of the scene, not an entity, hinged on its left edge: it answers only the terminal that works it, whose
    /// screen is returned for placing beside it.
    /// </summary>
    public static RemoteDoorController RemoteGate(SceneObject parent, string name, Vector3 localPosition, float yaw, float width, float height, Vector3 terminalLocalPosition)
    {
        var gate = new SceneObject(name, parent);
        gate.Transform.LocalPosition = localPosition;
        gate.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
        var hinge = new SceneObject("Hinge", gate);
        hinge.Transform.LocalPosition = new Vector3(-width * 0.5f, 0f, 0f);
        var leaf = PropParts.Box(hinge, "Leaf", new Vector3(width * 0.5f, height * 0.5f, 0f), new Vector3(width - 0.04f, height, LeafThickness), Metal, layer: PhysicsLayers.Props);
        var door = leaf.AddComponent<EnvironmentRotatedDoor>();
        door.OpeningFromRemoteControlOnly = true;
        door.LeftSided = true;
        leaf.AddComponent<DoorPoseAnimator>()
            .AddPose(EnvironmentRotatedDoor.OpenLeft, hinge.Transform, hinge.Transform.LocalPosition, new Vector3(0f, -100f, 0f), 1.5f)
            .AddPose(EnvironmentRotatedDoor.CloseLeft, hinge.Transform, hinge.Transform.LocalPosition, Vector3.Zero, 1.5f);

        var terminal = new SceneObject(name + "Terminal", parent);
        terminal.Transform.LocalPosition = terminalLocalPosition;
        terminal.Transform.LocalRotation = gate.Transform.LocalRotation;
        PropParts.Box(terminal, "Post", new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f), Metal);
        var screen = PropParts.Box(terminal, "Screen", new Vector3(0f, 1.3f, -0.05f), new Vector3(0.35f, 0.3f, 0.12f), Screen, layer: PhysicsLayers.Props);
        var remote = screen.AddComponent<RemoteDoorController>();
        remote.SlaveDoorController = door;
        return remote;
    }

    /// <summary>A door's data and logic with its navigation obstacle, opened and closed by Use on a leaf.</summary>
    private static void Plain(EntityController entity, float width, float height)
    {
        entity.SceneObject.AddComponent<DoorDataComponent>().NavigationObstacle = Obstacle(entity, width, height);
        entity.SceneObject.AddComponent<DoorLogicComponent>();
    }

    /// <summary>A leaf sliding to the left when anyone steps into the box in front of it, and back when they leave.</summary>
    public static EntityController Sliding(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, float width, float height)
    {
        var entity = PropParts.Entity(parent, SlidingTemplate, uniqueId, localPosition, yaw);
        var data = entity.SceneObject.AddComponent<DoorDataComponent>();
        data.NavigationObstacle = Obstacle(entity, width, height);
        entity.SceneObject.AddComponent<DoorLogicComponent>();

        var zone = new SceneObject("Approach", entity.SceneObject) { Layer = PhysicsLayers.IgnoreRaycast };
        zone.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(width + 1f, height, 5f);
        trigger.Refresh();
        zone.AddComponent<TriggerInteractionPoint>().Bind(entity, LeafLinkId);

        var view = PropParts.View(entity);
        var leaf = Leaf(view, entity, new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, LeafThickness), Metal);
        var sliding = view.AddComponent<SingleSlidingDoorViewComponent>();
        sliding.DoorLeaf = leaf.Transform;
        sliding.ToLeft = true;
        sliding.LocalShift = width * 0.95f;
        return entity;
    }

    private static SceneObject Leaf(SceneObject parent, EntityController entity, Vector3 center, Vector3 size, Color32 color)
    {
        var leaf = PropParts.Box(parent, "Leaf", center, size, color, layer: PhysicsLayers.Props);
        leaf.AddComponent<InteractionPoint>().Bind(entity, LeafLinkId);
        return leaf;
    }

    private static NavMeshModifierBox Obstacle(EntityController entity, float width, float height, float foot = 0f)
    {
        var obstacle = entity.SceneObject.AddComponent<NavMeshModifierBox>();
        obstacle.Center = new Vector3(0f, foot + height * 0.5f, 0f);
        obstacle.Size = new Vector3(width, height, 0.3f);
        return obstacle;
    }
}
