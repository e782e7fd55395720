namespace Coastborne.SoundSynth;

/// <summary>The radio test station's programme: a steady 440 Hz tone on the left, 660 Hz on the right, both at half scale. Whole cycles, so it loops without a click.</summary>
public static class RadioTestTone
{
    public const float Seconds = 4f;
    public const float Amplitude = 0.5f;
    public const int SampleRate = 44100;

    public static float[] RenderStereo()
    {
        int frames = (int)(Seconds * SampleRate);
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)SampleRate;
            samples[2 * i] = Amplitude * (float)Math.Sin(2 * Math.PI * 440 * t);
            samples[2 * i + 1] = Amplitude * (float)Math.Sin(2 * Math.PI * 660 * t);
        }
        return samples;
    }
}
