/*
 * Manages the openings of one piece, each known by its position in the data's placer list. Restore
 * hands every view its index and joins the plot's hosts; the removal event leaves them again.
 * Placement runs through PlaceDependentObject, which fills the slot and then has the object record
 * its side of the link. Colliders are on only for openings being offered, so showing, hiding and
 * filling all switch them.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Placers;

/// <summary>A piece with openings for doors, windows and cabins: it holds one object per opening and shows its free ones to the tool.</summary>
public sealed class PlacerHostLogicComponent : EntityLogicComponent, IPlacerHost
{
    public const string PlacerTakenFormat = "Placer with id {0} already has placed object!";

    private PlacerHostDataComponent data = null!;
    private BuildingPlotPartObjectLogicComponent? part;

    public BuildingPlotPartObjectLogicComponent? PartObject => part;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.PlacerHost;
        data = Owner!.GetDataComponent<PlacerHostDataComponent>()!;
        part = Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
        data.HostEnabled = true;
    }

    public override void OnRestore()
    {
        // The list position becomes the opening's id and is what dependent objects save as
        // PlacerId, so reordering a template's placers would send saved objects to other openings.
        for (int i = 0; i < data.Placers.Count; i++)
        {
            data.Placers[i].PlacerView?.Setup(this, i);
            data.Placers[i].PlacerView?.DisableCollider();
        }
        part?.GetBuildingPlot()?.AddPlacerHost(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent)) part?.GetBuildingPlot()?.RemovePlacerHost(this);
    }

    public bool IsValidIndex(int index) => index >= 0 && index < data.Placers.Count;

    public bool CanPlace(int index, PlacerType type) => IsValidIndex(index) && data.Placers[index].PlacerType == type && data.Placers[index].PlacedObject is null;

    /// <summary>Mounts the object; a filled placer is logged and refused, so the first object stays where it is.</summary>
    public bool PlaceDependentObject(int index, PlacerDependentObjectLogicComponent placed, int rotation)
    {
        if (!IsValidIndex(index)) return false;
        var placer = data.Placers[index];
        // Mounting the same object again passes, which updates its rotation; only a different
        // object is refused.
        if (placer.PlacedObject is not null && !ReferenceEquals(placer.PlacedObject, placed))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, PlacerTakenFormat, index));
            return false;
        }
        placer.PlacedObject = placed;
        placer.Rotation = rotation;
        placer.PlacerView?.DisableCollider();
        // The object writes host, index and rotation into its own save record, so both sides must
        // be set together.
        placed.SetParentHost(this, index);
        placed.SetRotation(rotation);
        return true;
    }

    /// <summary>
    /// Frees only the host's side; the dependent object drops its own link. The collider stays off
    /// until ShowHostPlacers next offers the opening.
    /// </summary>
    public void ClearPlacer(int index)
    {
        if (!IsValidIndex(index)) return;
        data.Placers[index].PlacedObject = null;
        data.Placers[index].Rotation = 0;
    }

    public PlacerDependentObjectLogicComponent? GetPlacedObject(int index) => IsValidIndex(index) ? data.Placers[index].PlacedObject : null;

    public PlacerData? GetPlacerData(int index) => IsValidIndex(index) ? data.Placers[index] : null;

    public int GetPlacerCount() => data.Placers.Count;

    public int FindFreePlacer(PlacerType type)
    {
        for (int i = 0; i < data.Placers.Count; i++)
        {
            if (CanPlace(i, type)) return i;
        }
        // No opening has index -1, so PlaceDependentObject refuses it if it is passed on
        // unchecked.
        return -1;
    }

    public void ShowHostPlacers(PlacerType type)
    {
        if (!data.HostEnabled) return;
        foreach (var placer in data.Placers)
        {
            // Openings that do not match are switched off too, so changing from one type to
            // another needs no hide in between.
            if (placer.PlacerType == type && placer.PlacedObject is null) placer.PlacerView?.EnableCollider();
            else placer.PlacerView?.DisableCollider();
        }
    }

    public void HideHostPlacers()
    {
        foreach (var placer in data.Placers) placer.PlacerView?.DisableCollider();
    }

    public void SetHostEnabled(bool enabled)
    {
        data.HostEnabled = enabled;
        // Disabling hides the openings at once; enabling shows nothing until the next
        // ShowHostPlacers.
        if (!enabled) HideHostPlacers();
    }
}
