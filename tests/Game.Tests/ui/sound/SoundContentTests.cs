/*
 * Checks the sound files that were built next to the test program. The first test takes its cases
 * from the sounds map in the source tree, so a new entry is covered without touching this code,
 * and it requires each file to exist, to have a sensible length and to be audible. The second
 * takes a fixed list of loops and looks for a jump where the end meets the start.
 */
using System.Text.Json;
using Coastborne.Engine.Audio;

namespace Coastborne.Game.Tests.Ui.Sound;

/// <summary>Every sound name of "Paths.json" has a made sound beside the built program that reads back as a real sound.</summary>
public sealed class SoundContentTests
{
    public static TheoryData<string, string> SoundEntries()
    {
        string folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Coastborne.slnx"))) folder = Path.GetDirectoryName(folder)!;
        using var paths = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "content", "tables", "Paths.json")));
        var entries = new TheoryData<string, string>();
        foreach (var entry in paths.RootElement.GetProperty("sounds").EnumerateObject()) entries.Add(entry.Name, entry.Value.GetString()!);
        return entries;
    }

    [Theory]
    [MemberData(nameof(SoundEntries))]
    public void SoundOfTheSoundsMap_IsBuiltAndAudible(string name, string path)
    {
        // The map stores paths without an extension, so it is added here.
        string file = Path.Combine(AppContext.BaseDirectory, "content", path + AudioClipLoader.WavExtension);
        Assert.True(File.Exists(file), $"sound \"{name}\": {file} was not made");

        var clip = WavFile.Read(name, File.ReadAllBytes(file));

        Assert.InRange(clip.Length, 0.05f, 30f);
        float peak = 0f;
        foreach (float sample in clip.CopySamples()) peak = MathF.Max(peak, MathF.Abs(sample));
        // The lower bound fails a silent or very faint file, the upper one a file that exceeds
        // full scale.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Theory]
    [InlineData("car_engine_loop")]
    [InlineData("boat_engine_loop")]
    [InlineData("train_moving_loop")]
    [InlineData("train_stopped_loop")]
    [InlineData("alarm_sound")]
    [InlineData("ak47_fire_loop")]
    [InlineData("rain_looped")]
    [InlineData("wind_background_loop_sound")]
    [InlineData("sea_shore_sounds")]
    [InlineData("birds_sounds")]
    [InlineData("night_nature_sounds")]
    [InlineData("underwater_sounds")]
    [InlineData("car_interior_ambient")]
    [InlineData("music_calm")]
    [InlineData("music_day")]
    [InlineData("music_night")]
    public void LoopedSound_WrapsWithoutAJump(string name)
    {
        var clip = WavFile.Read(name, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "sounds", name + AudioClipLoader.WavExtension)));
        var samples = clip.CopySamples();
        int channels = clip.Channels;

        for (int channel = 0; channel < channels; channel++)
        {
            float largestStep = 0f;
            // Samples of the channels alternate, so neighbours of one channel lie `channels`
            // apart. In stereo, channel 1 starts by comparing index 3 with index 1.
            for (int i = channel + channels; i < samples.Length; i += channels) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - channels]));
            // Compares the channel's first sample with its last: with eight stereo samples,
            // channel 1 uses indexes 1 and 7. The seam may be no rougher than the largest step
            // inside the sound itself.
            float wrapStep = MathF.Abs(samples[channel] - samples[samples.Length - channels + channel]);
            Assert.True(wrapStep <= largestStep, $"{name}: the loop jumps by {wrapStep} where its largest step is {largestStep}");
        }
    }
}
