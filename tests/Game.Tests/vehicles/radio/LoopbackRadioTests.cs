/*
 * Plays, breaks and stops radio streams over real connections to a server inside the test process.
 * Start opens a station by its path, and RunUntil then drives the stream and the silent audio
 * system in small frames until a condition holds. The path picks the station's behaviour, so most
 * tests differ only in the path and in the log lines they expect. The overfill test goes one level
 * lower and drives a request and its clip itself, to control when anything is read.
 */
using System.Diagnostics;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Audio.Mpeg;
using Coastborne.Engine.Network;
using Coastborne.Engine.Services;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Vehicles.Radio;
using Coastborne.Game.Vehicles.Records;
using Coastborne.RadioTestServer;

namespace Coastborne.Game.Tests.Vehicles.Radio;

/// <summary>
/// The radio against the loopback test station, through real sockets. The station sends four times faster than
/// real time so the tests stay short; waits are bounded; only the silent station's test waits for a (0.3 s) timeout, the others get time enough for a busy machine.
/// </summary>
public sealed class LoopbackRadioTests : IDisposable
{
    private const int Speed = 4;
    private static readonly byte[] Tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "radio", "tone.mp3"));
    private static readonly StreamingHttpTimeouts Short = new(TimeSpan.FromSeconds(0.3), TimeSpan.FromSeconds(0.3));
    private static readonly StreamingHttpTimeouts Patient = new(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10));

    /// <summary>
    /// Locked wherever it is used, because the server writes its lines while the test thread runs.
    /// </summary>
    private readonly List<string> serverLog = new();
    private readonly LoopbackRadioServer server;
    private readonly AudioSystem audio = AudioSystem.CreateSilent("loopback radio tests");
    private readonly AudioSource source;
    /// <summary>
    /// The stream that RunUntil updates. It stays null in the test that ticks its own request, and
    /// RunUntil then skips the update.
    /// </summary>
    private RadioStationStream? running;

    public LoopbackRadioTests()
    {
        server = new LoopbackRadioServer(Tone, 128_000 * Speed, line => { lock (serverLog) serverLog.Add(line); }, TimeSpan.FromMinutes(2));
        source = audio.CreateSource();
    }

    public void Dispose()
    {
        server.Dispose();
        audio.Dispose();
    }

    /// <summary>
    /// A null title marks a station that plays without titles and must log a warning about it. The
    /// title from /bigmeta holds a semicolon and an equals sign, which must not cut it short.
    /// </summary>
    [Theory]
    [InlineData("/tone", "'Coastborne Test - Tone 1'")]
    [InlineData("/icy", "'Coastborne Test - Tone 1'")]
    [InlineData("/redirect", "'Coastborne Test - Tone 1'")]
    [InlineData("/bigmeta", "'Coastborne Test - Tone 1; a=b'")]
    [InlineData("/plain", null)]
    [InlineData("/nometaint", null)]
    public void EachGoodPathPlaysTheToneWithItsTitles(string path, string? firstTitle)
    {
        using var log = new LogCapture();
        var (stream, titles) = Start(path);

        // The wait also ends when the stream does, so a failure is reported at once, with the log,
        // instead of after ten seconds.
        Assert.True(RunUntil(() => stream.IsEnded || (stream.IsPlaying && stream.StreamRequest.Clip.PlayedSeconds > 1 && (firstTitle is null || titles.Count > 0)), 10));

        Assert.True(stream.IsPlaying, string.Join("\n", log.Messages.Select(m => m.Text)));
        Assert.True(log.Contains(LogLevel.Info, $"Radio \"{path}\": playing MPEG-1 layer 3, 44100 Hz, 2 channels"));
        // The peak shows that real sound came out of the decoder; silence would give zero.
        Assert.InRange(stream.StreamRequest.Clip.TakePeak(), 0.4f, 0.6f);
        if (firstTitle is null)
        {
            Assert.Empty(titles);
            Assert.True(log.Contains(LogLevel.Warning, "it plays without titles"));
        }
        else
        {
            Assert.Equal(firstTitle, titles[0]);
            Assert.True(log.Contains(LogLevel.Info, "icy-metaint: 8192"));
        }
        stream.Abort();
    }

    /// <summary>
    /// The lines are the beginnings of the expected messages: how much came before a lost
    /// connection varies, so that one stops before the number. The word closed is not a path; Start
    /// turns it into an address that refuses connections.
    /// </summary>
    [Theory]
    [InlineData("/garbage", "cannot be played: no MPEG audio in the first 65536 bytes")]
    [InlineData("/silent", "cannot be reached: no answer in 0.3 s")]
    [InlineData("/drop", "connection lost after ")]
    [InlineData("/missing", "cannot be reached: HTTP 404 Not Found")]
    [InlineData("closed", "cannot be reached: connection refused")]
    public void EachBadPathFailsWithItsReason(string path, string line)
    {
        using var log = new LogCapture();
        var (stream, _) = Start(path);

        Assert.True(RunUntil(() => stream.IsEnded, 10), $"{path} did not end");

        Assert.NotNull(stream.Failure);
        Assert.True(log.Contains(LogLevel.Warning, $"Radio \"{path}\": {line}"), string.Join("\n", log.Messages.Select(m => m.Text)));
        // A station that fails is an ordinary event for the player, so it may warn but not log an
        // error.
        Assert.DoesNotContain(log.Messages, m => m.Level >= LogLevel.Error);
    }

    [Fact]
    public void AFastStationNeverOverfillsAndLosesNothing()
    {
        var request = new IcyRadioStreamRequest(new Uri(server.BaseAddress + "/fast"), new StreamingHttpClient(), Patient);
        request.Request.Send();
        bool headersTaken = false;
        // Download only, with nobody reading: the ring fills and the socket must rest.
        Assert.True(RunUntil(() =>
        {
            request.Request.Tick();
            if (request.Request.HeadersReceived && !headersTaken)
            {
                // The headers are handed over once, on the first round that has them; the
                // following rounds only go on downloading.
                headersTaken = true;
                Assert.Null(request.OnHeadersReceived(string.Empty));
            }
            Assert.InRange(request.Request.QueuedBytes, 0, StreamingHttpRequest.MaxQueuedBytes);
            // Both stores must be full in the same round: the ring has no space, and the bytes
            // waiting behind it are at their limit.
            return request.Handler.Ring.FreeSpace == 0 && request.Request.QueuedBytes == StreamingHttpRequest.MaxQueuedBytes;
        }, 10, pullAudio: false));
        // Being full must only pause the download, neither ending nor failing it.
        Assert.Equal(StreamingRequestResult.InProgress, request.Request.Result);

        // The same file decoded without any network, as the reference for the comparison below.
        var expected = DecodeFixture();
        var clip = request.Clip;
        Assert.True(clip.TryCreateClip());
        var played = new float[expected.Length];
        var buffer = new float[4096];
        int filled = 0;
        Assert.True(RunUntil(() =>
        {
            request.Request.Tick();
            clip.ReadSamples(buffer);
            // The last buffer usually reaches past the end of the reference, so only the part
            // still missing is copied.
            int count = Math.Min(buffer.Length, played.Length - filled);
            buffer.AsSpan(0, count).CopyTo(played.AsSpan(filled));
            filled += count;
            return filled == played.Length;
        }, 10, pullAudio: false));

        // The loop above counts full buffers whatever ReadSamples could deliver, so an underrun
        // has to be ruled out here. The samples must then match exactly, which shows that no byte
        // was lost while the download was paused.
        Assert.Equal(0, clip.Underruns);
        Assert.Equal(expected, played);
        request.Request.Abort();
        request.Dispose();
    }

    [Fact]
    public void ASlowStationCountsUnderrunsAndPlaysOn()
    {
        var (stream, _) = Start("/slow");
        Assert.True(RunUntil(() => stream.IsPlaying, 10));

        // Pulling a quarter second of sound every round drains the ring far faster than half speed fills it.
        Assert.True(RunUntil(() => stream.StreamRequest.Clip.Underruns >= 2 || stream.IsEnded, 10, pullSeconds: 0.25f));
        // Playing on means half a second more sound than at this point; the underruns alone would
        // not show that the stream recovers.
        double playedAtUnderrun = stream.StreamRequest.Clip.PlayedSeconds;
        Assert.True(RunUntil(() => stream.StreamRequest.Clip.PlayedSeconds > playedAtUnderrun + 0.5 || stream.IsEnded, 10, pullSeconds: 0.25f));

        Assert.True(stream.IsPlaying);
        stream.Abort();
    }

    [Fact]
    public void StoppingClosesTheConnectionWithinASecond()
    {
        var (stream, _) = Start("/tone");
        Assert.True(RunUntil(() => stream.IsPlaying, 10));
        Assert.Equal(1, server.OpenConnections);

        stream.Abort();

        // The server notices the closed socket in its own time, so its count is polled for up to a
        // second instead of being read once.
        var clock = Stopwatch.StartNew();
        while (server.OpenConnections > 0 && clock.Elapsed < TimeSpan.FromSeconds(1)) Thread.Sleep(5);
        Assert.Equal(0, server.OpenConnections);
        Assert.Null(source.Clip);
        lock (serverLog) Assert.Contains(serverLog, line => line.Contains("(/tone) closed after", StringComparison.Ordinal));
    }

    private (RadioStationStream Stream, List<string> Titles) Start(string path)
    {
        // The path also serves as the station's name below, which is why the log lines can be
        // matched by it.
        string link = path == "closed" ? LoopbackRadioServer.ClosedAddress() : server.BaseAddress + path;
        var stream = new RadioStationStream(new InternetRadioStation(path, link, RadioAudioFormat.Mp3), isLight: false, source, new StreamingHttpClient(), path == "/silent" ? Short : Patient);
        var titles = new List<string>();
        ((IcyRadioStreamRequest)stream.StreamRequest).IcyHandler.StreamTitle += titles.Add;
        // The title list is subscribed before the start, so the first title cannot be missed.
        stream.Start();
        running = stream;
        return (stream, titles);
    }

    /// <summary>Frames of the game loop (stream, then sound) until the condition holds or the time is up.</summary>
    private bool RunUntil(Func<bool> condition, double seconds, bool pullAudio = true, float pullSeconds = 1f / 60f)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            // The stream is updated before the condition is checked and the sound pulled after it.
            // A frame pulls a sixtieth of a second by default but sleeps only 2 ms, so playback
            // can run faster than real time.
            running?.Update();
            if (condition()) return true;
            if (pullAudio) audio.Update(pullSeconds);
            Thread.Sleep(2);
        }
        // One last check after the time is up, in case the condition came true during the final
        // sleep.
        return condition();
    }

    private static float[] DecodeFixture()
    {
        var splitter = new MpegFrameSplitter(new MemoryStream(Tone));
        // One decoder takes the frames in order, since layer 3 frames can depend on data from
        // earlier ones. The frame and sample buffers are reused, so the samples of each frame are
        // copied out before the next is decoded.
        var decoder = new MpegAudioDecoder();
        var frame = new MpegFrame();
        var pcm = new float[MpegAudioDecoder.MaxSamplesPerFrame];
        var samples = new List<float>();
        while (splitter.TryTakeFrame(frame)) samples.AddRange(pcm.AsSpan(0, decoder.Decode(frame, pcm)).ToArray());
        return samples.ToArray();
    }
}
