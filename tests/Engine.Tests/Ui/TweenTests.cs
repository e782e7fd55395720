/*
 * Checks the easing curves, and single tweens and sequences played by UiTweenRunner. A tween reads
 * and writes its value through a getter and a setter, and moves only when Update is called with
 * two deltas, game time first and real time second. Most tests use linear easing, so that values
 * halfway can be worked out by hand.
 */
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Engine.Tests.Ui;

public class TweenTests
{
    [Theory]
    [InlineData(UiEase.Linear)]
    [InlineData(UiEase.InQuad)]
    [InlineData(UiEase.OutQuad)]
    [InlineData(UiEase.InOutQuad)]
    [InlineData(UiEase.InCubic)]
    [InlineData(UiEase.OutCubic)]
    [InlineData(UiEase.InOutCubic)]
    [InlineData(UiEase.InQuart)]
    [InlineData(UiEase.OutQuart)]
    [InlineData(UiEase.InOutQuart)]
    [InlineData(UiEase.InBack)]
    [InlineData(UiEase.OutBack)]
    [InlineData(UiEase.InOutBack)]
    [InlineData(UiEase.OutSine)]
    [InlineData(UiEase.InOutSine)]
    public void EveryEasing_StartsAtZeroAndEndsAtOne(UiEase ease)
    {
        Assert.Equal(0f, UiEasing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, UiEasing.Evaluate(ease, 1f), 5);
        // Just before the end the curve must already be near 1, which rules out a formula that
        // jumps to its last value.
        Assert.Equal(1f, UiEasing.Evaluate(ease, 0.99999f), 2);
    }

    [Fact]
    public void OutBack_OvershootsBeforeSettling()
    {
        Assert.True(UiEasing.Evaluate(UiEase.OutBack, 0.7f) > 1f);
        Assert.True(UiEasing.Evaluate(UiEase.InBack, 0.2f) < 0f);
    }

    [Fact]
    public void Tween_ReachesItsEndExactlyAndCompletesOnce()
    {
        var runner = new UiTweenRunner();
        float value = 2f;
        int completions = 0;
        runner.Play(FloatTween(() => value, v => value = v, 10f, 1f).SetEase(UiEase.Linear).OnComplete(() => completions++));

        runner.Update(0.25f, 0.25f);
        // From 2 to 10 in one second, a quarter gives 2 + 8 * 0.25 = 4.
        Assert.Equal(4f, value, 4);
        runner.Update(0.5f, 0.5f);
        Assert.Equal(8f, value, 4);
        // This passes the end, at 1.05 s, and must stop at exactly 10. The next update shows that
        // completion is not reported again.
        runner.Update(0.3f, 0.3f);
        runner.Update(0.3f, 0.3f);

        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void Tween_StartsFromTheValueWhenItsDelayEnds()
    {
        var runner = new UiTweenRunner();
        float value = 0f;
        runner.Play(FloatTween(() => value, v => value = v, 1f, 1f).SetEase(UiEase.Linear)).SetDelay(0.5f);
        runner.Update(0.25f, 0.25f);
        value = 0.5f; // changed by someone else during the delay
        // The delay ends here, and the start value is read now: 0.5, not the 0 from when Play was
        // called. Half the duration later the value is 0.5 + 0.5 * 0.5 = 0.75.
        runner.Update(0.25f, 0.25f);
        runner.Update(0.5f, 0.5f);
        Assert.Equal(0.75f, value, 4);
    }

    [Fact]
    public void RealTimeTween_PlaysWhileGameTimeIsPaused()
    {
        var runner = new UiTweenRunner();
        float game = 0f, real = 0f;
        runner.Play(FloatTween(() => game, v => game = v, 1f, 1f));
        runner.Play(FloatTween(() => real, v => real = v, 1f, 1f)).SetRealTime();
        // Game time stands still while two real seconds pass, so only the tween set to real time
        // finishes.
        runner.Update(0f, 2f);
        Assert.Equal(0f, game);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void KillByTarget_StopsWithoutCompletingUnlessAsked()
    {
        var runner = new UiTweenRunner();
        var target = new object();
        float a = 0f, b = 0f;
        bool aCompleted = false;
        runner.Play(new UiTween<float>(target, () => a, v => a = v, 1f, 1f, Lerp)).OnComplete(() => aCompleted = true);
        runner.Update(0.1f, 0.1f);
        // Kill returns how many tweens it stopped. Without complete the value stays where it was,
        // even after the later update.
        Assert.Equal(1, runner.Kill(target));
        runner.Play(new UiTween<float>(target, () => b, v => b = v, 1f, 1f, Lerp));
        runner.Kill(target, complete: true);
        runner.Update(1f, 1f);

        Assert.False(aCompleted);
        Assert.True(a < 1f);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Sequence_PlaysAppendedStepsInTurnAndJoinedOnesTogether()
    {
        var runner = new UiTweenRunner();
        float first = 0f, joined = 0f, last = 0f;
        var calls = new List<string>();
        // On the time line, first and joined start at 0, the interval runs from 1 to 1.5, the
        // callback falls at 1.5 and last plays until 2.5. The joined step is shorter and does not
        // extend the total.
        var sequence = new UiTweenSequence()
            .Append(FloatTween(() => first, v => first = v, 1f, 1f).SetEase(UiEase.Linear))
            .Join(FloatTween(() => joined, v => joined = v, 1f, 0.5f).SetEase(UiEase.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add("callback"))
            .Append(FloatTween(() => last, v => last = v, 1f, 1f).SetEase(UiEase.Linear));
        sequence.OnComplete(() => calls.Add("done"));
        runner.Play(sequence);

        Assert.Equal(2.5f, sequence.Duration);
        runner.Update(0.5f, 0.5f);
        Assert.Equal((0.5f, 1f, 0f), (first, joined, last));
        // Now at 1.5 s: the callback has fired, but last has only reached its start.
        runner.Update(1f, 1f);
        Assert.Equal(new[] { "callback" }, calls);
        Assert.Equal(0f, last);
        runner.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, last, 4);
        // Overshoots the end by far; last stops at 1 and the sequence completes once.
        runner.Update(5f, 5f);
        Assert.Equal(1f, last);
        Assert.Equal(new[] { "callback", "done" }, calls);
    }

    /// <summary>
    /// Passes no target, so Kill by target has nothing to match; the kill test builds its tweens
    /// directly.
    /// </summary>
    private static UiTween<float> FloatTween(Func<float> get, Action<float> set, float end, float duration) => new(null, get, set, end, duration, Lerp);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
