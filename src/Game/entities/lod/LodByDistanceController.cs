using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Grid;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// Scene decoration switched by the player's distance in bands; it re-checks only while its grid cell is active,
/// so far decoration keeps its last look and costs nothing.
/// </summary>
public sealed class LodByDistanceController : Component, ISpaceCellListener
{
    private SpacePartitioningGrid? grid;
    private Transform? cachedTransform;

    public List<LodByDistanceItem> LodsList { get; set; } = new();

    /// <summary>The object can move, so it follows its grid cell at each check.</summary>
    public bool IsMoveable { get; set; }

    public SpaceCell? Cell { get; private set; }

    public bool IsCellActive { get; private set; }

    public bool AnyBandInRange
    {
        get
        {
            for (int i = 0; i < LodsList.Count; i++)
                if (LodsList[i].IsInRange) return true;
            return false;
        }
    }

    public void Init(SpacePartitioningGrid? levelGrid)
    {
        grid = levelGrid;
        cachedTransform = Transform;
        for (int i = 0; i < LodsList.Count; i++) LodsList[i].Init();
        UpdateCell();
    }

    public void UpdateCell()
    {
        if (grid is null || cachedTransform is null) return;
        var position = cachedTransform.Position;
        if (grid.IsInCell(Cell, position)) return;
        Cell?.RemoveListener(this);
        Cell = grid.GetCell(position);
        Cell?.AddListener(this);
    }

    public void Activate() => IsCellActive = true;

    public void Deactivate() => IsCellActive = false;

    /// <summary>A check: tells only the bands whose membership changed, and nothing while the cell is inactive.</summary>
    public void UpdateDistance(Vector3 observer)
    {
        if (IsMoveable) UpdateCell();
        if (!IsCellActive) return;
        float sqrDistance = SqrDistanceTo(observer);
        for (int i = 0; i < LodsList.Count; i++) LodsList[i].Apply(LodsList[i].Contains(sqrDistance), always: false);
    }

    /// <summary>The set-up's full application: every band tells its receivers, whatever the cell's state.</summary>
    public void ApplyDistance(Vector3 observer)
    {
        float sqrDistance = SqrDistanceTo(observer);
        for (int i = 0; i < LodsList.Count; i++) LodsList[i].Apply(LodsList[i].Contains(sqrDistance), always: true);
    }

    protected override void OnDestroy() => Cell?.RemoveListener(this);

    private float SqrDistanceTo(Vector3 observer) => Vector3.DistanceSquared((cachedTransform ?? Transform).Position, observer);
}
