/*
 * Builds a timeline of entries, each with a start time, and plays it as a single tween. The
 * Append, Join and Insert methods place entries and stretch the length; Apply then passes each
 * child the sequence's local time minus its start.
 */
namespace Coastborne.Engine.Ui.Tweens;

/// <summary>Tweens, pauses and callbacks placed one after another (Append) or side by side (Join).</summary>
public sealed class UiTweenSequence : UiTweenBase
{
    private readonly List<Entry> entries = new();
    private float length;
    /// <summary>
    /// Start of the latest addition, which Join reuses. Intervals and callbacks move it too, so a
    /// Join after AppendInterval runs alongside the pause.
    /// </summary>
    private float lastStart;

    public UiTweenSequence(object? target = null) => Target = target;

    public override float Duration => length;

    /// <summary>Plays the tween after everything added so far.</summary>
    public UiTweenSequence Append(UiTweenBase tween) => Insert(length, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public UiTweenSequence Join(UiTweenBase tween) => Insert(lastStart, tween);

    public UiTweenSequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += MathF.Max(0f, seconds);
        return this;
    }

    public UiTweenSequence AppendCallback(Action callback)
    {
        lastStart = length;
        entries.Add(new Entry(length, null, callback));
        return this;
    }

    public UiTweenSequence Insert(float at, UiTweenBase tween)
    {
        tween.IsInSequence = true;
        lastStart = at;
        entries.Add(new Entry(at, tween, null));
        // The child's delay and duration are read now, so changing its delay later does not
        // stretch the sequence. At 1 with delay 0.5 and duration 1, a length of 2 becomes 2.5.
        length = MathF.Max(length, at + tween.Delay + tween.Duration);
        return this;
    }

    protected override void Apply(float localTime)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (localTime < entry.Start) continue;
            if (entry.Tween is not null)
            {
                entry.Tween.Goto(localTime - entry.Start);
            }
            else if (!entry.Called)
            {
                // Marked before the call, so a callback that completes this sequence does not run
                // a second time.
                entries[i] = entry with { Called = true };
                entry.Callback!();
            }
        }
    }

    private readonly record struct Entry(float Start, UiTweenBase? Tween, Action? Callback, bool Called = false);
}
