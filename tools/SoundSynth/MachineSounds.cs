namespace Coastborne.SoundSynth;

/// <summary>Engines, trains, doors, alarms and the teleport: mostly loops that run while a machine is on.</summary>
internal static class MachineSounds
{
    /// <summary>
    /// An engine idling: a firing pulse train (harmonics of <paramref name="firingHz"/>) with a lumpy half-rate part,
    /// low-passed. Every tone fits a whole number of times in the loop, so it repeats without a seam.
    /// </summary>
    public static float[] EngineLoop(float firingHz, float brightness, int seed)
    {
        const float loopSeconds = 2f;
        var noise = new Noise(seed);
        var render = Synth.Buffer(loopSeconds + 0.5f);
        var low = new Filter(FilterKind.LowPass, 300f + 1500f * brightness, 0.9f);
        var rumble = new Filter(FilterKind.LowPass, 200f);
        // Uneven firing makes it sound like a machine rather than a tone; the pattern repeats with the loop.
        var cycleLevels = new float[(int)MathF.Round(firingHz * loopSeconds)];
        for (int c = 0; c < cycleLevels.Length; c++) cycleLevels[c] = 0.8f + 0.2f * noise.Unit();
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            float cycles = t * firingHz;
            float cycle = cycles - MathF.Floor(cycles);
            float pulse = MathF.Exp(-cycle * 6f) * cycleLevels[(int)cycles % cycleLevels.Length];
            float lump = 0.35f * MathF.Sin(Synth.Tau * firingHz * 0.5f * t);
            float hum = 0.3f * MathF.Sin(Synth.Tau * firingHz * t) + 0.15f * MathF.Sin(Synth.Tau * firingHz * 2f * t);
            render[i] = low.Process(pulse + lump + hum) + rumble.Process(noise.Brown()) * 0.3f;
        }
        return Synth.Normalize(Synth.Loop(Synth.HighPass(render, 25f), loopSeconds, repeatingSignal: true), 0.85f);
    }

    /// <summary>An outboard's putter with water slapping the hull.</summary>
    public static float[] BoatEngineLoop()
    {
        var engine = EngineLoop(22f, 0.3f, 610);
        var noise = new Noise(611);
        var water = new Filter(FilterKind.BandPass, 700f, 0.7f);
        var render = Synth.Buffer(2.5f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            render[i] = water.Process(noise.Pink()) * (0.6f + 0.4f * MathF.Sin(Synth.Tau * 1.5f * t));
        }
        var slap = Synth.Loop(render, 2f);
        for (int i = 0; i < engine.Length; i++) engine[i] += slap[i] * 0.5f;
        return Synth.Normalize(engine, 0.85f);
    }

    /// <summary>
    /// An outboard being started: the starter turns it over in uneven strokes that quicken, then a few firings
    /// catch; about two seconds, the length of a failed start.
    /// </summary>
    public static float[] BoatEngineIgnition()
    {
        const float seconds = 2f;
        var noise = new Noise(612);
        var render = Synth.Buffer(seconds);
        var body = new Filter(FilterKind.LowPass, 900f, 0.8f);
        var whine = new Filter(FilterKind.BandPass, 1400f, 2f);
        float phase = 0f;
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            // The strokes go from 5 to 11 a second as the starter gets going.
            phase += (5f + 3f * t) / Synth.SampleRate;
            float stroke = phase - MathF.Floor(phase);
            float chug = MathF.Exp(-stroke * 9f) * (0.7f + 0.3f * noise.Unit());
            float catching = t > 1.4f ? 0.6f * MathF.Exp(-((t * 30f) % 1f) * 5f) : 0f;
            float starter = whine.Process(noise.White()) * 0.15f * Synth.Window(t, seconds, 0.05f, 0.3f);
            render[i] = body.Process(chug + catching) + starter;
        }
        return Synth.Finish(Synth.HighPass(render, 40f), 0.85f, 0.15f);
    }

    /// <summary>A train rolling: a deep rumble and the wheel pairs clacking over a rail joint each second.</summary>
    public static float[] TrainMovingLoop()
    {
        const float loopSeconds = 2f;
        var noise = new Noise(620);
        var render = Synth.Buffer(loopSeconds + 0.5f);
        var low = new Filter(FilterKind.LowPass, 180f);
        for (int i = 0; i < render.Length; i++) render[i] = low.Process(noise.Brown()) * 0.8f;
        var bed = Synth.Loop(render, loopSeconds);
        var clacks = Synth.Buffer(loopSeconds);
        for (int beat = 0; beat < 2; beat++)
        {
            foreach (float offset in new[] { 0f, 0.12f })
            {
                var clack = Synth.Modes(0.25f, 330f, [(1f, 1f, 0.03f), (2.4f, 0.6f, 0.02f), (4.7f, 0.3f, 0.01f)]);
                Synth.MixInto(clack, Synth.Thump(0.1f, 110f, 60f, 0.03f), 0, 0.8f);
                Synth.MixInto(clacks, clack, (int)((beat + offset) * Synth.SampleRate), 0.5f, wrap: true);
            }
        }
        for (int i = 0; i < bed.Length; i++) bed[i] += clacks[i];
        return Synth.Normalize(bed, 0.85f);
    }

    /// <summary>A train at rest: a low electric hum and a breath of air brakes.</summary>
    public static float[] TrainStoppedLoop()
    {
        const float loopSeconds = 2f;
        var noise = new Noise(630);
        var render = Synth.Buffer(loopSeconds + 0.5f);
        var air = new Filter(FilterKind.HighPass, 3000f);
        for (int i = 0; i < render.Length; i++)
        {
            float t = Synth.Time(i);
            float hum = MathF.Sin(Synth.Tau * 50f * t) + 0.4f * MathF.Sin(Synth.Tau * 100f * t) + 0.15f * MathF.Sin(Synth.Tau * 150f * t);
            render[i] = hum * 0.5f + air.Process(noise.White()) * 0.04f;
        }
        return Synth.Normalize(Synth.Loop(render, loopSeconds, repeatingSignal: true), 0.6f);
    }

    /// <summary>A three-note horn chord with a slight waver.</summary>
    public static float[] TrainHorn()
    {
        const float seconds = 1.8f;
        var horn = Synth.Buffer(seconds);
        float[] notes = [311.1f, 370f, 466.2f];
        var phases = new float[notes.Length];
        var low = new Filter(FilterKind.LowPass, 1800f, 1.2f);
        for (int i = 0; i < horn.Length; i++)
        {
            float t = Synth.Time(i);
            float sum = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                phases[n] += notes[n] * (1f + 0.003f * MathF.Sin(Synth.Tau * 5f * t + n)) / Synth.SampleRate;
                phases[n] -= MathF.Floor(phases[n]);
                sum += phases[n] * 2f - 1f;
            }
            horn[i] = low.Process(sum) * Synth.Window(t, seconds, 0.08f, 0.35f);
        }
        return Synth.Finish(Synth.WithRoom(horn, 0.3f, 0.8f, 0.85f, 0.4f), 0.85f, 0.3f);
    }

    /// <summary>A two-tone alarm, soft-edged, one second per cycle.</summary>
    public static float[] AlarmLoop()
    {
        var alarm = Synth.Buffer(1f);
        for (int i = 0; i < alarm.Length; i++)
        {
            float t = Synth.Time(i);
            bool high = t >= 0.5f;
            float local = high ? t - 0.5f : t;
            float frequency = high ? 880f : 660f;
            float tone = MathF.Sin(Synth.Tau * frequency * local) + 0.3f * MathF.Sin(Synth.Tau * frequency * 2f * local);
            alarm[i] = tone * Synth.Window(local, 0.5f, 0.015f, 0.015f);
        }
        return Synth.Normalize(alarm, 0.7f);
    }

    /// <summary>A hinged door: a creak while it swings, and a latch or a bump at the end.</summary>
    public static float[] HingedDoor(bool opening)
    {
        var door = Synth.Buffer(0.9f);
        var noise = new Noise(opening ? 640 : 641);
        var creak = new Filter(FilterKind.BandPass, 900f, 10f);
        float grainPhase = 0f;
        int creakStart = opening ? (int)(0.08f * Synth.SampleRate) : 0;
        for (int i = creakStart; i < door.Length; i++)
        {
            float t = Synth.Time(i - creakStart);
            grainPhase += (70f + 30f * MathF.Sin(t * 7f)) / Synth.SampleRate;
            float pulse = MathF.Pow(MathF.Max(0f, MathF.Sin(Synth.Tau * grainPhase)), 10f);
            if ((i & 15) == 0) creak.Set(opening ? 700f + 500f * t : 1200f - 500f * t, 10f);
            door[i] += creak.Process(noise.White() * pulse) * Synth.Window(t, 0.55f, 0.05f, 0.2f) * 0.6f;
        }
        var latch = ImpactSounds.Click(1800f, 642);
        if (opening) Synth.MixInto(door, latch, 0, 0.3f);
        else
        {
            int shut = (int)(0.55f * Synth.SampleRate);
            Synth.MixInto(door, Synth.Thump(0.3f, 120f, 60f, 0.06f), shut, 1f);
            Synth.MixInto(door, latch, shut, 0.7f);
        }
        return Synth.Finish(Synth.WithRoom(door, 0.15f, 0.2f), 0.85f, 0.05f);
    }

    /// <summary>A sliding door or window: a rolling whoosh along its track, with a clunk when it closes.</summary>
    public static float[] SlidingDoor(bool opening, float size)
    {
        float seconds = 0.5f + 0.4f * size;
        var slide = Synth.Sweep(seconds, opening ? 500f : 900f, opening ? 900f : 500f, 1.2f, 0.1f, 0.2f, opening ? 650 : 651);
        var noise = new Noise(652);
        var roll = new Filter(FilterKind.LowPass, 150f);
        for (int i = 0; i < slide.Length; i++) slide[i] += roll.Process(noise.Brown()) * Synth.Window(Synth.Time(i), seconds, 0.1f, 0.15f) * 0.6f;
        var full = Synth.Buffer(seconds + 0.3f);
        Synth.MixInto(full, slide, 0, 1f);
        if (!opening) Synth.MixInto(full, Synth.Thump(0.25f, 140f, 70f, 0.04f), (int)(seconds * Synth.SampleRate) - 200, 0.8f * size + 0.3f);
        return Synth.Finish(Synth.WithRoom(full, 0.12f, 0.2f), 0.8f, 0.05f);
    }

    /// <summary>A car boot: the latch, then a hiss of the struts opening or a solid thump shutting.</summary>
    public static float[] Trunk(bool opening)
    {
        var trunk = Synth.Buffer(0.8f);
        if (opening)
        {
            Synth.MixInto(trunk, ImpactSounds.Click(1500f, 660), 0, 0.5f);
            Synth.MixInto(trunk, Synth.Sweep(0.6f, 3000f, 5000f, 0.8f, 0.1f, 0.3f, 661), (int)(0.08f * Synth.SampleRate), 0.6f);
        }
        else
        {
            Synth.MixInto(trunk, Synth.Thump(0.4f, 110f, 50f, 0.07f), 0, 1f);
            Synth.MixInto(trunk, Synth.Burst(0.2f, FilterKind.LowPass, 1500f, 0.8f, 0.001f, 0.03f, 662), 0, 0.5f);
            Synth.MixInto(trunk, ImpactSounds.Click(1300f, 663), 300, 0.5f);
        }
        return Synth.Finish(trunk, 0.85f, 0.05f);
    }

    /// <summary>A shimmer that climbs and blooms: bells rising over an airy sweep, in a big space.</summary>
    public static float[] Teleport()
    {
        var dry = Synth.Buffer(2.2f);
        Synth.MixInto(dry, Synth.Sweep(2f, 300f, 6000f, 2f, 0.8f, 0.6f, 670), 0, 0.4f);
        int[] notes = [72, 76, 79, 84, 88, 91, 96];
        for (int n = 0; n < notes.Length; n++)
            Synth.MixInto(dry, Synth.Bell(1f, Synth.NoteFrequency(notes[n]), 2.01f, 1.5f, 0.3f), (int)(n * 0.2f * Synth.SampleRate), 0.5f);
        return Synth.Finish(Synth.WithRoom(dry, 0.5f, 1.2f, 0.9f, 0.3f), 0.85f, 0.5f);
    }
}
