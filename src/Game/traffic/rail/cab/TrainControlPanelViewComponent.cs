using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Traffic.Rail.Cab;

/// <summary>
/// The cab desk: hears its six levers and buttons and turns them into the panel's controls, and moves the speed,
/// power and fuel needles. It stands still while the locomotive is far.
/// </summary>
public sealed class TrainControlPanelViewComponent : EntityViewComponent, IEntityUpdatable, TrainControlLeverListener
{
    private TrainControlPanelLogicComponent? panel;
    private bool active = true;

    public ControlLeverItemView? _engineWorkModeSwitch { get; set; }

    public ControlLeverItemView? _enginePower { get; set; }

    public ControlLeverItemView? _brakePower { get; set; }

    public ControlLeverItemView? _reverseLever { get; set; }

    public ControlLeverItemView? _headlightButton { get; set; }

    public ControlLeverItemView? _hornButton { get; set; }

    public ArrowItemView? _speedArrow { get; set; }

    public ArrowItemView? _powerArrow { get; set; }

    public ArrowItemView? _fuelArrow { get; set; }

    public bool IsActive => active;

    public override void OnAttach()
    {
        panel = GetLogicComponent<TrainControlPanelLogicComponent>();
        Owner?.AddUpdatable(this);
        foreach (var lever in Levers()) lever?.SetListener(this);
        active = true;
        Refresh();
    }

    public override void OnDetach() => Owner?.RemoveUpdatable(this);

    /// <summary>Sets every lever where the panel's values stand, at once; the two buttons keep their place.</summary>
    public void Refresh()
    {
        if (panel?.Data is not { } data) return;
        _engineWorkModeSwitch?.SetInstant(data.EngineIsOn ? 1f : 0f);
        _enginePower?.SetInstant(data.AcceleratorPosition);
        _brakePower?.SetInstant(data.BrakePosition);
        _reverseLever?.SetInstant(data.ReverserPositionIsForward ? 1f : 0f);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLodState(state);
        else if (EntityLogicComponent.IsEvent(name, TrainCabLogicComponent.CAB_LEVERS_TAKEN_MESSAGE)) Refresh();
    }

    public void ApplyLodState(EntityLodState state)
    {
        active = state is EntityLodState.Lod0 or EntityLodState.Lod1;
        if (active) Refresh();
    }

    public void LeverChanged(float value, TrainControlLever lever)
    {
        if (panel is null) return;
        if (ReferenceEquals(lever, _enginePower)) panel.SetAccelerator(value);
        else if (ReferenceEquals(lever, _brakePower)) panel.SetBrake(value);
        else if (ReferenceEquals(lever, _reverseLever)) panel.SetReverser(value);
        else if (ReferenceEquals(lever, _engineWorkModeSwitch)) panel.ToggleEngine();
        // A button press reaches 1 and springs back to 0: the lights flip on the press only, as the horn sounds.
        else if (ReferenceEquals(lever, _headlightButton) && value > 0.5f) panel.ToggleLights();
        else if (ReferenceEquals(lever, _hornButton) && value > 0.5f) panel.Horn();
    }

    public void Update(float deltaTime)
    {
        if (!active || panel is null) return;
        _engineWorkModeSwitch?.Tick(deltaTime);
        _enginePower?.Tick(deltaTime);
        _brakePower?.Tick(deltaTime);
        _reverseLever?.Tick(deltaTime);
        _headlightButton?.Tick(deltaTime);
        _hornButton?.Tick(deltaTime);
        _fuelArrow?.SetFraction(panel.GetFuelGauge());
        _speedArrow?.SetUnits(panel.GetSpeedGauge());
        _powerArrow?.SetFraction(panel.GetPowerGauge());
    }

    private ControlLeverItemView?[] Levers() => [_engineWorkModeSwitch, _enginePower, _brakePower, _reverseLever, _headlightButton, _hornButton];
}
