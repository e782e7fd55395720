namespace Coastborne.Engine.Ui.Tweens;

/// <summary>
/// Plays running tweens each frame, on game time or real time as each tween asks.
/// <see cref="Shared"/> is the one the game uses; tests make their own or reset it.
/// </summary>
public sealed class UiTweenRunner
{
    private readonly List<UiTweenBase> active = new();
    private readonly List<UiTweenBase> added = new();
    private bool paused;

    public static UiTweenRunner Shared { get; private set; } = new();

    public int ActiveCount => active.Count + added.Count;

    internal static void ResetForTests() => Shared = new UiTweenRunner();

    public T Play<T>(T tween) where T : UiTweenBase
    {
        if (tween.IsInSequence) throw new InvalidOperationException("A tween inside a sequence is played by the sequence.");
        added.Add(tween);
        return tween;
    }

    /// <summary>Advances every tween by the frame's game time or real time.</summary>
    public void Update(float gameDeltaTime, float realDeltaTime)
    {
        if (added.Count > 0)
        {
            active.AddRange(added);
            added.Clear();
        }
        if (paused) return;
        for (int i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.IsPlaying) tween.Goto(tween.Elapsed + (tween.UsesRealTime ? realDeltaTime : gameDeltaTime));
        }
        active.RemoveAll(static tween => !tween.IsPlaying);
    }

    /// <summary>Kills every tween of the target; returns how many were running.</summary>
    public int Kill(object target, bool complete = false)
    {
        int count = KillIn(active, target, complete);
        return count + KillIn(added, target, complete);
    }

    public void PauseAll() => paused = true;

    public void PlayAll() => paused = false;

    private static int KillIn(List<UiTweenBase> tweens, object target, bool complete)
    {
        int count = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsPlaying || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }
}
