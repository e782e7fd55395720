/*
 * Adds the playing sources one after another into a single stereo buffer. Render works out one set
 * of gains and one step per source for the whole buffer, then hands them to MixClip for clips held
 * in memory or to MixStream for clips read frame by frame. Both paths add to what earlier sources
 * left, so the buffer has to be cleared first and limited last. Progress lives in the source's
 * Voice between calls, which is how a sound continues without a seam in the next buffer.
 */
namespace Coastborne.Engine.Audio;

/// <summary>
/// Mixes the playing sources into interleaved stereo: per source a gain for each channel (volume, mixer groups,
/// distance, balance) and a resampling step (clip rate, pitch, doppler), with linear interpolation between frames.
/// </summary>
internal static class SoftwareMixer
{
    public static void Render(Span<float> stereo, IReadOnlyList<AudioSource> sources, AudioListener listener, AudioMixer mixer, int outputRate)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!source.IsPlaying || source.Clip is not { } clip) continue;
            var gains = ComputeGains(source, listener, mixer, outputRate, clip);
            if (clip.Stream is { } stream) MixStream(stereo, frames, source, clip, stream, gains);
            else MixClip(stereo, frames, source, clip, gains);
        }
        // Limits only the finished sum: two sources at 0.8 give 1.6, held to 1, while peaks of
        // opposite sign may still cancel before this point.
        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    internal static VoiceGains ComputeGains(AudioSource source, AudioListener listener, AudioMixer mixer, int outputRate, AudioClip clip)
    {
        // Muting zeroes the gain but leaves the step alone, so a muted source keeps advancing and
        // can still run out.
        float gain = source.Mute ? 0f : source.Volume * (source.OutputGroup ?? mixer.Master).EffectiveGain;
        float left = gain;
        float right = gain;
        float doppler = 1f;
        float blend = source.SpatialBlend;
        if (blend > 0f)
        {
            float distance = Vector3Distance(listener, source);
            float attenuation = SpatialAudio.Rolloff(source.RolloffMode, distance, source.MinDistance, source.MaxDistance);
            var (panLeft, panRight) = SpatialAudio.PanGains(SpatialAudio.Pan(listener.Position, listener.Right, source.Position));
            // Slides the factor from 1 at blend 0 to attenuation × pan at blend 1; with blend 0.5
            // and a product of 0.5 it is 0.75.
            left *= 1f + blend * (attenuation * panLeft - 1f);
            right *= 1f + blend * (attenuation * panRight - 1f);
            float shift = SpatialAudio.Doppler(listener.Position, listener.Velocity, source.Position, source.Velocity, source.DopplerLevel);
            doppler = 1f + blend * (shift - 1f);
        }
        // Clip frames to advance per output frame: a 44100 Hz clip on a 48000 Hz device at normal
        // pitch steps 0.91875.
        double step = (double)clip.SampleRate / outputRate * source.Pitch * doppler;
        return new VoiceGains(left, right, step);
    }

    private static float Vector3Distance(AudioListener listener, AudioSource source) => System.Numerics.Vector3.Distance(listener.Position, source.Position);

    private static void MixClip(Span<float> stereo, int frames, AudioSource source, AudioClip clip, VoiceGains gains)
    {
        if (clip.Pcm16Samples is { } pcm16) MixClip(stereo, frames, source, clip, gains, new Pcm16Reader(pcm16));
        else MixClip(stereo, frames, source, clip, gains, new FloatReader(clip.FloatSamples!));
    }

    /// <summary>
    /// The struct constraint lets the JIT build a separate loop for each sample format, avoiding an
    /// interface call per sample.
    /// </summary>
    private static void MixClip<TSamples>(Span<float> stereo, int frames, AudioSource source, AudioClip clip, VoiceGains gains, TSamples samples)
        where TSamples : struct, ISampleReader
    {
        int clipFrames = clip.FrameCount;
        // An empty clip ends here even when looping, as there is no frame 0 to read.
        if (clipFrames == 0)
        {
            source.Finished();
            return;
        }
        int channels = clip.Channels;
        var voice = source.Voice;
        double position = voice.Position;
        for (int frame = 0; frame < frames; frame++)
        {
            int index = (int)position;
            float fraction = (float)(position - index);
            // The last frame blends into frame 0 when looping and otherwise into itself, so the
            // index stays inside the clip.
            int nextIndex = index + 1 < clipFrames ? index + 1 : source.Loop ? 0 : index;
            float left = Lerp(samples[index * channels], samples[nextIndex * channels], fraction);
            float right = channels == 1 ? left : Lerp(samples[index * channels + 1], samples[nextIndex * channels + 1], fraction);
            stereo[frame * 2] += left * gains.Left;
            stereo[frame * 2 + 1] += right * gains.Right;
            position += gains.Step;
            if (position < clipFrames) continue;
            if (!source.Loop)
            {
                // Finished resets the voice, so returning at once keeps the old position from
                // being stored over that reset.
                source.Finished();
                return;
            }
            // The remainder keeps the fraction and copes with steps longer than the clip: 250.5 in
            // a 100-frame clip becomes 50.5.
            position %= clipFrames;
        }
        voice.Position = position;
    }

    /// <summary>
    /// Ignores Loop and never finishes the source; a stream plays until something stops it.
    /// </summary>
    private static void MixStream(Span<float> stereo, int frames, AudioSource source, AudioClip clip, AudioClipStream stream, VoiceGains gains)
    {
        int channels = clip.Channels;
        var voice = source.Voice;
        // Slots 0 and 1 hold the earlier frame, 2 and 3 the later one; mono uses only the first of
        // each pair.
        var around = voice.StreamFrames.AsSpan();
        if (!voice.StreamPrimed)
        {
            stream.ReadFrame(around.Slice(2, channels));
            voice.StreamPrimed = true;
        }
        // For a stream, Position is just the fraction between the two held frames, from 0 to below
        // 1.
        double fraction = voice.Position;
        for (int frame = 0; frame < frames; frame++)
        {
            float left = Lerp(around[0], around[2], (float)fraction);
            float right = channels == 1 ? left : Lerp(around[1], around[3], (float)fraction);
            stereo[frame * 2] += left * gains.Left;
            stereo[frame * 2 + 1] += right * gains.Right;
            fraction += gains.Step;
            // Each frame passed must be read in turn to keep the stream's place: 0.25 plus a step
            // of 2.5 reads two frames and leaves 0.75.
            while (fraction >= 1)
            {
                around[0] = around[2];
                around[1] = around[3];
                stream.ReadFrame(around.Slice(2, channels));
                fraction -= 1;
            }
        }
        voice.Position = fraction;
    }

    private interface ISampleReader
    {
        float this[int index] { get; }
    }

    private readonly struct FloatReader(float[] samples) : ISampleReader
    {
        public float this[int index] => samples[index];
    }

    private readonly struct Pcm16Reader(short[] samples) : ISampleReader
    {
        public float this[int index] => samples[index] * AudioClip.Pcm16Scale;
    }

    private static float Lerp(float from, float to, float amount) => from + (to - from) * amount;

    internal readonly record struct VoiceGains(float Left, float Right, double Step);
}
