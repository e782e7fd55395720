using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Stations.City;

/// <summary>A city building's near model (framed windows, room slots) and far model (the plain block).</summary>
public sealed class BuildingLodController : Component
{
    public List<MeshRenderer> _lod0Renderers { get; } = new();

    public List<MeshRenderer> _lod1Renderers { get; } = new();

    public bool ShowsFar { get; private set; } = true;

    public void ShowFar(bool far)
    {
        ShowsFar = far;
        foreach (var renderer in _lod1Renderers) renderer.Enabled = far;
        foreach (var renderer in _lod0Renderers) renderer.Enabled = !far;
    }
}
