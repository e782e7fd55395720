/*
 * Renders the player's one-shot sounds as mono sample arrays. Most methods follow one path: make a
 * buffer, mix short thumps, noise bursts or bubbles into it at sample offsets, then pass the
 * result through Synth.Finish. Bubble is the exception, a raw ingredient for Swim and DrinkWater
 * that is returned unfinished, and Hurt is one preset of Cry. Variation comes only from seeds, so
 * the order of the noise draws is part of each sound: adding or moving a draw changes everything
 * drawn after it.
 */
namespace Coastborne.SoundSynth;

/// <summary>Footsteps, swimming, hurting, eating and handling things.</summary>
internal static class PlayerSounds
{
    /// <summary>Heel then toe on grass: a soft thud under a crunch of many tiny blade snaps.</summary>
    public static float[] GrassStep(int seed)
    {
        var noise = new Noise(seed);
        var step = Synth.Buffer(0.32f);
        // The heel lands at once and the toe 50 to 80 ms later, at a gap that depends on the seed.
        float[] contacts = [0f, noise.Range(0.05f, 0.08f)];
        for (int c = 0; c < contacts.Length; c++)
        {
            int start = (int)(contacts[c] * Synth.SampleRate);
            Synth.MixInto(step, Synth.Thump(0.08f, 130f, 70f, 0.025f), start, c == 0 ? 0.5f : 0.3f);
            int grains = c == 0 ? 40 : 28;
            for (int g = 0; g < grains; g++)
            {
                // The power above 1 crowds the grains towards the moment of contact: a draw of 0.5
                // becomes about 0.33, or 43 ms of the 130.
                float offset = MathF.Pow(noise.Unit(), 1.6f) * 0.13f;
                var grain = Synth.Burst(0.012f, FilterKind.BandPass, noise.Range(2200f, 6500f), 2f, 0.0005f, noise.Range(0.0015f, 0.004f), seed * 131 + c * 17 + g);
                // Later grains are quieter. The offset never exceeds 0.13, so the factor falls
                // from 1 to 0.48 and cannot turn negative; a longer spread would need a gentler
                // slope than 4.
                Synth.MixInto(step, grain, start + (int)(offset * Synth.SampleRate), noise.Range(0.3f, 1f) * (1f - offset * 4f));
            }
            var rustle = Synth.Burst(0.16f, FilterKind.BandPass, 1800f, 0.8f, 0.01f, 0.04f, seed * 7 + c);
            Synth.MixInto(step, rustle, start, 0.35f);
        }
        return Synth.Finish(Synth.HighPass(step, 60f), 0.9f, 0.03f);
    }

    /// <summary>A hard sole on stone: a clicky heel and a short scuff, in a little room.</summary>
    public static float[] ConcreteStep(int seed)
    {
        var noise = new Noise(seed);
        var step = Synth.Buffer(0.25f);
        Synth.MixInto(step, Synth.Thump(0.08f, 170f, 95f, 0.018f), 0, 0.7f);
        Synth.MixInto(step, Synth.Burst(0.05f, FilterKind.BandPass, noise.Range(2600f, 3400f), 1.4f, 0.0003f, 0.006f, seed), 0, 0.8f);
        // The toe is one start offset used by both the scuff and the second thump, so the two stay
        // together as a single contact.
        int toe = (int)(noise.Range(0.06f, 0.08f) * Synth.SampleRate);
        Synth.MixInto(step, Synth.Burst(0.1f, FilterKind.HighPass, 2500f, 0.7f, 0.004f, 0.02f, seed + 1), toe, 0.35f);
        Synth.MixInto(step, Synth.Thump(0.06f, 150f, 100f, 0.012f), toe, 0.3f);
        return Synth.Finish(Synth.WithRoom(step, 0.15f, 0.15f, 0.5f, 0.6f), 0.9f, 0.03f);
    }

    public static float[] JumpOnConcrete()
    {
        var landing = Synth.Buffer(0.3f);
        Synth.MixInto(landing, Synth.Thump(0.2f, 120f, 60f, 0.05f), 0, 1f);
        Synth.MixInto(landing, Synth.Burst(0.2f, FilterKind.BandPass, 1500f, 0.7f, 0.002f, 0.03f, 91), 0, 0.6f);
        Synth.MixInto(landing, Synth.Burst(0.15f, FilterKind.HighPass, 3000f, 0.7f, 0.01f, 0.03f, 92), (int)(0.03f * Synth.SampleRate), 0.25f);
        return Synth.Finish(Synth.WithRoom(landing, 0.12f, 0.15f), 0.9f, 0.03f);
    }

