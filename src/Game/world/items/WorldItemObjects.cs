using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World.Lifetime;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.World.Items;

/// <summary>
/// Builds the object templates of items lying in the world: a small sack under the item's icon for pocket items,
/// crates sized by weight for big items, and stacked crates for packages.
/// </summary>
public static class WorldItemObjects
{
    public const string BagTemplate = "world_item_bag";
    public const string SavableBagTemplate = "world_item_bag_savable";
    public const string BagViewTemplate = "world_item_bag_view";
    public const string GrabLinkId = "world_item";
    public const string CarryLinkId = "carry";
    /// <summary>Within this the player's picker offers the item.</summary>
    public const float NearDistance = 4f;
    public const float DrawDistance = 80f;
    /// <summary>A crate's look is kept farther out than a sack's icon: it is seen across a yard.</summary>
    public const float CrateDrawDistance = 250f;

    private static readonly Color32 Sack = new(196, 170, 120);
    private static readonly Color32 Crate = new(150, 104, 62);
    private static readonly Color32 Strap = new(90, 70, 50);

    // The looks of the lying items are pooled views: an item taken up gives its view back for the next one laid.
    private static readonly (string Size, float Edge, float Mass)[] Crates = [("small", 0.5f, 8f), ("medium", 0.75f, 20f), ("big", 1f, 40f)];
    private static readonly (string Size, int Crates)[] Packages = [("small", 2), ("medium", 3), ("big", 4)];

    public static string ViewTemplateOf(string objectTemplate) => objectTemplate + "_view";

