using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Terrain;

/// <summary>
/// Puts real objects (colliders, shadow casters) in place of terrain trees near the player: every tree is
/// registered in its space-grid cell, and when a cell turns active its trees get pooled stand-ins, given back
/// when it turns inactive. Also scales the terrains' detail density for the graphics settings.
/// </summary>
public sealed class TerrainControllerMarker : Component, ITerrainDetailDensity
{
    public const string RootName = "TreeControllersRoot";
    public const string ControllerNameFormat = "tree_controller_{0}";

    private readonly List<TerrainTreeItem> registeredTrees = new();
    private readonly Dictionary<TerrainTreeItem, TerrainTreeController?> controllers = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<int> reportedPrototypes = new();
    private string[] controllerNames = Array.Empty<string>();
    private SceneObject? root;
    private ObjectPool? pool;

    /// <summary>The most detail objects a terrain shows, at full graphics setting.</summary>
    public float MaxDetailsDensity { get; set; } = 1f;

    /// <summary>Stand-in template paths, indexed by the terrain's tree prototype index.</summary>
    public List<string> TreeShadowCastersPrefabs { get; set; } = new(TerrainTreeTemplates.ByPrototype);

    public IReadOnlyList<TerrainTreeItem> RegisteredTrees => registeredTrees;

    public SceneObject? ControllersRoot => root;

    public TerrainControllerMarker() => SceneMembers<ITerrainDetailDensity>.Join(this);

    protected override void OnDestroy() => SceneMembers<ITerrainDetailDensity>.Leave(this);

    public void OnLevelStart(ITreeCellGrid grid, ObjectPool levelPool)
    {
        pool = levelPool;
        root = new SceneObject(RootName);
        controllerNames = new string[TreeShadowCastersPrefabs.Count];
        for (int i = 0; i < controllerNames.Length; i++) controllerNames[i] = string.Format(ControllerNameFormat, i);

        // One delegate for every tree, not one per tree; and room for the whole forest at once.
        Action<TerrainTreeItem, bool> onActivation = OnTreeCellActivation;
        var terrains = SceneMembers<TerrainSurface>.FindAll();
        int forest = 0;
        foreach (var terrain in terrains) forest += terrain.Trees.Count;
        registeredTrees.EnsureCapacity(registeredTrees.Count + forest);
        controllers.EnsureCapacity(controllers.Count + forest);
        foreach (var terrain in terrains)
        {
            for (int index = 0; index < terrain.Trees.Count; index++)
            {
                var tree = terrain.Trees[index];
                var item = new TerrainTreeItem(terrain.TreeWorldPosition(tree), tree.HeightScale, index, tree.PrototypeIndex, onActivation);
                if (!grid.TryAddItem(item.Position, item)) continue;
                registeredTrees.Add(item);
                controllers[item] = null;
            }
        }
        FillPool(grid);
    }

    public void SetDetailDensity(float factor)
    {
        foreach (var terrain in SceneMembers<TerrainSurface>.FindAll()) terrain.DetailObjectDensity = MaxDetailsDensity * factor;
    }

    /// <summary>
    /// Makes, behind the loading screen, as many stand-ins of each prototype as the densest block of active cells
    /// needs, so driving into a forest takes them from the pool instead of building them mid-play.
    /// </summary>
    private void FillPool(ITreeCellGrid grid)
    {
        var positions = new List<Vector3>();
        int made = 0;
        for (int prototype = 0; prototype < TreeShadowCastersPrefabs.Count; prototype++)
        {
            positions.Clear();
            foreach (var tree in registeredTrees)
            {
                if (tree.PrototypeIndex == prototype) positions.Add(tree.Position);
            }
            int wanted = grid.MostActiveAtOnce(positions) - pool!.CountOf(controllerNames[prototype]);
            try
            {
                for (int i = 0; i < wanted; i++, made++)
                {
                    var controller = Create(prototype);
                    pool.Return(controller.GetName(), controller, underRoot: false);
                }
            }
            catch (TemplateException)
            {
                // Already logged by the registry; this prototype's trees try again, and fail alike, when they come near.
            }
        }
        if (made > 0) Log.Info($"Tree stand-ins made ahead of play: {made}");
    }

    private void OnTreeCellActivation(TerrainTreeItem item, bool active)
    {
        if (active) Activate(item);
        else Release(item);
    }

    private void Activate(TerrainTreeItem item)
    {
        if (pool is null || root is null || controllers.GetValueOrDefault(item) is not null) return;
        // A prototype without a stand-in template would otherwise fail on every activation; it is reported once and skipped.
        if ((uint)item.PrototypeIndex >= (uint)TreeShadowCastersPrefabs.Count)
        {
            if (reportedPrototypes.Add(item.PrototypeIndex))
                Log.Error($"TerrainControllerMarker: no tree stand-in template for prototype {item.PrototypeIndex} ({TreeShadowCastersPrefabs.Count} listed); its trees stay without one");
            return;
        }

        string name = controllerNames[item.PrototypeIndex];
        if (pool.Take(name) is not TerrainTreeController controller) controller = Create(item.PrototypeIndex);

        controller.Place(item.Position, item.Scale);
        controllers[item] = controller;
    }

    private TerrainTreeController Create(int prototype)
    {
        var instance = TemplateRegistry.Instantiate(TreeShadowCastersPrefabs[prototype], root);
        var controller = instance.GetComponent<TerrainTreeController>() ?? instance.AddComponent<TerrainTreeController>();
        controller.Setup(controllerNames[prototype]);
        return controller;
    }

    private void Release(TerrainTreeItem item)
    {
        if (pool is null || controllers.GetValueOrDefault(item) is not { } controller) return;
        pool.Return(controller.GetName(), controller, underRoot: false);
        controllers[item] = null;
    }
}
