namespace Coastborne.SoundSynth;

/// <summary>The player car's own sounds: the starter, the horn, tyres squealing or hissing, and the door.</summary>
internal static class CarSounds
{
    /// <summary>A starter motor whirring unevenly for a second, then the engine catching with a cough.</summary>
    public static float[] Ignition()
    {
        const float seconds = 1.6f;
        var noise = new Noise(710);
        var render = Synth.Buffer(seconds);
        var whirr = new Filter(FilterKind.BandPass, 900f, 1.2f);
        float phase = 0f;
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            // The starter labours against compression: its speed swells and sags four times a second.
            float hz = 38f + 10f * MathF.Sin(Synth.Tau * 4f * t);
            phase += hz / Synth.SampleRate;
            phase -= MathF.Floor(phase);
            float crank = MathF.Exp(-phase * 5f) * (t < 1.1f ? 1f : MathF.Max(0f, 1f - (t - 1.1f) * 4f));
            render[i] = crank * 0.7f + whirr.Process(noise.White()) * 0.25f * Synth.Window(t, 1.2f, 0.02f, 0.1f);
        }
        Synth.MixInto(render, Synth.Thump(0.4f, 90f, 45f, 0.1f), (int)(1.05f * Synth.SampleRate), 0.9f);
        Synth.MixInto(render, Synth.Burst(0.3f, FilterKind.LowPass, 400f, 0.7f, 0.005f, 0.08f, 711), (int)(1.1f * Synth.SampleRate), 0.5f);
        return Synth.Finish(Synth.HighPass(render, 30f), 0.85f, 0.1f);
    }

    /// <summary>A two-note car horn; every tone fits whole in the second-long loop, so it can be held.</summary>
    public static float[] HornLoop()
    {
        const float loopSeconds = 1f;
        var render = Synth.Buffer(loopSeconds + 0.5f);
        var low = new Filter(FilterKind.LowPass, 2200f, 1.1f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            float a = Saw(400f * t), b = Saw(500f * t);
            render[i] = low.Process((a + b) * 0.5f);
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds, repeatingSignal: true), 0.7f);
    }

    /// <summary>Rubber squealing on asphalt: a wavering tone over hissing noise.</summary>
    public static float[] TiresAsphaltLoop()
    {
        const float loopSeconds = 2f;
        var noise = new Noise(720);
        var render = Synth.Buffer(loopSeconds + 0.5f);
        var hiss = new Filter(FilterKind.BandPass, 2200f, 1.5f);
        float phase = 0f;
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            phase += (1100f + 60f * MathF.Sin(Synth.Tau * 3f * t) + 25f * MathF.Sin(Synth.Tau * 7f * t)) / Synth.SampleRate;
            phase -= MathF.Floor(phase);
            render[i] = MathF.Sin(Synth.Tau * phase) * 0.5f + hiss.Process(noise.White()) * 0.6f;
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds), 0.7f);
    }

    /// <summary>Tyres sliding on soil and grass: a low, crunching hiss.</summary>
    public static float[] TiresGroundLoop()
    {
        const float loopSeconds = 2f;
        var noise = new Noise(730);
        var render = Synth.Buffer(loopSeconds + 0.5f);
        var body = new Filter(FilterKind.LowPass, 900f);
        var grit = new Filter(FilterKind.BandPass, 3000f, 0.8f);
        for (int i = 0; i < render.Length; i++)
        {
            float crunch = noise.Unit() > 0.995f ? noise.Range(0.3f, 1f) : 0f;
            render[i] = body.Process(noise.Pink()) * 0.8f + grit.Process(noise.White() + crunch) * 0.3f;
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds), 0.6f);
    }

    /// <summary>A car door: the latch's click and the body's dull thud.</summary>
    public static float[] Door()
    {
        var door = Synth.Buffer(0.5f);
        Synth.MixInto(door, Synth.Thump(0.35f, 120f, 55f, 0.08f), 0, 1f);
        Synth.MixInto(door, Synth.Modes(0.12f, 1800f, [(1f, 1f, 0.02f), (2.3f, 0.5f, 0.01f)]), (int)(0.01f * Synth.SampleRate), 0.3f);
        return Synth.Finish(Synth.WithRoom(door, 0.1f, 0.2f), 0.8f, 0.05f);
    }

    private static float Saw(float cycles) => 2f * (cycles - MathF.Floor(cycles)) - 1f;
}