    /// <summary>A swimming stroke: water pushed aside, with bubbles rising after it.</summary>
    public static float[] Swim(int seed)
    {
        var noise = new Noise(seed);
        const float seconds = 0.7f;
        var stroke = Synth.Buffer(seconds);
        var band = new Filter(FilterKind.BandPass, 500f, 0.9f);
        // The water has its own generator, so the bubble draws below do not depend on how many
        // samples the stroke loop consumes.
        var water = new Noise(seed + 3);
        for (int i = 0; i < stroke.Length; i++)
        {
            float t = Synth.Time(i);
            // The filter is retuned once every 16 samples, which saves work while still sounding
            // continuous. The centre climbs from 350 Hz to 1250 Hz at 0.225 s, returns to 350 Hz
            // at 0.45 s and is held there by the Min.
            if ((i & 15) == 0) band.Set(350f + 900f * MathF.Sin(MathF.PI * Math.Min(t / 0.45f, 1f)), 0.9f);
            stroke[i] = band.Process(water.Pink()) * Synth.Window(t, 0.55f, 0.15f, 0.35f);
        }
        for (int b = 0; b < 12; b++) Synth.MixInto(stroke, Bubble(noise.Range(350f, 1100f), noise.Range(0.015f, 0.04f)), (int)(noise.Range(0.08f, 0.55f) * Synth.SampleRate), noise.Range(0.15f, 0.4f));
        return Synth.Finish(stroke, 0.9f, 0.05f);
    }

    /// <summary>One bubble: a sine whose pitch rises as it shrinks.</summary>
    public static float[] Bubble(float frequency, float decay)
    {
        var bubble = Synth.Buffer(decay * 5f);
        float phase = 0f;
        for (int i = 0; i < bubble.Length; i++)
        {
            float t = Synth.Time(i);
            // The pitch changes with time, so the phase is summed step by step; multiplying a
            // changing frequency by t would bend the pitch wrongly. A 220 Hz bubble with a decay
            // of 0.035 lasts 0.175 s and ends near 316 Hz.
            phase += Synth.Tau * frequency * (1f + 2.5f * t) / Synth.SampleRate;
            bubble[i] = MathF.Sin(phase) * Synth.Envelope(t, 0.002f, decay);
        }
        return bubble;
    }

    /// <summary>A short breathy "oof" over a body knock: a falling voiced tone through two vowel formants.</summary>
    public static float[] Hurt() => Cry(175f, 60f, 650f, 1100f, 0.42f, 44);

    /// <summary>
    /// A voiced cry of pain: a falling pitch with a little tremble through two vowel formants, a breath of noise
    /// and a soft thud under it.
    /// </summary>
    public static float[] Cry(float startHz, float dropHz, float formant1, float formant2, float seconds, int seed)
    {
        var voice = Synth.Buffer(seconds);
        var first = new Filter(FilterKind.BandPass, formant1, 5f);
        var second = new Filter(FilterKind.BandPass, formant2, 6f);
        var breath = new Noise(seed);
        float phase = 0f;
        for (int i = 0; i < voice.Length; i++)
        {
            float t = Synth.Time(i);
            // For Hurt this falls from 175 to 115 Hz over the cry, with a tremble of about 4 Hz
            // either way, six times a second.
            float pitch = startHz - dropHz * t / seconds + startHz * 0.023f * MathF.Sin(Synth.Tau * 6f * t);
            phase += pitch / Synth.SampleRate;
            phase -= MathF.Floor(phase);
            // The source is a half sine over the first 40 percent of each cycle and silence for
            // the rest, peaking at a phase of 0.2. These pulses are rich in harmonics, which gives
            // the two formant filters something to shape.
            float glottal = phase < 0.4f ? MathF.Sin(MathF.PI * phase / 0.4f) : 0f;
            float source = glottal + breath.White() * 0.15f;
            voice[i] = (first.Process(source) + 0.6f * second.Process(source)) * Synth.Window(t, seconds, 0.02f, 0.25f);
        }
        Synth.MixInto(voice, Synth.Thump(0.15f, 110f, 55f, 0.04f), 0, 0.15f);
        return Synth.Finish(Synth.LowPass(voice, 3500f), 0.9f, 0.05f);
    }

