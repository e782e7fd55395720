/*
 * Links the storeys of an elevator into a column and speaks to the cabin for them. On restore
 * ResolveRoot walks down the plot's cells to find the root, or takes the piece off the plot when
 * the column has a gap. A call button goes through the root to the cabin as an event; the cabin in
 * turn asks the root for the top shaft or a place to stop. When a piece leaves the plot it takes
 * the one above with it, and a destroyed upper piece makes the root check whether the cabin still
 * has shaft around it.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Stations.Elevators.House;

/// <summary>
/// One storey of a house elevator. The shaft on grid level 0 is the root: it alone hosts the cabin and answers the
/// cabin's questions about the column above it. A shaft with no column down to level 0 leaves the plot.
/// </summary>
public sealed class HouseElevatorShaftLogicComponent : EntityLogicComponent
{
    public const string CallButtonLinkId = "cabin_call_button";
    public const string NotRootFromCabinMessage = "Call to elevator shaft from cabin, but this is not root shaft!";
    public const string NotRootRequestMessage = "Trying to call cabin from non root shaft!";
    public const string NotRootDestroyedMessage = "OnPartOfShaftDestroyed called not on root shaft!";
    public const int CabinPlacerIndex = 0;

    /// <summary>
    /// A squared distance: points less than 0.01 apart count as the same.
    /// </summary>
    private const float SamePointSquared = 0.0001f;
    /// <summary>
    /// About the smallest positive float, so in practice a zero direction alone counts as not
    /// moving.
    /// </summary>
    private const float NoDirectionSquared = 1e-45f;
    private const float AboveTopTolerance = 0.0001f;

    private HouseElevatorShaftDataComponent data = null!;
    private BuildingPlotPartObjectLogicComponent? part;
    // Kept from the restore: the piece lets go of its slot when it leaves the plot, before the column above is told.
    private BuildingPlotCell? cell;

    public bool IsRoot => data.ThisIsRootShaft;

    /// <summary>
    /// Null while the column has not been resolved or has no root; a call from such a shaft is
    /// dropped.
    /// </summary>
    public HouseElevatorShaftLogicComponent? Root => data.ThisIsRootShaft ? this : data.RootShaft;

    public PlacerHostLogicComponent? Host => data.HostLogicComponent;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.ElevatorShaft;
        data = Owner!.GetDataComponent<HouseElevatorShaftDataComponent>()!;
        part = Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
    }

    public override void OnRestore() => ResolveRoot();

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData { LinkId: CallButtonLinkId }) CallCabin();
        else if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent)) RemoveShaftAbove();
    }

    public override void OnDestroy()
    {
        // The root must still be alive to judge the cabin. The root's own end is not reported, as
        // there is no other shaft to ask.
        if (!data.ThisIsRootShaft && data.RootShaft is { } root && !root.Owner!.IsDestroyQueued) root.OnPartOfShaftDestroyed();
    }

    public void ResolveRoot()
    {
        data.HostLogicComponent = Owner!.GetLogicComponent<PlacerHostLogicComponent>();
        data.ConstructionObjectLogicComponent = Owner.GetLogicComponent<ConstructionObjectLogicComponent>();
        cell = data.ConstructionObjectLogicComponent?.GetFirstParentPlacer()?.CellA;
        data.ThisIsRootShaft = cell is not null && cell.Coordinates.y == 0;
        // Disabling the host on upper storeys keeps the column to one cabin opening.
        data.HostLogicComponent?.SetHostEnabled(data.ThisIsRootShaft);
        data.RootShaft = null;
        // A piece without a cell or plot stays where it is, with no root; the removal below is for
        // pieces whose column is broken.
        if (data.ThisIsRootShaft || cell is null || Plot() is not { } plot) return;
        BuildingPlotCell? below = cell;
        // From level 2 the first step reaches level 1 and the second level 0, where the root is
        // found. A missing shaft on the way ends the walk, and the piece leaves the plot.
        for (int step = 0; step < cell.Coordinates.y; step++)
        {
            below = plot.TryGetNeighbourCell(below, BuildingPlotCell.FaceBottom);
            var shaft = ShaftIn(below);
            if (shaft is null) break;
            if (below!.Coordinates.y == 0)
            {
                data.RootShaft = shaft;
                return;
            }
        }
        part?.RemoveFromPlot();
    }

    public HouseElevatorShaftLogicComponent? GetTopShaft()
    {
        if (!data.ThisIsRootShaft)
        {
            Log.Error(NotRootFromCabinMessage);
            return null;
        }
        return FindTopShaft();
    }

    public HouseElevatorShaftLogicComponent? FindStopShaft(Vector3 position, Vector3 direction)
    {
        if (!data.ThisIsRootShaft)
        {
            Log.Error(NotRootFromCabinMessage);
            return null;
        }
        return FindShaftInDirection(position, direction);
    }

    /// <summary>
    /// The offset is added without the shaft's rotation. That holds for an offset along Y alone, as
    /// a turn about the vertical does not change it.
    /// </summary>
    public Vector3 GetCabinPoint() => Owner!.SceneObject.Transform.Position + data.CabinCenterLocalPosition;

    public void RequestCabin(HouseElevatorShaftLogicComponent floor)
    {
        if (!data.ThisIsRootShaft)
        {
            Log.Error(NotRootRequestMessage);
            return;
        }
        Cabin()?.SendEvent(HouseElevatorLogicComponent.MOVE_ELEVATOR_TO_FLOOR_MESSAGE_NAME, floor);
    }

    public void CallCabin() => Root?.RequestCabin(this);

    /// <summary>
    /// Compares the cabin with the highest shaft still connected to the root. With that shaft's
    /// point at Y 3.02, a cabin at 4.5 is 1.48 above it and has to leave the plot, while one at 2
    /// is halted, since its target may be gone.
    /// </summary>
    public void OnPartOfShaftDestroyed()
    {
        if (!data.ThisIsRootShaft)
        {
            Log.Error(NotRootDestroyedMessage);
            return;
        }
        if (Cabin() is not { } cabin) return;
        var top = FindTopShaft();
        float above = cabin.SceneObject.Transform.Position.Y - top.GetCabinPoint().Y;
        cabin.SendEvent(above > AboveTopTolerance ? HouseElevatorLogicComponent.ELEVATOR_OUT_OF_SHAFT_MESSAGE_NAME : HouseElevatorLogicComponent.FORCE_STOP_ELEVATOR_MESSAGE_NAME, null);
    }

    private HouseElevatorShaftLogicComponent FindTopShaft()
    {
        var top = this;
        foreach (var shaft in ShaftsAbove()) top = shaft;
        return top;
    }

    // The root itself is never measured, so a ride down between floors stops at the root.
    private HouseElevatorShaftLogicComponent FindShaftInDirection(Vector3 position, Vector3 direction)
    {
        var best = this;
        float bestDistance = float.MaxValue;
        bool moving = direction.LengthSquared() > NoDirectionSquared;
        foreach (var shaft in ShaftsAbove())
        {
            var d = shaft.GetCabinPoint() - position;
            float distance = d.LengthSquared();
            // A cabin already at a floor stops there, whichever way it was going.
            if (distance < SamePointSquared) return shaft;
            bool sameWay = (d.Y < 0f) == (direction.Y < 0f);
            if (distance < bestDistance && (!moving || sameWay))
            {
                best = shaft;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// Yields the column from the first storey above this one upwards, without this shaft itself,
    /// and ends at the first gap. The order matters: FindTopShaft takes the last one as the top.
    /// The grid's height bounds the walk.
    /// </summary>
    private IEnumerable<HouseElevatorShaftLogicComponent> ShaftsAbove()
    {
        var at = cell;
        if (at is null || Plot() is not { } plot) yield break;
        int levels = plot.Data.GridSize.y;
        for (int step = 0; step < levels; step++)
        {
            at = plot.TryGetNeighbourCell(at, BuildingPlotCell.FaceTop);
            var shaft = ShaftIn(at);
            if (shaft is null) yield break;
            yield return shaft;
        }
    }

    /// <summary>
    /// Removes one piece only; that piece gets the same event as it leaves and takes the next, so
    /// the column comes down storey by storey.
    /// </summary>
    private void RemoveShaftAbove()
    {
        if (cell is null || Plot() is not { } plot) return;
        var above = ShaftIn(plot.TryGetNeighbourCell(cell, BuildingPlotCell.FaceTop));
        above?.Owner!.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()?.RemoveFromPlot();
    }

    private EntityController? Cabin() => data.HostLogicComponent?.GetPlacedObject(CabinPlacerIndex)?.Owner;

    private BuildingPlotLogicComponent? Plot() => part?.GetBuildingPlot();

    /// <summary>The shaft standing in the cell's centre placer, when it is there and not going.</summary>
    private static HouseElevatorShaftLogicComponent? ShaftIn(BuildingPlotCell? cell)
    {
        // A piece queued for destruction counts as missing, so a walk along the column ends below
        // it.
        var piece = cell?.GetPlacer(BuildingPlotCell.FaceCentre)?.Construction;
        if (piece is null || piece.GetConstructionType() != ConstructionObjectType.ElevatorShaft || piece.Owner is not { IsDestroyQueued: false } owner) return null;
        return owner.GetLogicComponent<HouseElevatorShaftLogicComponent>();
    }
}
