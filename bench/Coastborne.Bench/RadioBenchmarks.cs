using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Audio.Mpeg;
using Coastborne.Engine.Network;
using Coastborne.Game.Vehicles.Radio;
using Coastborne.Game.Vehicles.Records;

namespace Coastborne.Bench;

/// <summary>
/// The car radio's costs: 1 MiB of a titled stream through the demultiplexer and the ring in 8 KiB chunks (aim:
/// under 1 ms, 0 B), 10 s of the test tone split and decoded (aim: under 20 ms, 0 B after warm-up), and the radio's
/// main-thread work in one frame while it plays (aim: under 5 µs, 0 B).
/// </summary>
[MemoryDiagnoser]
public class RadioBenchmarks
{
    private const int Chunk = 8192;
    private const int StreamAudioBytes = 1 << 20;

    private static readonly byte[] Tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "radio", "tone.mp3"));

    private byte[] icyStream = null!;
    private IcyMetadataDownloadHandler demultiplexer = null!;
    private byte[] drain = null!;

    private LoopStream tenSeconds = null!;
    private MpegFrameSplitter splitter = null!;
    private MpegAudioDecoder decoder = null!;
    private MpegFrame frame = null!;
    private float[] pcm = null!;

    private RadioStationStream playing = null!;
    private FrameFedRequest playingRequest = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Runs of 8192 audio bytes, each followed by an empty title block, as most stations send between titles.
        var stream = new MemoryStream();
        for (int run = 0; run < StreamAudioBytes / IcyHeaders.DefaultMetaInterval; run++)
        {
            stream.Write(Tone.AsSpan(run * 1000 % (Tone.Length - IcyHeaders.DefaultMetaInterval), IcyHeaders.DefaultMetaInterval));
            stream.WriteByte(0);
        }
        icyStream = stream.ToArray();
        demultiplexer = new IcyMetadataDownloadHandler();
        demultiplexer.SetMetaInterval(IcyHeaders.DefaultMetaInterval);
        drain = new byte[Chunk * 2];

        int bytesPerSecond = 128_000 / 8;
        tenSeconds = new LoopStream(Tone, 10 * bytesPerSecond);
        splitter = new MpegFrameSplitter(tenSeconds);
        decoder = new MpegAudioDecoder();
        frame = new MpegFrame();
        pcm = new float[MpegAudioDecoder.MaxSamplesPerFrame];
        int toneSamples = 0;
        var toneSplitter = new MpegFrameSplitter(new MemoryStream(Tone));
        while (toneSplitter.TryTakeFrame(frame)) toneSamples += frame.SampleCount;
        Console.WriteLine($"// The test tone: {Tone.Length * 44100L / toneSamples} bytes per audio second");

        var client = new FrameFedClient();
        var audio = AudioSystem.CreateSilent("radio benchmark");
        playing = new RadioStationStream(new InternetRadioStation("bench", "http://127.0.0.1:1/", RadioAudioFormat.Mp3), isLight: true, audio.CreateSource(), client, StreamingHttpTimeouts.Default);
        playing.Start();
        playingRequest = client.Request!;
        for (int i = 0; i < 600 && !playing.IsPlaying; i++) playing.Update();
        if (!playing.IsPlaying) throw new InvalidOperationException("the benchmark's stream did not start playing");
    }

    [Benchmark]
    public long DemultiplexAndRingOneMebibyte()
    {
        long read = 0;
        var ring = demultiplexer.Ring;
        for (int offset = 0; offset < icyStream.Length; offset += Chunk)
        {
            demultiplexer.ReceiveData(icyStream.AsSpan(offset, Math.Min(Chunk, icyStream.Length - offset)));
            read += ring.Read(drain);
        }
        return read;
    }

    [Benchmark]
    public int SplitAndDecodeTenSeconds()
    {
        tenSeconds.Rewind();
        splitter.Reset();
        int samples = 0;
        while (splitter.TryTakeFrame(frame)) samples += decoder.Decode(frame, pcm);
        return samples;
    }

    [Benchmark]
    public bool RadioMainThreadFrame()
    {
        playingRequest.DrainRing();
        playing.Update();
        return playing.IsPlaying;
    }

    /// <summary>The fixture over and over, up to a number of bytes; reads never block.</summary>
    private sealed class LoopStream(byte[] bytes, int length) : Stream
    {
        private int position;

        public void Rewind() => position = 0;

        public override int Read(byte[] buffer, int offset, int count)
        {
            int n = Math.Min(Math.Min(count, length - position), bytes.Length - position % bytes.Length);
            Array.Copy(bytes, position % bytes.Length, buffer, offset, n);
            position += n;
            return n;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => length;
        public override long Position { get => position; set { } }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => 0;
        public override void SetLength(long value) { }
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    private sealed class FrameFedClient : IStreamingHttpClient
    {
        public FrameFedRequest? Request { get; private set; }

        public bool CanReach(Uri url) => true;

        public IStreamingHttpRequest Get(Uri url, IStreamingDownloadHandler handler, StreamingHttpTimeouts timeouts) => Request = new FrameFedRequest(url, (RingBufferDownloadHandler)handler);
    }

    /// <summary>A station at 128 kbit/s as a 60 Hz frame sees it: about 267 bytes a frame, headers already in.</summary>
    private sealed class FrameFedRequest(Uri url, RingBufferDownloadHandler handler) : IStreamingHttpRequest
    {
        private const int BytesPerFrame = 16000 / 60;
        private readonly byte[] scratch = new byte[4096];
        private int offset;

        public Uri Url { get; } = url;
        public StreamingRequestResult Result => StreamingRequestResult.InProgress;
        public int ResponseCode => 200;
        public bool HeadersReceived => true;
        public string Error => string.Empty;
        public long DownloadedBytes { get; private set; }
        public int QueuedBytes => 0;

        public void SetRequestHeader(string name, string value) { }
        public void Send() { }
        public string? GetResponseHeader(string name) => null;
        public void Abort() { }
        public void Dispose() { }

        public void Tick()
        {
            // During start-up the stream wants its first 44100 bytes soon; then a frame's worth at a time.
            int count = DownloadedBytes < RadioStreamRequest.InitialDataBytes ? 4096 : BytesPerFrame;
            int first = Math.Min(count, Tone.Length - offset);
            int taken = handler.ReceiveData(Tone.AsSpan(offset, first));
            offset = (offset + taken) % Tone.Length;
            DownloadedBytes += taken;
        }

        /// <summary>Stands in for the audio feeder, which reads the ring on its own thread.</summary>
        public void DrainRing()
        {
            if (handler.Ring.UnreadBytes > 64 * 1024) _ = handler.Ring.Read(scratch.AsSpan());
        }
    }
}
