/*
 * Synthesises ambience as arrays of float samples from seeded noise, filters and sines. Looping
 * sounds take one of two paths: either they render a second or two too long and Synth.Loop
 * cross-fades the surplus into the seam, or they fill a buffer of exactly the loop's length, where
 * one-shot events wrap round the end. The loops normalise last, so the factors inside them only
 * set the balance between layers. Each call makes its own Noise, and the order of draws shapes the
 * result: an added draw changes the random values after it.
 */
namespace Coastborne.SoundSynth;

/// <summary>Weather and nature: seamless beds and the one-shot thunder.</summary>
internal static class AmbienceSounds
{
    /// <summary>Steady rain: a soft pink hiss with countless small drops ticking on leaves.</summary>
    public static float[] RainLoop()
    {
        const float loopSeconds = 6f;
        var noise = new Noise(700);
        var render = Synth.Buffer(loopSeconds + 1f);
        var hiss = new Filter(FilterKind.LowPass, 5000f);
        var body = new Filter(FilterKind.HighPass, 300f);
        for (int i = 0; i < render.Length; i++) render[i] = body.Process(hiss.Process(noise.Pink())) * 0.6f;
        // Gives 6 * 70 = 420 drops, but they are scattered over the 7 s render, so the real
        // density is 60 a second. The surplus second needs its share, because it is blended into
        // the loop.
        int drops = (int)(loopSeconds * 70f);
        for (int d = 0; d < drops; d++)
        {
            var drop = Synth.Modes(0.03f, noise.Range(1800f, 5200f), [(1f, 1f, noise.Range(0.002f, 0.006f))]);
            Synth.MixInto(render, drop, (int)(noise.Range(0f, loopSeconds + 1f) * Synth.SampleRate), noise.Range(0.02f, 0.12f));
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds), 0.7f);
    }

    /// <summary>A wood fire: a low breathing roar under random crackles and the odd sharp pop.</summary>
    public static float[] FireLoop()
    {
        const float loopSeconds = 5f;
        var noise = new Noise(720);
        var render = Synth.Buffer(loopSeconds + 1f);
        var roar = new Filter(FilterKind.LowPass, 420f);
        for (int i = 0; i < render.Length; i++)
        {
            // The product of the sines stays within -1 and 1, so the roar moves between 0.5 and
            // 1.0 of its level and never dies out. The factors 2.1 and 0.7 are radians per second,
            // giving periods of about 3 s and 9 s.
            float breathing = 0.75f + 0.25f * MathF.Sin(Synth.Time(i) * 2.1f) * MathF.Sin(Synth.Time(i) * 0.7f);
            render[i] = roar.Process(noise.Pink()) * 0.5f * breathing;
        }
        int crackles = (int)(loopSeconds * 28f);
        for (int c = 0; c < crackles; c++)
        {
            // The 140 crackles use seeds 721 to 860, which keeps them apart from the pops, whose
            // seeds start at 900. A separate seed for each burst keeps them from being copies of
            // the same noise.
            var crackle = Synth.Burst(noise.Range(0.004f, 0.012f), FilterKind.BandPass, noise.Range(1500f, 4500f), 2f, 0.0005f, 0.004f, 721 + c);
            Synth.MixInto(render, crackle, (int)(noise.Range(0f, loopSeconds + 1f) * Synth.SampleRate), noise.Range(0.08f, 0.3f));
        }
        for (int p = 0; p < 6; p++)
        {
            var pop = Synth.Burst(0.03f, FilterKind.BandPass, noise.Range(700f, 1400f), 1.5f, 0.0005f, 0.01f, 900 + p);
            Synth.MixInto(render, pop, (int)(noise.Range(0f, loopSeconds + 1f) * Synth.SampleRate), noise.Range(0.4f, 0.7f));
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds), 0.6f);
    }

    /// <summary>Wind in the open: deep noise through a resonance that drifts slowly, rising into gusts and settling.</summary>
    public static float[] WindLoop()
    {
        const float loopSeconds = 8f;
        var noise = new Noise(710);
        var render = Synth.Buffer(loopSeconds + 2f);
        var band = new Filter(FilterKind.BandPass, 400f, 1.5f);
        var whistle = new Filter(FilterKind.BandPass, 900f, 8f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            // Both swells complete whole cycles in the loop, so the cross-fade lands on the same gust shape.
            float gust = 0.55f + 0.3f * MathF.Sin(Synth.Tau * t / 8f) + 0.15f * MathF.Sin(Synth.Tau * t / 2f + 1f);
            // The gust runs from 0.1 to 1.0 at most, which puts the band between 300 and 750 Hz
            // and the whistle between 750 and 1200 Hz. Retuning every 32 samples saves work, and
            // since sample 0 is included, the cutoffs given to the constructors are replaced
            // before any sound passes.
            if ((i & 31) == 0)
            {
                band.Set(250f + 500f * gust, 1.5f);
                whistle.Set(700f + 500f * gust, 8f);
            }
            float source = noise.Brown() * 0.6f + noise.Pink() * 0.4f;
            render[i] = (band.Process(source) + whistle.Process(source) * 0.15f) * gust;
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds), 0.7f);
    }

    /// <summary>Surf on the shore: each wave swells, breaks into foam and draws back over the sand.</summary>
    public static float[] WavesLoop()
    {
        const float loopSeconds = 10f;
        const float wavePeriod = 5f;
        var noise = new Noise(720);
        var render = Synth.Buffer(loopSeconds + 2f);
        var low = new Filter(FilterKind.LowPass, 600f);
        var foam = new Filter(FilterKind.BandPass, 2500f, 0.6f);
        var wash = new Filter(FilterKind.LowPass, 1500f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            // Runs from 0 to 1 within each wave. Two 5 s waves fill the 10 s loop exactly, so the
            // surplus from 10 s to 12 s repeats the opening phases and the cross-fade blends like
            // with like. A new period must divide the loop's length.
            float phase = (t % wavePeriod) / wavePeriod;
            float swell = Synth.Envelope(phase, 0.3f, 0.12f) * 0.9f + 0.1f;
            // The foam's clock starts at phase 0.3, which is 1.5 s into the wave, matching the 0.3
            // given to the swell's envelope. Change the two together, or the break drifts away
            // from the crest.
            float breaking = Synth.Envelope(phase - 0.3f, 0.03f, 0.2f);
            float retreat = Synth.Window(phase, 1f, 0.5f, 0.25f) * 0.3f;
            if ((i & 31) == 0) low.Set(300f + 900f * swell);
            // Drawn once and fed to both filters; a second call would advance the noise and give
            // the wash a different source from the foam.
            float pink = noise.Pink();
            render[i] = low.Process(noise.Brown()) * swell * 0.8f + foam.Process(pink) * breaking * 0.7f + wash.Process(pink) * retreat;
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds), 0.75f);
    }

    /// <summary>Birds in the trees: a few species of chirps and trills scattered over a faint breeze.</summary>
    public static float[] BirdsLoop()
    {
        const float loopSeconds = 10f;
        var noise = new Noise(730);
        // Exactly the loop's length, with no surplus to cross-fade: the breeze already loops, and
        // each song is mixed with wrap, so one that starts near 10 s carries on at the beginning.
        var loop = Synth.Buffer(loopSeconds);
        var breeze = WindBed(loopSeconds, 731);
        for (int i = 0; i < loop.Length; i++) loop[i] = breeze[i] * 0.08f;
        for (int call = 0; call < 14; call++)
        {
            // The 14 calls split into five runs of chirps, five trills and four whistles. The
            // seeds derive from the call number, so two songs of the same kind differ.
            var song = (call % 3) switch
            {
                0 => Chirps(noise.Range(2800f, 3600f), 3 + (int)noise.Range(0f, 3f), 0.09f, 732 + call),
                1 => Trill(noise.Range(3800f, 4600f), noise.Range(0.3f, 0.6f), 740 + call),
                _ => Whistle(noise.Range(1800f, 2400f), 750 + call),
            };
            Synth.MixInto(loop, song, (int)(noise.Range(0f, loopSeconds) * Synth.SampleRate), noise.Range(0.25f, 0.7f), wrap: true);
        }
        return Synth.Normalize(loop, 0.7f);
    }

    /// <summary>A warm night: crickets pulsing in slightly different rhythms, over a low breeze.</summary>
    public static float[] NightLoop()
    {
        const float loopSeconds = 6f;
        var loop = Synth.Buffer(loopSeconds);
        var breeze = WindBed(loopSeconds, 760);
        for (int i = 0; i < loop.Length; i++) loop[i] = breeze[i] * 0.1f;
        (float Pitch, float Rate, float Level)[] crickets = [(4400f, 3f, 0.5f), (4750f, 2.5f, 0.35f), (4100f, 2f, 0.25f)];
        // Nothing is cross-faded here, so each frequency must complete whole cycles in 6 s. The
        // rates give 18, 15 and 12 cycles, the 30 Hz pulse 180, and the 4400 Hz pitch 26400. A
        // rate of 2.2 would make 13.2 and break the seam.
        foreach (var (pitch, rate, level) in crickets)
        {
            for (int i = 0; i < loop.Length; i++)
            {
                float t = Synth.Time(i);
                // Clipping the negative half leaves silence between chirps. At 3 Hz a cricket
                // sounds for 1/6 s and rests for 1/6 s, and the 30 Hz pulse cuts each chirp into
                // five ticks.
                float chirp = MathF.Max(0f, MathF.Sin(Synth.Tau * rate * t));
                float pulse = MathF.Pow(MathF.Max(0f, MathF.Sin(Synth.Tau * 30f * t)), 2f);
                loop[i] += MathF.Sin(Synth.Tau * pitch * t) * chirp * chirp * pulse * level;
            }
        }
        return Synth.Normalize(loop, 0.6f);
    }

    /// <summary>Under water: everything muffled to a low pressure hum, with bubbles drifting up.</summary>
    public static float[] UnderwaterLoop()
    {
        const float loopSeconds = 6f;
        var noise = new Noise(770);
        var render = Synth.Buffer(loopSeconds + 1f);
        var low = new Filter(FilterKind.LowPass, 250f, 1.2f);
        for (int i = 0; i < render.Length; i++) render[i] = low.Process(noise.Brown()) * 0.9f;
        var loop = Synth.Loop(render, loopSeconds);
        // Bubbles go in after the loop is closed, so the cross-fade cannot thin out one that lies
        // near the seam; wrap carries its tail over instead.
        for (int b = 0; b < 10; b++)
            Synth.MixInto(loop, PlayerSounds.Bubble(noise.Range(300f, 800f), noise.Range(0.02f, 0.05f)), (int)(noise.Range(0f, loopSeconds) * Synth.SampleRate), noise.Range(0.05f, 0.15f), wrap: true);
        return Synth.Normalize(loop, 0.7f);
    }

    /// <summary>Inside a moving car: road rumble and a muted wind over the body.</summary>
    public static float[] CarInteriorLoop()
    {
        const float loopSeconds = 4f;
        var noise = new Noise(780);
        var render = Synth.Buffer(loopSeconds + 1f);
        var road = new Filter(FilterKind.LowPass, 120f);
        var air = new Filter(FilterKind.BandPass, 600f, 0.7f);
        for (int i = 0; i < render.Length; i++) render[i] = road.Process(noise.Brown()) + air.Process(noise.Pink()) * 0.15f;
        return Synth.Normalize(Synth.Loop(render, loopSeconds), 0.6f);
    }

    /// <summary>Inside a shop: a quiet room, a cooler's low hum and now and then a clink of crockery.</summary>
    public static float[] RoomToneLoop(bool crockery)
    {
        const float loopSeconds = 5f;
        var noise = new Noise(crockery ? 790 : 795);
        var render = Synth.Buffer(loopSeconds + 1f);
        var room = new Filter(FilterKind.LowPass, 400f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            // Both tones fit the 5 s loop in whole cycles, 250 and 500, so the surplus has the
            // same phase as the start it is blended with.
            float hum = MathF.Sin(Synth.Tau * 50f * t) * 0.25f + MathF.Sin(Synth.Tau * 100f * t) * 0.1f;
            render[i] = room.Process(noise.Pink()) * 0.5f + hum;
        }
        var loop = Synth.Loop(render, loopSeconds);
        if (crockery)
        {
            for (int c = 0; c < 3; c++)
                Synth.MixInto(loop, Synth.Pluck(0.25f, noise.Range(1800f, 2600f), 0.3f, 800 + c, 0.97f), (int)(noise.Range(0f, loopSeconds) * Synth.SampleRate), 0.12f, wrap: true);
        }
        return Synth.Normalize(loop, 0.45f);
    }

    /// <summary>Inside a tent: the wind outside muffled by the canvas, which flaps and snaps now and then.</summary>
    public static float[] TentLoop()
    {
        const float loopSeconds = 6f;
        var noise = new Noise(805);
        var render = Synth.Buffer(loopSeconds + 1f);
        var wind = new Filter(FilterKind.LowPass, 300f);
        var canvas = new Filter(FilterKind.BandPass, 180f, 0.8f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            // Stays between 0 and 1, so the canvas can fall silent and never flips sign, while the
            // wind layer beneath keeps a steady level.
            float gust = 0.5f + 0.5f * MathF.Sin(Synth.Tau * 0.35f * t) * MathF.Sin(Synth.Tau * 0.9f * t);
            render[i] = wind.Process(noise.Brown()) * 0.7f + canvas.Process(noise.White()) * gust * 0.35f;
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds), 0.55f);
    }

    /// <summary>Thunder: close, a crack and a long roll; far, only a low grumble.</summary>
    public static float[] Thunder(bool near)
    {
        var noise = new Noise(near ? 790 : 791);
        float seconds = near ? 4.5f : 5f;
        var thunder = Synth.Buffer(seconds);
        var low = new Filter(FilterKind.LowPass, near ? 1200f : 300f);
        for (int i = 0; i < thunder.Length; i++)
        {
            float t = Synth.Time(i);
            float rumble = 0.5f + 0.5f * MathF.Sin(Synth.Tau * 1.3f * t) * MathF.Sin(Synth.Tau * 0.7f * t + 0.5f);
            // Near thunder opens at 2700 Hz and darkens towards 200 Hz, passing about 1120 Hz
            // after 0.3 s, so the bright crack gives way to the roll. Far thunder stays at 250 Hz,
            // and these values replace the constructor's from the first sample.
            if ((i & 31) == 0) low.Set(near ? 200f + 2500f * MathF.Exp(-t / 0.3f) : 250f);
            thunder[i] = low.Process(noise.Brown() + (near ? noise.White() * 0.3f * MathF.Exp(-t / 0.15f) : 0f))
                * Synth.Envelope(t, near ? 0.01f : 0.6f, near ? 1.2f : 1.4f) * (0.6f + 0.4f * rumble);
        }
        return Synth.Finish(Synth.WithRoom(thunder, 0.3f, 1f, 0.9f, 0.6f), 0.9f, 0.6f);
    }

    /// <summary>A breeze that loops exactly, for beds under other sounds.</summary>
    private static float[] WindBed(float loopSeconds, int seed)
    {
        var noise = new Noise(seed);
        // The result is as long as loopSeconds asks. Callers index it by their own buffer's
        // length, so they must pass the same duration that they gave that buffer.
        var render = Synth.Buffer(loopSeconds + 1f);
        var band = new Filter(FilterKind.BandPass, 500f, 0.8f);
        for (int i = 0; i < render.Length; i++) render[i] = band.Process(noise.Pink());
        return Synth.Loop(render, loopSeconds);
    }

    /// <summary>
    /// Lays count short rising chirps at even spacing, each detuned by up to 5 %. The extra 0.1 s
    /// leaves room for the last one: three chirps at 0.09 s make a 0.37 s buffer, and the last ends
    /// at 0.24 s.
    /// </summary>
    private static float[] Chirps(float pitch, int count, float spacing, int seed)
    {
        var noise = new Noise(seed);
        var song = Synth.Buffer(count * spacing + 0.1f);
        for (int c = 0; c < count; c++)
        {
            var chirp = Synth.Buffer(0.06f);
            float phase = 0f;
            float start = pitch * noise.Range(0.95f, 1.05f);
            for (int i = 0; i < chirp.Length; i++)
            {
                float t = Synth.Time(i);
                // Sums the phase sample by sample, because the frequency climbs 1500 Hz during the
                // chirp; multiplying the current frequency by t would sweep twice as far.
                phase += Synth.Tau * (start + 1500f * t / 0.06f) / Synth.SampleRate;
                chirp[i] = MathF.Sin(phase) * Synth.Window(t, 0.06f, 0.008f, 0.03f);
            }
            Synth.MixInto(song, chirp, (int)(c * spacing * Synth.SampleRate), 1f);
        }
        return song;
    }

    /// <summary>
    /// One rate drives both the 8 % pitch wobble and the loudness, so each note is loudest at its
    /// highest pitch and fades to nothing between notes. At 4000 Hz the pitch swings between 3680
    /// and 4320 Hz.
    /// </summary>
    private static float[] Trill(float pitch, float seconds, int seed)
    {
        var noise = new Noise(seed);
        var trill = Synth.Buffer(seconds);
        float phase = 0f;
        float rate = noise.Range(18f, 28f);
        for (int i = 0; i < trill.Length; i++)
        {
            float t = Synth.Time(i);
            phase += Synth.Tau * pitch * (1f + 0.08f * MathF.Sin(Synth.Tau * rate * t)) / Synth.SampleRate;
            float flutter = 0.5f + 0.5f * MathF.Sin(Synth.Tau * rate * t);
            trill[i] = MathF.Sin(phase) * flutter * Synth.Window(t, seconds, 0.03f, 0.1f);
        }
        return trill;
    }

    /// <summary>A two-note whistle, falling then rising, like a small songbird.</summary>
    private static float[] Whistle(float pitch, int seed)
    {
        var noise = new Noise(seed);
        float seconds = noise.Range(0.5f, 0.8f);
        var whistle = Synth.Buffer(seconds);
        float phase = 0f;
        for (int i = 0; i < whistle.Length; i++)
        {
            float t = Synth.Time(i);
            float x = t / seconds;
            // For a pitch of 2000 Hz, the first note falls from 2600 to 2000 Hz; the second is at
            // 1900 Hz when x is 0.55 and ends near 2260 Hz. The frequency jumps at x = 0.45, but
            // the summed phase stays continuous.
            float frequency = x < 0.45f ? pitch * (1.3f - 0.3f * x / 0.45f) : pitch * (0.95f + 0.4f * (x - 0.55f));
            phase += Synth.Tau * frequency / Synth.SampleRate;
            // Mutes the stretch of x from 0.42 to 0.55, which hides the jump at 0.45 and separates
            // the two notes. Moving the split means moving this window too.
            float gap = 1f - Synth.Window(x - 0.42f, 0.13f, 0.03f, 0.03f);
            whistle[i] = MathF.Sin(phase) * gap * Synth.Window(t, seconds, 0.02f, 0.08f);
        }
        return Synth.LowPass(whistle, 6000f);
    }
}
