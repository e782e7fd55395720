/*
 * Mirrors a car's light state onto lists of lamp objects by switching them active or inactive.
 * OnAttach copies the current state and OnEvent applies later changes. Signal registers the view
 * for updates while an indicator is on, and Update does the blinking.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>A traffic car's lit lamps: head and tail lamps with the headlights, brake lamps while braking, blinking indicators.</summary>
public sealed class TrafficCarLampsView : EntityViewComponent, IEntityUpdatable
{
    public const float BlinkSeconds = 0.4f;

    private SimpleCarSettingLogicComponent? settings;
    private float blinkTimer;
    private bool blinkOn;

    public List<SceneObject> HeadLamps { get; } = new();

    public List<SceneObject> BrakeLamps { get; } = new();

    public List<SceneObject> LeftIndicators { get; } = new();

    public List<SceneObject> RightIndicators { get; } = new();

    public override void OnAttach()
    {
        settings = GetLogicComponent<SimpleCarSettingLogicComponent>();
        // The events report only changes, so the present state is read here; without settings the
        // lamps go dark.
        Show(HeadLamps, settings?.IsHeadlightOn() ?? false);
        Show(BrakeLamps, settings?.IsBraking() ?? false);
        Signal(settings?.GetTurnSignalState() ?? TurnSignalState.Disabled);
    }

    public override void OnDetach() => Owner?.RemoveUpdatable(this);

    /// <summary>
    /// A payload of the wrong type fails its test and leaves the lamps unchanged.
    /// </summary>
    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, SimpleCarSettingLogicComponent.CHANGED_HEADLIGHT_STATE) && payload is bool lit) Show(HeadLamps, lit);
        else if (EntityLogicComponent.IsEvent(name, SimpleCarSettingLogicComponent.CHANGED_BRAKE_STATE) && payload is bool braking) Show(BrakeLamps, braking);
        else if (EntityLogicComponent.IsEvent(name, SimpleCarSettingLogicComponent.CHANGED_TURN_SIGNAL_STATE) && payload is TurnSignalState state) Signal(state);
    }

    public void Update(float deltaTime)
    {
        blinkTimer -= deltaTime;
        if (blinkTimer > 0f) return;
        // Each phase lasts at least 0.4 s, a full blink about 0.8 s.
        blinkTimer = BlinkSeconds;
        blinkOn = !blinkOn;
        var state = settings?.GetTurnSignalState() ?? TurnSignalState.Disabled;
        // The pattern covers both states as a unit, so blinkOn gates Left and Both alike.
        Show(LeftIndicators, blinkOn && state is TurnSignalState.Left or TurnSignalState.Both);
        Show(RightIndicators, blinkOn && state is TurnSignalState.Right or TurnSignalState.Both);
    }

    private void Signal(TurnSignalState state)
    {
        // Both sides go dark first, so switching from left to right leaves no lamp lit behind.
        Show(LeftIndicators, false);
        Show(RightIndicators, false);
        blinkOn = false;
        // With the timer at zero and blinkOn false, the next update lights the indicator without
        // waiting.
        blinkTimer = 0f;
        if (state == TurnSignalState.Disabled) Owner?.RemoveUpdatable(this);
        else Owner?.AddUpdatable(this);
    }

    private static void Show(List<SceneObject> lamps, bool on)
    {
        foreach (var lamp in lamps) lamp.SetActive(on);
    }
}
