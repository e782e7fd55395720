using System.Numerics;
using Coastborne.Game.Building.Preview;
using Coastborne.Game.Combat.Commands;

namespace Coastborne.Game.Combat.Building;

/// <summary>
/// What the piece and the door-and-window tools share: the commands they catch while in hand (confirm or the left
/// button places, the right button or leave go back to the plain plan, steps turn), and the preview that floats in
/// the hand while nothing under the crosshair takes it.
/// </summary>
public abstract class PlacementToolController : IActionCommandCatcher
{
    private static readonly Type[] Caught =
    [
        typeof(ConfirmPlacementCommand), typeof(RotateStepCommand), typeof(LeavePlacementCommand),
        // On the desktop the left button confirms and the right one cancels.
        typeof(ActionPressedCommand), typeof(AimToggleCommand),
    ];

    protected PlacementToolController(IPlacementAim? aim) => Aim = aim ?? PlayerPlacementAim.Instance;

    public bool IsActive { get; private set; }

    public bool IsValid { get; protected set; }

    public int Rotation { get; protected set; }

    protected IPlacementAim Aim { get; }

    protected ConstructionPreview? PreviewObject { get; set; }

    public void Activate()
    {
        foreach (var type in Caught) ActionCommandDispatcher.AddCatcher(type, this);
        ForgetTarget();
        IsValid = false;
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        foreach (var type in Caught) ActionCommandDispatcher.RemoveCatcher(type, this);
        HidePlacers();
        IsActive = false;
        ReplacePreview(null);
    }

    public void Tick(float dt)
    {
        if (IsActive) AimAtTarget();
    }

    public void OnActionCommand(IActionCommand command)
    {
        switch (command)
        {
            case ConfirmPlacementCommand:
            case ActionPressedCommand:
                if (IsValid) Place();
                else BuildingToolNotices.Post(BuildingToolNotices.CantBuildHere, BuildingToolNotices.CantBuildHereKey);
                break;
            case RotateStepCommand step:
                RotateStep(step.Payload);
                break;
            case LeavePlacementCommand:
            case AimToggleCommand:
                Equipment.ConstructionPlanEquipmentManager.EquipConstructionPlan();
                break;
        }
    }

    public abstract void RotateStep(bool next);

    protected abstract void AimAtTarget();

    protected abstract void Place();

    protected abstract void ForgetTarget();

    protected abstract void HidePlacers();

    protected void ReplacePreview(ConstructionPreview? next)
    {
        PreviewObject?.SceneObject.Destroy();
        PreviewObject = next;
    }

    /// <summary>
    /// The preview held this far ahead of the hand, kept level: tilted with the view, a floor piece lay across the
    /// lower half of the screen whichever way one looked.
    /// </summary>
    protected void FloatInHand(float ahead)
    {
        if (PreviewObject is null) return;
        var (position, rotation) = Aim.InHand(ahead);
        PreviewObject.Transform.Position = position;
        PreviewObject.Transform.Rotation = Level(rotation);
    }

    /// <summary>The turn about the vertical of a rotation, its tilt dropped.</summary>
    public static Quaternion Level(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
