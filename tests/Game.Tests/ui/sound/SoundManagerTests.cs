/*
 * Runs the sound manager on a silent audio system, with small sound files held in memory, and
 * checks its volumes, fades and choice of sources. The constructor installs the audio system and
 * the sounds map before creating the manager, and each test calls Init when it is ready, because
 * playing before that does nothing. Time passes only through RunSeconds or a direct update, so
 * fades and clip ends come at known moments. The static audio, resource and manager state is reset
 * around each test.
 */
using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Tests.Ui.Sound;

[Collection(EngineSceneCollection.Name)]
public sealed class SoundManagerTests : EngineSceneTest
{
    private const int SampleRate = 8000;

    private readonly FrameDriver frames = new();
    private readonly AudioSystem audio;
    private readonly SoundManager manager;

    public SoundManagerTests()
    {
        audio = AudioSystem.CreateSilent("test");
        AudioSystem.SetInstance(audio);
        AssetResourcesManager.ResetForTests();
        SoundManager.ResetForTests();
        AssetResourcesManager.Sounds["short"] = "sounds/short";
        AssetResourcesManager.Sounds["long"] = "sounds/long";
        // In the map but without bytes below, so looking it up succeeds and reading it fails.
        AssetResourcesManager.Sounds["missing"] = "sounds/missing";
        var files = new Dictionary<string, byte[]>
        {
            ["sounds/short.wav"] = WavFile.Write(new float[SampleRate / 10], 1, SampleRate),
            ["sounds/long.wav"] = WavFile.Write(new float[SampleRate * 10], 1, SampleRate),
        };
        manager = new SceneObject("GameManagerScripts").AddComponent<SoundManager>();
        // Replaces file access with the dictionary, which answers null for an unknown path. It has
        // to be set before Init, which may already read the sounds.
        manager.ReadResource = path => files.GetValueOrDefault(path);
    }

