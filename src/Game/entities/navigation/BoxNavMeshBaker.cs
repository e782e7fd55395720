using System.Collections;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Entities.Navigation;

/// <summary>
/// Owns one piece of navigation data in the active mesh and rebuilds it from the colliders in a box. Each request
/// supersedes the earlier ones: a slower old build finishing late is dropped instead of replacing newer data.
/// </summary>
public sealed class BoxNavMeshBaker : Component
{
    public const string TemplateName = "box_navmesh_baker";
    public const float VoxelSize = 0.4f;
    public const int TileSize = 128;
    public const int AgentTypeIndex = 1;

    private static readonly List<NavModifierVolume> SharedVolumes = [];
    private static readonly List<Markup> SharedMarkups = [];

    private readonly NavMeshSourceCollector collector = new();
    private NavMeshDataSlot? slot;
    private NavMeshBuildSettings? settings;

    /// <summary>The physics layers whose colliders take part; set on the object template.</summary>
    public int LayerMask { get; set; } = PhysicsLayers.NavMeshSourceMask;

    /// <summary>The navigation area the built mesh is marked with: "RuntimeBake" around the player, "Walkable" for habitats.</summary>
    public int Area { get; set; } = NavAreas.RuntimeBake;

    /// <summary>A build was put in place: its box and how long it took, milliseconds.</summary>
    public event Action<PhysicsBounds, double>? Built;

    /// <summary>Where background builds run; the engine's thread pool unless a test or a headless run sets another.</summary>
    public static INavMeshBuildRunner Runner { get; set; } = ThreadPoolNavMeshBuildRunner.Instance;

    /// <summary>The data in place. A baker rebuilt often empties it when a later build replaces it: ask again rather than keep it.</summary>
    public NavMeshData? Data => slot?.Data;

    /// <summary>Builds asked for so far.</summary>
    public int RequestedBuilds { get; private set; }

    public bool IsBuilding => slot?.IsBuilding ?? false;

    public Transform OwnTransform => Transform;

    /// <summary>Makes a baker from its object template, or one with the default settings when the template is missing.</summary>
    /// <param name="rebuiltOften">For a mesh rebuilt again and again (the one round the player): each build reuses the arrays of the one it replaces.</param>
    public static BoxNavMeshBaker Create(bool rebuiltOften = false)
    {
        var baker = AssetResourcesManager.InstantiateUnder(TemplateName, null, reset: false)?.GetComponent<BoxNavMeshBaker>();
        if (baker == null)
        {
            Log.Warning($"Object template \"{TemplateName}\" is missing or has no {nameof(BoxNavMeshBaker)}: building with all layers");
            baker = new SceneObject(TemplateName).AddComponent<BoxNavMeshBaker>();
        }
        baker.Init(rebuiltOften);
        return baker;
    }

    /// <summary>Drops the modifier lists the bakers share; the level manager calls it at level unload.</summary>
    public static void ClearSharedSources()
    {
        SharedVolumes.Clear();
        SharedMarkups.Clear();
    }

    public void Init(bool rebuiltOften = false)
    {
        if (slot != null) return;
        // Nothing keeps the data past a query: every reader asks the mesh on the main thread, so a replaced mesh is free to reuse.
        slot = new NavMeshDataSlot(NavigationSystem.Mesh, Runner, recycleReplacedData: rebuiltOften);
        slot.Applied += data => Built?.Invoke(data.Bounds, slot.LastBuildMilliseconds);
    }

    public void RebuildAfter(PhysicsBounds box, float delay)
    {
        RequestedBuilds++;
        StartRoutine(BuildAfter(box, delay));
    }

    public void RebuildSync(PhysicsBounds box)
    {
        RequestedBuilds++;
        slot!.BuildSync(CollectRequest(box));
    }

    public void Dispose()
    {
        slot?.Dispose();
        slot = null;
        SceneObject.Destroy();
    }

    private IEnumerator BuildAfter(PhysicsBounds box, float delay)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        if (slot == null)
            yield break;
        slot.BuildAsync(CollectRequest(box));
        while (slot is { IsBuilding: true })
        {
            slot.Update();
            if (slot.IsBuilding)
                yield return null;
        }
    }

    private NavMeshBuildRequest CollectRequest(PhysicsBounds box)
    {
        var buildSettings = settings ??= ChooseSettings();
        CollectMarkups();
        CollectVolumes();
        var geometry = new NavMeshSourceGeometry();
        collector.Collect(PhysicsSystem.World, box, LayerMask, Area, geometry, AreaOf);
        geometry.Volumes.AddRange(SharedVolumes);
        return new NavMeshBuildRequest(geometry, buildSettings, box);
    }

    /// <summary>The agent type at index 1, or agent type 0 when there is none; voxel 0.4, tile 128.</summary>
    private static NavMeshBuildSettings ChooseSettings()
    {
        var types = NavigationSystem.Mesh.Settings;
        var type = types.GetAgentTypeByIndex(AgentTypeIndex);
        if (type.Id == -1)
            type = types.FindAgentType(0) ?? NavAgentType.Humanoid;
        return NavMeshBuildSettings.For(type) with { VoxelSize = VoxelSize, TileSize = TileSize };
    }

    private void CollectMarkups()
    {
        SharedMarkups.Clear();
        foreach (var modifier in NavigationSystem.Modifiers)
        {
            if (modifier.IsActiveAndEnabled && PhysicsLayers.Contains(LayerMask, modifier.SceneObject.Layer) && modifier.AffectsAgentType(0))
                SharedMarkups.Add(new Markup(modifier.Transform, modifier.OverrideArea, modifier.Area, modifier.IgnoreFromBuild));
        }
    }

    private static void CollectVolumes()
    {
        SharedVolumes.Clear();
        foreach (var box in NavigationSystem.ModifierBoxes)
        {
            if (box.IsActiveAndEnabled)
                SharedVolumes.Add(box.ToVolume());
        }
    }

    /// <summary>Markups change the area of what lies under them or leave it out; agents and carving obstacles the collector leaves out itself.</summary>
    private static int AreaOf(Collider collider, int defaultArea)
    {
        if (collider.Owner is not SceneObject owner)
            return defaultArea;
        var markup = NearestMarkup(owner.Transform);
        if (markup is not { } found)
            return defaultArea;
        if (found.IgnoreFromBuild)
            return -1;
        return found.OverrideArea ? found.Area : defaultArea;
    }

    private static Markup? NearestMarkup(Transform transform)
    {
        for (var current = transform; current != null; current = current.Parent)
        {
            foreach (var markup in SharedMarkups)
            {
                if (ReferenceEquals(markup.Root, current))
                    return markup;
            }
        }
        return null;
    }

    private readonly record struct Markup(Transform Root, bool OverrideArea, int Area, bool IgnoreFromBuild);
}