    /// <summary>Every pooled view template of the lying items, by short name.</summary>
    public static IEnumerable<string> ViewTemplates =>
        Crates.Select(crate => ViewTemplateOf("world_item_crate_" + crate.Size))
            .Concat(Packages.Select(package => ViewTemplateOf("world_item_package_" + package.Size)))
            .Prepend(BagViewTemplate);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(BagTemplate, () => Bag(savable: false));
        WorldTemplates.Register(SavableBagTemplate, () => Bag(savable: true));
        WorldTemplates.Register(BagViewTemplate, BagView);
        foreach (var (size, edge, mass) in Crates)
        {
            string name = "world_item_crate_" + size;
            WorldTemplates.Register(name, () => BigItem(name, ViewTemplateOf(name), edge, mass, savable: false));
            WorldTemplates.Register(name + "_savable", () => BigItem(name + "_savable", ViewTemplateOf(name), edge, mass, savable: true));
            WorldTemplates.Register(ViewTemplateOf(name), () => CrateView(edge));
        }
        foreach (var (size, crates) in Packages)
        {
            string name = "world_item_package_" + size;
            WorldTemplates.Register(name, () => Package(name, crates));
            WorldTemplates.Register(ViewTemplateOf(name), () => PackageView(crates));
        }
    }

    /// <summary>A pocket item: Use picks it up, and the picker offers it within a few metres.</summary>
    private static SceneObject Bag(bool savable)
    {
        var entity = PocketItemEntity(savable ? SavableBagTemplate : BagTemplate, savable, BagViewTemplate);
        var body = PropParts.Box(entity.SceneObject, "Sack", new Vector3(0f, 0.12f, 0f), new Vector3(0.32f, 0.24f, 0.26f), Sack, layer: PhysicsLayers.Interaction);
        body.AddComponent<InteractionPoint>().Bind(entity, GrabLinkId);
        return entity.SceneObject;
    }

    /// <summary>The sack's pooled look: the held item's icon above it, and the sound of its pick-up.</summary>
    private static SceneObject BagView()
    {
        var view = PooledView();
        view.AddComponent<GrabWorldItemViewComponent>();
        AddIcon(view, new Vector3(0f, 0.62f, 0f), Quaternion.Identity, new Vector2(0.45f, 0.45f));
        return view;
    }

    /// <summary>The root of a view that the level's view pool makes once and lends to entity after entity.</summary>
    public static SceneObject PooledView()
    {
        var view = new SceneObject("View");
        view.AddComponent<EntityRootViewController>();
        return view;
    }

    private static void AddIcon(SceneObject view, Vector3 at, Quaternion rotation, Vector2 size)
    {
        var icon = new SceneObject("Icon", view);
        icon.Transform.LocalPosition = at;
        icon.Transform.LocalRotation = rotation;
        var holderView = view.AddComponent<ItemHolderViewComponent>();
        holderView.IconTransform = icon.Transform;
        holderView.IconSize = size;
    }

    /// <summary>
    /// What every pocket item lying in the world has: its holder, the picker's distance, grabbing, and either a save
    /// or a lifetime. The caller adds its body (with the grab point) and its look to the view.
    /// </summary>
    public static (EntityController Entity, SceneObject View) PocketItem(string template, bool savable)
    {
        var entity = PocketItemEntity(template, savable, viewTemplate: string.Empty);
        var view = PropParts.View(entity);
        view.AddComponent<GrabWorldItemViewComponent>();
        return (entity, view);
    }

    /// <summary>A pocket item without a view of its own; with a view template, the level's view pool lends it one.</summary>
    private static EntityController PocketItemEntity(string template, bool savable, string viewTemplate)
    {
        var entity = PropParts.Entity(null, template, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<ItemHolderDataComponent>();
        root.AddComponent<ItemHolderLogicComponent>();
        root.AddComponent<DistanceToPlayerDataComponent>();
        root.AddComponent<DistanceToPlayerLogicComponent>();
        root.AddComponent<GrabWorldItemLogicComponent>();
        root.AddComponent<PoolableWorldItemLogicComponent>();
        AddLod(root, viewTemplate);
        if (savable)
        {
            root.AddComponent<SaveLogicComponent>();
        }
        else
        {
            root.AddComponent<LifetimeDataComponent>();
            root.AddComponent<LifetimeLogicComponent>();
            root.AddComponent<DestroyByLifetimeLogicComponent>();
        }
        return entity;
    }

    /// <summary>
    /// A crate of one big item: a physical body the player carries by a long tap, with its icon on top. The savable
    /// one (a wheel taken off a car, a bought crate) is kept with the scene.
    /// </summary>
    private static SceneObject BigItem(string name, string viewTemplate, float size, float mass, bool savable)
    {
        var entity = PropParts.Entity(null, name, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Props;
        root.AddComponent<ItemHolderDataComponent>();
        root.AddComponent<ItemHolderLogicComponent>();
        root.AddComponent<GrabWorldItemLogicComponent>();
        if (savable) root.AddComponent<SaveLogicComponent>();
        root.AddComponent<RigidBodyComponent>().Mass = mass;
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, size * 0.5f, 0f);
        collider.Size = new Vector3(size);
        collider.Refresh();
        Carriable(root, collider);
        // The body is on the props layer, which the aim ray and the Use probe see.
        root.AddComponent<LongTapInteractionPoint>().Bind(entity, CarryLinkId);
        AddCrateLod(root, viewTemplate);
        return root;
    }

    private static SceneObject CrateView(float size)
    {
        var view = PooledView();
        PropParts.Box(view, "Crate", new Vector3(0f, size * 0.5f, 0f), new Vector3(size), Crate, solid: false);
        PropParts.Box(view, "Strap", new Vector3(0f, size * 0.5f, 0f), new Vector3(size * 1.02f, size * 0.12f, size * 1.02f), Strap, solid: false);
        AddIcon(view, new Vector3(0f, size + 0.02f, 0f), Quaternion.CreateFromYawPitchRoll(0f, -MathF.PI * 0.5f, 0f), new Vector2(size * 0.8f, size * 0.8f));
        return view;
    }

    /// <summary>Crates and packages have one detail band: their look within the crate draw distance.</summary>
    private static void AddCrateLod(SceneObject root, string viewTemplate)
    {
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { CrateDrawDistance };
        lod.ViewPartPrefabName = viewTemplate;
        root.AddComponent<LodLogicComponent>();
    }

    /// <summary>Big items are lifted by a long tap, carried and thrown like any loose crate.</summary>
    private static void Carriable(SceneObject root, BoxCollider collider)
    {
        root.AddComponent<MovableObjectDataComponent>().MovableColliders.Add(collider);
        root.AddComponent<MovableObjectLogicComponent>();
        root.AddComponent<MovableObjectPositionValidationLogicComponent>();
    }

    /// <summary>A stack of crates holding several big items; Use takes what fits.</summary>
    private static SceneObject Package(string name, int crates)
    {
        var entity = PropParts.Entity(null, name, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Props;
        root.AddComponent<ItemHolderListDataComponent>();
        root.AddComponent<ItemHolderListLogicComponent>();
        root.AddComponent<GrabItemsPackageLogicComponent>();
        root.AddComponent<RigidBodyComponent>().Mass = 15f * crates;
        float height = 0.45f * crates;
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, height * 0.5f, 0f);
        collider.Size = new Vector3(0.9f, height, 0.9f);
        collider.Refresh();
        Carriable(root, collider);
        root.AddComponent<InteractionPoint>().Bind(entity, GrabLinkId);
        root.AddComponent<LongTapInteractionPoint>().Bind(entity, CarryLinkId);
        AddCrateLod(root, ViewTemplateOf(name));
        return root;
    }

    private static SceneObject PackageView(int crates)
    {
        var view = PooledView();
        for (int i = 0; i < crates; i++)
        {
            float yaw = i * 0.4f;
            var crate = PropParts.Box(view, "Crate" + i, new Vector3(0f, 0.45f * i + 0.21f, 0f), new Vector3(0.85f - i * 0.08f, 0.42f, 0.85f - i * 0.08f), Crate, solid: false);
            crate.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f);
        }
        return view;
    }

    /// <summary>Near the player the picker offers it; past the draw distance it is hidden (its pooled view, when it has one, given back).</summary>
    public static void AddLod(SceneObject root, string viewTemplate = "")
    {
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { NearDistance, DrawDistance };
        lod.ViewPartPrefabName = viewTemplate;
        root.AddComponent<LodLogicComponent>();
    }
}
