/*
 * Plays a small internet radio station over raw TCP, where the requested path decides how the
 * station behaves. The constructor starts listening and launches AcceptAsync, which gives each
 * client its own ServeAsync task: read the request, let AnswerAsync pick the behaviour, stream
 * until the client leaves, the limit is reached or the server stops. One cancellation source ends
 * it all, triggered by Dispose or by the lifetime running out. The connection counters are shared
 * between tasks and so are changed with Interlocked.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Coastborne.RadioTestServer;

/// <summary>
/// A radio station on 127.0.0.1 for the radio's tests and CI: it loops one MP3 file at its bit rate with in-band
/// titles, and offers the ways a station goes wrong (no answer, a dropped connection, bytes that are not audio...).
/// It serves only the loopback address and stops itself after its lifetime.
/// </summary>
public sealed class LoopbackRadioServer : IDisposable
{
    /// <summary>
    /// Audio bytes between two metadata blocks. Clients learn it from the icy-metaint header, so
    /// header and stream must use the same value.
    /// </summary>
    public const int MetaInterval = 8192;
    /// <summary>
    /// Counts audio only: 65536 bytes are eight metadata intervals, after which the stream ends and
    /// the connection closes.
    /// </summary>
    public const int DropAfterBytes = 64 * 1024;
    public const string TitleArtist = "Coastborne Test";

    private const int MaxRequestBytes = 8192;
    /// <summary>
    /// Small chunks keep the pacing smooth: at 128 kbit/s, or 16000 bytes a second, one is due
    /// every 62.5 ms.
    /// </summary>
    private const int PaceChunkBytes = 1000;

    private readonly byte[] programme;
    private readonly int bytesPerSecond;
    private readonly TcpListener listener;
    private readonly CancellationTokenSource stopping = new();
    private readonly Action<string> log;
    private readonly Task acceptLoop;
    private int connections;
    private int openConnections;

    /// <summary>
    /// The programme array is kept, not copied, so the caller must not change it afterwards. It
    /// needs at least one byte, since streaming advances by what it can take from it.
    /// </summary>
    public LoopbackRadioServer(byte[] mp3Programme, int bitRate, Action<string> log, TimeSpan lifetime)
    {
        programme = mp3Programme;
        bytesPerSecond = bitRate / 8;
        this.log = log;
        // Port 0 lets the system choose a free port, so the real number is known only after Start.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        stopping.CancelAfter(lifetime);
        // Cancelling also stops the listener, whether through the lifetime or Dispose, so new
        // clients are refused from then on.
        stopping.Token.Register(() => listener.Stop());
        // Started last, because the loop uses the listener and the cancellation source set up
        // above.
        acceptLoop = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public string BaseAddress => $"http://127.0.0.1:{Port.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Connections not yet closed.</summary>
    public int OpenConnections => Volatile.Read(ref openConnections);

    /// <summary>Connections accepted so far.</summary>
    public int Connections => Volatile.Read(ref connections);

    /// <summary>An address on this machine where nothing listens (a port taken from the OS and freed at once).</summary>
    public static string ClosedAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}/";
    }

    /// <summary>The stations table CI's runs replace the game's with.</summary>
    public string StationsTable()
    {
        // Name and link are inserted as they are, so neither may contain a quote or a backslash.
        string Entry(string name, string link) => $"    \"{name}\": {{ \"link\": \"{link}\" }}";
        var entries = new[]
        {
            Entry("Loopback tone", BaseAddress + "/tone"),
            Entry("Loopback plain", BaseAddress + "/plain"),
            Entry("Loopback garbage", BaseAddress + "/garbage"),
            Entry("Loopback silent", BaseAddress + "/silent"),
            Entry("Loopback dropped", BaseAddress + "/drop"),
            Entry("Loopback closed", ClosedAddress()),
        };
        return "{\n  \"radio_stations\": {\n" + string.Join(",\n", entries) + "\n  }\n}\n";
    }

    /// <summary>
    /// Cancels first, then gives the accept loop, and the connections it waits for, up to five
    /// seconds to finish before the source they use is disposed.
    /// </summary>
    public void Dispose()
    {
        stopping.Cancel();
        try
        {
            acceptLoop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        stopping.Dispose();
    }

    /// <summary>
    /// Completes once accepting has ended and the connections have finished, so a host can wait
    /// here for the lifetime to run out.
    /// </summary>
    public Task Stopped => acceptLoop;

    private async Task AcceptAsync()
    {
        var running = new List<Task>();
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stopping.Token).ConfigureAwait(false);
                int id = Interlocked.Increment(ref connections);
                Interlocked.Increment(ref openConnections);
                running.Add(Task.Run(() => ServeAsync(client, id)));
                // Finished connections are dropped at each new one, so the list does not grow with
                // the number of clients served.
                running.RemoveAll(task => task.IsCompleted);
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        // Waiting here puts the "stopped" line after the closing lines of the connections.
        await Task.WhenAll(running).ConfigureAwait(false);
        log("Radio test server: stopped");
    }

    private async Task ServeAsync(TcpClient client, int id)
    {
        long sent = 0;
        string path = "?";
        try
        {
            using (client)
            {
                // Sends each small chunk at once instead of letting the system gather them, which
                // would blur the pacing.
                client.NoDelay = true;
                var stream = client.GetStream();
                var (requestPath, wantsMetadata) = await ReadRequestAsync(stream).ConfigureAwait(false);
                path = requestPath;
                log($"Radio test server: connection {id} asks for {path}");
                sent = await AnswerAsync(stream, path, wantsMetadata).ConfigureAwait(false);
            }
        }
        catch (Exception failure) when (failure is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            // Runs after the using block has closed the client, so a count of zero means the
            // sockets are closed too.
            Interlocked.Decrement(ref openConnections);
            log($"Radio test server: connection {id} ({path}) closed after {sent} bytes");
        }
    }

    private async Task<long> AnswerAsync(NetworkStream stream, string path, bool wantsMetadata)
    {
        var token = stopping.Token;
        // The path must match exactly; anything else, including a known path with a query string,
        // gets the 404.
        switch (path)
        {
            case "/tone":
                return await StreamAsync(stream, "HTTP/1.0 200 OK", wantsMetadata, bytesPerSecond, long.MaxValue, TitleBlock, token).ConfigureAwait(false);
            case "/icy":
                return await StreamAsync(stream, "ICY 200 OK", wantsMetadata, bytesPerSecond, long.MaxValue, TitleBlock, token).ConfigureAwait(false);
            case "/plain":
                // Passes false whatever the client asked for, so a client that wants titles must
                // cope with a stream that has none.
                return await StreamAsync(stream, "HTTP/1.0 200 OK", false, bytesPerSecond, long.MaxValue, TitleBlock, token).ConfigureAwait(false);
            case "/nometaint":
                return await StreamAsync(stream, "ICY 200 OK", false, bytesPerSecond, long.MaxValue, TitleBlock, token).ConfigureAwait(false);
            case "/fast":
                // Pace 0 switches the delays off.
                return await StreamAsync(stream, "HTTP/1.0 200 OK", wantsMetadata, 0, long.MaxValue, TitleBlock, token).ConfigureAwait(false);
            case "/slow":
                // Half the programme's rate: a player uses audio twice as fast as it arrives, so
                // its buffer runs dry.
                return await StreamAsync(stream, "HTTP/1.0 200 OK", wantsMetadata, bytesPerSecond / 2, long.MaxValue, TitleBlock, token).ConfigureAwait(false);
            case "/drop":
                return await StreamAsync(stream, "HTTP/1.0 200 OK", wantsMetadata, bytesPerSecond, DropAfterBytes, TitleBlock, token).ConfigureAwait(false);
            case "/bigmeta":
                return await StreamAsync(stream, "HTTP/1.0 200 OK", wantsMetadata, bytesPerSecond, long.MaxValue, BigTitleBlock, token).ConfigureAwait(false);
            case "/garbage":
                return await GarbageAsync(stream, wantsMetadata, token).ConfigureAwait(false);
            case "/silent":
                // Holds the connection without a word until the client gives up or the server stops.
                await stream.ReadAsync(new byte[1], token).ConfigureAwait(false);
                return 0;
            case "/redirect":
                // The client has to connect again for /tone, so a followed redirect counts as two
                // connections.
                return await WriteAsync(stream, Encoding.ASCII.GetBytes($"HTTP/1.0 302 Found\r\nLocation: {BaseAddress}/tone\r\n\r\n"), token).ConfigureAwait(false);
            default:
                return await WriteAsync(stream, Encoding.ASCII.GetBytes("HTTP/1.0 404 Not Found\r\nContent-Type: text/plain\r\n\r\nno such station\n"), token).ConfigureAwait(false);
        }
    }

    /// <summary>Loops the programme at <paramref name="pace"/> bytes a second (0: as fast as the client reads), a title block per loop.</summary>
    private async Task<long> StreamAsync(NetworkStream stream, string status, bool withMetadata, int pace, long limit, Func<int, byte[]> titleBlock, CancellationToken token)
    {
        var head = new StringBuilder(status).Append("\r\nContent-Type: audio/mpeg\r\nicy-name: Coastborne loopback\r\n");
        if (withMetadata) head.Append("icy-metaint: ").Append(MetaInterval.ToString(CultureInfo.InvariantCulture)).Append("\r\n");
        head.Append("\r\n");
        // Two totals are kept: sent covers headers and metadata as well, audioSent covers audio
        // alone and drives both limit and pace.
        long sent = await WriteAsync(stream, Encoding.ASCII.GetBytes(head.ToString()), token).ConfigureAwait(false);
        long audioSent = 0;
        int loop = 1;
        int offset = 0;
        int untilMetadata = MetaInterval;
        bool titleDue = true;
        byte[] emptyBlock = [0];
        var clock = Stopwatch.StartNew();
        while (audioSent < limit)
        {
            // A chunk never crosses the programme's end, a metadata boundary or the limit. With
            // metadata on, an interval of 8192 goes out as eight chunks of 1000 and one of 192,
            // unless the programme ends within it.
            int count = Math.Min(PaceChunkBytes, programme.Length - offset);
            if (withMetadata) count = Math.Min(count, untilMetadata);
            count = (int)Math.Min(count, limit - audioSent);
            sent += await WriteAsync(stream, programme.AsMemory(offset, count), token).ConfigureAwait(false);
            audioSent += count;
            offset += count;
            if (offset == programme.Length)
            {
                offset = 0;
                loop++;
                // The new title waits for the next metadata boundary. If the programme is shorter
                // than an interval, several loops pass in between and only the latest number is
                // announced.
                titleDue = true;
            }
            if (withMetadata)
            {
                untilMetadata -= count;
                if (untilMetadata == 0)
                {
                    // A block is due at each boundary even without news: a single zero byte stands
                    // for an empty one, and leaving it out would make the client read audio as
                    // metadata.
                    byte[] block = titleDue ? titleBlock(loop) : emptyBlock;
                    titleDue = false;
                    sent += await WriteAsync(stream, block, token).ConfigureAwait(false);
                    untilMetadata = MetaInterval;
                }
            }
            if (pace > 0)
            {
                // Measured against the whole stream, so late wake-ups do not add up. For example,
                // 32000 bytes at 16000 a second are due at 2.0 s; with 1.9 s elapsed it waits 0.1
                // s.
                double ahead = audioSent / (double)pace - clock.Elapsed.TotalSeconds;
                if (ahead > 0) await Task.Delay(TimeSpan.FromSeconds(ahead), token).ConfigureAwait(false);
            }
        }
        return sent;
    }

    /// <summary>
    /// Has no end of its own: it runs until a write fails because the client left, or the server's
    /// token is cancelled.
    /// </summary>
    private async Task<long> GarbageAsync(NetworkStream stream, bool withMetadata, CancellationToken token)
    {
        string head = "HTTP/1.0 200 OK\r\nContent-Type: audio/mpeg\r\n" + (withMetadata ? $"icy-metaint: {MetaInterval}\r\n" : string.Empty) + "\r\n";
        long sent = await WriteAsync(stream, Encoding.ASCII.GetBytes(head), token).ConfigureAwait(false);
        // Bytes below 0x80 never make a frame sync; a zero length byte every interval keeps the ICY framing right.
        var random = new Random(45);
        var chunk = new byte[MetaInterval + 1];
        var clock = Stopwatch.StartNew();
        long audioSent = 0;
        while (true)
        {
            for (int i = 0; i < MetaInterval; i++) chunk[i] = (byte)random.Next(0x80);
            chunk[MetaInterval] = 0;
            // The zero byte at the end of the chunk is sent only if the client asked for metadata;
            // otherwise it would count as audio.
            sent += await WriteAsync(stream, chunk.AsMemory(0, withMetadata ? MetaInterval + 1 : MetaInterval), token).ConfigureAwait(false);
            audioSent += MetaInterval;
            double ahead = audioSent / (double)bytesPerSecond - clock.Elapsed.TotalSeconds;
            if (ahead > 0) await Task.Delay(TimeSpan.FromSeconds(ahead), token).ConfigureAwait(false);
        }
    }

    internal static byte[] TitleBlock(int loop) => MetadataBlock($"StreamTitle='{TitleArtist} - Tone {loop.ToString(CultureInfo.InvariantCulture)}';", 0);

    /// <summary>The largest block there is (255 units of 16 bytes), its title holding ';' and '='.</summary>
    internal static byte[] BigTitleBlock(int loop) =>
        MetadataBlock($"StreamTitle='{TitleArtist} - Tone {loop.ToString(CultureInfo.InvariantCulture)}; a=b';StreamUrl='';", 255);

    /// <summary>
    /// Builds one ICY block: a length byte counting units of 16 bytes, then the text, padded with
    /// zeros. With units 0 the size is rounded up from the text: the title of loop 1 has 39 bytes,
    /// so (39 + 15) / 16 = 3 units and a block of 49 bytes. The count must fit in a byte, and text
    /// longer than the given units makes the copy throw.
    /// </summary>
    private static byte[] MetadataBlock(string text, int units)
    {
        byte[] textBytes = Encoding.UTF8.GetBytes(text);
        if (units == 0) units = (textBytes.Length + 15) / 16;
        var block = new byte[1 + units * 16];
        block[0] = (byte)units;
        textBytes.CopyTo(block, 1);
        return block;
    }

    private static async Task<long> WriteAsync(NetworkStream stream, ReadOnlyMemory<byte> bytes, CancellationToken token)
    {
        await stream.WriteAsync(bytes, token).ConfigureAwait(false);
        // Returning the length lets callers add up what was sent.
        return bytes.Length;
    }

    private static async Task<(string Path, bool WantsMetadata)> ReadRequestAsync(NetworkStream stream)
    {
        // The request has its own five-second limit instead of the server's token; running out
        // cancels the read, and ServeAsync then closes the connection.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        var buffer = new byte[MaxRequestBytes];
        int length = 0;
        while (true)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(length), timeout.Token).ConfigureAwait(false);
            if (read == 0) throw new IOException("the client closed before its request ended");
            length += read;
            // Everything received so far is decoded again after each read, because the blank line
            // that ends the request may be split between two reads. Latin-1 gives one character
            // per byte, so no partial character can arise.
            string text = Encoding.Latin1.GetString(buffer, 0, length);
            int end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end >= 0)
            {
                string[] lines = text[..end].Split("\r\n");
                string[] request = lines[0].Split(' ');
                // "GET /tone HTTP/1.0" gives "/tone"; a line without a second word gives "/",
                // which ends in the 404.
                string path = request.Length >= 2 ? request[1] : "/";
                // Titles are wanted only if the header line ends in 1, as in "Icy-MetaData: 1"; a
                // missing header means no.
                bool metadata = lines.Skip(1).Any(line => line.StartsWith("Icy-MetaData:", StringComparison.OrdinalIgnoreCase) && line.EndsWith('1'));
                return (path, metadata);
            }
            // Reached only while the blank line is still missing, so a request that ends exactly
            // at 8192 bytes is accepted.
            if (length == buffer.Length) throw new IOException("request too long");
        }
    }
}
