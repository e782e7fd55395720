using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Grid;

namespace Coastborne.Game.Traffic.Views;

/// <summary>
/// One 100 m cell of road paint: the detailed group (dashes, stop lines, crosswalks and centre lines) near, the
/// centre lines alone farther, nothing beyond; considered only while its grid cell is active.
/// </summary>
public sealed class RoadViewController : Component, ISpaceCellListener
{
    private RoadViewPreplacedManager? manager;
    private Vector3 position;

    public List<MeshRenderer> _lodGroup0 { get; } = new();

    public List<MeshRenderer> _lodGroup1 { get; } = new();

    public Vector3 _boundsCenter { get; set; }

    public Vector3 _lod0BoundsDistances { get; set; } = new(120f, 120f, 120f);

    public Vector3 _lod1BoundsDistances { get; set; } = new(350f, 350f, 350f);

    public RoadViewLodState State { get; private set; } = RoadViewLodState.LOD0;

    public void Init(RoadViewPreplacedManager owner)
    {
        manager = owner;
        position = Transform.Position;
        SetDisabled();
    }

    public Vector3 GetPosition() => position;

    public void Activate() => manager?.AddActive(this);

    public void Deactivate()
    {
        manager?.RemoveActive(this);
        SetDisabled();
    }

    /// <summary>Per axis from the bounds' centre: strictly inside the near limits gives the detail, inside the far ones the centre lines.</summary>
    public void UpdateLod(Vector3 viewer)
    {
        var d = Vector3.Abs(_boundsCenter - viewer);
        if (d.X < _lod0BoundsDistances.X && d.Y < _lod0BoundsDistances.Y && d.Z < _lod0BoundsDistances.Z)
        {
            if (State != RoadViewLodState.LOD0) SetLod0();
        }
        else if (d.X < _lod1BoundsDistances.X && d.Y < _lod1BoundsDistances.Y && d.Z < _lod1BoundsDistances.Z)
        {
            if (State != RoadViewLodState.LOD1) SetLod1();
        }
        else if (State != RoadViewLodState.Disabled)
        {
            SetDisabled();
        }
    }

    public void SetLod0() => Switch(RoadViewLodState.LOD0, group0: true, group1: false);

    public void SetLod1() => Switch(RoadViewLodState.LOD1, group0: false, group1: true);

    public void SetDisabled() => Switch(RoadViewLodState.Disabled, group0: false, group1: false);

    private void Switch(RoadViewLodState state, bool group0, bool group1)
    {
        State = state;
        foreach (var renderer in _lodGroup0) renderer.Enabled = group0;
        foreach (var renderer in _lodGroup1) renderer.Enabled = group1;
    }
}
