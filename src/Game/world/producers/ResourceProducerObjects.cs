/*
 * Builds what players harvest in two separate halves and registers a factory for each with
 * WorldTemplates. The entity half, made by Producer, holds only data and logic and names the view
 * template it wants. The view half, made by View, holds the drawn mesh, the collider and the hit
 * link, and carries no producer state. ViewTemplateOf joins the halves by name. Meshes are built
 * on first use into static fields, so views of one kind share a mesh. The wood log stands apart:
 * WoodLog gives it its own body and view.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Lifetime;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Vegetation;

namespace Coastborne.Game.World.Producers;

/// <summary>The trees and rocks a tool works, and the log a felled tree leaves: low-poly bodies with a trunk or lump the aim ray hits.</summary>
public static class ResourceProducerObjects
{
    /// <summary>
    /// Each string is both the registration key of the entity and the stem of its view's key, so a
    /// changed name moves both together. Code that looks a producer up by the literal text must
    /// change with it.
    /// </summary>
    public const string PineTemplate = "wood_resource_1";
    public const string BroadleafTemplate = "wood_resource_2";
    public const string PalmTemplate = "wood_resource_3";
    public const string YoungPineTemplate = "wood_resource_4";
    public const string LimestoneTemplate = "limestone_chunk_resource_1";
    public const string ClayTemplate = "clay_chunk_resource_1";
    public const string MetalOreTemplate = "metal_ore_chunk_resource_1";
    public const string LogPrefab = "wood_log";

    /// <summary>
    /// The trunk sizes shape the capsule colliders only: TreeMeshes receives none of them. A
    /// changed number moves what the player and the aim ray meet without changing the drawn trunk,
    /// so the mesh has to be matched by hand.
    /// </summary>
    public const float PineTrunkRadius = 0.35f;
    public const float BroadleafTrunkRadius = 0.4f;
    public const float PineTrunkHeight = 4.5f;
    public const float BroadleafTrunkHeight = 4.2f;
    public const float PalmTrunkRadius = 0.25f;
    public const float PalmTrunkHeight = 6f;
    /// <summary>
    /// Applied to the mesh and to the capsule alike: the pine's 0.35 radius becomes 0.21 and its
    /// 4.5 height becomes 2.7.
    /// </summary>
    public const float YoungPineScale = 0.6f;

    /// <summary>
    /// The tints are handed to Solids.Lump while the mesh is built, not set on the material, which
    /// is how the three chunk kinds can share Lit.
    /// </summary>
    private static readonly Vector4 Limestone = new(0.80f, 0.77f, 0.68f, 1f);
    private static readonly Vector4 Clay = new(0.66f, 0.43f, 0.30f, 1f);
    private static readonly Vector4 MetalOre = new(0.38f, 0.33f, 0.33f, 1f);
    private static readonly Color32 LogBark = new(107, 79, 56);
    private static readonly Material Lit = WorldMaterials.Lit("Producers");
    /// <summary>
    /// Null until a view of that kind is first built, then kept for later views. Since they share
    /// the mesh, editing it for one view would change the others of its kind.
    /// </summary>
    private static Mesh? pineMesh, broadleafMesh, palmMesh, youngPineMesh, limestoneMesh, clayMesh, oreMesh;

    /// <summary>The producers' looks, lent by the level's view pool: one view template per producer template.</summary>
    public static readonly IReadOnlyList<string> ViewTemplates =
    [
        ViewTemplateOf(PineTemplate), ViewTemplateOf(BroadleafTemplate), ViewTemplateOf(PalmTemplate), ViewTemplateOf(YoungPineTemplate),
        ViewTemplateOf(LimestoneTemplate), ViewTemplateOf(ClayTemplate), ViewTemplateOf(MetalOreTemplate),
    ];

    /// <summary>
    /// Gives "wood_resource_1_view" for "wood_resource_1". Registration, the ViewTemplates list and
    /// Producer go through here, so the name an entity asks for matches the one registered.
    /// </summary>
    public static string ViewTemplateOf(string producerTemplate) => producerTemplate + "_view";

    /// <summary>
    /// The entity factories build at the origin with no parent and an empty id, so whoever creates
    /// one must place it afterwards, as the spawn zone's SpawnProducer does. A new producer kind
    /// needs an entity entry here, a view entry and a place in ViewTemplates.
    /// </summary>
    public static void RegisterTemplates()
    {
        WorldTemplates.Register(PineTemplate, () => Pine(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(BroadleafTemplate, () => Broadleaf(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(PalmTemplate, () => Palm(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(YoungPineTemplate, () => YoungPine(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(LimestoneTemplate, () => LimestoneChunk(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(ClayTemplate, () => ClayChunk(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(MetalOreTemplate, () => MetalOreChunk(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(ViewTemplateOf(PineTemplate), PineView);
        WorldTemplates.Register(ViewTemplateOf(BroadleafTemplate), BroadleafView);
        WorldTemplates.Register(ViewTemplateOf(PalmTemplate), PalmView);
        WorldTemplates.Register(ViewTemplateOf(YoungPineTemplate), YoungPineView);
        // The lambda passes the kind's own static field by reference, so ChunkView can fill it.
        // Two kinds given the same field would both show whichever mesh was built first.
        WorldTemplates.Register(ViewTemplateOf(LimestoneTemplate), () => ChunkView(LimestoneTemplate, ref limestoneMesh, Limestone, 211));
        WorldTemplates.Register(ViewTemplateOf(ClayTemplate), () => ChunkView(ClayTemplate, ref clayMesh, Clay, 223));
        WorldTemplates.Register(ViewTemplateOf(MetalOreTemplate), () => ChunkView(MetalOreTemplate, ref oreMesh, MetalOre, 227));
        WorldTemplates.Register(LogPrefab, WoodLog);
    }

    public static EntityController Pine(SceneObject? parent, string uniqueId, Vector3 position, float yaw) => Producer(parent, PineTemplate, uniqueId, position, yaw);

    public static EntityController Broadleaf(SceneObject? parent, string uniqueId, Vector3 position, float yaw) => Producer(parent, BroadleafTemplate, uniqueId, position, yaw);

    public static EntityController Palm(SceneObject? parent, string uniqueId, Vector3 position, float yaw) => Producer(parent, PalmTemplate, uniqueId, position, yaw);

    /// <summary>A pine at three fifths of the size, its trunk scaled with it.</summary>
    public static EntityController YoungPine(SceneObject? parent, string uniqueId, Vector3 position, float yaw) => Producer(parent, YoungPineTemplate, uniqueId, position, yaw);

    public static EntityController LimestoneChunk(SceneObject? parent, string uniqueId, Vector3 position, float yaw) => Producer(parent, LimestoneTemplate, uniqueId, position, yaw);

    public static EntityController ClayChunk(SceneObject? parent, string uniqueId, Vector3 position, float yaw) => Producer(parent, ClayTemplate, uniqueId, position, yaw);

    public static EntityController MetalOreChunk(SceneObject? parent, string uniqueId, Vector3 position, float yaw) => Producer(parent, MetalOreTemplate, uniqueId, position, yaw);

    /// <summary>The producer itself: its pools and logic; its look and trunk come from the view pool once it is restored.</summary>
    private static EntityController Producer(SceneObject? parent, string template, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, template, uniqueId, position, yaw);
        // Only the name of the look is stored. The template must be one whose view is registered
        // above, or the name leads to no factory.
        entity.SceneObject.AddComponent<ResourceProducerDataComponent>().ViewTemplate = ViewTemplateOf(template);
        entity.SceneObject.AddComponent<ResourceProducerLogicComponent>();
        return entity;
    }

    private static SceneObject PineView()
    {
        pineMesh ??= MeshConversion.ToMesh(TreeMeshes.Pine(), "PineProducer");
        // The trunk is passed as a callback because View has to create the body object before a
        // collider can be put on it.
        return View(pineMesh, HitableMaterialType.Wood, collider => Trunk(collider, PineTrunkRadius, PineTrunkHeight));
    }

    private static SceneObject BroadleafView()
    {
        broadleafMesh ??= MeshConversion.ToMesh(TreeMeshes.Broadleaf(), "BroadleafProducer");
        return View(broadleafMesh, HitableMaterialType.Wood, collider => Trunk(collider, BroadleafTrunkRadius, BroadleafTrunkHeight));
    }

    private static SceneObject PalmView()
    {
        palmMesh ??= MeshConversion.ToMesh(TreeMeshes.Palm(), "PalmProducer");
        return View(palmMesh, HitableMaterialType.Wood, collider => Trunk(collider, PalmTrunkRadius, PalmTrunkHeight));
    }

    private static SceneObject YoungPineView()
    {
        // The shrinking is baked into the vertices, not put on the object's transform. The view
        // therefore stays at scale one, and the capsule sizes below have to be multiplied by the
        // same factor to fit the drawn tree.
        if (youngPineMesh is null)
        {
            var data = new MeshData();
            data.Append(TreeMeshes.Pine(), Matrix4x4.CreateScale(YoungPineScale));
            youngPineMesh = MeshConversion.ToMesh(data, "YoungPineProducer");
        }
        return View(youngPineMesh, HitableMaterialType.Wood, collider => Trunk(collider, PineTrunkRadius * YoungPineScale, PineTrunkHeight * YoungPineScale));
    }

    /// <summary>A tinted rock lump with a box the aim ray and the player meet.</summary>
    private static SceneObject ChunkView(string template, ref Mesh? mesh, Vector4 tint, int seed)
    {
        // Tint, seed and template name count only on the first call for a kind. Later calls reuse
        // the mesh and ignore them.
        if (mesh is null)
        {
            var data = new MeshData();
            Solids.Lump(data, new Vector3(0f, 0.4f, 0f), new Vector3(1.0f, 0.7f, 0.85f), 0.28f, seed, tint);
            mesh = MeshConversion.ToMesh(data, template);
        }
        return View(mesh, HitableMaterialType.Stone, static collider =>
        {
            var box = collider.AddComponent<BoxCollider>();
            // The box suits each chunk kind because the lump's centre and size are the same for
            // them; only seed and tint differ. With centre 0.4 and height 0.9 it spans -0.05 to
            // 0.85, so its underside lies just below the view's origin.
            box.Center = new Vector3(0f, 0.4f, 0f);
            box.Size = new Vector3(1.7f, 0.9f, 1.45f);
            // Chunk views are lent from producer to producer like the trees, so their body must
            // also outlast being switched off.
            box.KeepsBodyWhileDisabled = true;
        });
    }

    /// <summary>
    /// A producer's look with the collider the aim ray and the player meet, which sends its hits to whichever producer
    /// the view is lent to. Built switched off, so its body is first made where that producer stands.
    /// </summary>
    private static SceneObject View(Mesh mesh, HitableMaterialType material, Action<SceneObject> addCollider)
    {
        var view = new SceneObject("View");
        view.SetActive(false);
        view.AddComponent<EntityRootViewController>();
        var drawn = MeshPieces.AddRenderer(view, mesh, Lit);
        // Only wood gets a FellingView, and it must be there before addCollider runs, because
        // Trunk looks for it on the body's parent to store the radius.
        if (material == HitableMaterialType.Wood) view.AddComponent<FellingView>().Tree = drawn;
        var hits = view.AddComponent<HitableViewComponent>();
        // Solid on the default layer: it stops the player and the aim ray sees it.
        var body = new SceneObject("Body", view) { Layer = PhysicsLayers.Default };
        addCollider(body);
        // The collider sits on the child while the hit component sits on the view's root, so the
        // link carries a hit from one to the other, along with the material that was struck.
        var link = body.AddComponent<HitableViewLink>();
        link._targetViewComponent = hits;
        link._hitableMaterialType = material;
        return view;
    }

    private static void Trunk(SceneObject body, float radius, float height)
    {
        // Hands the felling effect the same radius the collider gets, 0.21 for a young pine.
        // Without a FellingView on the parent this is skipped and the capsule is still made.
        if (body.Parent?.GetComponent<FellingView>() is { } felling) felling.TrunkRadius = radius;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        // Raised by half its height so that the trunk stands on the view's origin: 2.25 for the
        // pine's 4.5. Left at zero, half of it would be below ground.
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        // Lent from producer to producer: the body is kept while pooled and moved, not rebuilt.
        capsule.KeepsBodyWhileDisabled = true;
    }

    /// <summary>A felled tree's log: a pocket item F takes, gone after its lifetime.</summary>
    private static SceneObject WoodLog()
    {
        // Built without a parent at the origin, so the code that drops the log has to place it.
        var entity = PropParts.Entity(null, LogPrefab, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<ItemHolderDataComponent>();
        root.AddComponent<ItemHolderLogicComponent>();
        root.AddComponent<DistanceToPlayerDataComponent>();
        root.AddComponent<DistanceToPlayerLogicComponent>();
        root.AddComponent<GrabWorldItemLogicComponent>();
        WorldItemObjects.AddLod(root);
        root.AddComponent<LifetimeDataComponent>();
        root.AddComponent<LifetimeLogicComponent>();
        root.AddComponent<DestroyByLifetimeLogicComponent>();
        // The box is 0.26 high and centred at 0.13, so its underside rests at the entity's origin.
        // It uses the interaction layer, unlike the producers' bodies, which use the default one.
        var body = PropParts.Box(root, "Log", new Vector3(0f, 0.13f, 0f), new Vector3(1.1f, 0.26f, 0.26f), LogBark, layer: PhysicsLayers.Interaction);
        // Bind ties the body to the entity it belongs to and to the grab link, so interacting with
        // the child box concerns the whole log.
        body.AddComponent<InteractionPoint>().Bind(entity, WorldItemObjects.GrabLinkId);
        var view = PropParts.View(entity);
        view.AddComponent<GrabWorldItemViewComponent>();
        return root;
    }
}
