using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>A pooled wheel or brake-disk model: one renderer per detail level, the one of the car's level shown.</summary>
public sealed class SimpleCarWheelCarPartView : Component, IPoolable
{
    public MeshRenderer[] _lodRenderer { get; set; } = [];

    public void ApplyLodState(EntityLodState state)
    {
        int shown = (int)state;
        for (int i = 0; i < _lodRenderer.Length; i++) _lodRenderer[i].Enabled = i == shown;
    }

    public void OnReturnToPool()
    {
    }

    public void OnTakeFromPool()
    {
    }

    public Transform GetTransform() => Transform;
}
