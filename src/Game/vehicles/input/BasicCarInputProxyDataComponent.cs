using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>The basic drive proxy's held directions from the keys, the pad and the screen, and the brake pedal.</summary>
public sealed class BasicCarInputProxyDataComponent : EntityDataComponent
{
    public PlayerCarControlDataComponent? CarControlDataComponent { get; set; }

    public PlayerCarInputHubLogicComponent? CarInputHubLogicComponent { get; set; }

    public IPlayerCarControl? CarControl { get; set; }

    public int KeyboardKeyPressedFlags { get; set; }

    public Vector2 KeyboardMoveAndTurnInputValue { get; set; }

    public Vector2 GamePadMoveAndTurnInputValue { get; set; }

    public int TouchKeyPressedFlags { get; set; }

    public Vector2 UiButtonsMoveAndTurnTouchInputValue { get; set; }

    public float BrakePedalForce { get; set; }
}
