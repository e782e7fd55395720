/*
 * Assembles a crate whose box and lid are separate rigid bodies under one entity. Build makes the
 * entity and its logic, has Part create each body with its own long-tap point, then lists both in
 * the view component. LooseCrates.Build places one near the landing, while RegisterTemplate offers
 * the same construction to the template registry, with no parent and an empty id.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Platforms;

namespace Coastborne.Game.World.Props;

/// <summary>
/// A crate with a loose lid beside the landing's crate pile: two bodies of one entity, and a long Use on either lifts
/// that one, so the lid comes off and the box goes on its own.
/// </summary>
public static class LiddedCrate
{
    public const string Template = "crate_with_lid";
    public const string Id = Template + "@1";
    public const string BoxLinkId = "crate_box";
    public const string LidLinkId = "crate_lid";
    public const float Size = 0.8f;
    public const float LidThickness = 0.08f;
    /// <summary>
    /// An offset from the respawn position. LooseCrates.Build uses only X and Z and takes the
    /// height from the ground.
    /// </summary>
    public static readonly Vector3 BesideTheLanding = new(7.5f, 0f, 1.5f);

    private static readonly Color32 BoxWood = new(150, 104, 62);
    private static readonly Color32 LidWood = new(176, 128, 80);

    public static void RegisterTemplate() => WorldTemplates.Register(Template, static () => Build(null, string.Empty, Vector3.Zero).SceneObject);

    /// <summary>
    /// The foot is the point under the middle of the box, since both parts are raised from it.
    /// </summary>
    public static EntityController Build(SceneObject? parent, string uniqueId, Vector3 foot)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, foot);
        var root = entity.SceneObject;
        root.AddComponent<MovableCompositeObjectDataComponent>();
        root.AddComponent<MovableCompositeObjectLogicComponent>();
        root.AddComponent<MovableObjectPositionValidationLogicComponent>();
        var box = Part(entity, "Box", BoxLinkId, new Vector3(0f, Size * 0.5f, 0f), new Vector3(Size, Size, Size), 12f, BoxWood);
        // The lid starts 1 cm clear of the box: its centre is at 0.85 and its underside at 0.81,
        // over a box top at 0.8. It overhangs by 2 cm on each side.
        var lid = Part(entity, "Lid", LidLinkId, new Vector3(0f, Size + LidThickness * 0.5f + 0.01f, 0f), new Vector3(Size + 0.04f, LidThickness, Size + 0.04f), 2f, LidWood);
        var view = PropParts.View(entity).AddComponent<MovableCompositeObjectViewComponent>();
        // Parts and link ids are added in pairs, so the same index in both lists means the same
        // part. Each id must also match the one Part bound to that body's tap point.
        view.MovableObjectsParts.Add(box);
        view.InteractionLinkIds.Add(BoxLinkId);
        view.MovableObjectsParts.Add(lid);
        view.InteractionLinkIds.Add(LidLinkId);
        return entity;
    }

    private static MovableObjectPart Part(EntityController entity, string name, string linkId, Vector3 center, Vector3 size, float mass, Color32 color)
    {
        var obj = PropParts.Box(entity.SceneObject, name, center, size, color, layer: PhysicsLayers.Props);
        var body = obj.AddComponent<RigidBodyComponent>();
        body.Mass = mass;
        // Relies on PropParts.Box having added a collider; a box made with solid off may not have
        // one.
        var collider = obj.GetComponent<BoxCollider>()!;
        collider.Refresh();
        obj.AddComponent<LongTapInteractionPoint>().Bind(entity, linkId);
        // Elevators carry each part along while it stands in their car.
        obj.AddComponent<ReparentMarker>();
        var part = obj.AddComponent<MovableObjectPart>();
        part.Collider = collider;
        part.Rigidbody = body;
        return part;
    }
}
