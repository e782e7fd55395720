using Coastborne.Game.Core.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>
/// A HUD button that fills while the held item's action runs: the controller sends the action's length on
/// <see cref="Topic.PlayerActions"/> and the fill follows the elapsed time. It listens only while shown.
/// </summary>
public abstract class UiActionFillButtonView : UiBaseWidgetView, IEventBusListener
{
    private bool active;
    private float elapsed;
    private float total;

    public ButtonController? Controller { get; set; }

    /// <summary>Set by the button set that owns the button: true on press, false on release.</summary>
    public Action<bool>? PressCallback { get; set; }

    public bool IsActive => active;

    protected abstract string StartMessage { get; }

    protected abstract string StopMessage { get; }

    protected override void OnPostInit() => HudButtons.OnPress(Controller?.SceneObject, pressed => PressCallback?.Invoke(pressed));

    protected override void OnShow()
    {
        SetFill(0f);
        active = false;
        EventBus.Instance.Subscribe(Topic.PlayerActions, this);
    }

    protected override void OnHide() => EventBus.Instance.Unsubscribe(Topic.PlayerActions, this);

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.PlayerActions, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == StartMessage)
        {
            SetFill(0f);
            total = message.Payload is float seconds ? seconds : 0f;
            elapsed = 0f;
            active = true;
        }
        else if (message.Name == StopMessage)
        {
            active = false;
            SetFill(0f);
        }
    }

    protected override void OnTick(float deltaTime)
    {
        if (!active) return;
        elapsed += deltaTime;
        // An action of no length is complete at once rather than dividing by zero.
        SetFill(total > 0f ? Math.Clamp(elapsed / total, 0f, 1f) : 1f);
    }

    private void SetFill(float amount)
    {
        if (Controller?.FillSprite is { } fill) fill.FillAmount = amount;
    }
}
