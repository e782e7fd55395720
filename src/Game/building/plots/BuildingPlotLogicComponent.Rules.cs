/*
 * Holds the building rules of a plot in two halves that have to agree. CanPlaceAt tells whether a
 * free slot takes a type and writes the allowed quarter turns into the slot; PlaceConstruction
 * then puts a piece in unchecked, opens the slots it supports and blocks those it rules out.
 * Directions 0 to 3 belong to side faces 2 to 5, so direction i is face i + 2. Roof rules look out
 * from the cell below the roof slot. Saved pieces enter through PlaceConstructionAtCell, and
 * RemoveConstruction frees a slot again.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Properties;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;

namespace Coastborne.Game.Building.Plots;

/// <summary>Where each kind of piece may go, which quarter turns it may take, and what it does to the slots around it.</summary>
public sealed partial class BuildingPlotLogicComponent
{
    /// <summary>
    /// In these messages {0} is the piece's template name, {1} the plot's id, {2} the cell and {3}
    /// the face.
    /// </summary>
    public const string SecondCellOutsideMessage = "Construction \"{0}\" on building plot \"{1}\": its second cell is outside the grid; it keeps its first slot only";
    public const string SlotTakenMessage = "Construction \"{0}\" on building plot \"{1}\": its slot {2} face {3} is already taken; it leaves the plot";
    public const string CellOutsideMessage = "Construction \"{0}\" on building plot \"{1}\": its cell {2} is outside the grid";

    /// <summary>
    /// Besides the answer, this leaves the turns the piece may take in the slot's flags 0 to 3.
    /// Flags written for one type stay until another check overwrites them, so read them only after
    /// a call that returned true for the type at hand.
    /// </summary>
    public bool CanPlaceAt(BuildingPlotClusterPlacer slot, T type)
    {
        if (!slot.IsFree()) return false;
        int f = slot.Face;
        bool side = f is >= 2 and <= 5;
        switch (type)
        {
            case T.Wall:
                SetFlags(slot, true, false, true, false);
                return side;
            case T.DoubleWall:
                return side && CanPlaceDoubleWall(slot);
            case T.Ceiling:
                SetFlags(slot, true, false, false, false);
                return f <= 1;
            case T.RoofEdge:
                return f <= 1 && CanPlaceRoofEdge(slot);
            case T.RoofCorner:
                return f <= 1 && CanPlaceRoofCorner(slot);
            case T.RoofFlat:
                return f <= 1 && CanPlaceRoofFlat(slot);
            case T.RoofCornerInner:
                return f <= 1 && CanPlaceRoofCornerInner(slot);
            case T.RoofCapFlat:
                return side && CanPlaceRoofCap(slot, type);
            case T.RoofCapEdgeLeft:
            case T.RoofCapEdgeRight:
                return side && CanPlaceRoofCap(slot, type);
            case T.DoubleStairs:
                return f == BuildingPlotCell.FaceCentre && CanPlaceDoubleStairs(slot);
            case T.ElevatorShaft:
                return f == BuildingPlotCell.FaceCentre && CanPlaceElevatorShaft(slot);
            case T.Railing:
                if (!side) return false;
                SetFlags(slot, true, false, true, false);
                return true;
            // Foundation has no case above, so the answer for it is false, although
            // PlaceConstruction can place one.
            default:
                return false;
        }
    }

    /// <summary>Puts the piece into the slot, under the plot, and gives the slots around it support and blocks; no rule is checked.</summary>
    public void PlaceConstruction(BuildingPlotClusterPlacer slot, ConstructionObjectLogicComponent piece, int rotation)
    {
        // The slot is filled before the switch because RegisterOnPillars reads HasConstruction to
        // tell entering from leaving.
        slot.SetConstruction(piece, rotation, true);
        var pieceTransform = piece.Transform;
        // Parenting comes first, since the position and angles set below are local to the plot.
        pieceTransform.SetParent(Transform, keepWorldPose: true);
        pieceTransform.LocalPosition = GetPlacerLocalPosition(slot);
        pieceTransform.LocalEulerAngles = GetPlacerLocalEuler(slot, rotation);
        var a = slot.CellA;
        var b = slot.CellB;
        int f = slot.Face;
        int r = rotation;
        switch (piece.GetConstructionType())
        {
            case T.Foundation:
                // A foundation supports the four sides and the centre of its own cell, which is
                // where walls, railings, stairs and shafts go.
                for (int face = 2; face <= 5; face++) GetOrCreatePlacer(a, face, slot);
                GetOrCreateCentrePlacer(a, slot);
                break;
            case T.Wall:
                SupportAsWall(slot);
                RegisterOnPillars(slot);
                RefreshPillarViews(slot);
                break;
            case T.DoubleWall:
                PlaceDoubleWall(slot, piece, r);
                break;
            case T.Ceiling:
            {
                // The cell above the ceiling: cell A when the slot is its bottom face, otherwise
                // cell B, which can be null.
                var c = f == BuildingPlotCell.FaceBottom ? a : b;
                for (int face = 2; face <= 5; face++)
                {
                    // The neighbour's slot on the same face lets the ceiling go on sideways; the
                    // slots of c are for what stands on it.
                    GetOrCreatePlacer(GetNeighbourCell(a, face), f, slot);
                    GetOrCreatePlacer(c, face, slot);
                }
                GetOrCreateCentrePlacer(c, slot);
                break;
            }
            case T.RoofEdge:
            {
                var lower = Lower(slot);
                if (lower is not null)
                {
                    for (int i = 0; i < 4; i++)
                    {
                        var roof = GetOrCreatePlacer(Nb(lower, i), BuildingPlotCell.FaceTop, slot);
                        // All four neighbours get support, but the one in direction r is blocked
                        // as well. It is one of the two slots that IsClear wants empty for turn r.
                        if (i == r && roof is not null) slot.AddBlocked(roof);
                    }
                }
                // The other slot is the side above in the same direction: for r = 3 that is face 5
                // of the upper cell.
                if (Upper(slot) is { } upper) SupportAndBlock(slot, upper, Dir(r) + 2);
                break;
            }
            case T.RoofCorner:
            {
                var lower = Lower(slot);
                if (lower is not null)
                {
                    // A corner closes two directions, r and r + 1, and leaves the other two open
                    // for more roof: r = 3 closes 3 and 0 and leaves 1 and 2.
                    GetOrCreatePlacer(Nb(lower, r + 2), BuildingPlotCell.FaceTop, slot);
                    GetOrCreatePlacer(Nb(lower, r + 3), BuildingPlotCell.FaceTop, slot);
                    SupportAndBlock(slot, Nb(lower, r), BuildingPlotCell.FaceTop);
                    SupportAndBlock(slot, Nb(lower, r + 1), BuildingPlotCell.FaceTop);
                }
                if (Upper(slot) is { } upper)
                {
                    SupportAndBlock(slot, upper, Dir(r) + 2);
                    SupportAndBlock(slot, upper, Dir(r + 1) + 2);
                }
                break;
            }
            case T.RoofCornerInner:
                // An inner corner closes no direction, so the roof can go on from it to all four
                // neighbours.
                if (Lower(slot) is { } low)
                    for (int i = 0; i < 4; i++) GetOrCreatePlacer(Nb(low, i), BuildingPlotCell.FaceTop, slot);
                break;
            case T.RoofFlat:
                for (int i = 0; i < 4; i++) GetOrCreatePlacer(Nb(a, i), f, slot);
                break;
            case T.RoofCapFlat:
            case T.RoofCapEdgeLeft:
            case T.RoofCapEdgeRight:
                // CanPlaceRoofCap wants a piece on just one side of the cap, so this closes the
                // floor slot on the other side.
                if (b is not null) BlockWhenEmpty(slot, GetOrCreatePlacer(b, BuildingPlotCell.FaceBottom, null));
                BlockWhenEmpty(slot, GetOrCreatePlacer(a, BuildingPlotCell.FaceBottom, null));
                break;
            case T.DoubleStairs:
                PlaceDoubleStairs(slot, piece, r);
                break;
            case T.ElevatorShaft:
                // The next shaft goes into the centre slot above, and side r is closed to other
                // pieces. The floor slot is closed only above level 0, where the slot may hold a
                // foundation instead.
                GetOrCreateCentrePlacer(GetNeighbourCell(a, BuildingPlotCell.FaceTop), slot);
                Block(slot, GetOrCreatePlacer(a, Dir(r) + 2, null));
                if (a.Coordinates.y > 0) Block(slot, GetOrCreatePlacer(a, BuildingPlotCell.FaceBottom, null));
                break;
            case T.Railing:
                RegisterOnPillars(slot);
                RefreshPillarViews(slot);
                break;
        }
    }

    /// <summary>Frees one slot of a leaving piece; the pieces that stood on it stay.</summary>
    public void RemoveConstruction(ConstructionObjectLogicComponent piece, BuildingPlotClusterPlacer slot)
    {
        // Clearing comes first: RegisterOnPillars takes the slot out of its pillars only when it
        // finds it empty, and the views are then drawn from what is left.
        slot.Clear();
        if (piece.GetConstructionType() is T.Wall or T.DoubleWall or T.Railing)
        {
            RegisterOnPillars(slot);
            RefreshPillarViews(slot);
        }
    }

    /// <summary>
    /// A saved piece returning to its slot. Older records turned the pieces on faces 4 and 5 the other way. A piece
    /// whose slot another restored piece already holds cannot stand there: it leaves, its recipe kept in the plot.
    /// </summary>
    public void PlaceConstructionAtCell(ConstructionObjectLogicComponent piece, IntVector3 coordinates, int face, int rotation)
    {
        var cell = GetCellAt(coordinates);
        // A face number out of range ends here as well, under the same message as a cell outside
        // the grid.
        if (cell is null || face is < 0 or >= BuildingPlotCell.FaceCount)
        {
            Log.Warning(string.Format(CellOutsideMessage, piece.GetTemplateName(), GetUniqueId(), coordinates));
            return;
        }
        // A missing slot is made without a supporter, so a saved piece does not depend on its
        // support having been restored before it.
        var slot = cell.GetPlacer(face) ?? GetOrCreatePlacer(cell, face, null)!;
        if (slot.HasConstruction())
        {
            Log.Warning(string.Format(SlotTakenMessage, piece.GetTemplateName(), GetUniqueId(), coordinates, face));
            // A piece whose template is not in BaseConstructions leaves without its recipe being
            // added.
            if (GameDataModel.BaseConstructions.TryGetValue(piece.GetTemplateName(), out var template))
                foreach (var (item, count) in template.Recipe) AddItems(item, count);
            piece.LeavePlot();
            return;
        }
        // Half a turn is added and wrapped at 4: 1 becomes 3 and 3 becomes 1. WriteSave raises the
        // record's Version, so old pieces are turned only if they return before that.
        if (Data.NeedMigrateSavedConstructions && Data.SaveRecord.Version <= 0 && face is 4 or 5) rotation = (rotation + 2) % 4;
        PlaceConstruction(slot, piece, rotation);
    }

    public void AddPlacerHost(IPlacerHost host)
    {
        // A host is listed once however often it registers, so it gets one call for each show or
        // hide.
        if (!Data.PlacerHosts.Contains(host)) Data.PlacerHosts.Add(host);
    }

    public void RemovePlacerHost(IPlacerHost host) => Data.PlacerHosts.Remove(host);

    public void ShowHostPlacers(PlacerType type)
    {
        var hosts = Data.PlacerHosts;
        for (int i = 0; i < hosts.Count; i++) hosts[i].ShowHostPlacers(type);
    }

    public void HideHostPlacers()
    {
        var hosts = Data.PlacerHosts;
        for (int i = 0; i < hosts.Count; i++) hosts[i].HideHostPlacers();
    }

    private void PlaceDoubleWall(BuildingPlotClusterPlacer slot, ConstructionObjectLogicComponent piece, int r)
    {
        int f = slot.Face;
        // Picks which way along the wall the second half goes: 1 steps to the next direction, 3 to
        // the one before. Faces 4 and 5 swap the two, so turn 0 leads through face 3 from both
        // face 2 and face 4, and turn 2 through face 5. CanPlaceDoubleWall sets its flags by the
        // same mapping, so the two must change together.
        int k = (f < 4 && r == 0) || (f >= 4 && r != 0) ? 1 : 3;
        var second = GetOrCreatePlacer(GetNeighbourCell(slot.CellA, Dir(f + k - 2) + 2), f, null);
        // Without a second cell the wall stands in its first slot alone; otherwise both slots hold
        // the same piece.
        if (second is null) Log.Warning(string.Format(SecondCellOutsideMessage, piece.GetTemplateName(), GetUniqueId()));
        else second.SetConstruction(piece, r, false);
        SupportAsWall(slot);
        RegisterOnPillars(slot);
        if (second is not null)
        {
            SupportAsWall(second);
            RegisterOnPillars(second);
        }
        // Both halves are entered before a view is refreshed, since they share the pillar between
        // them and its state depends on both.
        RefreshPillarViews(slot);
        if (second is not null) RefreshPillarViews(second);
    }

    private void PlaceDoubleStairs(BuildingPlotClusterPlacer slot, ConstructionObjectLogicComponent piece, int r)
    {
        var a = slot.CellA;
        var next = Nb(a, r);
        if (next is null) Log.Warning(string.Format(SecondCellOutsideMessage, piece.GetTemplateName(), GetUniqueId()));
        else GetOrCreateCentrePlacer(next, null)!.SetConstruction(piece, r, false);
        // The tops of both cells are closed, so no ceiling can cover the stairs. The cell on the
        // far side of the first one gets a supported top slot instead: for r = 1 the stairs run in
        // direction 1 and that cell lies in direction 3.
        Block(slot, GetOrCreatePlacer(a, BuildingPlotCell.FaceTop, null));
        if (next is not null) Block(slot, GetOrCreatePlacer(next, BuildingPlotCell.FaceTop, null));
        if (Nb(a, r + 2) is { } behind) GetOrCreatePlacer(behind, BuildingPlotCell.FaceTop, slot);
    }

    /// <summary>
    /// A wall carries the top slots of the cells on both its sides and the same face one level up,
    /// where the next wall goes. A cell outside the grid arrives as null and gives no slot.
    /// </summary>
    private void SupportAsWall(BuildingPlotClusterPlacer slot)
    {
        GetOrCreatePlacer(slot.CellA, BuildingPlotCell.FaceTop, slot);
        GetOrCreatePlacer(slot.CellB, BuildingPlotCell.FaceTop, slot);
        GetOrCreatePlacer(GetNeighbourCell(slot.CellA, BuildingPlotCell.FaceTop), slot.Face, slot);
    }

    private void SupportAndBlock(BuildingPlotClusterPlacer by, BuildingPlotCell? cell, int face)
    {
        if (GetOrCreatePlacer(cell, face, by) is { } target) by.AddBlocked(target);
    }

    private static void Block(BuildingPlotClusterPlacer by, BuildingPlotClusterPlacer? target)
    {
        if (target is not null) by.AddBlocked(target);
    }

    private static void BlockWhenEmpty(BuildingPlotClusterPlacer by, BuildingPlotClusterPlacer? target)
    {
        // A slot that holds a piece is left alone, so the roof piece a cap joins is not blocked by
        // it.
        if (target is not null && !target.HasConstruction()) by.AddBlocked(target);
    }

    /// <summary>
    /// Looks for a slot on the same face of a neighbour that exists already and is free; one on
    /// either side is enough. For face 2, turn 0 depends on the cell through face 3 and turn 2 on
    /// the cell through face 5.
    /// </summary>
    private bool CanPlaceDoubleWall(BuildingPlotClusterPlacer slot)
    {
        int f = slot.Face;
        var n1 = GetNeighbourCell(slot.CellA, Dir(f + 1) + 2);
        var n2 = GetNeighbourCell(slot.CellA, Dir(f - 1) + 2);
        bool a1 = n1?.GetPlacer(f) is { } s1 && s1.IsFree();
        bool a2 = n2?.GetPlacer(f) is { } s2 && s2.IsFree();
        if (!a1 && !a2) return false;
        if (f < 4) SetFlags(slot, a2, false, a1, false);
        else SetFlags(slot, a1, false, a2, false);
        return true;
    }

    private bool CanPlaceRoofEdge(BuildingPlotClusterPlacer slot)
    {
        var lower = Lower(slot);
        if (lower is null) return false;
        var upper = Upper(slot);
        bool any = false;
        // Turn i is open when direction i is clear and either a wall-like piece stands under that
        // side or a roof piece in direction i - 1 or i + 1 lines up. For i = 1, an edge in
        // direction 0 or 2 that is also turned 1 will do.
        for (int i = 0; i < 4; i++)
        {
            bool flag;
            if (!IsClear(lower, upper, i)) flag = false;
            else if (IsWallLike(Side(lower, i))) flag = true;
            else flag = Holds(Roof(lower, i - 1), T.RoofEdge, i) || Holds(Roof(lower, i - 1), T.RoofCornerInner, i) || Holds(Roof(lower, i - 1), T.RoofCorner, i - 1)
                || Holds(Roof(lower, i + 1), T.RoofEdge, i) || Holds(Roof(lower, i + 1), T.RoofCorner, i) || Holds(Roof(lower, i + 1), T.RoofCornerInner, i - 1);
            slot.SetRotationAllowed(i, flag);
            any |= flag;
        }
        return any;
    }

    private bool CanPlaceRoofCorner(BuildingPlotClusterPlacer slot)
    {
        var lower = Lower(slot);
        if (lower is null) return false;
        var upper = Upper(slot);
        // Filled for all four directions before being used, because turn 3 needs both wall[3] and
        // wall[0].
        Span<bool> wall = stackalloc bool[4];
        Span<bool> join = stackalloc bool[4];
        for (int i = 0; i < 4; i++)
        {
            bool clear = IsClear(lower, upper, i);
            wall[i] = clear && IsWallLike(Side(lower, i));
            // A corner turned i closes directions i and i + 1, so a roof to join is looked for on
            // its open sides, i - 1 and i + 2.
            join[i] = clear && (Holds(Roof(lower, i - 1), T.RoofEdge, i) || Holds(Roof(lower, i - 1), T.RoofCornerInner, i) || Holds(Roof(lower, i - 1), T.RoofCorner, i - 1)
                || Holds(Roof(lower, i + 2), T.RoofEdge, i + 1) || Holds(Roof(lower, i + 2), T.RoofCorner, i + 1) || Holds(Roof(lower, i + 2), T.RoofCornerInner, i));
        }
        bool any = false;
        for (int r = 0; r < 4; r++)
        {
            // Either wall-like pieces stand under both closed sides, or one roof neighbour fits.
            bool flag = (wall[r] && wall[Dir(r + 1)]) || join[r];
            slot.SetRotationAllowed(r, flag);
            any |= flag;
        }
        return any;
    }

    private bool CanPlaceRoofCornerInner(BuildingPlotClusterPlacer slot)
    {
        var lower = Lower(slot);
        if (lower is null)
        {
            SetFlags(slot, false, false, false, false);
            return false;
        }
        bool any = false;
        for (int i = 0; i < 4; i++)
        {
            // Walls play no part: an inner corner turned i needs a roof in direction i or i + 1. A
            // corner there must be turned i too, while an edge in one of these directions must be
            // turned to the other: for i = 3, an edge in direction 3 turned 0, or in direction 0
            // turned 3.
            bool flag = Holds(Roof(lower, i), T.RoofCorner, i) || Holds(Roof(lower, i), T.RoofEdge, i + 1)
                || Holds(Roof(lower, i + 1), T.RoofCorner, i) || Holds(Roof(lower, i + 1), T.RoofEdge, i);
            slot.SetRotationAllowed(i, flag);
            any |= flag;
        }
        return any;
    }

    private bool CanPlaceRoofFlat(BuildingPlotClusterPlacer slot)
    {
        var lower = Lower(slot);
        if (lower is null)
        {
            SetFlags(slot, false, false, false, false);
            return false;
        }
        bool any = false;
        for (int i = 0; i < 4; i++)
        {
            var roof = Roof(lower, i);
            // A flat roof next door fits however it is turned. An edge fits only with its closed
            // side pointing away: in direction 2 it must be turned 2.
            bool flag = roof?.ConstructionType == T.RoofFlat || Holds(roof, T.RoofCornerInner, i) || Holds(roof, T.RoofCornerInner, i - 1) || Holds(roof, T.RoofEdge, i);
            slot.SetRotationAllowed(i, flag);
            any |= flag;
        }
        return any;
    }

    private static bool CanPlaceRoofCap(BuildingPlotClusterPlacer slot, T capType)
    {
        int f = slot.Face;
        bool low = f < 4;
        var bottomA = slot.CellA.GetPlacer(BuildingPlotCell.FaceBottom);
        var bottomB = slot.CellB?.GetPlacer(BuildingPlotCell.FaceBottom);
        // Just one of the two floor slots beside the cap may hold a piece; with both or neither
        // the cap does not fit. The side decides the turn: on face 2 a piece in cell B gives turn
        // 0 and one in cell A gives turn 2, and faces 4 and 5 swap these.
        if (bottomB?.Construction is not null)
        {
            if (bottomA?.Construction is not null) return false;
            if (!CapAccepts(capType, bottomB, f, firstBranch: true)) return false;
            SetFlags(slot, low, false, !low, false);
            return true;
        }
        if (bottomA?.Construction is null || !CapAccepts(capType, bottomA, f, firstBranch: false)) return false;
        SetFlags(slot, !low, false, low, false);
        return true;
    }

    /// <summary>Whether the roof piece in the floor slot beside a cap turns the way the cap needs.</summary>
    private static bool CapAccepts(T capType, BuildingPlotClusterPlacer floor, int f, bool firstBranch)
    {
        var type = floor.ConstructionType;
        int q = floor.Rotation;
        if (capType == T.RoofCapFlat)
        {
            if (type == T.RoofFlat) return true;
            if (firstBranch) return (type == T.RoofEdge && q + 2 == f) || (type == T.RoofCornerInner && (q + 2 == f || q == Dir(f + 1)));
            return (type == T.RoofEdge && q + 2 == BuildingPlotCell.GetOppositeFace(f)) || (type == T.RoofCornerInner && (q == Dir(f) || q == Dir(f - 1)));
        }
        bool left = capType == T.RoofCapEdgeLeft;
        // The turn the roof piece must have, before wrapping: for a left cap on face 4 with an
        // edge in cell B it is 5, so the edge must be turned 1. Side faces start at 2, so a
        // matching type gives at least 0 and -1 is left to mean no match.
        int d = type switch
        {
            T.RoofCornerInner => firstBranch ? (left ? f : f - 1) : (left ? f - 2 : f + 1),
            T.RoofCorner => firstBranch ? (left ? f + 1 : f - 2) : (left ? f - 1 : f),
            T.RoofEdge => firstBranch ? (left ? f + 1 : f - 1) : (left ? f - 1 : f + 1),
            _ => -1,
        };
        return d >= 0 && q == Dir(d);
    }

    private bool CanPlaceDoubleStairs(BuildingPlotClusterPlacer slot)
    {
        var a = slot.CellA;
        bool topEmpty = IsEmpty(a.GetPlacer(BuildingPlotCell.FaceTop));
        bool any = false;
        for (int i = 0; i < 4; i++)
        {
            var next = Nb(a, i);
            // The centre slot of the next cell must exist already and be free, while a side or top
            // slot that was never made counts as empty. The side tested is the one between the two
            // cells.
            bool flag = next is not null && topEmpty
                && next.GetPlacer(BuildingPlotCell.FaceCentre) is { } centre && centre.IsFree()
                && IsEmpty(next.GetPlacer(BuildingPlotCell.GetOppositeFace(i + 2)))
                && IsEmpty(next.GetPlacer(BuildingPlotCell.FaceTop));
            slot.SetRotationAllowed(i, flag);
            any |= flag;
        }
        return any;
    }

    private bool CanPlaceElevatorShaft(BuildingPlotClusterPlacer slot)
    {
        var a = slot.CellA;
        // A ceiling or roof in the floor slot rules a shaft out; a foundation or an empty slot
        // does not.
        if (a.GetPlacer(BuildingPlotCell.FaceBottom)?.Construction is { } floor && floor.GetConstructionType() != T.Foundation) return false;
        if (GetNeighbourCell(a, BuildingPlotCell.FaceBottom) is { } below)
        {
            var shaft = below.GetPlacer(BuildingPlotCell.FaceCentre);
            if (shaft?.ConstructionType != T.ElevatorShaft) return false;
            // Over another cell a shaft must stand on a shaft and take its turn, so the closed
            // side stays the same from level to level.
            for (int i = 0; i < 4; i++) slot.SetRotationAllowed(i, i == shaft.Rotation);
            return true;
        }
        if (a.GetPlacer(BuildingPlotCell.FaceTop)?.Construction is not null) return false;
        bool any = false;
        for (int i = 0; i < 4; i++)
        {
            // On the lowest level each turn whose side is empty will do: walls in directions 0 and
            // 1 leave turns 2 and 3.
            bool flag = IsEmpty(Side(a, i));
            slot.SetRotationAllowed(i, flag);
            any |= flag;
        }
        return any;
    }

    /// <summary>Nothing stands above the lower cell's side i, nor on the neighbouring roof slot in that direction.</summary>
    private bool IsClear(BuildingPlotCell lower, BuildingPlotCell? upper, int i) =>
        (upper is null || IsEmpty(Side(upper, i))) && IsEmpty(Roof(lower, i));

    /// <summary>
    /// For a top face cell A is the one below, for a bottom face it is the one above. Cell B can be
    /// null, so callers test the result.
    /// </summary>
    private static BuildingPlotCell? Lower(BuildingPlotClusterPlacer slot) => slot.Face == BuildingPlotCell.FaceTop ? slot.CellA : slot.CellB;

    private static BuildingPlotCell? Upper(BuildingPlotClusterPlacer slot) => slot.Face == BuildingPlotCell.FaceTop ? slot.CellB : slot.CellA;

    private static BuildingPlotClusterPlacer? Side(BuildingPlotCell? cell, int i) => cell?.GetPlacer(Dir(i) + 2);

    private BuildingPlotCell? Nb(BuildingPlotCell? cell, int i) => cell is null ? null : GetNeighbourCell(cell, Dir(i) + 2);

    private BuildingPlotClusterPlacer? Roof(BuildingPlotCell cell, int i) => Nb(cell, i)?.GetPlacer(BuildingPlotCell.FaceTop);

    /// <summary>
    /// The turn is wrapped here, so callers can pass i - 1 or i + 1 as they are.
    /// </summary>
    private static bool Holds(BuildingPlotClusterPlacer? slot, T type, int rotation) =>
        slot?.Construction is not null && slot.ConstructionType == type && slot.Rotation == Dir(rotation);

    /// <summary>
    /// True for a slot that was never made as well as for one without a piece.
    /// </summary>
    private static bool IsEmpty(BuildingPlotClusterPlacer? slot) => slot?.Construction is null;

    private static bool IsWallLike(BuildingPlotClusterPlacer? slot) => BuildingPlotPillar.IsWallLike(slot?.ConstructionType ?? T.None);

    /// <summary>
    /// The remainder of a negative number is not positive in C#, hence the added 4: -1 gives 3, and
    /// 5 gives 1.
    /// </summary>
    private static int Dir(int i) => ((i % 4) + 4) % 4;

    private static void SetFlags(BuildingPlotClusterPlacer slot, bool r0, bool r1, bool r2, bool r3)
    {
        slot.SetRotationAllowed(0, r0);
        slot.SetRotationAllowed(1, r1);
        slot.SetRotationAllowed(2, r2);
        slot.SetRotationAllowed(3, r3);
    }
}
