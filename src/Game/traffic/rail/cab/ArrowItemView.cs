/*
 * Turns a reading into a needle angle: SetUnits maps the value to a fraction of the scale and
 * hands it to SetFraction, which clamps it and rotates the root.
 */
using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Rail.Cab;

/// <summary>A needle over a scale from <see cref="_minUnitsValue"/> to <see cref="_maxUnitsValue"/>.</summary>
public sealed class ArrowItemView : Component, TrainGauge
{
    public Transform? _root { get; set; }

    public Vector3 _minRotation { get; set; }

    public Vector3 _maxRotation { get; set; }

    public float _minUnitsValue { get; set; }

    public float _maxUnitsValue { get; set; } = 1f;

    public float Fraction { get; private set; }

    public void SetUnits(float value)
    {
        float span = _maxUnitsValue - _minUnitsValue;
        // On a scale from 0 to 40, a value of 10 gives 0.25; a scale of zero width rests at 0
        // instead of dividing by zero.
        SetFraction(span != 0f ? (value - _minUnitsValue) / span : 0f);
    }

    public void SetFraction(float f)
    {
        Fraction = Math.Clamp(f, 0f, 1f);
        if (_root is not null) _root.LocalRotation = EulerAngles.ToQuaternion(Vector3.Lerp(_minRotation, _maxRotation, Fraction));
    }
}