    public static float[] DrinkWater()
    {
        var drink = Synth.Buffer(0.9f);
        for (int g = 0; g < 3; g++)
        {
            // The gulps start at 0.05, 0.32 and 0.59 s, each 20 Hz higher than the one before.
            int start = (int)((0.05f + g * 0.27f) * Synth.SampleRate);
            Synth.MixInto(drink, Bubble(220f + g * 20f, 0.035f), start, 1f);
            Synth.MixInto(drink, Synth.Burst(0.1f, FilterKind.LowPass, 900f, 0.7f, 0.01f, 0.02f, 60 + g), start, 0.3f);
        }
        return Synth.Finish(drink, 0.85f, 0.05f);
    }

    /// <summary>Two bites: dense little crunches.</summary>
    public static float[] Consume()
    {
        var noise = new Noise(70);
        var bites = Synth.Buffer(0.6f);
        for (int b = 0; b < 2; b++)
        {
            int start = (int)((0.02f + b * 0.25f) * Synth.SampleRate);
            for (int g = 0; g < 18; g++)
            {
                // A step of 40 between bites is larger than the 18 grains, so the seeds 700 to 717
                // and 740 to 757 never meet. Raising the grain count above 40 would make them
                // overlap.
                var grain = Synth.Burst(0.02f, FilterKind.BandPass, noise.Range(1200f, 4000f), 1.5f, 0.0005f, noise.Range(0.002f, 0.006f), 700 + b * 40 + g);
                Synth.MixInto(bites, grain, start + (int)(noise.Range(0f, 0.11f) * Synth.SampleRate), noise.Range(0.4f, 1f));
            }
        }
        return Synth.Finish(bites, 0.85f, 0.04f);
    }

    /// <summary>A soft rising pop with a sparkle: something went into the bag.</summary>
    public static float[] PickUp()
    {
        var pop = Synth.Buffer(0.35f);
        float phase = 0f;
        for (int i = 0; i < pop.Length; i++)
        {
            float t = Synth.Time(i);
            // The pitch rises from 520 to 1120 Hz in the first 70 ms and then holds.
            phase += Synth.Tau * (520f + 600f * MathF.Min(t / 0.07f, 1f)) / Synth.SampleRate;
            pop[i] = MathF.Sin(phase) * Synth.Envelope(t, 0.005f, 0.05f);
        }
        Synth.MixInto(pop, Synth.Bell(0.3f, Synth.NoteFrequency(88), 2f, 0.8f, 0.06f), (int)(0.04f * Synth.SampleRate), 0.25f);
        return Synth.Finish(pop, 0.8f, 0.04f);
    }

    public static float[] PutDown()
    {
        var thud = Synth.Thump(0.25f, 140f, 70f, 0.04f);
        // The thump's own array is the mixing target, so its length sets the length of the whole
        // sound.
        Synth.MixInto(thud, Synth.Burst(0.2f, FilterKind.BandPass, 1200f, 0.8f, 0.003f, 0.025f, 81), 0, 0.35f);
        return Synth.Finish(thud, 0.85f, 0.04f);
    }

    public static float[] Rustle(int seed)
    {
        var noise = new Noise(seed);
        var rustle = Synth.Buffer(0.5f);
        for (int g = 0; g < 30; g++)
        {
            var grain = Synth.Burst(0.05f, FilterKind.BandPass, noise.Range(1500f, 4500f), 1f, 0.003f, noise.Range(0.005f, 0.015f), seed * 100 + g);
            // The offset is kept in a variable because it sets both the position and the loudness:
            // the half sine is 0 at either end and 1 at 0.21 s, so the rustle swells and fades.
            float offset = noise.Range(0f, 0.42f);
            Synth.MixInto(rustle, grain, (int)(offset * Synth.SampleRate), MathF.Sin(MathF.PI * offset / 0.42f) * noise.Range(0.3f, 1f));
        }
        return Synth.Finish(rustle, 0.8f, 0.04f);
    }
}
