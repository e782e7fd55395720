using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Stations.City;

/// <summary>A framed window block a room slot takes from the level's pool; its glass takes the building's glass material.</summary>
public sealed class BuildingDetailedWindowController : Component, IPoolable
{
    public List<MeshRenderer> _renderers { get; } = new();

    /// <summary>Which of the renderers' materials is the glass; our renderers carry one material each.</summary>
    public int _glassMaterialIndex { get; set; }

    public Material? Glass { get; private set; }

    public void SetGlassMaterial(Material material)
    {
        Glass = material;
        foreach (var renderer in _renderers) renderer.SharedMaterial = material;
    }

    public void OnReturnToPool()
    {
    }

    public void OnTakeFromPool()
    {
    }

    public Transform GetTransform() => Transform;
}
