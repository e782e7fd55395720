namespace Coastborne.SoundSynth;

/// <summary>The building blocks the sounds are made of: buffers, envelopes, tones and finishing touches.</summary>
public static class Synth
{
    public const int SampleRate = 22050;
    public const float Tau = MathF.PI * 2f;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    public static float Time(int index) => index / (float)SampleRate;

    /// <summary>A soft rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Envelope(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack)
        {
            float x = t / attack;
            return x * x * (3f - 2f * x);
        }
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A window of 0 at both ends and 1 in the middle (a Hann window stretched by its fade times).</summary>
    public static float Window(float t, float length, float fadeIn, float fadeOut)
    {
        if (t <= 0f || t >= length) return 0f;
        if (t < fadeIn) return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / fadeIn);
        if (t > length - fadeOut) return 0.5f - 0.5f * MathF.Cos(MathF.PI * (length - t) / fadeOut);
        return 1f;
    }

    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from a sample index, scaled, wrapping round for loops.</summary>
    public static void MixInto(float[] target, float[] source, int start, float gain, bool wrap = false)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int index = start + i;
            if (index >= target.Length)
            {
                if (!wrap) break;
                index %= target.Length;
            }
            if (index >= 0) target[index] += source[i] * gain;
        }
    }

    /// <summary>A struck, damped tone made of partials (frequency ratio, level, decay seconds): wood, stone, metal, bells.</summary>
    public static float[] Modes(float seconds, float fundamental, ReadOnlySpan<(float Ratio, float Level, float Decay)> partials, float attack = 0.001f)
    {
        var buffer = Buffer(seconds);
        foreach (var (ratio, level, decay) in partials)
        {
            float step = Tau * fundamental * ratio / SampleRate;
            float phase = 0f;
            for (int i = 0; i < buffer.Length; i++)
            {
                buffer[i] += MathF.Sin(phase) * level * Envelope(Time(i), attack, decay);
                phase += step;
            }
        }
        return buffer;
    }

    /// <summary>
    /// A plucked string: a noise burst circulating in a damped delay line (harps, twangs, plucks). The delay is read
    /// between samples, so high notes stay in tune with the other instruments.
    /// </summary>
    public static float[] Pluck(float seconds, float frequency, float brightness, int seed, float sustain = 0.996f)
    {
        var buffer = Buffer(seconds);
        var noise = new Noise(seed);
        float period = SampleRate / frequency;
        int excitation = Math.Min(buffer.Length, (int)MathF.Ceiling(period) + 1);
        var soften = new Filter(FilterKind.LowPass, 800f + 6000f * brightness);
        for (int i = 0; i < excitation; i++) buffer[i] = soften.Process(noise.White());
        for (int i = excitation; i < buffer.Length; i++)
        {
            // The average of the string half a sample either side of one period back: a damped loop of exactly one period.
            buffer[i] = (Delayed(buffer, i - period + 0.5f) + Delayed(buffer, i - period - 0.5f)) * 0.5f * sustain;
        }
        return buffer;
    }

    private static float Delayed(float[] buffer, float position)
    {
        int index = (int)MathF.Floor(position);
        float fraction = position - index;
        return buffer[index] * (1f - fraction) + buffer[index + 1] * fraction;
    }

    /// <summary>Two-operator FM: the modulator's depth falls with the note, so it starts bright and mellows (chimes, bells).</summary>
    public static float[] Bell(float seconds, float frequency, float ratio, float index, float decay, float attack = 0.002f)
    {
        var buffer = Buffer(seconds);
        float carrier = 0f, modulator = 0f;
        float carrierStep = Tau * frequency / SampleRate;
        float modulatorStep = carrierStep * ratio;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Time(i);
            float envelope = Envelope(t, attack, decay);
            float depth = index * Envelope(t, attack, decay * 0.4f);
            buffer[i] = MathF.Sin(carrier + depth * MathF.Sin(modulator)) * envelope;
            carrier += carrierStep;
            modulator += modulatorStep;
        }
        return buffer;
    }

    /// <summary>Noise through a band-pass that moves from one frequency to another: whooshes, swishes, gusts.</summary>
    public static float[] Sweep(float seconds, float fromHz, float toHz, float q, float attack, float release, int seed)
    {
        var buffer = Buffer(seconds);
        var noise = new Noise(seed);
        var band = new Filter(FilterKind.BandPass, fromHz, q);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Time(i);
            float progress = t / seconds;
            if ((i & 15) == 0) band.Set(fromHz * MathF.Pow(toHz / fromHz, progress), q);
            buffer[i] = band.Process(noise.White()) * Window(t, seconds, attack, release);
        }
        return buffer;
    }

    /// <summary>A falling sine thump: the body of impacts, steps and kicks.</summary>
    public static float[] Thump(float seconds, float startHz, float endHz, float decay)
    {
        var buffer = Buffer(seconds);
        float phase = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Time(i);
            float frequency = endHz + (startHz - endHz) * MathF.Exp(-t / (decay * 0.5f));
            phase += Tau * frequency / SampleRate;
            buffer[i] = MathF.Sin(phase) * Envelope(t, 0.002f, decay);
        }
        return buffer;
    }

    /// <summary>A short filtered noise burst: clicks, scrapes and the crack of a shot.</summary>
    public static float[] Burst(float seconds, FilterKind kind, float frequency, float q, float attack, float decay, int seed)
    {
        var buffer = Buffer(seconds);
        var noise = new Noise(seed);
        var filter = new Filter(kind, frequency, q);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = filter.Process(noise.White()) * Envelope(Time(i), attack, decay);
        return buffer;
    }

    public static float[] LowPass(float[] buffer, float frequency, float q = 0.707f)
    {
        var filter = new Filter(FilterKind.LowPass, frequency, q);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = filter.Process(buffer[i]);
        return buffer;
    }

    public static float[] HighPass(float[] buffer, float frequency, float q = 0.707f)
    {
        var filter = new Filter(FilterKind.HighPass, frequency, q);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = filter.Process(buffer[i]);
        return buffer;
    }

    /// <summary>Adds a room to a mono sound; the tail is allowed to run on past the dry end by <paramref name="tailSeconds"/>.</summary>
    public static float[] WithRoom(float[] dry, float wet, float tailSeconds, float roomSize = 0.75f, float damping = 0.4f)
    {
        var output = new float[dry.Length + (int)(tailSeconds * SampleRate)];
        var reverb = new Reverb(roomSize, damping);
        for (int i = 0; i < output.Length; i++)
        {
            float input = i < dry.Length ? dry[i] : 0f;
            output[i] = input + reverb.ProcessMono(input) * wet;
        }
        return output;
    }

    /// <summary>Scales to a peak level and fades the last milliseconds, so no sound ends on a click.</summary>
    public static float[] Finish(float[] buffer, float peak = 0.9f, float fadeOutSeconds = 0.01f)
    {
        int fade = Math.Min(buffer.Length, (int)(fadeOutSeconds * SampleRate));
        for (int i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= i / (float)fade;
        return Normalize(buffer, peak);
    }

    public static float[] Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (float sample in buffer) max = MathF.Max(max, MathF.Abs(sample));
        if (max <= 0f) return buffer;
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }

    /// <summary>
    /// A seamless loop of <paramref name="loopSeconds"/> from a longer render: the part past the loop's end is
    /// cross-faded into its start, at equal power for noise and at equal gain for a signal that repeats itself.
    /// </summary>
    public static float[] Loop(float[] render, float loopSeconds, bool repeatingSignal = false)
    {
        int length = (int)(loopSeconds * SampleRate);
        int overlap = Math.Min(render.Length - length, length);
        if (overlap <= 0) throw new ArgumentException("the render must be longer than the loop", nameof(render));
        var loop = new float[length];
        Array.Copy(render, loop, length);
        for (int i = 0; i < overlap; i++)
        {
            float x = i / (float)overlap;
            float fadeIn = repeatingSignal ? x : MathF.Sin(x * MathF.PI / 2f);
            float fadeOut = repeatingSignal ? 1f - x : MathF.Cos(x * MathF.PI / 2f);
            loop[i] = render[i] * fadeIn + render[length + i] * fadeOut;
        }
        return loop;
    }
}
