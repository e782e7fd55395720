/*
 * Holds a plot's state for the plot's logic component and carries the lasting part of it to and
 * from the save record. Restore takes the template, then either starts a record or reads the one
 * it finds, and measures how far the plot has moved and turned since that record was written.
 * WriteSave later fills the same record again. The cells come from CreateGrid, which needs
 * GridSize set first; slots, markers and item counts are runtime state that the record does not
 * hold.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Inbox;

namespace Coastborne.Game.Building.Plots;

/// <summary>A plot's grid of cells, its ownership and inventory, the markers it shows and what its save record holds.</summary>
public sealed class BuildingPlotDataComponent : EntityDataComponent
{
    /// <summary>
    /// Both slot counts are whole rows: 21 is 7 rows of 3 and 51 is 17.
    /// </summary>
    public const int InventoryBaseSlots = 21;
    public const int InventoryMaxSlots = 51;
    public const int InventoryRowSize = 3;

    public static readonly Vector3 ClusterSize = new(3f, 3f, 3f);

    /// <summary>
    /// Multiplying a vector by an entry drops one axis: index 0 drops y, 1 drops x and 2 drops z.
    /// </summary>
    public static readonly Vector3[] AxisMask = { new(1f, 0f, 1f), new(0f, 1f, 1f), new(1f, 1f, 0f) };

    /// <summary>Cells along x, levels, cells along z; set on the plot's object template.</summary>
    public IntVector3 GridSize { get; set; } = new(1, 1, 1);

    public float BackyardGroundLevel { get; set; }

    public bool PlayerIsOwner { get; set; }

    public bool CantHaveAnOwner { get; set; }

    /// <summary>Indexed [level, x, z].</summary>
    public BuildingPlotCell[,,] BuildingPlotGrid { get; private set; } = new BuildingPlotCell[0, 0, 0];

    public Quaternion InverseRotation { get; set; } = Quaternion.Identity;

    public InboxInventory BuildingPlotInventory { get; private set; } = NewInventory(null);

    public Vector3 LastGlobalPositionDiff { get; set; }

    public Quaternion LastGlobalRotationDiff { get; set; } = Quaternion.Identity;

    public BuildingPlotEconomyLogicComponent? EconomyLogicComponent { get; set; }

    public BuildingPlotTemplate DataTemplate { get; private set; } = new(Core.Json.JsonNode.Null());

    public bool NeedMigrateSavedConstructions { get; set; }

    /// <summary>Every slot created after the grid, in creation order; the ground floor slots are not in it.</summary>
    public List<BuildingPlotClusterPlacer> ActivePlacers { get; } = new();

    /// <summary>
    /// A marker is either here, bound to a slot, or unbound in PulledPlacerViews; ShowPlacers and
    /// HidePlacers move it between the two.
    /// </summary>
    public List<BuildingPlotClusterPlacerView> PlacedPlacerViews { get; } = new();

    public Stack<BuildingPlotClusterPlacerView> PulledPlacerViews { get; } = new();

    public List<IPlacerHost> PlacerHosts { get; } = new();

    public Dictionary<string, int> UniqueItemPlacedCount { get; } = new(StringComparer.Ordinal);

    public BuildingPlotDataSaveModel SaveRecord { get; private set; } = new();

    /// <summary>The record came from a save rather than being made for a plot seen for the first time.</summary>
    public bool HadSavedRecord { get; private set; }

    public void CreateGrid()
    {
        var size = GridSize;
        // The level comes first in the array but is y in the size: a GridSize of (4, 2, 5) gives a
        // [2, 4, 5] array of 40 cells.
        BuildingPlotGrid = new BuildingPlotCell[size.y, size.x, size.z];
        for (int level = 0; level < size.y; level++)
            for (int x = 0; x < size.x; x++)
                for (int z = 0; z < size.z; z++)
                    BuildingPlotGrid[level, x, z] = new BuildingPlotCell(new IntVector3(x, level, z));
    }

    public override void Restore()
    {
        DataTemplate = Template?.GetProperty<BuildingPlotTemplate>() ?? DataTemplate;
        // The template decides this on each restore; the record's own value is not read back here.
        CantHaveAnOwner = DataTemplate.CantHaveAnOwner;
        var record = Owner!.GetSaveModel<BuildingPlotDataSaveModel>();
        HadSavedRecord = record is not null;
        if (record is null)
        {
            PlayerIsOwner = DataTemplate.PlayerIsOwnerByDefault;
            LastGlobalPositionDiff = Vector3.Zero;
            LastGlobalRotationDiff = Quaternion.Identity;
            record = new BuildingPlotDataSaveModel { PlayerIsOwner = PlayerIsOwner, CantHaveAnOwner = CantHaveAnOwner };
            Owner.SetSaveModel(record);
        }
        else
        {
            PlayerIsOwner = record.PlayerIsOwner;
            var moved = Transform.Position - record.LastGlobalPosition;
            // The squared length is compared, so a shift under about 0.32 units counts as no move.
            LastGlobalPositionDiff = moved.LengthSquared() < 0.1f ? Vector3.Zero : moved;
            // In degrees and left unwrapped: going from 359 to 1 gives -358, which is the same
            // turn as 2.
            float angle = Transform.EulerAnglesWorld.Y - record.LastGlobalYRotation;
            LastGlobalRotationDiff = MathF.Abs(angle) < 0.1f
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        }
        SaveRecord = record;
        // Replaces the empty inventory made with the component, so a reference taken before
        // Restore no longer points at the plot's goods.
        BuildingPlotInventory = NewInventory(record.InventoryData);
        BuildingPlotInventory.TrimToContent();
    }

    public override void WriteSave()
    {
        var record = SaveRecord;
        record.PlayerIsOwner = PlayerIsOwner;
        record.CantHaveAnOwner = CantHaveAnOwner;
        record.InventoryData = BuildingPlotInventory.GetSaveModel();
        // Adding zero changes no value except negative zero, which becomes plain zero.
        record.LastGlobalPosition = Transform.Position + Vector3.Zero;
        record.LastGlobalYRotation = Transform.EulerAnglesWorld.Y + 0f;
        record.Version = BuildingPlotDataSaveModel.CurrentVersion;
    }

    private static InboxInventory NewInventory(Inventory.InventorySaveModel? saved) =>
        new(InventoryBaseSlots, InventoryMaxSlots, InventoryRowSize, null, saved, InventoryLayer.BigItems);
}
