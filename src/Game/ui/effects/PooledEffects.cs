using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Where pooled effects find the level's object pool; the level sets it when it starts and clears it when it ends.</summary>
public static class PooledEffects
{
    public static Func<ObjectPool?> LevelPool { get; set; } = static () => null;

    internal static void ResetForTests() => LevelPool = static () => null;
}
