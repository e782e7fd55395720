namespace Coastborne.Engine.Ui.Tweens;

/// <summary>
/// Interpolates a value of type <typeparamref name="T"/> from what it is when the tween starts (after its delay)
/// to an end value, through a getter and a setter.
/// </summary>
public sealed class UiTween<T> : UiTweenBase
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private readonly float duration;
    private T start = default!;
    private bool started;

    public UiTween(object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        Target = target;
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.duration = MathF.Max(0f, duration);
        this.lerp = lerp;
    }

    public UiEase Ease { get; private set; } = UiEase.Default;

    public override float Duration => duration;

    public UiTween<T> SetEase(UiEase ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Starts from this value instead of the one read when the tween begins.</summary>
    public UiTween<T> From(T value)
    {
        start = value;
        started = true;
        return this;
    }

    protected override void Apply(float localTime)
    {
        if (!started)
        {
            start = getter();
            started = true;
        }
        float t = duration <= 0f ? 1f : localTime / duration;
        setter(lerp(start, end, UiEasing.Evaluate(Ease, t)));
    }
}
