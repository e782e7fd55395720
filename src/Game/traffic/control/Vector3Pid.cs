/*
 * Turns a changing error into a correction, keeping the integral and last error between calls, so
 * each controlled value needs its own instance.
 */
using System.Numerics;

namespace Coastborne.Game.Traffic.Control;

/// <summary>A proportional-integral-derivative controller of a 3-vector, the same gains on each axis.</summary>
public sealed class Vector3Pid
{
    private Vector3 integral;
    private Vector3 lastError;

    public Vector3Pid(float pFactor, float iFactor, float dFactor)
    {
        this.pFactor = pFactor;
        this.iFactor = iFactor;
        this.dFactor = dFactor;
    }

    public float pFactor { get; set; }

    public float iFactor { get; set; }

    public float dFactor { get; set; }

    public Vector3 Update(Vector3 error, float dt)
    {
        var derivative = Vector3.Zero;
        // A step of zero or less leaves the integral alone and the derivative at zero, which
        // avoids dividing by zero.
        if (dt > 0f)
        {
            integral += error * dt;
            derivative = (error - lastError) / dt;
        }
        lastError = error;
        return error * pFactor + integral * iFactor + derivative * dFactor;
    }
}
