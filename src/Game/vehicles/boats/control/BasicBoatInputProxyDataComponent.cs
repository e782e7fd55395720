using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The basic boat input's keys, pad and on-screen sliders, and the boat it drives.</summary>
public sealed class BasicBoatInputProxyDataComponent : EntityDataComponent
{
    public const int ForwardBit = 2;
    public const int BackBit = 4;
    public const int LeftBit = 8;
    public const int RightBit = 16;

    /// <summary>Keyboard and slider steering reach full lock in half a second.</summary>
    public float SteeringChangeStep { get; set; } = 2f;

    public PlayerBoatControlDataComponent? BoatControlData { get; set; }

    public PlayerBoatInputHubLogicComponent? InputHubLogic { get; set; }

    public PlayerBoatControl? BoatControlLogic { get; set; }

    public int KeyboardKeyPressedFlags { get; set; }

    /// <summary>x raw steering, y throttle, z smoothed steering.</summary>
    public Vector3 KeyboardInputValue { get; set; }

    /// <summary>x steering, y throttle.</summary>
    public Vector2 GamePadInputValue { get; set; }

    public int TouchKeyPressedFlags { get; set; }

    /// <summary>x raw steering, y throttle, z smoothed steering.</summary>
    public Vector3 TouchInputValue { get; set; }
}
