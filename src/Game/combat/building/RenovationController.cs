/*
 * Applies a renovation item to a building surface once Use has been held on it long enough.
 * Commands do no more than set useHeld; each Tick aims first, then adds time while the button is
 * held on an accepted side, publishes the progress to the crosshair and calls Apply when it is
 * full. Aim remembers the struck object so that time can build up on it, and Forget clears target
 * and time together. Setup has to supply the item before ticking, because Aim tests each side
 * against it.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Surfaces;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Combat.Building;

/// <summary>
/// A paint or floor covering in hand: held on a side of a piece that takes it, Use fills the crosshair's ring for
/// 1.5 s and then applies the item to that side, taken from the plot's inventory.
/// </summary>
public sealed class RenovationController : IActionCommandCatcher
{
    public const float AimDistance = 4f;
    public const float HoldDuration = 1.5f;
    public const string RenovatedFormat = "Renovated \"{0}\" side {1} with \"{2}\" on \"{3}\"";

    private readonly IPlacementAim aim;
    private ItemBase item = NullItemBase.Instance;
    private BuildingPlotLogicComponent? plot;
    private SceneObject? lastHit;
    private ConstructionSurfaceViewController? side;
    /// <summary>
    /// State of the button alone; Forget leaves it as it is. A button kept down after an
    /// application therefore starts filling again if the side still accepts the item.
    /// </summary>
    private bool useHeld;
    /// <summary>
    /// Whether the last event published was a show, so that the hide is sent once and not on each
    /// idle tick.
    /// </summary>
    private bool progressShown;
    private float holdTime;

    public RenovationController(IPlacementAim? aim = null) => this.aim = aim ?? PlayerPlacementAim.Instance;

    public bool IsActive { get; private set; }

    public bool CanApply { get; private set; }

    public void Setup(ItemBase renovation) => item = renovation;

    public void Activate()
    {
        ActionCommandDispatcher.AddCatcher<UsePressedCommand>(this);
        ActionCommandDispatcher.AddCatcher<UseReleasedCommand>(this);
        // On the desktop the left button is Use as well.
        ActionCommandDispatcher.AddActionCatcher(this);
        // Read once per activation; Apply takes the item from this plot even if the current plot
        // changes meanwhile.
        plot = PlayerConstructionsManager.GetCurrentPlot();
        Forget();
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        ActionCommandDispatcher.RemoveCatcher<UsePressedCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<UseReleasedCommand>(this);
        ActionCommandDispatcher.RemoveActionCatcher(this);
        // Without this the ring would stay on the crosshair after the tool is put away.
        if (progressShown) Progress(false, 0f);
        IsActive = false;
    }

    public void OnActionCommand(IActionCommand command)
    {
        if (command is UsePressedCommand or ActionPressedCommand) useHeld = true;
        else if (command is UseReleasedCommand or ActionReleasedCommand) useHeld = false;
    }

    public void Tick(float dt)
    {
        if (!IsActive) return;
        // Aiming comes before the time is added, so a frame is not credited to a side the
        // crosshair has just left.
        Aim();
        if (useHeld && CanApply)
        {
            holdTime += dt;
            // Half the duration, 0.75 s, gives 0.5; a long frame that overshoots is cut to 1.
            float progress = Math.Clamp(holdTime / HoldDuration, 0f, 1f);
            Progress(true, progress);
            if (progress < 1f) return;
            Progress(false, 1f);
            // Must precede Forget, which clears the side and CanApply that Apply reads.
            Apply();
            Forget();
        }
        else if (progressShown)
        {
            // Letting go early or moving off an accepted side loses the time gathered so far.
            Progress(false, 0f);
            Forget();
        }
    }

    private void Aim()
    {
        if (!aim.Raycast(AimDistance, PhysicsLayers.InteractionMask, ignoreTriggers: true, out var hit) || hit.Owner is not SceneObject struck)
        {
            Forget();
            return;
        }
        // Returning here keeps holdTime growing on one object; a different object resets it to
        // zero below, even if it accepts the item too.
        if (ReferenceEquals(struck, lastHit)) return;
        lastHit = struck;
        side = struck.GetComponent<ConstructionSurfaceViewController>();
        CanApply = side is not null && side.CanApplyItem(item);
        // Keeps the rule that side is set exactly when CanApply is true.
        if (!CanApply) side = null;
        holdTime = 0f;
    }

    private void Apply()
    {
        // The item is taken last, so a missing side or plot costs nothing, and an empty inventory
        // leaves the side unchanged.
        if (!CanApply || side is null || plot is null || !plot.TryTakeItem(item)) return;
        side.ApplyItem(item);
        Engine.Services.Log.Info(string.Format(RenovatedFormat, side.GetSurfaceLogic()?.Owner?.TemplateName, side.GetSurfaceId(), item.GetName(), plot.GetUniqueId()));
    }

    private void Forget()
    {
        lastHit = null;
        side = null;
        CanApply = false;
        holdTime = 0f;
    }

    private void Progress(bool show, float progress)
    {
        progressShown = show;
        var name = show ? UiEventNames.CrosshairEvents.ShowInteractionProgress : UiEventNames.CrosshairEvents.HideInteractionProgress;
        // A hide carries no value, whatever progress was passed in.
        UiEventBus.Instance.Publish(UiEventType.CrosshairEvents, new UiEvent(UiEventType.CrosshairEvents, name, show ? progress : null));
    }
}
