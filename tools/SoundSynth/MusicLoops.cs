/*
 * Builds three looping pieces of music from notes placed by beat. Calm, Day and Night each create
 * a Song whose length is fixed by tempo and bar count, walk through a table of chords and call the
 * instrument methods. Each instrument makes a mono voice and hands it to Add, which pans it into
 * the shared left and right buffers and wraps whatever passes the end. Render must come last: it
 * reads those buffers, adds the room and scales the peak, so a note added later would be missing
 * from the returned sound.
 */
namespace Coastborne.SoundSynth;

/// <summary>
/// Short music loops: chords on a soft pad, an electric-piano arpeggio, a round bass and light percussion, in a
/// room. Notes that ring past the end wrap round to the start, and the room is run twice over the loop, so every
/// loop repeats without a seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>Unhurried and warm, for menus and quiet moments: C major seven, A minor, F major seven, G.</summary>
    public static SynthesizedSound Calm()
    {
        var song = new Song(bpm: 64f, bars: 4);
        // In each row the first number is the bass note and the rest are the upper voices. The key
        // pattern below reaches index 4, so a row here needs at least five notes.
        int[][] chords = [[48, 55, 60, 64, 71], [45, 52, 57, 60, 64], [41, 48, 53, 57, 64], [43, 50, 55, 59, 62]];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            song.Pad(bar * 4f, 4f, chord[1..], 0.22f);
            song.Bass(bar * 4f, 3.5f, chord[0], 0.45f);
            int[] pattern = [1, 2, 3, 4, 3, 2];
            // The six notes start 0.66 beats apart, the last at beat 3.3, so they all begin inside
            // the four-beat bar. Adding 12 lifts them an octave above the pad's notes.
            for (int step = 0; step < pattern.Length; step++)
                song.Keys(bar * 4f + step * 0.66f, chord[pattern[step]] + 12, step % 2 == 0 ? -0.3f : 0.3f, step == 0 ? 0.3f : 0.2f);
        }
        return song.Render(reverbWet: 0.5f);
    }

    /// <summary>Bright and walking, for sunny days on the island: D, A, B minor, G with plucks and a light beat.</summary>
    public static SynthesizedSound Day()
    {
        var song = new Song(bpm: 100f, bars: 8);
        int[][] chords = [[50, 57, 62, 66, 69], [45, 57, 61, 64, 69], [47, 54, 59, 62, 66], [43, 55, 59, 62, 67]];
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % chords.Length];
            float start = bar * 4f;
            song.Pad(start, 4f, chord[1..4], 0.12f);
            song.Bass(start, 1.5f, chord[0], 0.5f);
            song.Bass(start + 2f, 0.8f, chord[0], 0.4f);
            song.Bass(start + 3f, 0.8f, chord[0] + 7, 0.35f);
            int[] arpeggio = [1, 2, 3, 4, 3, 2, 3, 4];
            // The pan steps through -0.3, -0.1, 0.1 and 0.3, then repeats. The seeds run from 0 to
            // 63 over the eight bars, so no two plucks share one.
            for (int step = 0; step < 8; step++)
                song.Pluck(start + step * 0.5f, chord[arpeggio[step]] + 12, (step % 4 - 1.5f) * 0.2f, step % 2 == 0 ? 0.35f : 0.25f, seed: bar * 8 + step);
            if (bar % 2 == 1) song.Keys(start + 2.5f, chord[4] + 12, 0.4f, 0.2f);
            song.Kick(start, 0.6f);
            song.Kick(start + 2f, 0.5f);
            for (int eighth = 0; eighth < 8; eighth++) song.Shaker(start + eighth * 0.5f, eighth % 2 == 1 ? 0.22f : 0.12f, seed: bar * 8 + eighth);
        }
        return song.Render(reverbWet: 0.3f);
    }

    /// <summary>Dark and still, for nights: A minor, F, D minor, E with a distant bell now and then.</summary>
    public static SynthesizedSound Night()
    {
        var song = new Song(bpm: 60f, bars: 4);
        int[][] chords = [[45, 57, 60, 64], [41, 57, 60, 65], [38, 57, 62, 65], [40, 56, 59, 64]];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            song.Pad(bar * 4f, 4f, chord[1..], 0.25f, brightness: 0.5f);
            song.Bass(bar * 4f, 3.8f, chord[0], 0.4f);
        }
        (float Beat, int Note)[] bells = [(1f, 76), (5.5f, 72), (9f, 74), (11f, 77), (13.5f, 71)];
        foreach (var (beat, note) in bells) song.Bell(beat, note, 0.18f);
        return song.Render(reverbWet: 0.7f);
    }

    private sealed class Song
    {
        private readonly float beatSeconds;
        private readonly float[] left;
        private readonly float[] right;

        public Song(float bpm, int bars)
        {
            beatSeconds = 60f / bpm;
            // There are four beats to a bar: 4 bars at 64 beats per minute give 16 × 0.9375 = 15
            // seconds. This length is the loop period, and Render sizes its own buffers from it.
            int length = (int)MathF.Round(bars * 4 * beatSeconds * Synth.SampleRate);
            left = new float[length];
            right = new float[length];
        }

        public void Pad(float beat, float beats, int[] notes, float level, float brightness = 1f)
        {
            // The extra 1.2 seconds carry a chord over into the next one. Calm's last pad starts
            // at 11.25 s and lasts 4.95 s, so its final 1.2 s wrap on to the opening chord.
            float seconds = beats * beatSeconds + 1.2f;
            for (int n = 0; n < notes.Length; n++)
            {
                var voice = Synth.Buffer(seconds);
                float frequency = Synth.NoteFrequency(notes[n]);
                float a = 0f, b = 0f;
                var soft = new Filter(FilterKind.LowPass, 900f * brightness + 300f, 0.8f);
                for (int i = 0; i < voice.Length; i++)
                {
                    float t = Synth.Time(i);
                    // Two saws, 0.4 percent above and below the note, drift against each other:
                    // for 220 Hz they run at 220.88 and 219.12 Hz and beat about 1.8 times a
                    // second.
                    a += frequency * 1.004f / Synth.SampleRate;
                    b += frequency * 0.996f / Synth.SampleRate;
                    a -= MathF.Floor(a);
                    b -= MathF.Floor(b);
                    float saw = (a * 2f - 1f) + (b * 2f - 1f);
                    voice[i] = soft.Process(saw) * Synth.Window(t, seconds, 0.9f, 1.4f);
                }
                // Dividing by the note count keeps a four-note chord from being mixed at a higher
                // total level than a three-note one.
                Add(beat, voice, n % 2 == 0 ? -0.35f : 0.35f, level / notes.Length);
            }
        }

        public void Bass(float beat, float beats, int note, float level)
        {
            float seconds = beats * beatSeconds;
            var voice = Synth.Buffer(seconds);
            float frequency = Synth.NoteFrequency(note);
            for (int i = 0; i < voice.Length; i++)
            {
                float t = Synth.Time(i);
                float phase = Synth.Tau * frequency * t;
                voice[i] = (MathF.Sin(phase) + 0.25f * MathF.Sin(2f * phase)) * Synth.Envelope(t, 0.01f, 1.2f) * Synth.Window(t, seconds, 0.005f, 0.08f);
            }
            Add(beat, voice, 0f, level);
        }

        /// <summary>A mellow electric piano: FM at a one-to-one ratio, fading from bright to round.</summary>
        public void Keys(float beat, int note, float pan, float level) =>
            Add(beat, Synth.Bell(2f, Synth.NoteFrequency(note), 1f, 1.3f, 0.5f, 0.004f), pan, level);

        public void Pluck(float beat, int note, float pan, float level, int seed) =>
            Add(beat, Synth.Pluck(1f, Synth.NoteFrequency(note), 0.45f, 900 + seed, 0.994f), pan, level);

        public void Bell(float beat, int note, float level) =>
            Add(beat, Synth.Bell(3f, Synth.NoteFrequency(note), 3.5f, 2f, 0.9f), 0.2f, level);

        public void Kick(float beat, float level) => Add(beat, Synth.Thump(0.3f, 120f, 48f, 0.07f), 0f, level);

        public void Shaker(float beat, float level, int seed) =>
            Add(beat, Synth.Burst(0.08f, FilterKind.HighPass, 6500f, 0.7f, 0.004f, 0.015f, 1300 + seed), 0.25f, level);

        /// <summary>The dry mix through a room; the room runs over the loop twice and keeps the second pass.</summary>
        public SynthesizedSound Render(float reverbWet)
        {
            var room = new Reverb(0.85f, 0.35f);
            var wetLeft = new float[left.Length];
            var wetRight = new float[left.Length];
            // The room is not reset between passes. The first pass starts in silence and only
            // fills the delays; the second starts with the end of the loop still ringing and
            // overwrites the wet buffers, so the tail of the last bar is heard under the first.
            for (int pass = 0; pass < 2; pass++)
            {
                for (int i = 0; i < left.Length; i++)
                {
                    var (l, r) = room.Process((left[i] + right[i]) * 0.5f);
                    wetLeft[i] = l;
                    wetRight[i] = r;
                }
            }
            var outLeft = new float[left.Length];
            var outRight = new float[left.Length];
            float peak = 0f;
            for (int i = 0; i < left.Length; i++)
            {
                outLeft[i] = left[i] + wetLeft[i] * reverbWet;
                outRight[i] = right[i] + wetRight[i] * reverbWet;
                peak = MathF.Max(peak, MathF.Max(MathF.Abs(outLeft[i]), MathF.Abs(outRight[i])));
            }
            // One gain for both sides keeps the stereo balance: a peak of 1.6 gives 0.5 and lands
            // at 0.8. A silent song has a peak of 0 and takes 1, which avoids dividing by zero.
            float gain = peak > 0f ? 0.8f / peak : 1f;
            for (int i = 0; i < left.Length; i++)
            {
                outLeft[i] *= gain;
                outRight[i] *= gain;
            }
            return SynthesizedSound.Stereo(outLeft, outRight);
        }

        /// <summary>
        /// The two gains follow an equal-power law, their squares summing to the squared level: pan
        /// 0 gives 0.707 on both sides, pan -0.35 gives about 0.82 left and 0.57 right. Pan must
        /// stay in -1..1, because outside it one square root is taken of a negative number and
        /// yields NaN.
        /// </summary>
        private void Add(float beat, float[] voice, float pan, float level)
        {
            int start = (int)(beat * beatSeconds * Synth.SampleRate);
            Synth.MixInto(left, voice, start, level * MathF.Sqrt(0.5f * (1f - pan)), wrap: true);
            Synth.MixInto(right, voice, start, level * MathF.Sqrt(0.5f * (1f + pan)), wrap: true);
        }
    }
}
