using System.Numerics;

namespace Coastborne.Game.Ui.Input;

/// <summary>One stick of the gamepad and the value it was last reported with.</summary>
public sealed class GamepadStick
{
    private const float ChangeThresholdSquared = 1e-10f;

    private readonly GamepadStickType type;
    private Vector2 value;

    public GamepadStick(GamepadStickType type) => this.type = type;

    public GamepadStickType GetStickType() => type;

    public Vector2 GetValue() => value;

    /// <summary>Stores the value; false when it is (almost) the one already stored.</summary>
    public bool Update(Vector2 newValue)
    {
        if (Vector2.DistanceSquared(newValue, value) < ChangeThresholdSquared) return false;
        value = newValue;
        return true;
    }
}
