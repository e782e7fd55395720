/*
 * Gives input proxies their shared base: registration with the hub on the same entity, empty
 * handlers for input a proxy may ignore, and the reading of UI button event names as press or
 * release. A concrete proxy must supply its id, its test for a car and its handling of buttons and
 * UI events.
 */
using Coastborne.Engine.Input;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>The common part of the input proxies: each registers with its entity's hub and ignores what it does not use.</summary>
public abstract class CarInputProxyLogicComponent : EntityLogicComponent, ICarInputProxy
{
    public const string UI_CAR_CONTROL_BUTTON_DOWN = "UI_CAR_CONTROL_BUTTON_DOWN";
    public const string UI_CAR_CONTROL_BUTTON_UP = "UI_CAR_CONTROL_BUTTON_UP";
    public const string UI_CAR_CONTROL_BUTTON_CLICKED = "UI_CAR_CONTROL_BUTTON_CLICKED";

    public abstract string GetId();

    /// <summary>
    /// An override has to call this, or the proxy is never registered. An entity without a hub is
    /// passed over silently.
    /// </summary>
    public override void OnRestore() => Owner?.GetLogicComponent<PlayerCarInputHubLogicComponent>()?.RegisterProxy(this);

    public abstract bool Accepts(EntityController car);

    public virtual void Connect() { }

    public virtual void Disconnect() { }

    public virtual void Tick(float deltaTime) { }

    public virtual void OnKeyDown(Key key) { }

    public virtual void OnKeyUp(Key key) { }

    public virtual void OnKeyHeld(Key key) { }

    public virtual void OnKeysProcessed() { }

    public virtual void OnLeftStick(GamepadStick stick) { }

    public virtual void OnRightStick(GamepadStick stick) { }

    public virtual void OnButtonA(bool pressed) { }

    public virtual void OnButtonB(bool pressed) { }

    public virtual void OnButtonX(bool pressed) { }

    public virtual void OnButtonY(bool pressed) { }

    public abstract void OnButton(PlayerCarInputButtonType type, bool pressed);

    public abstract void OnUiEvent(string name, PlayerCarInputButtonType payload);

    /// <summary>Down and clicked press, up releases; null for a name that is none of the three.</summary>
    public static bool? PressedOf(string name) => name switch
    {
        UI_CAR_CONTROL_BUTTON_DOWN or UI_CAR_CONTROL_BUTTON_CLICKED => true,
        UI_CAR_CONTROL_BUTTON_UP => false,
        _ => null,
    };

    /// <summary>
    /// Tests against null rather than true, so the up event, which maps to false, counts as a UI
    /// event too.
    /// </summary>
    public static bool IsUiEvent(string name) => PressedOf(name) is not null;
}
