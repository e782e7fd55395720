/*
 * Checks how a radio stream with embedded titles is taken apart: audio goes to the ring, titles to
 * an event, and neither may leak into the other. IcyStream builds the mixed stream together with
 * the audio expected from it, Handler collects the titles, and ReadAll empties the ring for the
 * comparison. The later tests go through IcyRadioStreamRequest on a fake client, where the
 * response headers decide whether the stream is split, played plain or refused.
 */
using System.Text;
using Coastborne.Engine.Network;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Vehicles.Radio;

namespace Coastborne.Game.Tests.Vehicles.Radio;

public sealed class IcyMetadataDownloadHandlerTests
{
    /// <summary>
    /// Audio bytes between two metadata blocks.
    /// </summary>
    private const int Interval = 8192;

    /// <summary>
    /// The chunk sizes put the cuts in awkward places: inside the length byte's block, exactly at
    /// the end of an audio run (8192), and just after the length byte (8193). The largest one
    /// becomes the whole stream in a single call.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8192)]
    [InlineData(8193)]
    [InlineData(int.MaxValue)]
    public void AudioOutEqualsAudioInAndTitlesComeInOrder_WhateverTheChunks(int chunk)
    {
        // Six runs give four titles: run 1 has an empty block, which is a lone zero byte, and run
        // 3 has only a URL. Run 2 uses the longest block possible, 255 units or 4080 bytes after
        // its length byte.
        var (stream, audio) = IcyStream(runs: 6, block: run => run switch
        {
            0 => Block("StreamTitle='A - One';StreamUrl='x';"),
            1 => [0],
            2 => Block("StreamTitle='B - Two';", units: 255),
            3 => Block("StreamUrl='only';"),
            _ => Block($"StreamTitle='C - Run {run}';"),
        });
        var (handler, titles) = Handler();
        handler.SetMetaInterval(Interval);

        int size = Math.Min(chunk, stream.Length);
        for (int offset = 0; offset < stream.Length; offset += size)
        {
            int count = Math.Min(size, stream.Length - offset);
            // The count covers metadata as well as audio, and the ring has room for all six runs,
            // so nothing may be left over.
            Assert.Equal(count, handler.ReceiveData(stream.AsSpan(offset, count)));
        }

        Assert.Equal(audio, ReadAll(handler.Ring));
        Assert.Equal(["'A - One'", "'B - Two'", "'C - Run 4'", "'C - Run 5'"], titles);
    }

    [Fact]
    public void BytesThatCameBeforeTheHeadersAreSplitAgain()
    {
        var (stream, audio) = IcyStream(runs: 3, block: run => Block($"StreamTitle='T - {run}';"));
        var (handler, titles) = Handler();

        // Without an interval, these 10000 bytes cannot be told apart yet. They hold the first
        // 8192 bytes of audio, a block of 33 bytes and 1775 bytes of the second run, so setting
        // the interval must take the block back out and go on counting from there.
        handler.ReceiveData(stream.AsSpan(0, 10000));
        handler.SetMetaInterval(Interval);
        handler.ReceiveData(stream.AsSpan(10000));

        Assert.Equal(audio, ReadAll(handler.Ring));
        Assert.Equal(["'T - 0'", "'T - 1'", "'T - 2'"], titles);
    }

    [Fact]
    public void AFullRingTakesOnlyWhatFitsAndTheRestComesAgain()
    {
        var (stream, audio) = IcyStream(runs: 200, block: _ => [0]);
        var (handler, _) = Handler();
        handler.SetMetaInterval(Interval);

        // The stream is far longer than the ring, so the handler stops early. What it returns is
        // the place in the stream to resume from, metadata included.
        int taken = handler.ReceiveData(stream);
        Assert.True(taken < stream.Length);
        Assert.Equal(0, handler.Ring.FreeSpace);

        var drained = new MemoryStream();
        while (taken < stream.Length)
        {
            // Emptying the ring before offering more makes sure that every round can move forward.
            drained.Write(ReadAll(handler.Ring));
            taken += handler.ReceiveData(stream.AsSpan(taken));
        }
        drained.Write(ReadAll(handler.Ring));
        Assert.Equal(audio, drained.ToArray());
    }

    /// <summary>
    /// The quotes belong to the result. A semicolon inside them does not end the title, a missing
    /// end quote is supplied, and an empty title stays distinct from no title at all, which is
    /// null. The key must match as a whole, so NotStreamTitle does not count.
    /// </summary>
    [Theory]
    [InlineData("StreamTitle='A - B';StreamUrl='u';", "'A - B'")]
    [InlineData("StreamUrl='u';StreamTitle='A; B=C - D';", "'A; B=C - D'")]
    [InlineData("StreamTitle='No end", "'No end'")]
    [InlineData("StreamTitle='';", "''")]
    [InlineData("NotStreamTitle='x';", null)]
    [InlineData("", null)]
    public void TheTitleIsTheQuotedValue(string block, string? title) =>
        Assert.Equal(title, IcyMetadataDownloadHandler.FindStreamTitle(block));

