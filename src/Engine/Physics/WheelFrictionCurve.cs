namespace Coastborne.Engine.Physics;

/// <summary>
/// A tyre's grip against slip: it rises from nothing to the extremum, falls to the asymptote and stays there.
/// The force is the curve's value times the stiffness times the wheel's load.
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    /// <summary>The grip for a slip of either sign, without stiffness; never negative.</summary>
    public readonly float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        if (!(ExtremumSlip > 0))
            return MathF.Max(0f, AsymptoteValue);
        if (s <= ExtremumSlip)
            return ExtremumValue * s / ExtremumSlip;
        if (s >= AsymptoteSlip || AsymptoteSlip <= ExtremumSlip)
            return AsymptoteValue;
        float t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return ExtremumValue + (AsymptoteValue - ExtremumValue) * t;
    }

    /// <summary>The highest grip anywhere on the curve.</summary>
    public readonly float Peak => MathF.Max(ExtremumValue, AsymptoteValue);
}
