using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>Places the preview camera for the screen's aspect when it starts, looking at the figure's middle.</summary>
public sealed class HumanoidCharacterVisualsCameraController : Component
{
    public static readonly Vector3 LookAtPoint = new(0f, 1f, 0f);

    protected override void Start() => PlaceForAspect(Screen.Aspect);

    public void PlaceForAspect(float aspect)
    {
        Transform.LocalPosition = HumanCharacterVisualsController.CameraPositionFor(aspect);
        var parent = Transform.Parent;
        Transform.LookAt(parent is null ? LookAtPoint : parent.Position + LookAtPoint);
    }
}
