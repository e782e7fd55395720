using System.Numerics;

namespace Coastborne.Game.Ui.Effects;

/// <summary>A value over normalised time: straight lines between keys (time, value), held flat before the first and after the last.</summary>
public sealed class EffectCurve
{
    public EffectCurve()
    {
    }

    public EffectCurve(params Vector2[] keys) => Keys = keys;

    /// <summary>Keys in rising time order.</summary>
    public Vector2[] Keys { get; set; } = [];

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].X) return keys[0].Y;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].X) continue;
            float span = keys[i].X - keys[i - 1].X;
            float t = span > 0f ? (time - keys[i - 1].X) / span : 1f;
            return keys[i - 1].Y + (keys[i].Y - keys[i - 1].Y) * t;
        }
        return keys[^1].Y;
    }
}
