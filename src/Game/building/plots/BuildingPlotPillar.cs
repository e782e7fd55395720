/*
 * Decides what to show where up to four side slots meet, and holds the views shown there. Slots
 * are set and cleared by index, ComputeState derives the state from the pieces in them, and the
 * view setters only record what a caller supplies. Nothing here recomputes by itself, so after a
 * slot or its piece changes, ComputeState and RefreshCornerSurfaces must be called again.
 */
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Plots;

/// <summary>A vertical cell edge: the four side slots meeting there and the corner piece or railing post it shows.</summary>
public sealed class BuildingPlotPillar
{
    public const string WoodRailingTemplateName = "wood_railing";

    private readonly BuildingPlotCell?[] cells;
    /// <summary>
    /// Kept as a ring: index i and (i + 1) % 4 are the pair that can form a corner, while i and i +
    /// 2 are never compared. Walls in slots 0 and 2 alone therefore make no corner.
    /// </summary>
    private readonly BuildingPlotClusterPlacer?[] slotPlacers = new BuildingPlotClusterPlacer?[4];

    public BuildingPlotPillar(BuildingPlotCell? cell0, BuildingPlotCell? cell1, BuildingPlotCell? cell2, BuildingPlotCell? cell3) =>
        cells = new[] { cell0, cell1, cell2, cell3 };

    public IReadOnlyList<BuildingPlotCell?> Cells => cells;

    public IReadOnlyList<BuildingPlotClusterPlacer?> SlotPlacers => slotPlacers;

    public WallConstructionCornerViewController? WallCornerView { get; private set; }

    public RailingPillarViewController? RailingPillarView { get; private set; }

    public int WallCornerIndex { get; private set; }

    public void SetSlotPlacer(BuildingPlotClusterPlacer slot, int index) => slotPlacers[index] = slot;

    public void ClearSlotPlacer(int index) => slotPlacers[index] = null;

    public void SetWallCornerView(WallConstructionCornerViewController view, int index)
    {
        WallCornerView = view;
        WallCornerIndex = index;
    }

    /// <summary>
    /// Only drops the reference; WallCornerIndex keeps its old value and means something only while
    /// a view is set.
    /// </summary>
    public void ClearWallCornerView() => WallCornerView = null;

    public void SetRailingPillarView(RailingPillarViewController view) => RailingPillarView = view;

    public void ClearRailingPillarView() => RailingPillarView = null;

    public WallConstructionCornerViewController? GetWallCornerView() => WallCornerView;

    public RailingPillarViewController? GetRailingPillarView() => RailingPillarView;

    public PillarState ComputeState()
    {
        int corner = -1;
        int railing = -1;
        for (int i = 0; i < 4; i++)
        {
            var a = slotPlacers[i];
            var b = slotPlacers[(i + 1) % 4];
            var c = a?.ConstructionType ?? ConstructionObjectType.None;
            var d = b?.ConstructionType ?? ConstructionObjectType.None;
            if (IsWallLike(c) && IsWallLike(d))
            {
                // A second wall pair turns the corner into -2, and it stays there: walls in slots
                // 0, 1 and 2 match at i = 0 and again at i = 1.
                corner = corner == -1 ? i : -2;
            }
            else if (c == ConstructionObjectType.Railing && d == ConstructionObjectType.Railing)
            {
                // One pair that is not all wood settles on 5, while 4 can still change. Slots 0 to
                // 2 holding wood, wood and another railing give 4, then 5.
                if (railing is -1 or 4)
                {
                    bool wood = IsWoodRailing(a!) && IsWoodRailing(b!);
                    railing = wood ? 4 : 5;
                }
            }
            else if (railing != -1 && (IsOtherPiece(c) || IsOtherPiece(d)))
            {
                // Another piece cancels the post only in a pair checked after a railing pair was
                // found; -2 then lasts to the end.
                railing = -2;
            }
        }
        // The larger value wins, so a wall corner (0 to 3) beats a cancelled post, and a lone -2
        // gives way to the other side's -1, which is PillarEmpty.
        return (PillarState)Math.Max(corner, railing);
    }

    /// <summary>Gives a shown wall corner the finishes of the two walls it joins.</summary>
    public void RefreshCornerSurfaces()
    {
        if (WallCornerView is not { } view) return;
        int w = WallCornerIndex;
        view.SetSideSurfaceItem(GetSlotSurfaceItem(slotPlacers[w], w), true);
        view.SetSideSurfaceItem(GetSlotSurfaceItem(slotPlacers[(w + 1) % 4], (w + 3) % 4), false);
    }

    /// <summary>The finish of the wall surface that faces corner side <paramref name="index"/>; a half-turned wall swaps its sides.</summary>
    public static ItemBase GetSlotSurfaceItem(BuildingPlotClusterPlacer? slot, int index)
    {
        if (slot?.Construction is not { } construction) return NullItemBase.Instance;
        // Shifting by 2 swaps the surfaces: index 1 reads surface 1 on an unturned wall, but
        // becomes 3 and reads surface 0 on a half-turned one.
        int k = slot.Rotation == 2 ? (index + 2) % 4 : index;
        return construction.GetSurfaceItem(k < 2 ? 1 : 0);
    }

    public static bool IsWallLike(ConstructionObjectType type) => type is ConstructionObjectType.Wall or ConstructionObjectType.DoubleWall;

    private static bool IsOtherPiece(ConstructionObjectType type) => type != ConstructionObjectType.None && type != ConstructionObjectType.Railing;

    /// <summary>
    /// An empty slot or missing template name compares as false, so it never counts as wood.
    /// </summary>
    private static bool IsWoodRailing(BuildingPlotClusterPlacer slot) =>
        string.Equals(slot.Construction?.GetTemplateName(), WoodRailingTemplateName, StringComparison.Ordinal);
}
