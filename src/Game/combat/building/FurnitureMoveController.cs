using Coastborne.Game.Building.Furniture;

namespace Coastborne.Game.Combat.Building;

/// <summary>
/// A piece of furniture picked up off its plot: its preview goes where the crosshair points, and confirm sets the
/// piece and everything on it down there; leaving puts it back unchanged.
/// </summary>
public sealed class FurnitureMoveController : FurnitureToolController
{
    public const string CantPlaceHere = "cant_place_furniture_here";
    public const string CantPlaceHereKey = "ui-cant_place_furniture_here";

    private FurnitureObjectLogicComponent? moved;

    public FurnitureMoveController(IPlacementAim? aim = null)
        : base(aim)
    {
    }

    public FurnitureObjectLogicComponent? Moved => moved;

    /// <summary>Ends the tool with the hands empty; the equipment sets it.</summary>
    public Action? EmptyHands { get; set; }

    public void Setup(FurnitureObjectLogicComponent furniture)
    {
        moved = furniture;
        Template = furniture.Owner?.Template;
        furniture.EnableMoveMode();
    }

    public bool TryMove()
    {
        AimPreview();
        if (moved is null || Preview is not { } preview || !preview.IsFree()) return false;
        moved.SetParentObject(PartUnderCrosshair());
        moved.MoveTo(preview.Transform.Position, preview.Transform.Rotation);
        Ui.Sound.SoundManager.Instance?.PlayGameFx("put_down", 0f, 0.1f, false);
        Forget();
        EmptyHands?.Invoke();
        return true;
    }

    protected override void OnPreviewMade(FurnitureObjectTemplateController preview)
    {
        if (moved is not null) preview.SetYawFromTransform(moved.Transform, Furniture);
        Ui.Sound.SoundManager.Instance?.PlayGameFx("pick_up", 0f, 0.1f, false);
    }

    protected override void Confirm()
    {
        if (!TryMove()) BuildingToolNotices.Post(CantPlaceHere, CantPlaceHereKey);
    }

    protected override void Leave()
    {
        Ui.Sound.SoundManager.Instance?.PlayGameFx("put_down", 0f, 0.1f, false);
        EmptyHands?.Invoke();
    }

    protected override void OnDeactivated()
    {
        moved?.DisableMoveMode();
        moved = null;
    }
}
