namespace Coastborne.SoundSynth;

/// <summary>Tools and weapons: swings, chops, mining clinks, hits and shots.</summary>
internal static class ImpactSounds
{
    public static float[] SwingAir(int seed) => Synth.Finish(Synth.Sweep(0.3f, 350f, 1800f, 1.8f, 0.08f, 0.14f, seed), 0.85f);

    /// <summary>An axe biting into a trunk: a hollow woody knock with a splintery edge.</summary>
    public static float[] Chop(int seed)
    {
        var knock = Synth.Modes(0.4f, 190f, [(1f, 1f, 0.06f), (2.3f, 0.7f, 0.04f), (3.9f, 0.45f, 0.025f), (6.1f, 0.2f, 0.015f)]);
        Synth.MixInto(knock, Synth.Burst(0.08f, FilterKind.BandPass, 2400f, 1.2f, 0.0005f, 0.01f, seed), 0, 0.9f);
        Synth.MixInto(knock, Synth.Thump(0.15f, 100f, 60f, 0.03f), 0, 0.5f);
        return Synth.Finish(Synth.WithRoom(knock, 0.12f, 0.2f), 0.9f, 0.04f);
    }

    /// <summary>A pick on rock: a bright inharmonic clink and a gritty crumble.</summary>
    public static float[] Mine(int seed)
    {
        var clink = Synth.Modes(0.5f, 1250f, [(1f, 1f, 0.05f), (2.32f, 0.6f, 0.035f), (3.47f, 0.4f, 0.025f), (5.1f, 0.2f, 0.015f)]);
        Synth.MixInto(clink, Synth.Burst(0.06f, FilterKind.HighPass, 3000f, 0.8f, 0.0003f, 0.006f, seed), 0, 0.8f);
        var noise = new Noise(seed + 1);
        for (int g = 0; g < 14; g++)
        {
            var grit = Synth.Burst(0.02f, FilterKind.BandPass, noise.Range(1500f, 5000f), 2f, 0.0005f, 0.003f, seed * 50 + g);
            Synth.MixInto(clink, grit, (int)(noise.Range(0.01f, 0.2f) * Synth.SampleRate), noise.Range(0.1f, 0.35f));
        }
        Synth.MixInto(clink, Synth.Thump(0.12f, 160f, 90f, 0.02f), 0, 0.4f);
        return Synth.Finish(Synth.WithRoom(clink, 0.15f, 0.25f), 0.85f, 0.05f);
    }

    /// <summary>A blow on a body: a muffled low punch.</summary>
    public static float[] HitBody(int seed)
    {
        var punch = Synth.Thump(0.25f, 150f, 55f, 0.05f);
        Synth.MixInto(punch, Synth.Burst(0.12f, FilterKind.LowPass, 1200f, 0.8f, 0.001f, 0.02f, seed), 0, 0.7f);
        return Synth.Finish(punch, 0.9f, 0.04f);
    }

    /// <summary>A dry click: an empty chamber, a latch.</summary>
    public static float[] Click(float pitch, int seed)
    {
        var click = Synth.Modes(0.06f, pitch, [(1f, 1f, 0.006f), (1.9f, 0.6f, 0.004f), (3.3f, 0.3f, 0.003f)]);
        Synth.MixInto(click, Synth.Burst(0.03f, FilterKind.HighPass, 2500f, 0.7f, 0.0002f, 0.002f, seed), 0, 0.7f);
        return click;
    }

    public static float[] Clicks(params (float Time, float Pitch, float Level)[] clicks)
    {
        float end = clicks.Max(c => c.Time) + 0.1f;
        var sequence = Synth.Buffer(end);
        for (int i = 0; i < clicks.Length; i++) Synth.MixInto(sequence, Click(clicks[i].Pitch, 300 + i), (int)(clicks[i].Time * Synth.SampleRate), clicks[i].Level);
        return Synth.Finish(Synth.WithRoom(sequence, 0.1f, 0.1f, 0.4f, 0.6f), 0.8f, 0.02f);
    }

    /// <summary>A pistol: a sharp crack on a low punch, ringing into a short room.</summary>
    public static float[] Shot(int seed, float body = 1f)
    {
        var shot = Synth.Buffer(0.35f);
        Synth.MixInto(shot, Synth.Burst(0.12f, FilterKind.HighPass, 1500f, 0.7f, 0.0002f, 0.012f, seed), 0, 1f);
        Synth.MixInto(shot, Synth.Burst(0.25f, FilterKind.LowPass, 900f, 0.9f, 0.0005f, 0.04f, seed + 1), 0, 0.9f * body);
        Synth.MixInto(shot, Synth.Thump(0.3f, 120f, 45f, 0.06f), 0, 0.9f * body);
        return Synth.Finish(Synth.WithRoom(shot, 0.25f, 0.5f, 0.7f, 0.5f), 0.95f, 0.1f);
    }

    /// <summary>A rifle's short burst: three sharp shots a tenth of a second apart, the last ringing out.</summary>
    public static float[] RifleBurst()
    {
        var burst = Synth.Buffer(0.7f);
        for (int i = 0; i < 3; i++)
        {
            int start = (int)(i * 0.1f * Synth.SampleRate);
            Synth.MixInto(burst, Synth.Burst(0.07f, FilterKind.HighPass, 1800f, 0.8f, 0.0002f, 0.01f, 600 + i), start, 0.9f);
            Synth.MixInto(burst, Synth.Burst(0.16f, FilterKind.LowPass, 1100f, 0.9f, 0.0004f, 0.03f, 610 + i), start, 0.7f);
            Synth.MixInto(burst, Synth.Thump(0.12f, 150f, 60f, 0.03f), start, 0.6f);
        }
        return Synth.Finish(Synth.WithRoom(burst, 0.2f, 0.45f, 0.6f, 0.45f), 0.9f, 0.1f);
    }

