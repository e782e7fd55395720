/*
 * Assembles the turret entity and registers it as a world template. Build puts data and logic
 * components on the root, then makes a view subtree where Tower carries Gun and Gun carries
 * Muzzle, so a turn of the tower takes the barrel, flash and laser start with it. The parts that
 * change at run time are handed to TurretLogicComponent and TurretViewComponent as they are made.
 * A separate box collider takes the player's interaction.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Combat.Turret;

/// <summary>The low-poly turret: a post, a turning tower with two status lamps and a barrel with a muzzle flash and a laser.</summary>
public static class TurretTemplate
{
    public const string Name = "turret";
    public const float GunHeight = 1.25f;
    public const float DefaultRange = 25f;
    public const float TapHeight = 2f;

    private static readonly Color32 Metal = new(88, 96, 104);
    private static readonly Color32 DarkMetal = new(48, 52, 58);
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Flash = new(255, 220, 120);

    /// <summary>
    /// The registry gets the scene object, while direct callers of Build get the entity controller.
    /// </summary>
    public static void Register() => WorldTemplates.Register(Name, static () => Build().SceneObject);

    public static EntityController Build()
    {
        var entity = PropParts.Entity(null, Name, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<InventoryDataComponent>();
        // The turret is itself a target, of type Robot, besides looking for targets through the
        // finder below.
        root.AddComponent<TargetDataComponent>().TargetType = TargetType.Robot;
        root.AddComponent<TargetLogicComponent>();
        // The filter is named by TurretDataComponent's constant, so code that looks it up must use
        // the same constant.
        root.AddComponent<TargetFinderDataComponent>().Filters.Add(new TargetFinderFilter
        {
            Name = TurretDataComponent.AttackTargetsFilter, Radius = DefaultRange, Angle = 360f,
        });
        root.AddComponent<TargetFinderLogicComponent>();
        root.AddComponent<TurretDataComponent>();
        // Kept in a local because its transforms and collider exist only further down.
        var logic = root.AddComponent<TurretLogicComponent>();

        var view = PropParts.View(entity);
        PropParts.Box(view, "Base", new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.1f, 0.8f), DarkMetal, solid: false);
        PropParts.Box(view, "Post", new Vector3(0f, 0.5f, 0f), new Vector3(0.22f, 0.9f, 0.22f), Metal, solid: false);
        var tower = new SceneObject("Tower", view);
        // The tower's pivot is at 1.25 - 0.15 = 1.1, and the gun node adds 0.15, which puts the
        // barrel's axis exactly at GunHeight. Change either offset and the other must follow.
        tower.Transform.LocalPosition = new Vector3(0f, GunHeight - 0.15f, 0f);
        PropParts.Box(tower, "Housing", new Vector3(0f, 0.12f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Metal, solid: false);
        var turretView = view.AddComponent<TurretViewComponent>();
        // The lamps hang under the tower and turn with it. Their renderers are kept because the
        // view recolours the materials on each state change.
        turretView.FirstLamp = PropParts.Box(tower, "LampA", new Vector3(-0.12f, 0.3f, -0.2f), new Vector3(0.08f, 0.06f, 0.08f), White, solid: false).GetComponent<MeshRenderer>();
        turretView.SecondLamp = PropParts.Box(tower, "LampB", new Vector3(0.12f, 0.3f, -0.2f), new Vector3(0.08f, 0.06f, 0.08f), White, solid: false).GetComponent<MeshRenderer>();
        var gun = new SceneObject("Gun", tower);
        gun.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        PropParts.Box(gun, "Barrel", new Vector3(0f, 0f, 0.4f), new Vector3(0.08f, 0.08f, 0.6f), DarkMetal, solid: false);
        var muzzle = new SceneObject("Muzzle", gun);
        // The barrel is centred at 0.4 and 0.6 long, so it ends at 0.7; the muzzle sits just past
        // that tip.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.72f);
        turretView.ShotFlash = PropParts.Box(muzzle, "Flash", Vector3.Zero, new Vector3(0.14f, 0.14f, 0.1f), Flash, solid: false);
        turretView.LaserStartPoint = muzzle.Transform;
        var beam = muzzle.AddComponent<LineRenderer>();
        beam.Width = 0.015f;
        beam.StartColor = new Color(1f, 0.15f, 0.1f, 0.9f);
        beam.EndColor = new Color(1f, 0.15f, 0.1f, 0.3f);
        turretView.LaserBeam = beam;
        // Two nodes keep the axes apart: TurretTurn writes yaw about Y to a tower transform and
        // pitch about X to a gun transform.
        logic.TowerTransform = tower.Transform;
        logic.GunTransform = gun.Transform;

        var tap = new SceneObject("TapArea", view) { Layer = PhysicsLayers.Props };
        // Up to eye height, so the crosshair takes the tap.
        tap.Transform.LocalPosition = new Vector3(0f, TapHeight * 0.5f, 0f);
        var collider = tap.AddComponent<BoxCollider>();
        // Centred at half of TapHeight, the box reaches from 0 to 2 above the view's origin.
        collider.Size = new Vector3(0.7f, TapHeight, 0.7f);
        collider.Refresh();
        // Bound to the turret entity, whose view opens the panel on the interaction start event.
        tap.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        tap.AddComponent<InteractionHint>().TextKey = "hint_turret";
        logic.OwnCollider = collider;
        return entity;
    }
}
