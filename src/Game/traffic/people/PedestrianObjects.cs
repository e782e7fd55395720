/*
 * Assembles a citizen in code and registers a man and a woman template whose factories do so. The
 * root carries the walking capsule, the animator, the data and logic components, the avoidance
 * trigger and the traffic marker; a rigid child from Body carries the hitbox and the visible
 * model. The parts are wired to each other by reference as they are made, so the order of creation
 * matters: the body comes before the model, data before logic, and the humanoid logic before the
 * collision points that report to it. The view comes last, once the animator, body and looks it
 * needs exist.
 */
using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Views;
using Coastborne.Game.Traffic.Cars;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// Builds the citizens: a capsule walker with a box figure dressed from the wardrobe, riding on one rigid body that
/// goes limp when a car knocks it down, a trigger other walkers step round and a marker traffic cars brake for.
/// </summary>
public static class PedestrianObjects
{
    /// <summary>
    /// Serves both as the registered name and as the entity's template name, so the two agree.
    /// </summary>
    public const string ManTemplate = "citizen_man_1";
    public const string WomanTemplate = "citizen_woman_1";
    public const string RagdollName = "Ragdoll";
    public const string HitboxName = "Hitbox";
    public const string ModelName = "Model";
    public const float WalkSpeed = 1.1f;
    public const float BodyMass = 70f;
    public static readonly Vector2 MarkerSize = new(0.6f, 0.6f);
    public static readonly float[] LodDistances = [25f, 110f];

    public static void RegisterTemplates()
    {
        // Registers a factory, not an object: each call of it builds a separate citizen.
        WorldTemplates.Register(ManTemplate, static () => Citizen(ManTemplate, female: false).SceneObject);
        WorldTemplates.Register(WomanTemplate, static () => Citizen(WomanTemplate, female: true).SceneObject);
    }

    public static EntityController Citizen(string templateName, bool female)
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Npc;
        var mover = root.AddComponent<CharacterCapsuleMover>();
        mover.Radius = 0.3f;
        mover.Height = 1.8f;
        mover.CollisionMask = PhysicsLayers.NpcMoverMask;
        var animator = root.AddComponent<Animator>();
        var avoidance = new SceneObject("Avoidance", root) { Layer = PhysicsLayers.PedestrianAvoidance };
        // Half the mover's 1.8 height, which puts the sphere at mid-body: with radius 0.4 it spans
        // heights 0.5 to 1.3.
        avoidance.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var sphere = avoidance.AddComponent<SphereCollider>();
        // Reaches 0.1 beyond the capsule's 0.3, so walkers can notice each other before their
        // capsules touch.
        sphere.Radius = 0.4f;
        sphere.IsTrigger = true;
        sphere.Refresh();
        var marker = TrafficMarkerData.Create(root, MarkerSize, new Vector3(0f, 0.9f, 0f));

        var (ragdoll, part, hitbox) = Body(root);
        // Hangs under the ragdoll object, not the root, so the figure follows the rigid body when
        // it falls.
        var model = new SceneObject(ModelName, ragdoll);
        var data = root.AddComponent<SimpleHumanoidDataComponent>();
        data.SelfMarker = marker;
        var looks = root.AddComponent<SimpleHumanoidAppearanceDataComponent>();
        root.AddComponent<SimpleHumanoidRagdollDataComponent>();
        var agentData = root.AddComponent<SimpleHumanoidNavigationAgentDataComponent>();
        agentData.MaxSpeed = WalkSpeed;
        agentData.CharacterController = mover;
        // The agent gets the model's own transform, which can be turned without turning the
        // capsule or the rigid body.
        agentData.Model = model.Transform;
        root.AddComponent<SimpleHumanoidTrafficBehaviourDataComponent>();
        // Spread into a new collection, so changing one citizen's distances leaves the shared
        // defaults alone.
        root.AddComponent<LodDataComponent>().LodDistances = [.. LodDistances];

        // Logic components are added only now, with their data components already on the root, so
        // a lookup finds them whenever it happens.
        root.AddComponent<SimpleHumanoidAppearanceLogicComponent>();
        root.AddComponent<SimpleHumanoidRagdollLogicComponent>();
        root.AddComponent<SimpleHumanoidNavigationAgentLogicComponent>();
        var humanoid = root.AddComponent<SimpleHumanoidLogicComponent>();
        root.AddComponent<SimpleHumanoidTrafficBehaviourLogicComponent>();
        root.AddComponent<LodLogicComponent>();
        // Both collision points report to the same humanoid, which ignores a hit while the body is
        // already limp, so one crash is not counted again through the other point.
        hitbox.AddComponent<SimpleHumanoidCollisionPoint>()._targetLogicComponent = humanoid;
        // The hitbox is the limp body's and is off while the citizen walks: a car's bumper meets the walking capsule.
        root.AddComponent<SimpleHumanoidCollisionPoint>()._targetLogicComponent = humanoid;

        var view = PropParts.View(entity);
        var appearance = view.AddComponent<SimpleHumanoidAppearanceViewComponent>();
        // Data and view are dressed in one call because they must agree: the logic chooses a part
        // from the data, and the view shows the visuals with the same part id.
        Figure(model, animator, female, looks, appearance);
        var ragdollView = view.AddComponent<SimpleHumanoidRagdollHelperViewComponent>();
        ragdollView._animator = animator;
        ragdollView._ragdollRoot = ragdoll.Transform;
        ragdollView._ragdollParts.Add(part);
        view.AddComponent<SimpleHumanoidNavigationAgentViewComponent>()._animator = animator;
        view.AddComponent<SimpleHumanoidSoundViewComponent>();
        return entity;
    }

    /// <summary>The figure dressed from the wardrobe, posed by the animator.</summary>
    public static HumanoidRig Figure(SceneObject parent, Animator animator, bool female, SimpleHumanoidAppearanceDataComponent looks, SimpleHumanoidAppearanceViewComponent view)
    {
        var rig = HumanoidWardrobe.Dress(parent, female, looks, view);
        // In a citizen the animator sits on the root, above the model, so the rig is handed it
        // rather than owning one.
        rig.Animator = animator;
        rig.EventsCatcher = parent.AddComponent<AnimatorEventsCatcherLink>();
        return rig;
    }

    /// <summary>One rigid box the size of a standing person: kinematic while it walks, falling free when knocked down.</summary>
    private static (SceneObject Ragdoll, RagdollPart Part, SceneObject Hitbox) Body(SceneObject root)
    {
        var ragdoll = new SceneObject(RagdollName, root) { Layer = PhysicsLayers.Interaction };
        var rigid = ragdoll.AddComponent<RigidBodyComponent>();
        rigid.Mass = BodyMass;
        // Starts kinematic so that the body rides along with the walking root instead of falling
        // away from it.
        rigid.IsKinematic = true;
        rigid.Drag = 0.5f;
        rigid.AngularDrag = 2f;
        var hitbox = new SceneObject(HitboxName, ragdoll) { Layer = PhysicsLayers.Interaction };
        // Centre of a box 1.74 high: it spans 0.88 - 0.87 = 0.01 to 1.75, just clear of the ground
        // and inside the capsule's 1.8.
        hitbox.Transform.LocalPosition = new Vector3(0f, 0.88f, 0f);
        var box = hitbox.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.45f, 1.74f, 0.3f);
        box.Refresh();
        hitbox.AddComponent<Coastborne.Engine.Navigation.NavMeshSourceExclusion>();
        // The hitbox is returned as well because its collision point can be added only after the
        // humanoid logic exists.
        return (ragdoll, RagdollPart.Make(ragdoll, rigid, box), hitbox);
    }
}
