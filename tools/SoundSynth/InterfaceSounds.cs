/*
 * Renders interface sounds as sample buffers, keeping no state between calls. Each method builds
 * its layers with Synth, mixes them at sample offsets into one buffer, and passes the result to
 * Synth.Finish, some through a room or low-pass first.
 */
namespace Coastborne.SoundSynth;

/// <summary>Button clicks and chimes: short, soft and bright, never harsh.</summary>
internal static class InterfaceSounds
{
    public static float[] Click(float pitch, int seed)
    {
        var body = Synth.Modes(0.09f, pitch, [(1f, 1f, 0.012f), (2.71f, 0.35f, 0.006f), (4.1f, 0.15f, 0.004f)]);
        // The noise tick is centred at 2.5 times the pitch, so a 1000 Hz click gets its tick at
        // 2500 Hz.
        var tick = Synth.Burst(0.09f, FilterKind.BandPass, pitch * 2.5f, 1.2f, 0.0005f, 0.003f, seed);
        Synth.MixInto(body, tick, 0, 0.5f);
        return Synth.Finish(body, 0.8f);
    }

    /// <summary>Notes played one after another as FM bells in a small room.</summary>
    public static float[] Chime(float spacing, float noteSeconds, float brightness, params int[] notes)
    {
        // Room for the last note to ring: three notes 0.1 s apart, each 0.5 s long, need 0.7 s.
        var dry = Synth.Buffer(spacing * (notes.Length - 1) + noteSeconds);
        for (int n = 0; n < notes.Length; n++)
        {
            var bell = Synth.Bell(noteSeconds, Synth.NoteFrequency(notes[n]), 3.5f, brightness, noteSeconds * 0.3f);
            var octave = Synth.Bell(noteSeconds, Synth.NoteFrequency(notes[n] + 12), 1f, 0.3f, noteSeconds * 0.15f);
            Synth.MixInto(dry, bell, (int)(n * spacing * Synth.SampleRate), 1f);
            Synth.MixInto(dry, octave, (int)(n * spacing * Synth.SampleRate), 0.25f);
        }
        return Synth.Finish(Synth.WithRoom(dry, 0.35f, 0.6f), 0.8f, 0.2f);
    }

    /// <summary>A soft airy swish that rises (opening) or falls (closing), with a faint tone under it.</summary>
    public static float[] Swish(bool rising, int seed)
    {
        const float seconds = 0.22f;
        var air = rising ? Synth.Sweep(seconds, 700f, 3500f, 1.5f, 0.05f, 0.12f, seed) : Synth.Sweep(seconds, 3500f, 700f, 1.5f, 0.02f, 0.15f, seed);
        var tone = Synth.Buffer(seconds);
        float phase = 0f;
        for (int i = 0; i < tone.Length; i++)
        {
            float t = Synth.Time(i);
            float frequency = rising ? 500f + 500f * t / seconds : 1000f - 500f * t / seconds;
            // The phase is summed step by step because the frequency moves; taking the sine of
            // frequency times t would end a rising glide at 1500 Hz instead of 1000.
            phase += Synth.Tau * frequency / Synth.SampleRate;
            tone[i] = MathF.Sin(phase) * Synth.Window(t, seconds, 0.03f, 0.15f);
        }
        Synth.MixInto(air, tone, 0, 0.25f);
        return Synth.Finish(air, 0.7f);
    }

    /// <summary>Two low soft tones falling: "you can't do that", without a buzzer.</summary>
    public static float[] Denied()
    {
        var dry = Synth.Buffer(0.45f);
        int[] notes = [62, 58];
        for (int n = 0; n < notes.Length; n++)
        {
            var note = Synth.Bell(0.3f, Synth.NoteFrequency(notes[n]), 1f, 1.2f, 0.09f);
            // The second note starts at 0.13 s and lasts 0.3 s, so it ends inside the 0.45 s
            // buffer.
            Synth.MixInto(dry, note, (int)(n * 0.13f * Synth.SampleRate), 1f);
        }
        return Synth.Finish(Synth.LowPass(dry, 2500f), 0.75f, 0.05f);
    }

    /// <summary>A few small metal pings: coins changing hands.</summary>
    public static float[] Coins(int seed)
    {
        var noise = new Noise(seed);
        var dry = Synth.Buffer(0.6f);
        for (int n = 0; n < 4; n++)
        {
            // Pitch and timing draw from the same generator, so reordering or adding draws changes
            // the sound a seed gives.
            float pitch = noise.Range(2400f, 3400f);
            var ping = Synth.Modes(0.3f, pitch, [(1f, 1f, 0.06f), (1.47f, 0.6f, 0.04f), (2.09f, 0.3f, 0.03f)]);
            // The jitter is smaller than the 0.07 s step, so pings keep their order while their
            // levels fall from 1 to 0.55.
            Synth.MixInto(dry, ping, (int)((n * 0.07f + noise.Range(0f, 0.02f)) * Synth.SampleRate), 1f - n * 0.15f);
        }
        return Synth.Finish(Synth.WithRoom(dry, 0.2f, 0.2f), 0.7f, 0.05f);
    }
}