    /// <summary>The shot echoing off the hills: a soft, rolling, lowpassed tail.</summary>
    public static float[] ShotTail()
    {
        var noise = new Noise(210);
        var tail = Synth.Buffer(1.6f);
        var low = new Filter(FilterKind.LowPass, 700f);
        for (int i = 0; i < tail.Length; i++)
        {
            float t = Synth.Time(i);
            float swell = 0.6f + 0.4f * MathF.Sin(Synth.Tau * 3f * t);
            tail[i] = low.Process(noise.Brown()) * Synth.Envelope(t, 0.05f, 0.35f) * swell;
        }
        return Synth.Finish(tail, 0.8f, 0.2f);
    }

    /// <summary>A bow string let go: a low twang and the arrow's hiss.</summary>
    public static float[] BowShot()
    {
        var twang = Synth.Pluck(0.6f, 98f, 0.6f, 401, 0.993f);
        Synth.MixInto(twang, Synth.Sweep(0.25f, 2500f, 900f, 2f, 0.01f, 0.15f, 402), 0, 0.3f);
        Synth.MixInto(twang, Synth.Thump(0.1f, 140f, 80f, 0.02f), 0, 0.4f);
        return Synth.Finish(twang, 0.9f, 0.1f);
    }

    /// <summary>The bow drawn: a creak that tightens as it goes.</summary>
    public static float[] BowDraw()
    {
        const float seconds = 0.8f;
        var noise = new Noise(403);
        var creak = Synth.Buffer(seconds);
        var band = new Filter(FilterKind.BandPass, 600f, 8f);
        float grainPhase = 0f;
        for (int i = 0; i < creak.Length; i++)
        {
            float t = Synth.Time(i);
            grainPhase += (40f + 60f * t / seconds) / Synth.SampleRate;
            float pulse = MathF.Pow(MathF.Max(0f, MathF.Sin(Synth.Tau * grainPhase)), 8f);
            if ((i & 15) == 0) band.Set(500f + 500f * t / seconds, 8f);
            creak[i] = band.Process(noise.White() * pulse) * Synth.Window(t, seconds, 0.1f, 0.15f);
        }
        return Synth.Finish(creak, 0.7f, 0.05f);
    }

    public static float[] Explosion()
    {
        var noise = new Noise(500);
        var boom = Synth.Buffer(2.5f);
        var low = new Filter(FilterKind.LowPass, 2000f);
        for (int i = 0; i < boom.Length; i++)
        {
            float t = Synth.Time(i);
            if ((i & 15) == 0) low.Set(150f + 3000f * MathF.Exp(-t / 0.15f));
            boom[i] = low.Process(noise.White() * 0.6f + noise.Brown()) * Synth.Envelope(t, 0.003f, 0.5f);
        }
        Synth.MixInto(boom, Synth.Thump(1f, 90f, 30f, 0.3f), 0, 1f);
        return Synth.Finish(Synth.WithRoom(boom, 0.3f, 0.8f, 0.85f, 0.5f), 0.95f, 0.4f);
    }

    /// <summary>Automatic fire, ten rounds a second, as a seamless loop.</summary>
    public static float[] AutomaticFireLoop()
    {
        const float loopSeconds = 1f;
        const int rounds = 10;
        var render = Synth.Buffer(loopSeconds * 2f);
        for (int r = 0; r < rounds * 2; r++) Synth.MixInto(render, Shot(600 + r % rounds, 0.7f), (int)(r * loopSeconds / rounds * Synth.SampleRate), 1f);
        // The second pass already carries the first pass's ringing, so it loops without a seam.
        var loop = render.AsSpan((int)(loopSeconds * Synth.SampleRate)).ToArray();
        return Synth.Normalize(loop, 0.9f);
    }

    /// <summary>Metal crumpling and glass tinkling; another seed and a larger body make another crash.</summary>
    public static float[] CarCrash(int seed = 520, float body = 1f)
    {
        var noise = new Noise(seed);
        var crash = Synth.Buffer(1.3f);
        Synth.MixInto(crash, Synth.Thump(0.5f, 110f / body, 40f / body, 0.12f), 0, 1f);
        Synth.MixInto(crash, Synth.Burst(0.8f, FilterKind.BandPass, 1800f, 0.6f, 0.002f, 0.15f, seed + 1), 0, 0.8f);
        for (int p = 0; p < 8; p++)
        {
            var metal = Synth.Modes(0.8f, noise.Range(400f, 1600f) / body, [(1f, 1f, 0.2f), (2.76f, 0.5f, 0.12f), (5.4f, 0.3f, 0.08f)]);
            Synth.MixInto(crash, metal, (int)(noise.Range(0f, 0.3f) * Synth.SampleRate), noise.Range(0.1f, 0.3f));
        }
        for (int g = 0; g < 25; g++)
        {
            var glass = Synth.Modes(0.15f, noise.Range(3000f, 6000f), [(1f, 1f, 0.02f), (1.6f, 0.5f, 0.015f)]);
            Synth.MixInto(crash, glass, (int)(noise.Range(0.05f, 0.6f) * Synth.SampleRate), noise.Range(0.05f, 0.15f));
        }
        return Synth.Finish(Synth.WithRoom(crash, 0.2f, 0.4f), 0.95f, 0.2f);
    }
}
