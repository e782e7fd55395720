namespace Coastborne.SoundSynth;

/// <summary>The level crossing's bell and the seaplane's propeller drone.</summary>
internal static class SignalSounds
{
    /// <summary>A crossing bell struck twice a second, one loop of a second.</summary>
    public static float[] CrossingBellLoop()
    {
        const float loopSeconds = 1f;
        var loop = Synth.Buffer(loopSeconds);
        var strike = Synth.Bell(0.5f, 1250f, 2.76f, 1.6f, 9f);
        Synth.MixInto(loop, strike, 0, 0.9f, wrap: true);
        Synth.MixInto(loop, strike, loop.Length / 2, 0.9f, wrap: true);
        return Synth.Normalize(loop, 0.75f);
    }

    /// <summary>A light aircraft's engine and propeller: a buzzing pulse with a blade rate above it.</summary>
    public static float[] AircraftEngineLoop()
    {
        const float loopSeconds = 2f;
        const float firingHz = 55f;
        const float bladeHz = 110f;
        var noise = new Noise(91);
        var render = Synth.Buffer(loopSeconds + 0.5f);
        var low = new Filter(FilterKind.LowPass, 1400f, 0.8f);
        var air = new Filter(FilterKind.BandPass, 900f, 0.6f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            float cycle = t * firingHz - MathF.Floor(t * firingHz);
            float pulse = MathF.Exp(-cycle * 5f);
            float blades = 0.4f * MathF.Sin(Synth.Tau * bladeHz * t) + 0.2f * MathF.Sin(Synth.Tau * bladeHz * 2f * t);
            render[i] = low.Process(pulse + blades) + air.Process(noise.White()) * 0.25f * (0.6f + 0.4f * MathF.Sin(Synth.Tau * bladeHz * t));
        }
        return Synth.Normalize(Synth.Loop(Synth.HighPass(render, 40f), loopSeconds, repeatingSignal: true), 0.8f);
    }
}
