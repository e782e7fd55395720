/*
 * Turns the radio keys and the driving panel's button events into two events sent with SendEvent.
 * Both inputs end in OnButton, which picks the event from the button type alone and ignores types
 * it has no case for. Nothing about the radio is kept here, so its state has to live with whoever
 * handles the events.
 */
using Coastborne.Engine.Input;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>The car radio's buttons and keys (O on and off, 8 and 9 the stations), told to the driving controller.</summary>
public sealed class CarRadioCarInputProxyLogicComponent : CarInputProxyLogicComponent
{
    public const string ID = "radio_car_input";
    public const string PLAYER_CAR_INPUT_SWITCH_RADIO_STATE = "player_car_control_switch_radio_state";
    public const string PLAYER_CAR_INPUT_RADIO_NEXT_STATION = "player_car_control_radio_next_station";

    public override string GetId() => ID;

    public override bool Accepts(EntityController car) => true;

    public override void OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.O: OnButton(PlayerCarInputButtonType.RadioOnOff, false); break;
            case Key.Digit8: OnButton(PlayerCarInputButtonType.RadioPrevStation, false); break;
            case Key.Digit9: OnButton(PlayerCarInputButtonType.RadioNextStation, false); break;
        }
    }

    public override void OnUiEvent(string name, PlayerCarInputButtonType payload)
    {
        if (IsUiEvent(name)) OnButton(payload, false);
    }

    /// <summary>
    /// The pressed argument is not read, so every call with a radio type sends an event.
    /// </summary>
    public override void OnButton(PlayerCarInputButtonType type, bool pressed)
    {
        switch (type)
        {
            case PlayerCarInputButtonType.RadioOnOff: SendEvent(PLAYER_CAR_INPUT_SWITCH_RADIO_STATE, null); break;
            case PlayerCarInputButtonType.RadioNextStation: SendEvent(PLAYER_CAR_INPUT_RADIO_NEXT_STATION, true); break;
            // Both directions share one event and the payload tells them apart: key 8 becomes
            // RadioPrevStation and sends false, key 9 sends true.
            case PlayerCarInputButtonType.RadioPrevStation: SendEvent(PLAYER_CAR_INPUT_RADIO_NEXT_STATION, false); break;
        }
    }
}
