/*
 * Shows how full the garbage truck's body is and displays the collect and unload buttons only
 * while their action is possible. OnInit takes the vehicle from the parameters, and OnShow finds
 * its collector, starts listening to its events and draws the first state. After that the gauge
 * and the unload button follow events, while the collect button is also checked on a timer.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic.Jobs;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Input;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>The garbage truck's body gauge and its two buttons: empty the can beside it, unload on a depot bay.</summary>
public sealed class TrashCarControlsWidget : CarControlWidget, IModelViewEventListener
{
    public const float RefreshSeconds = 0.5f;

    private EntityController? vehicle;
    private CarGarbageCollectorLogicComponent? collector;
    private float refreshIn;

    public SceneObject? _collectGarbageButton { get; set; }
    public SceneObject? _unloadGarbageButton { get; set; }
    public UiSprite? _bodyLoadSensorFillLevelSprite { get; set; }

    protected override string ProxyId => TrashCarInputProxyLogicComponent.ID;

    protected override void OnInit(UiParams? parameters)
    {
        vehicle = parameters is not null && parameters.TryGetValue(PlayerCarControlLogicComponent.CarEntityParameter, out var value) ? value as EntityController : null;
        BindClick(_collectGarbageButton, PlayerCarInputButtonType.TryCollectGarbage);
        BindClick(_unloadGarbageButton, PlayerCarInputButtonType.TryUnloadGarbage);
    }

    protected override void OnShow()
    {
        if (vehicle is null) return;
        // A vehicle without a collector leaves this null, which gives an empty gauge and hides
        // both buttons.
        collector = vehicle.GetLogicComponent<CarGarbageCollectorLogicComponent>();
        vehicle.EventSource.AddListener(this);
        SetFill(collector?.GetFillFraction() ?? 0f);
        RefreshCollect();
        RefreshUnload();
        // Makes the first tick after showing check the collect button without waiting out an
        // interval left from before.
        refreshIn = 0f;
    }

    protected override void OnTick(float deltaTime)
    {
        // Counts down and checks again at zero or below. With ticks of 0.25 seconds the value goes
        // from 0.5 to 0.25 to 0, so every second tick refreshes. Any overshoot is dropped, because
        // the timer is set anew and not added to.
        refreshIn -= deltaTime;
        if (refreshIn > 0f) return;
        refreshIn = RefreshSeconds;
        RefreshCollect();
    }

    protected override void OnHidden() => vehicle?.EventSource.RemoveListener(this);

    protected override void OnRelease() => vehicle?.EventSource.RemoveListener(this);

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        // The gauge takes its new level from the payload, which must be a float; with any other
        // payload it keeps its last value. The two button events carry no value used here and only
        // prompt a new question to the collector.
        if (EntityLogicComponent.IsEvent(name, TrashmanJobManager.NEAREST_TRASH_POINT_CHANGED)) RefreshCollect();
        else if (EntityLogicComponent.IsEvent(name, CarGarbageCollectorLogicComponent.COLLECTED_TRASH_VOLUME_CHANGED) && payload is float fill) SetFill(fill);
        else if (EntityLogicComponent.IsEvent(name, TrashmanJobManager.CAN_UNLOAD_TRASH_FROM_CAR)) RefreshUnload();
    }

    private void SetFill(float fill)
    {
        if (_bodyLoadSensorFillLevelSprite is not null) _bodyLoadSensorFillLevelSprite.FillAmount = fill;
    }

    /// <summary>
    /// Comparing with true turns a missing collector into false, so the button is hidden and not
    /// left as it was.
    /// </summary>
    private void RefreshCollect() => _collectGarbageButton?.SetActive(collector?.CanCollectGarbage() == true);

    private void RefreshUnload() => _unloadGarbageButton?.SetActive(collector?.IsAtUnloadPoint() == true);
}