    public override void Dispose()
    {
        AssetResourcesManager.ResetForTests();
        SoundManager.ResetForTests();
        audio.Dispose();
        AudioSystem.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The rows up to 0.25 lie on one line of 240 decibels per unit: 0.1 gives -80 + 24 = -56.
    /// Above that the curve flattens in stages: from 0.5 to 0.625 it rises only 3. Levels outside 0
    /// to 1 are held at the ends, so 1.2 gives 0 and -0.5 gives -80.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.1f, -56f)]
    [InlineData(0.125f, -50f)]
    [InlineData(0.25f, -20f)]
    [InlineData(0.5f, -10f)]
    [InlineData(0.625f, -7f)]
    [InlineData(0.9f, -1.6f)]
    [InlineData(1.2f, 0f)]
    [InlineData(-0.5f, -80f)]
    public void LevelToDecibels_FollowsTheVolumeCurve(float level, float decibels) =>
        Assert.Equal(decibels, SoundManager.LevelToDecibels(level), 3);

    [Fact]
    public void VolumeSetters_DriveTheExposedMixerParameters()
    {
        manager.Init();

        manager.SetMusicVolume(0.5f);
        manager.SetUiSoundsVolume(0f);

        // The values are read back from the mixer, so the test covers the parameter names as well
        // as the conversion from level to decibels.
        Assert.True(audio.Mixer.GetFloat(AudioMixerNames.MusicVolume, out float music));
        Assert.True(audio.Mixer.GetFloat(AudioMixerNames.UiSoundsVolume, out float ui));
        Assert.Equal(-10f, music, 3);
        Assert.Equal(-80f, ui, 3);
    }

    [Fact]
    public void BeforeInit_EmptyUnknownOrMissingName_NothingPlays_AndAMissingFileIsReportedOnce()
    {
        // Sent before Init, so it must be dropped; if it were kept for later, a source would be
        // busy at the end.
        manager.PlayGameFx("long", 0f, 1f, false);
        using var log = new LogCapture();
        manager.Init();
        manager.PlayGameFx("", 0f, 1f, false);
        manager.PlayGameFx("not_in_the_map", 0f, 1f, false);
        manager.PlayGameFx("missing", 0f, 1f, false);
        // The second request for the same missing file must not add another error.
        manager.PlayGameFx("missing", 0f, 1f, false);

        Assert.DoesNotContain(manager.Sources!.GameFxSources, source => source.IsBusy());
        Assert.Single(log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains("sounds/missing.wav", StringComparison.Ordinal));
    }

    [Fact]
    public void SilentSystemThatLoadsOnFirstPlay_ReadsNothingAtInit_ThenOnlyWhatPlays()
    {
        using var lazy = new AudioSystem(new NullAudioDevice("test", SampleRate), feedStreamsOnWorkerThread: false) { LoadsClipsWhenFirstPlayed = true };
        // The lazy system has to be in place before Init, since its setting decides whether Init
        // loads the clips.
        AudioSystem.SetInstance(lazy);
        var read = new List<string>();
        var files = new Dictionary<string, byte[]> { ["sounds/short.wav"] = WavFile.Write(new float[SampleRate / 10], 1, SampleRate) };
        manager.ReadResource = path =>
        {
            read.Add(path);
            return files.GetValueOrDefault(path);
        };

        manager.Init();
        Assert.Empty(read);

        manager.PlayGameFx("short", 0f, 1f, false);
        Assert.Equal(["sounds/short.wav"], read);
        Assert.Contains(manager.Sources!.GameFxSources, source => source.IsBusy());
        // The clip that was played comes back without a second read, and an unknown name gives
        // null without any read, so the list stays at one entry.
        Assert.NotNull(manager.GetClip("short"));
        Assert.Null(manager.GetClip("not_in_the_map"));
        Assert.Equal(["sounds/short.wav"], read);
    }

    [Fact]
    public void PlayGameFx_Doubles_WhileUniqueAndUiSoundsDoNot()
    {
        manager.Init();

        manager.PlayGameFx("long", 0f, 1f, false);
        manager.PlayGameFx("long", 0f, 1f, false);
        // The sound is already playing twice, so the unique call starts nothing and the count
        // stays at 2.
        manager.PlayGameFxUnique("long", 0f, 0.5f, false);
        manager.PlayUiSound("long", 0f, 1f, false);
        // The same name is already playing as a UI sound, so this second call takes no further
        // source.
        manager.PlayUiSound("long", 0f, 1f, false);

        Assert.Equal(2, manager.Sources!.GameFxSources.Count(source => source.IsBusy()));
        Assert.Equal(1, manager.Sources.UiSoundSources.Count(source => source.IsBusy()));
    }

    [Fact]
    public void PlayAtmosphere_OfAPlayingName_FadesThatSourceInsteadOfStartingAnother()
    {
        manager.Init();
        manager.PlayAtmosphere("long", 0f, 1f, true);
        var playing = manager.Sources!.AtmosphereSources[0];

        manager.PlayAtmosphere("long", 2f, 0.3f, true);
        // Just over the fade time of 2 seconds, so the volume has settled at its target.
        RunSeconds(2.1f);

        Assert.Equal(1, manager.Sources.AtmosphereSources.Count(source => source.IsBusy()));
        Assert.Equal(0.3f, playing.Source!.Volume, 3);
    }

    [Fact]
    public void EndedSource_IsFreedWhenAsked_AndReusedByTheNextSound()
    {
        manager.Init();
        var first = manager.Sources!.GameFxSources[0];
        manager.PlayGameFx("short", 0f, 1f, false);
        Assert.Equal("short", first.GetSoundName());

        // The clip lasts 0.1 seconds, so it has long ended by the time the source is asked.
        RunSeconds(0.5f);

        // Asking is what frees an ended source, so this check has to come before the one for the
        // empty name.
        Assert.False(first.IsBusy());
        Assert.Equal("", first.GetSoundName());
        manager.PlayGameFx("long", 0f, 1f, false);
        Assert.Equal("long", first.GetSoundName());
    }

    [Fact]
    public void FadeIn_StartsSilentAndReachesTheVolumeAfterItsTime()
    {
        manager.Init();
        var source = manager.Sources!.MusicSources[0];

        manager.PlayMusic("long", 1f, 0.8f, true);
        Assert.Equal(0f, source.Source!.Volume);
        RunSeconds(0.5f);
        // Halfway through a fade of 1 second to 0.8 the volume should be near 0.4; the range
        // leaves room for the 0.05 second steps.
        Assert.InRange(source.Source.Volume, 0.35f, 0.45f);
        RunSeconds(0.6f);

        Assert.Equal(0.8f, source.Source.Volume, 3);
        Assert.True(source.Source.IsPlaying);
    }

    [Fact]
    public void StopMusic_WithoutFade_StopsTheFirstBusyMusicSourceAtOnce()
    {
        manager.Init();
        manager.PlayMusic("long", 0f, 1f, true);

        manager.StopMusic(0f);

        // No time is run after the stop, so a source that was still fading would show up as busy
        // here.
        Assert.False(manager.Sources!.MusicSources[0].IsBusy());
    }

    [Fact]
    public void StopAtmosphere_OfASoundNotPlaying_WarnsAndChangesNothing()
    {
        manager.Init();
        manager.PlayAtmosphere("long", 0f, 1f, true);
        using var log = new LogCapture();

        manager.StopAtmosphere("rain", 1f);

        Assert.True(log.Contains(LogLevel.Warning, "Sound rain is not active! Cant stop it."));
        // The sound that is playing must survive a request to stop another one.
        Assert.True(manager.Sources!.AtmosphereSources[0].IsBusy());
    }

    [Fact]
    public void PlayOnSource_PutsTheClipOnTheCallersSourceAtFullVolume()
    {
        manager.Init();
        var own = audio.CreateSource();
        // Set low on purpose, so that the final value of 1 proves the call overwrote it.
        own.Volume = 0.1f;

        manager.PlayOnSource("long", own, loop: true);

        Assert.Same(manager.GetClip("long"), own.Clip);
        Assert.True(own.IsPlaying && own.Loop);
        Assert.Equal(1f, own.Volume);
    }

    [Fact]
    public void AttachedSource_FollowsItsTargetWhilePlaying_ThenLetsGo()
    {
        manager.Init();
        var controller = manager.GetWorldGameFxSources()[0];
        var target = new SceneObject("Campfire").Transform;
        var attached = new AttachedSoundSource(controller, controller.Transform, target);
        controller.Play(manager.GetClip("short")!, "short", 1f, false, 0f);

        target.Position = new System.Numerics.Vector3(3, 0, 4);
        // The position is copied only on a tick; moving the target alone does not move the source.
        attached.Tick(0.02f);
        Assert.Equal(target.Position, controller.Transform.Position);

        RunSeconds(0.5f);
        // The 0.1 second clip has ended, so this tick drops the target, and later moves of it no
        // longer matter.
        attached.Tick(0.02f);
        Assert.Null(attached.Target);
    }

    [Fact]
    public void WithoutASoundDevice_OneLogLineAndSoundsStillRunTheirCourse()
    {
        using var log = new LogCapture();
        // Created after the log capture starts, since the line about the absent device is written
        // while the system is set up or used.
        using var silent = AudioSystem.CreateSilent("no device in this test");
        var source = silent.CreateSource();
        source.Clip = AudioClip.FromSamples("beep", new float[800], 1, SampleRate);

        source.Play();
        // The clip has 800 samples, 0.1 seconds, so an update of 0.2 carries it past its end even
        // though nothing can be heard.
        silent.Update(0.2f);

        Assert.Single(log.Messages, message => message.Text.Contains("no sound device", StringComparison.Ordinal));
        Assert.False(source.IsPlaying);
    }

    private void RunSeconds(float seconds)
    {
        // Scene frames and audio advance by the same 0.05 seconds in turn, so the manager's view
        // of time and the playing clips stay together. Half a second takes about ten rounds.
        for (float t = 0f; t < seconds; t += 0.05f)
        {
            frames.RunFrame(0.05f);
            audio.Update(0.05f);
        }
    }
}
