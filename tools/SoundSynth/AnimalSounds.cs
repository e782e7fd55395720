namespace Coastborne.SoundSynth;

/// <summary>
/// Animal voices: a pulsed glottal tone sliding between two pitches through two formant filters, roughened by a
/// fast tremor for growls and mixed with breath. Each kind is that voice with its own range, length and grit.
/// </summary>
public static class AnimalSounds
{
    /// <param name="roughHz">Tremor rate of a growl (0 for a clean call).</param>
    /// <param name="rough">0 to 1, how deep the tremor cuts.</param>
    public static float[] Voice(float seconds, float fromHz, float toHz, float formant1, float formant2, float roughHz, float rough, float breath, int seed, float vibratoHz = 0f)
    {
        var voice = Synth.Buffer(seconds);
        var first = new Filter(FilterKind.BandPass, formant1, 4f);
        var second = new Filter(FilterKind.BandPass, formant2, 5f);
        var noise = new Noise(seed);
        float phase = 0f;
        for (int i = 0; i < voice.Length; i++)
        {
            float t = Synth.Time(i);
            float along = t / seconds;
            float pitch = fromHz + (toHz - fromHz) * along;
            if (vibratoHz > 0f) pitch *= 1f + 0.04f * MathF.Sin(Synth.Tau * vibratoHz * t);
            // A growl's pitch wanders a little from period to period.
            pitch *= 1f + rough * 0.08f * noise.White();
            phase += pitch / Synth.SampleRate;
            phase -= MathF.Floor(phase);
            float glottal = phase < 0.35f ? MathF.Sin(MathF.PI * phase / 0.35f) : 0f;
            float tremor = roughHz > 0f ? 1f - rough * (0.5f + 0.5f * MathF.Sin(Synth.Tau * roughHz * t)) : 1f;
            float source = glottal * tremor + noise.White() * breath;
            voice[i] = (first.Process(source) + 0.7f * second.Process(source)) * Synth.Window(t, seconds, 0.015f, seconds * 0.35f);
        }
        return voice;
    }

    public static float[] Growl(float seconds, float baseHz, int seed) =>
        Synth.Finish(Synth.LowPass(Voice(seconds, baseHz * 1.1f, baseHz * 0.9f, baseHz * 4f, baseHz * 9f, 28f, 0.7f, 0.25f, seed), 3000f), 0.85f, 0.08f);

    public static float[] Roar() =>
        Synth.Finish(Synth.LowPass(Voice(1.3f, 95f, 70f, 420f, 900f, 22f, 0.8f, 0.35f, 91), 2400f), 0.9f, 0.3f);

    public static float[] Call(float seconds, float fromHz, float toHz, int seed, float vibratoHz = 0f) =>
        Synth.Finish(Voice(seconds, fromHz, toHz, fromHz * 1.6f, fromHz * 3.2f, 0f, 0f, 0.06f, seed, vibratoHz), 0.8f, 0.05f);

    /// <summary>A wolf's howl: a smooth rise and a long falling tail.</summary>
    public static float[] Howl()
    {
        const float seconds = 2.2f;
        var rise = Voice(0.6f, 330f, 480f, 700f, 1400f, 0f, 0f, 0.03f, 92, 5f);
        var hold = Voice(seconds - 0.5f, 480f, 380f, 760f, 1500f, 0f, 0f, 0.03f, 93, 5f);
        var howl = Synth.Buffer(seconds);
        Synth.MixInto(howl, rise, 0, 1f);
        Synth.MixInto(howl, hold, (int)(0.5f * Synth.SampleRate), 1f);
        return Synth.Finish(Synth.WithRoom(howl, 0.35f, 1.2f), 0.75f, 0.3f);
    }

    /// <summary>Short voiced grunts, <paramref name="count"/> of them a quarter second apart.</summary>
    public static float[] Grunts(int count, float baseHz, int seed)
    {
        var grunts = Synth.Buffer(0.25f * count + 0.1f);
        for (int g = 0; g < count; g++)
            Synth.MixInto(grunts, Voice(0.18f, baseHz * 1.2f, baseHz, baseHz * 3.5f, baseHz * 7f, 40f, 0.6f, 0.3f, seed + g), (int)(g * 0.25f * Synth.SampleRate), 1f - 0.2f * g);
        return Synth.Finish(Synth.LowPass(grunts, 2000f), 0.85f, 0.03f);
    }

    /// <summary>Two sharp barks: a hard attack, a quick fall in pitch, a bright formant.</summary>
    public static float[] Bark()
    {
        var barks = Synth.Buffer(0.55f);
        for (int b = 0; b < 2; b++)
        {
            var one = Voice(0.16f, 520f - 40f * b, 330f, 900f, 1900f, 60f, 0.3f, 0.35f, 95 + b);
            Synth.MixInto(barks, one, (int)((0.02f + b * 0.28f) * Synth.SampleRate), 1f);
        }
        return Synth.Finish(Synth.WithRoom(barks, 0.15f, 0.3f), 0.9f, 0.03f);
    }

    /// <summary>A hurt cry falling away: what most animals give as they die.</summary>
    public static float[] Yelp(float fromHz, float toHz, float seconds, int seed) =>
        Synth.Finish(Voice(seconds, fromHz, toHz, fromHz * 1.3f, fromHz * 2.6f, 18f, 0.3f, 0.15f, seed), 0.85f, 0.12f);
}
