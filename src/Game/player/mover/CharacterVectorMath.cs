/*
 * Splits, resizes and measures vectors for the mover and its sensor, without any state. Directions
 * need not be unit length, as the methods normalise them, and zero-length input gets a defined
 * result instead of a division by zero.
 */
using System.Numerics;

namespace Coastborne.Game.Player.Mover;

/// <summary>Vector operations the mover family shares.</summary>
public static class CharacterVectorMath
{
    /// <summary>
    /// Signed: negative when the vector points against the direction, which is why the sensor takes
    /// the absolute value.
    /// </summary>
    public static float ComponentAlong(Vector3 vector, Vector3 direction)
    {
        float length = direction.Length();
        return length > 0f ? Vector3.Dot(vector, direction / length) : 0f;
    }

    public static Vector3 ExtractAlong(Vector3 vector, Vector3 direction)
    {
        float length = direction.Length();
        if (!(length > 0f)) return Vector3.Zero;
        var unit = direction / length;
        return unit * Vector3.Dot(vector, unit);
    }

    public static Vector3 RemoveAlong(Vector3 vector, Vector3 direction) => vector - ExtractAlong(vector, direction);

    /// <summary>Moves the vector's length toward the target by at most rate × dt; it never passes the target.</summary>
    public static Vector3 MoveLengthToward(Vector3 vector, float targetLength, float rate, float dt)
    {
        float length = vector.Length();
        // A zero vector has no direction to grow along, so it comes back unchanged even when the
        // target is longer.
        if (length == targetLength || !(length > 0f)) return vector;
        float step = rate * dt;
        float next = length > targetLength ? MathF.Max(targetLength, length - step) : MathF.Min(targetLength, length + step);
        return vector / length * next;
    }

    /// <summary>The drag the mover applies to momentum and platform velocity: faster vectors lose more.</summary>
    public static Vector3 Drag(Vector3 velocity, float friction, float dt)
    {
        float magnitude = velocity.Length();
        // The squared speed is held between 1 and 10: at friction 5.992 and dt 0.02, speed 2 loses
        // about 0.48, while speed 0.1 would lose 0.12 and so becomes zero.
        float loss = Math.Clamp(magnitude * magnitude, 1f, 10f) * friction * dt;
        if (magnitude == 0f || magnitude <= loss) return Vector3.Zero;
        return velocity / magnitude * (magnitude - loss);
    }

    public static Vector3 ClampLength(Vector3 vector, float maxLength)
    {
        float length = vector.Length();
        return length > maxLength ? vector / length * maxLength : vector;
    }

    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        // A zero-length vector counts as 0 degrees apart.
        if (!(lengths > 0f)) return 0f;
        // Rounding can push the cosine just past 1, where Acos would give NaN; the clamp prevents
        // that.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }
}