    /// <summary>
    /// Besides a missing header, these are text, zero, a negative number, one that is too large and
    /// one that does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("65537")]
    [InlineData("99999999999")]
    public void AMissingOrUnusableIntervalPlaysTheStreamPlain(string? metaint)
    {
        var client = new FakeStreamingHttpClient();
        var request = new IcyRadioStreamRequest(new Uri("http://127.0.0.1:1/"), client, StreamingHttpTimeouts.Default);
        client.Requests[0].Headers["Content-Type"] = "audio/mpeg";
        if (metaint is not null) client.Requests[0].Headers[IcyHeaders.MetaInt] = metaint;
        byte[] audio = Enumerable.Range(0, 20000).Select(i => (byte)(i * 31)).ToArray();
        // The first 9000 bytes come before the headers are judged and the rest after, so the plain
        // path must join them without a gap.
        request.Handler.ReceiveData(audio.AsSpan(0, 9000));

        using var log = new LogCapture();
        Assert.Null(request.OnHeadersReceived("Radio \"x\": "));
        request.Handler.ReceiveData(audio.AsSpan(9000));

        Assert.True(request.IcyHandler.IsPlain);
        Assert.Equal(audio, ReadAll(request.Handler.Ring));
        Assert.True(log.Contains(Engine.Services.LogLevel.Warning, "it plays without titles"));
    }

    /// <summary>
    /// The type is compared without regard to case, and parameters after the semicolon do not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("audio/mpeg", true)]
    [InlineData("Audio/MPEG; charset=x", true)]
    [InlineData("text/html", false)]
    [InlineData("audio/aacp", false)]
    public void ANonMpegContentTypeIsRefused(string type, bool accepted)
    {
        var client = new FakeStreamingHttpClient();
        var request = new IcyRadioStreamRequest(new Uri("http://127.0.0.1:1/"), client, StreamingHttpTimeouts.Default);
        client.Requests[0].Headers["Content-Type"] = type;
        client.Requests[0].Headers[IcyHeaders.MetaInt] = "8192";

        // Null means accepted; otherwise the returned text is the reason for the refusal.
        string? refusal = request.OnHeadersReceived(string.Empty);

        Assert.Equal(accepted, refusal is null);
        Assert.Equal("1", client.Requests[0].SentHeaders[IcyHeaders.MetaData]);
    }

    private static (IcyMetadataDownloadHandler Handler, List<string> Titles) Handler()
    {
        var handler = new IcyMetadataDownloadHandler();
        var titles = new List<string>();
        handler.StreamTitle += titles.Add;
        return (handler, titles);
    }

    /// <summary>Runs of counting audio, each followed by its block.</summary>
    private static (byte[] Stream, byte[] Audio) IcyStream(int runs, Func<int, byte[]> block)
    {
        var stream = new MemoryStream();
        var audio = new MemoryStream();
        for (int run = 0; run < runs; run++)
        {
            // The count runs on from one run to the next, and mixing in the higher byte makes
            // neighbouring stretches of 256 differ, so a lost stretch of that length is noticed
            // too.
            byte[] bytes = Enumerable.Range(run * Interval, Interval).Select(i => (byte)(i ^ (i >> 8))).ToArray();
            stream.Write(bytes);
            audio.Write(bytes);
            stream.Write(block(run));
        }
        return (stream.ToArray(), audio.ToArray());
    }

    /// <summary>
    /// The first byte gives the length in units of 16 bytes, and zeros pad the text. With units
    /// left at zero the smallest fit is taken: 20 bytes of text need (20 + 15) / 16 = 2 units, an
    /// array of 33 bytes. A given number of units must be large enough for the text, or the copy
    /// throws.
    /// </summary>
    private static byte[] Block(string text, int units = 0)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (units == 0) units = (bytes.Length + 15) / 16;
        var block = new byte[1 + units * 16];
        block[0] = (byte)units;
        bytes.CopyTo(block, 1);
        return block;
    }

    /// <summary>
    /// Also asserts that a single Read returns everything unread, even where the data wraps round
    /// the end of the ring.
    /// </summary>
    internal static byte[] ReadAll(CircularStream ring)
    {
        var bytes = new byte[ring.UnreadBytes];
        Assert.Equal(bytes.Length, ring.Read(bytes.AsSpan()));
        return bytes;
    }
}
