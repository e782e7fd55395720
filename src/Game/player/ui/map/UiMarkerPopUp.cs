using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>"MarkerPopUp": a short text at the point of the map last tapped (a job saying where to go); it goes with the map.</summary>
public sealed class UiMarkerPopUp : UiBaseDialogView, IEventBusListener
{
    public const string TemplateName = "MarkerPopUp";
    public const string LabelTextParameter = "label_text";

    public UiLabel? Label { get; set; }

    public UiSprite? Background { get; set; }

    public SceneObject? FadeButton { get; set; }

    public static UiMarkerPopUp? ShowPopUp(string text) =>
        DisplayManager.Instance?.ShowDialog(TemplateName, UiParams.With(LabelTextParameter, text)) as UiMarkerPopUp;

    /// <summary>Where the pop-up stands for a tap: the tap's place on the screen mapped onto the dialog's own bounds.</summary>
    public static Vector2 PositionFor(Vector2 tap, Vector2 screenSize, Vector2 boundsSize) =>
        new((tap.X / screenSize.X - 0.5f) * boundsSize.X, (0.5f - tap.Y / screenSize.Y) * boundsSize.Y);

    protected override void OnInit(UiParams? parameters)
    {
        if (Label is not null && parameters is not null && parameters.TryGetValue(LabelTextParameter, out var text)) Label.Text = text as string ?? string.Empty;
        var bounds = GetComponent<UiWidget>()?.Size ?? new Vector2(1920f, 1080f);
        var at = PositionFor(GlobalMapCameraView.LastTapPosition, new Vector2(Screen.Width, Screen.Height), bounds);
        if (Background is not null) Background.Transform.LocalPosition = new Vector3(at, 0f);
        HudButtons.OnClick(FadeButton, Release);
        EventBus.Instance.Subscribe(Topic.GlobalMapViewEvents, this);
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == MessageNames.GlobalMapViewEvents.GlobalMapViewClosed) Release();
    }
}
