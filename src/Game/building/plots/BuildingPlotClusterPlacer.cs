using Coastborne.Engine.Services;
using Coastborne.Game.Building.Constructions;

namespace Coastborne.Game.Building.Plots;

/// <summary>
/// A face slot between two cells (or a cell's centre): the piece standing in it, and how many placed pieces
/// support and block it. One object serves both cells it separates.
/// </summary>
public sealed class BuildingPlotClusterPlacer
{
    public const string AlreadyHasConstructionMessage = "Cluster placer already has construction";

    private readonly bool[] allowedRotations = new bool[4];

    public BuildingPlotClusterPlacer(BuildingPlotCell cellA, BuildingPlotCell? cellB, int face)
    {
        CellA = cellA;
        CellB = cellB;
        Face = face;
        cellA.SetPlacer(face, this);
        cellB?.SetPlacer(BuildingPlotCell.GetOppositeFace(face), this);
    }

    public BuildingPlotCell CellA { get; }

    public BuildingPlotCell? CellB { get; }

    public int Face { get; }

    public ConstructionObjectLogicComponent? Construction { get; private set; }

    public int Rotation { get; private set; }

    public List<BuildingPlotClusterPlacer> Supported { get; } = new();

    public List<BuildingPlotClusterPlacer> Blocked { get; } = new();

    public int SupportCount { get; private set; }

    public int BlockCount { get; private set; }

    /// <param name="notify">True: this slot becomes the piece's only slot; false: one more slot of it.</param>
    public void SetConstruction(ConstructionObjectLogicComponent? construction, int rotation, bool notify)
    {
        if (Construction is not null) Log.Error(AlreadyHasConstructionMessage);
        Construction = construction;
        Rotation = rotation;
        if (construction is null) return;
        if (notify) construction.SetParentPlacer(this, rotation);
        else construction.AddParentPlacer(this);
    }

    /// <summary>Frees the slot and takes back what its piece gave; nothing cascades to the pieces around.</summary>
    public void Clear()
    {
        Construction = null;
        foreach (var slot in Supported) slot.SupportCount = Math.Max(0, slot.SupportCount - 1);
        foreach (var slot in Blocked) slot.BlockCount = Math.Max(0, slot.BlockCount - 1);
        Supported.Clear();
        Blocked.Clear();
    }

    public void AddSupport() => SupportCount++;

    public void AddSupported(BuildingPlotClusterPlacer slot)
    {
        slot.SupportCount++;
        Supported.Add(slot);
    }

    public void AddBlocked(BuildingPlotClusterPlacer slot)
    {
        slot.BlockCount++;
        Blocked.Add(slot);
    }

    public bool IsFree() => Construction is null && SupportCount > 0 && BlockCount == 0;

    public bool HasConstruction() => Construction is not null;

    public bool IsRotationAllowed(int rotation) => rotation is >= 0 and < 4 && allowedRotations[rotation];

    public void SetRotationAllowed(int rotation, bool allowed) => allowedRotations[rotation] = allowed;

    /// <summary>Entries beyond the array are false.</summary>
    public void SetAllowedRotations(ReadOnlySpan<bool> flags)
    {
        for (int r = 0; r < 4; r++) allowedRotations[r] = r < flags.Length && flags[r];
    }

    /// <summary>The type of the piece in the slot; <see cref="Entities.Properties.ConstructionObjectType.None"/> when empty.</summary>
    public Entities.Properties.ConstructionObjectType ConstructionType => Construction?.GetConstructionType() ?? Entities.Properties.ConstructionObjectType.None;
}
