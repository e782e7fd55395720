/*
 * Eases a position or a single value towards a target, one step per call. The caller keeps the
 * velocity and passes the same variable each time, since it carries the motion on. Both overloads
 * use the same formula, but only the vector one limits speed.
 */
using System.Numerics;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Critically damped following: reaches the target in about the smoothing time without overshooting, at most at a top speed.</summary>
public static class SmoothDamping
{
    public static Vector3 Towards(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Leaves the velocity alone and keeps the division by deltaTime below from meeting zero.
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates exp(-x): with smoothTime 1 and deltaTime 0.5, x is 1 and decay is 1 /
        // 2.715, about 0.368.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        // With maxSpeed 2 and smoothTime 0.5 this is 1, so a target 10 units off is chased through
        // a point 1 unit ahead.
        float maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange) change = Vector3.Normalize(change) * maxChange;
        var clampedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = clampedTarget + (change + temp) * decay;
        // Never pass the target: that would turn smoothing into an oscillation.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = (result - target) / deltaTime;
        }
        return result;
    }

    /// <summary>The same for one value, without a top speed.</summary>
    public static float Towards(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if ((target - current > 0f) == (result > target) && result != target)
        {
            result = target;
            // A leftover velocity would carry the next call past the target.
            velocity = 0f;
        }
        return result;
    }
}
