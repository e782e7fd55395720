/*
 * Tests the sound path from decibel parameters through mixer groups, distance and Doppler formulas
 * to the samples that an AudioSystem mixes. Most render tests build a system on a null device with
 * Silent, start clips with Playing and pull interleaved stereo floats with Render. Clips come from
 * Constant, where gain is easy to read off, or from Ramp, where a sample's value tells which frame
 * it came from. The null device keeps results independent of sound hardware.
 */
using System.Numerics;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Device and clips share this rate, so at pitch 1 one output frame consumes one clip frame and
    /// lasts a millisecond.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>
    /// The gain is 10^(dB/20), so -20 dB gives 0.1. The input is capped at the top: 40 dB would be
    /// 100 but gives 10, the same as 20 dB.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(40f, 10f)]
    public void Decibels_MapToLinearGain(float decibels, float linear)
    {
        Assert.Equal(linear, Decibels.ToLinear(decibels), 0.0001f);
    }

    [Fact]
    public void ExposedParameters_DriveTheirGroupsAndMasterScalesAll()
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.True(mixer.SetFloat(AudioMixerNames.MusicVolume, -20f));
        Assert.True(mixer.SetFloat(AudioMixerNames.MasterVolume, -6.0206f));
        Assert.True(mixer.SetFloat(AudioMixerNames.UiSoundsVolume, -120f));

        // Gains multiply down the group tree: music 0.1 × master 0.5 = 0.05. The game sounds group
        // was left alone, so it shows the master's 0.5 by itself.
        Assert.Equal(0.05f, mixer.FindGroup(AudioMixerNames.Music)!.EffectiveGain, 0.0001f);
        Assert.Equal(0.5f, mixer.FindGroup(AudioMixerNames.GameSounds)!.EffectiveGain, 0.0001f);
        // No tolerance here: the lowest level has to be exact silence, not merely a tiny gain.
        Assert.Equal(0f, mixer.FindGroup(AudioMixerNames.UiSounds)!.EffectiveGain);
        Assert.True(mixer.GetFloat(AudioMixerNames.UiSoundsVolume, out float clamped));
        // Out-of-range values are accepted and clamped, so -120 reads back as -80, whereas an
        // unknown name or NaN is refused.
        Assert.Equal(-80f, clamped);
        Assert.Same(mixer, mixer.FindGroup(AudioMixerNames.AmbienceSounds)!.Mixer);
    }

    [Fact]
    public void UnknownOrNonFiniteParameter_IsRefusedWithAWarning()
    {
        var mixer = AudioMixer.CreateDefault();
        using var log = new LogCapture();
        Assert.False(mixer.SetFloat("VoiceVolume", 0f));
        Assert.False(mixer.SetFloat(AudioMixerNames.MusicVolume, float.NaN));
        // The refused NaN must leave the old value in place, since a NaN gain would spread into
        // the samples it multiplies.
        Assert.True(mixer.GetFloat(AudioMixerNames.MusicVolume, out float unchanged));
        Assert.Equal(0f, unchanged);
        Assert.True(log.Has(LogLevel.Warning, "no exposed parameter \"VoiceVolume\""));
    }

    /// <summary>
    /// With a minimum of 2 and a maximum of 20, the logarithmic curve is 2 / distance, so 4 gives
    /// 0.5. Beyond the maximum it holds its last value, 2 / 20 = 0.1, and doesn't fade to zero. The
    /// linear curve is (20 - distance) / 18, so 11 gives 0.5 and 25 gives 0. Inside the minimum the
    /// gain stays 1.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100f, 0.1f)]
    [InlineData(AudioRolloffMode.Linear, 2f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 11f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 25f, 0f)]
    public void Rolloff_FollowsItsCurve(AudioRolloffMode mode, float distance, float gain)
    {
        Assert.Equal(gain, SpatialAudio.Rolloff(mode, distance, minDistance: 2f, maxDistance: 20f), 0.0001f);
    }

    [Fact]
    public void Doppler_RaisesPitchWhenApproachingAndLowersWhenLeaving()
    {
        var listener = Vector3.Zero;
        // The source lies on the negative z axis, so a positive z velocity brings it towards the
        // listener at the origin.
        var source = new Vector3(0, 0, -100);
        float approaching = SpatialAudio.Doppler(listener, Vector3.Zero, source, new Vector3(0, 0, 34.3f), 1f);
        float leaving = SpatialAudio.Doppler(listener, Vector3.Zero, source, new Vector3(0, 0, -34.3f), 1f);
        Assert.Equal(343f / (343f - 34.3f), approaching, 0.0001f);
        Assert.Equal(343f / (343f + 34.3f), leaving, 0.0001f);
        // A source faster than the 343 of sound would make the divisor negative, so the pitch is
        // capped at 2.
        Assert.Equal(2f, SpatialAudio.Doppler(listener, Vector3.Zero, source, new Vector3(0, 0, 1000f), 1f));
        // A Doppler factor of 0 turns the effect off, whatever the speed.
        Assert.Equal(1f, SpatialAudio.Doppler(listener, Vector3.Zero, source, new Vector3(0, 0, 30f), 0f));
    }

    [Fact]
    public void Render_AppliesVolumeGroupAndDistance()
    {
        using var audio = Silent();
        audio.Mixer.SetFloat(AudioMixerNames.GameSoundsVolume, -6.0206f);
        var source = Playing(audio, Constant(0.8f, frames: 100));
        source.Volume = 0.5f;
        source.OutputGroup = audio.Mixer.FindGroup(AudioMixerNames.GameSounds);
        // Full spatial blend is needed for distance to count at all in this expected value.
        source.SpatialBlend = 1f;
        source.MinDistance = 1f;
        source.Position = new Vector3(0, 0, -4);

        var output = Render(audio, 4);

        // 0.8 × volume 0.5 × group 0.5 × rolloff 1/4, straight ahead so both ears alike.
        Assert.All(output, sample => Assert.Equal(0.05f, sample, 0.0001f));
    }

    [Fact]
    public void Render_PansASourceOnTheRight()
    {
        using var audio = Silent();
        var source = Playing(audio, Constant(0.5f, frames: 100));
        source.SpatialBlend = 1f;
        source.Position = new Vector3(0.5f, 0, 0);

        var output = Render(audio, 2);

        // Output is interleaved left, right. A source straight to the right leaves the left ear at
        // exactly zero and keeps its full level in the right one.
        Assert.Equal(new[] { 0f, 0.5f, 0f, 0.5f }, output);
    }

    [Fact]
    public void Render_WithPitchTwo_PlaysEveryOtherFrameAndEndsEarly()
    {
        using var audio = Silent();
        var source = Playing(audio, Ramp(frames: 8));
        source.Pitch = 2f;

        var output = Render(audio, 6);

        // Frames 0, 2, 4 and 6 are read, each written to both ears. The next position, 8, is past
        // the end, so the rest of the buffer has to be zero and the source stops by itself.
        Assert.Equal(new[] { 0f, 0f, 2f, 2f, 4f, 4f, 6f, 6f, 0f, 0f, 0f, 0f }, output.Select(s => MathF.Round(s * 10f)));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Render_AtHalfPitch_InterpolatesBetweenFrames()
    {
        using var audio = Silent();
        var source = Playing(audio, Ramp(frames: 4));
        source.Pitch = 0.5f;

        var output = Render(audio, 3);

        // The read position moves 0, 0.5, 1, so the second output frame is the mean of 0 and 0.1.
        Assert.Equal(new[] { 0f, 0f, 0.05f, 0.05f, 0.1f, 0.1f }, output.Select(s => MathF.Round(s, 4)));
    }

    [Fact]
    public void Render_LoopingClip_WrapsAndKeepsPlaying()
    {
        using var audio = Silent();
        var source = Playing(audio, Ramp(frames: 3));
        source.Loop = true;

        // Even indexes are the left ear; scaling by 10 turns a ramp sample back into its frame
        // number.
        var left = Render(audio, 7).Where((_, index) => index % 2 == 0).Select(s => MathF.Round(s * 10f));

        Assert.Equal(new[] { 0f, 1f, 2f, 0f, 1f, 2f, 0f }, left);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PausedMutedAndStoppedSources_AreSilent()
    {
        using var audio = Silent();
        var paused = Playing(audio, Constant(0.3f, 10));
        paused.Pause();
        var muted = Playing(audio, Constant(0.3f, 10));
        muted.Mute = true;
        var stopped = Playing(audio, Constant(0.3f, 10));
        stopped.Stop();

        Assert.All(Render(audio, 4), sample => Assert.Equal(0f, sample));
        paused.UnPause();
        // Exactly 0.3 also shows that the muted and stopped sources still add nothing; one more
        // audible source would give 0.6.
        Assert.Equal(0.3f, Render(audio, 1)[0], 0.0001f);
    }

    [Fact]
    public void Output_IsClippedToFullScale()
    {
        using var audio = Silent();
        Playing(audio, Constant(0.9f, 10));
        Playing(audio, Constant(0.9f, 10));
        // The two sources sum to 1.8, which has to be limited to 1 after mixing.
        Assert.All(Render(audio, 2), sample => Assert.Equal(1f, sample));
    }

    [Fact]
    public void NullDevice_RunsClipsToTheirEndInGameTime()
    {
        using var log = new LogCapture();
        using var audio = new AudioSystem(new NullAudioDevice("headless", sampleRate: Rate), feedStreamsOnWorkerThread: false);
        // 500 frames at 1000 per second last half a second.
        var source = Playing(audio, Constant(0.5f, frames: Rate / 2));

        audio.Update(0.25f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 0.001f);
        // Nothing calls Render here: the elapsed time given to Update is what moves playback on.
        // 0.25 + 0.3 = 0.55 seconds passes the clip's end at 0.5.
        audio.Update(0.3f);
        Assert.False(source.IsPlaying);
        Assert.True(log.Has(LogLevel.Info, "no sound device (headless)"));
    }

    [Fact]
    public void StreamedClip_PlaysWhatItsCallbackProduces()
    {
        using var audio = Silent();
        // The counter lives outside the callback, so the sequence carries on across calls whatever
        // buffer sizes are asked for.
        float next = 0f;
        var clip = AudioClip.CreateStreamed("radio", 1, Rate, buffer =>
        {
            for (int i = 0; i < buffer.Length; i++) buffer[i] = (next++ % 10) / 10f;
        });
        var source = audio.CreateSource();
        source.Clip = clip;
        source.Play();

        var left = Render(audio, 12).Where((_, index) => index % 2 == 0).Select(s => MathF.Round(s * 10f));

        // The first frame is the silence before the stream; then the stream's samples follow in order.
        Assert.Equal(new[] { 0f, 0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 0f }, left);
        // Zero underruns means that the silent first frame isn't counted as the stream falling
        // behind.
        Assert.Equal(0, clip.Stream!.UnderrunSamples);
    }

    [Fact]
    public void StreamedClip_WithThrowingCallback_IsLoggedAndStaysSilent()
    {
        using var log = new LogCapture();
        using var audio = Silent();
        var source = audio.CreateSource();
        source.Clip = AudioClip.CreateStreamed("broken radio", 2, Rate, _ => throw new InvalidOperationException("decoder lost"));
        source.Play();

        // The callback's exception must not escape into the caller; it ends up in the log and in
        // the stream's Failed flag.
        Assert.All(Render(audio, 4), sample => Assert.Equal(0f, sample));
        Assert.True(log.Has(LogLevel.Exception, "streamed clip \"broken radio\" failed"));
        Assert.True(source.Clip.Stream!.Failed);
    }

    [Fact]
    public void StreamedClip_PlaysOnOneSourceAtATime()
    {
        using var log = new LogCapture();
        using var audio = Silent();
        var clip = AudioClip.CreateStreamed("radio", 1, Rate, buffer => buffer.Fill(0.1f));
        var first = audio.CreateSource();
        var second = audio.CreateSource();
        first.Clip = clip;
        second.Clip = clip;
        first.Play();
        second.Play();

        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.True(log.Has(LogLevel.Error, "already playing on another source"));
        // Stopping the first source releases the stream, so the same Play call that was refused
        // now succeeds.
        first.Stop();
        second.Play();
        Assert.True(second.IsPlaying);
    }

    /// <summary>
    /// The cases cover mono and stereo, whole and fractional steps, and both ways of meeting the
    /// end. Fifty output frames at pitch 1 run past the 40-frame clip, while at 2.5 they cover 125
    /// frames and wrap three times.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, false)]
    [InlineData(2, 0.7f, false)]
    [InlineData(1, 1.3f, true)]
    [InlineData(2, 2.5f, true)]
    public void SixteenBitClip_MixesExactlyAsItsFloatCopy(int channels, float pitch, bool loop)
    {
        var wave = Enumerable.Range(0, 40 * channels).Select(i => MathF.Sin(i * 0.37f) * 0.9f).ToArray();
        var pcm = WavFile.Read("tone", WavFile.Write(wave, channels, Rate));
        // Built from the decoded samples, not from the source wave, so both clips carry the same
        // 16-bit rounding and the mixes can be compared exactly.
        var asFloats = AudioClip.FromSamples("tone", pcm.CopySamples(), channels, Rate);

        float[] Mix(AudioClip clip)
        {
            using var audio = Silent();
            var source = Playing(audio, clip);
            source.Pitch = pitch;
            source.Loop = loop;
            source.Volume = 0.8f;
            return Render(audio, 50);
        }

        Assert.Equal(Mix(asFloats), Mix(pcm));
        // Two silent mixes would also be equal, so this makes sure that something was played.
        Assert.Contains(Mix(pcm), sample => sample != 0f);
    }

    private static AudioSystem Silent() => new(new NullAudioDevice("test", Rate), feedStreamsOnWorkerThread: false);

    private static AudioSource Playing(AudioSystem audio, AudioClip clip)
    {
        var source = audio.CreateSource();
        source.Clip = clip;
        source.Play();
        return source;
    }

    /// <summary>
    /// Updates with zero elapsed time, so game time doesn't move playback, then mixes the requested
    /// frames. The buffer holds two floats per frame, and successive calls carry on from where the
    /// last one ended.
    /// </summary>
    private static float[] Render(AudioSystem audio, int frames)
    {
        audio.Update(0f);
        var output = new float[frames * 2];
        audio.Render(output);
        return output;
    }

    private static AudioClip Constant(float value, int frames) => AudioClip.FromSamples("constant", Enumerable.Repeat(value, frames).ToArray(), 1, Rate);

    private static AudioClip Ramp(int frames) => AudioClip.FromSamples("ramp", Enumerable.Range(0, frames).Select(i => i / 10f).ToArray(), 1, Rate);
}
