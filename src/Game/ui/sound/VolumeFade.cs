/*
 * Moves a source's volume in a straight line over time, one step per frame, as a routine that
 * SoundSourceController starts and can stop early.
 */
using System.Collections;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui.Sound;

/// <summary>A per-frame routine taking one source's volume from a start to a target, stopping it at the end if asked.</summary>
public sealed class VolumeFade
{
    private readonly AudioSource source;
    private readonly float startVolume;
    private readonly float targetVolume;
    private readonly float duration;
    private readonly bool stopAtEnd;

    public VolumeFade(AudioSource source, float startVolume, float targetVolume, float duration, bool stopAtEnd)
    {
        this.source = source;
        this.startVolume = startVolume;
        this.targetVolume = targetVolume;
        // A negative duration becomes 0, which skips the loop and its division.
        this.duration = MathF.Max(0f, duration);
        this.stopAtEnd = stopAtEnd;
    }

    public IEnumerator Run()
    {
        source.Volume = startVolume;
        // A fade that does not end in a stop also starts a silent source.
        if (!stopAtEnd && !source.IsPlaying) source.Play();
        float elapsed = 0f;
        // With no duration the target is set at once, without waiting a frame.
        if (duration <= 0f) source.Volume = targetVolume;
        while (elapsed < duration)
        {
            yield return WaitForEndOfFrame.Instance;
            // Capping at the duration makes the last step land on the target even after a long
            // frame.
            elapsed = MathF.Min(elapsed + GameTime.DeltaTime, duration);
            // From 0 to 0.8 over 2 seconds, 0.5 seconds in gives 0.8 * 0.5 / 2 = 0.2.
            source.Volume = startVolume + (targetVolume - startVolume) * elapsed / duration;
        }
        // Reached only when the fade runs to its end; a routine stopped earlier leaves the source
        // playing.
        if (stopAtEnd) source.Stop();
    }
}
