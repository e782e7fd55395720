/*
 * Checks that a clip loader turns a sound name into a ".wav" path, parses the bytes that its
 * callback returns and remembers the outcome, good or bad. The callback notes down the paths it is
 * asked for, so the test can tell a remembered result from a fresh read.
 */
using Coastborne.Engine.Audio;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Audio;

public class AudioClipLoaderTests
{
    [Fact]
    public void Load_ReadsTheWavResourceOnce_AndReportsAMissingOrBrokenOneOnce()
    {
        var requested = new List<string>();
        var resources = new Dictionary<string, byte[]>
        {
            ["sounds/button_click.wav"] = WavFile.Write(new[] { 0.5f, -0.5f }, 1, 22050),
            ["sounds/broken.wav"] = new byte[] { 1, 2, 3 },
        };
        var loader = new AudioClipLoader(path =>
        {
            requested.Add(path);
            return resources.GetValueOrDefault(path);
        });
        // Capture starts before the first load so that no error message is missed.
        using var log = new LogCapture();

        var clip = loader.Load("sounds/button_click");
        Assert.Same(clip, loader.Load("sounds/button_click"));
        Assert.Equal((1, 22050, 2), (clip!.Channels, clip.SampleRate, clip.FrameCount));
        // Three rounds, yet one request and one error per name are expected below, so failures
        // must be remembered just as clips are.
        for (int play = 0; play < 3; play++)
        {
            Assert.Null(loader.Load("sounds/missing"));
            Assert.Null(loader.Load("sounds/broken"));
        }

        Assert.Equal(new[] { "sounds/button_click.wav", "sounds/missing.wav", "sounds/broken.wav" }, requested);
        Assert.Single(log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains("\"sounds/missing.wav\" not found"));
        Assert.Single(log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains("\"sounds/broken.wav\" can't be read"));
    }
}
