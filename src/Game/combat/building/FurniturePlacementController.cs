/*
 * Places decor from the plot's inventory as furniture pieces. Confirm runs TryPlace, which checks
 * the plot's item rules and count limit; Place then aims the inherited preview again, takes one
 * item and creates the piece at the preview's pose. Setup has to set Template before the inherited
 * Activate, which reads the furniture properties and builds the preview from it. The tool stays in
 * hand after a success, so another confirm places another piece.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Combat.Building;

/// <summary>A decor item from the plot's inventory in hand: confirm places a piece where the preview stands.</summary>
public sealed class FurniturePlacementController : FurnitureToolController
{
    public const string PlacedFormat = "Placed furniture \"{0}\" on \"{1}\"";
    public const string NotOnThisPlot = "cant_place_this_furniture_on_this_plot";
    public const string NotOnThisPlotKey = "ui-cant_place_this_furniture_on_this_plot";
    public const string ReachedMax = "reached_max_items_on_this_plot";
    public const string ReachedMaxKey = "ui-reached_max_items_on_this_plot";
    public const string CantPlaceThere = "cant_place_furniture_there";
    public const string CantPlaceThereKey = "ui-cant_place_furniture_here";

    private ItemBase item = NullItemBase.Instance;

    public FurniturePlacementController(IPlacementAim? aim = null)
        : base(aim)
    {
    }

    /// <summary>Called when the plot's inventory has none of the item left: the tool ends.</summary>
    public Action? OnUsedUp { get; set; }

    public void Setup(ItemBase decor)
    {
        item = decor;
        Template = LevelEntitiesManager.Instance?.FindTemplate(decor.GetName());
    }

    public bool TryPlace()
    {
        if (Plot is null || !Plot.IsItemAllowed(item.GetName()))
            return Refuse(NotOnThisPlot, NotOnThisPlotKey);
        // A negative maximum means no limit. With a maximum of 3, the third piece passes at a
        // count of 2 and the fourth is refused at 3.
        if (Furniture.MaxCountOnBuildingPlot >= 0 && Plot.GetUniqueItemCount(item.GetName()) >= Furniture.MaxCountOnBuildingPlot)
            return Refuse(ReachedMax, ReachedMaxKey);
        return Place() || Refuse(CantPlaceThere, CantPlaceThereKey);
    }

    protected override void Confirm() => TryPlace();

    protected override void Leave() => Equipment.ConstructionPlanEquipmentManager.EquipConstructionPlan();

    private bool Place()
    {
        // Aims again so that the pose and the free state belong to the crosshair at confirm, not
        // at the last tick.
        AimPreview();
        if (Preview is not { } preview || !preview.IsFree() || Plot is not { } plot || Template is null) return false;
        // Read while the aim still remembers the struck object; Forget further down clears it and
        // this would return null.
        var standsOn = PartUnderCrosshair();
        if (!plot.TryTakeItem(item))
        {
            // The take fails when the inventory has none left. Returning true keeps TryPlace from
            // posting the notice about a bad spot.
            OnUsedUp?.Invoke();
            return true;
        }
        var placed = FurnitureObjects.CreateFurnitureObject(Template, plot, preview.Transform.Position, preview.Transform.Rotation);
        if (placed is null)
        {
            // A template that makes no furniture gives the item back.
            plot.AddItems(item, 1);
            return false;
        }
        var entity = placed.Owner!;
        placed.SetParentObject(standsOn);
        LevelEntitiesManager.Instance!.RestorePendingEntities();
        Log.Info(string.Format(CultureInfo.InvariantCulture, PlacedFormat, item.GetName(), plot.GetUniqueId()));
        EventBus.Instance.Publish(new EnvironmentChangedMessage(entity.Transform.Position));
        Ui.Sound.SoundManager.Instance?.PlayGameFx("put_down", 0f, 0.1f, false);
        // Makes the next tick treat the struck surface as new, so the preview is oriented again
        // for the next piece.
        Forget();
        return true;
    }

    /// <summary>
    /// Returns false on every call, so TryPlace can post a notice and fail in one expression.
    /// </summary>
    private static bool Refuse(string name, string key)
    {
        BuildingToolNotices.Post(name, key);
        return false;
    }
}
