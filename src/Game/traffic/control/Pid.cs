namespace Coastborne.Game.Traffic.Control;

/// <summary>A proportional-integral-derivative controller of one value.</summary>
public sealed class Pid
{
    public string Name { get; set; } = string.Empty;

    public float Kp { get; set; } = 1f;

    public float Ki { get; set; }

    public float Kd { get; set; } = 0.1f;

    public float LastError { get; private set; }

    public float Integral { get; private set; }

    public float Derivative { get; private set; }

    public float PreviousError { get; private set; }

    /// <summary>The output for this error; without a positive time step there is no rate of change, so no derivative term.</summary>
    public float Update(float error, float dt)
    {
        LastError = error;
        if (dt > 0f)
        {
            Integral += error * dt;
            Derivative = (error - PreviousError) / dt;
        }
        else
        {
            Derivative = 0f;
        }
        PreviousError = error;
        return Kp * error + Ki * Integral + Kd * Derivative;
    }
}
