/*
 * Pairs samples with their channel count: Mono keeps the caller's array, while Stereo copies two
 * into a new one.
 */
namespace Coastborne.SoundSynth;

/// <summary>One made sound: interleaved samples at <see cref="Synth.SampleRate"/>, mono or stereo.</summary>
public sealed record SynthesizedSound(float[] Samples, int Channels)
{
    public static SynthesizedSound Mono(float[] samples) => new(samples, 1);

    /// <summary>
    /// The left length sets the frame count, so right must be at least as long; its extra samples
    /// are dropped.
    /// </summary>
    public static SynthesizedSound Stereo(float[] left, float[] right)
    {
        var interleaved = new float[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            interleaved[i * 2] = left[i];
            interleaved[i * 2 + 1] = right[i];
        }
        return new SynthesizedSound(interleaved, 2);
    }
}
