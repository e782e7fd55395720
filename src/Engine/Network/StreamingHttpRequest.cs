/*
 * Streams an endless HTTP body from a worker task to a handler that runs on the main thread. Send
 * starts RunAsync, which connects, follows redirects, reads the head and then copies the body into
 * a fixed ring buffer. Tick, called again and again by the owner, publishes the worker's findings
 * and offers queued bytes to the handler. The two sides meet in the queue and the arrived fields,
 * both guarded by the gate, while the socket changes hands through Interlocked.Exchange. Headers
 * are set before Send, an instance can be sent once, and Abort or Dispose ends it.
 */
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text;

namespace Coastborne.Engine.Network;

/// <summary>
/// An endless HTTP/1.0 GET (a radio stream): connects and reads on worker threads, and hands the body to its
/// handler on the main thread in <see cref="Tick"/>. Accepts "HTTP/1.x 200" and the streaming servers' "ICY 200 OK",
/// follows up to <see cref="MaxRedirects"/> redirects, and bounds everything a server sends: header sizes, queued
/// bytes (the socket rests while the queue is full) and waits.
/// </summary>
public sealed class StreamingHttpRequest : IStreamingHttpRequest
{
    public const int MaxRedirects = 3;
    public const int MaxHeaderLineBytes = 8 * 1024;
    public const int MaxHeaderLines = 64;
    public const int MaxQueuedBytes = 256 * 1024;
    public const int MaxBytesPerTick = 64 * 1024;

    private const int ReadChunkBytes = 16 * 1024;
    private const int RestMilliseconds = 5;

    private readonly object gate = new();
    private readonly IStreamingDownloadHandler handler;
    private readonly StreamingHttpTimeouts timeouts;
    private readonly List<KeyValuePair<string, string>> requestHeaders = new();
    private readonly CancellationTokenSource abort = new();
    /// <summary>
    /// A ring: queueStart is the oldest byte and queueCount the number held, and both change only
    /// under the gate.
    /// </summary>
    private readonly byte[] queue = new byte[MaxQueuedBytes];
    /// <summary>
    /// Tick copies queued bytes here so that the handler can run outside the gate.
    /// </summary>
    private readonly byte[] handOver = new byte[MaxBytesPerTick];
    private int queueStart;
    private int queueCount;
    /// <summary>
    /// The connection now open. Whoever swaps it out disposes it, so Abort and the worker can both
    /// try without sharing a lock.
    /// </summary>
    private Socket? socket;
    private Task? worker;

    // Written by the worker under the gate, published to the main thread in Tick.
    private Dictionary<string, string>? arrivedHeaders;
    private int arrivedCode;
    /// <summary>
    /// Starts as InProgress, the enum's zero value, which here means that the worker has not ended
    /// yet.
    /// </summary>
    private StreamingRequestResult arrivedResult;
    private string arrivedError = string.Empty;

    private Dictionary<string, string>? responseHeaders;
    private StreamingRequestResult result;
    /// <summary>
    /// The main thread's copy of the worker's end, kept apart from result because queued bytes may
    /// still have to go out first.
    /// </summary>
    private StreamingRequestResult endResult;
    private string endError = string.Empty;

    public StreamingHttpRequest(Uri url, IStreamingDownloadHandler handler, StreamingHttpTimeouts timeouts)
    {
        if (!IsStreamableUrl(url)) throw new ArgumentException($"only absolute http and https addresses without user info can be streamed, not \"{url}\"", nameof(url));
        Url = url;
        this.handler = handler;
        this.timeouts = timeouts;
    }

    public Uri Url { get; }

    /// <summary>InProgress from <see cref="Send"/> until the body ended, failed or was aborted, and until every queued byte was handed over.</summary>
    public StreamingRequestResult Result => result;

    /// <summary>The status code once the headers are in, else 0.</summary>
    public int ResponseCode { get; private set; }

    public bool HeadersReceived => responseHeaders is not null;

    /// <summary>Why the request failed, for the log and the player; empty while it has not.</summary>
    public string Error { get; private set; } = string.Empty;

    /// <summary>Body bytes the handler has taken.</summary>
    public long DownloadedBytes { get; private set; }

    /// <summary>Bytes read from the socket and not yet handed over.</summary>
    public int QueuedBytes
    {
        get
        {
            lock (gate) return queueCount;
        }
    }

    /// <summary>
    /// The worker is never cleared, so a request stays sent even after it has ended.
    /// </summary>
    public bool IsSent => worker is not null;

    /// <summary>
    /// Applied to the first address and to each redirect target. The order matters: Scheme,
    /// UserInfo and IdnHost throw on a relative Uri, so IsAbsoluteUri has to come first.
    /// </summary>
    public static bool IsStreamableUrl(Uri url) =>
        url.IsAbsoluteUri && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps) && string.IsNullOrEmpty(url.UserInfo) && url.IdnHost.Length > 0;

    /// <summary>Before <see cref="Send"/>. Names and values with line breaks or other control characters are refused.</summary>
    public void SetRequestHeader(string name, string value)
    {
        if (IsSent) throw new InvalidOperationException("the request was sent already");
        // A colon in the name would move the point where name and value are split. An empty value
        // is allowed, an empty name is not.
        if (name.Length == 0 || !IsHeaderText(name) || name.Contains(':') || !IsHeaderText(value)) throw new ArgumentException($"\"{name}\" is not a header that can be sent", nameof(name));
        requestHeaders.Add(new(name, value));
    }

    public void Send()
    {
        if (IsSent) throw new InvalidOperationException("the request was sent already");
        // Set before the task starts, so a Tick right after Send finds the request running.
        result = StreamingRequestResult.InProgress;
        worker = Task.Run(RunAsync);
    }

    public string? GetResponseHeader(string name) => responseHeaders is not null && responseHeaders.TryGetValue(name, out var value) ? value : null;

    /// <summary>Main thread, once a frame: publishes what the worker learnt and hands at most <see cref="MaxBytesPerTick"/> bytes to the handler.</summary>
    public void Tick()
    {
        // Once an end is published nothing more reaches the handler.
        if (result != StreamingRequestResult.InProgress) return;
        int count;
        lock (gate)
        {
            if (responseHeaders is null && arrivedHeaders is not null)
            {
                responseHeaders = arrivedHeaders;
                ResponseCode = arrivedCode;
            }
            // Taken over only once; later ticks keep the same end while bytes are still being
            // offered.
            if (arrivedResult != StreamingRequestResult.InProgress && endResult == StreamingRequestResult.InProgress)
            {
                endResult = arrivedResult;
                endError = arrivedError;
                // Without accepted headers the code comes from the failure: an answer of 404 gives
                // ResponseCode 404 while HeadersReceived stays false.
                if (responseHeaders is null) ResponseCode = arrivedCode;
            }
            // Only copies. The bytes stay queued until the handler has said how many it took.
            count = PeekQueue(handOver);
        }
        if (count > 0 && responseHeaders is not null)
        {
            // Runs outside the gate so that a slow handler does not block the worker. The worker
            // only appends behind the copied bytes meanwhile, so they are still the oldest when
            // they are dropped. The clamp keeps a wrong return value from moving the queue by a
            // negative or too large count.
            int taken = Math.Clamp(handler.ReceiveData(handOver.AsSpan(0, count)), 0, count);
            DownloadedBytes += taken;
            lock (gate) DropQueued(taken);
            count -= taken;
        }
        // The body ends for the player only after every byte read before the end was handed over.
        if (endResult != StreamingRequestResult.InProgress && (count == 0 || endResult != StreamingRequestResult.Success))
        {
            result = endResult;
            Error = endError;
        }
    }

    /// <summary>Closes the connection at once; the handler gets nothing more.</summary>
    public void Abort()
    {
        if (result is StreamingRequestResult.Aborted) return;
        // Cancelled before the socket is closed, so that the worker, on meeting the closed socket,
        // can tell an abort from a broken connection.
        abort.Cancel();
        Interlocked.Exchange(ref socket, null)?.Dispose();
        // A request that already ended keeps its result and error.
        if (result == StreamingRequestResult.InProgress)
        {
            result = StreamingRequestResult.Aborted;
            Error = "aborted";
        }
    }

    public void Dispose()
    {
        Abort();
        // The worker ends by itself once cancelled; the token source stays for it until then.
    }

    private async Task RunAsync()
    {
        // One timer covers connecting, TLS, all redirects and the head together. The body does not
        // use this token, so a long stream is not cut off by it.
        using var answerTimeout = new CancellationTokenSource(timeouts.Answer);
        using var answerToken = CancellationTokenSource.CreateLinkedTokenSource(abort.Token, answerTimeout.Token);
        bool answered = false;
        try
        {
            Uri url = Url;
            Stream stream;
            HttpResponseHead head;
            for (int redirect = 0; ; redirect++)
            {
                stream = await ConnectAsync(url, answerToken.Token).ConfigureAwait(false);
                await WriteRequestAsync(stream, url, answerToken.Token).ConfigureAwait(false);
                head = await HttpResponseHead.ReadAsync(stream, answerToken.Token).ConfigureAwait(false);
                if (head.IsRedirect && head.Location is not null)
                {
                    // Each hop uses a new connection, and the body of the redirect answer is never
                    // read.
                    await stream.DisposeAsync().ConfigureAwait(false);
                    // The counter starts at 0, so three redirects are followed and the fourth
                    // redirect answer fails here, after four requests in all.
                    if (redirect == MaxRedirects) throw new StreamingHttpFailure(StreamingRequestResult.ProtocolError, $"more than {MaxRedirects} redirects", head.Code);
                    if (!Uri.TryCreate(url, head.Location, out var next) || !IsStreamableUrl(next))
                        throw new StreamingHttpFailure(StreamingRequestResult.ProtocolError, "redirected to an address that is not http or https", head.Code);
                    url = next;
                    continue;
                }
                break;
            }
            // A redirect code without a Location also ends here, for example as "HTTP 302 Found".
            if (head.Code != 200)
            {
                await stream.DisposeAsync().ConfigureAwait(false);
                throw new StreamingHttpFailure(StreamingRequestResult.ProtocolError, $"HTTP {head.Code} {head.Reason}".TrimEnd(), head.Code);
            }
            // From here on a cancellation is no longer reported as a missing answer.
            answered = true;
            lock (gate)
            {
                // Code and headers are stored under one lock, so Tick cannot see one without the
                // other.
                arrivedCode = head.Code;
                arrivedHeaders = head.Headers;
            }
            await using (stream.ConfigureAwait(false))
            {
                // These bytes came in with the head and precede whatever the stream yields next,
                // so they must be queued first.
                await EnqueueAsync(head.Leftover).ConfigureAwait(false);
                await ReadBodyAsync(stream).ConfigureAwait(false);
            }
            Finish(StreamingRequestResult.Success, "the server ended the stream", 0);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            Finish(StreamingRequestResult.Aborted, "aborted", 0);
        }
        catch (OperationCanceledException) when (!answered)
        {
            Finish(StreamingRequestResult.ConnectionError, $"no answer in {Seconds(timeouts.Answer)} s", 0);
        }
        catch (StreamingHttpFailure failure)
        {
            Finish(failure.Result, failure.Message, failure.Code);
        }
        catch (SocketException failure)
        {
            Finish(StreamingRequestResult.ConnectionError, Describe(failure), 0);
        }
        catch (AuthenticationException failure)
        {
            Finish(StreamingRequestResult.ConnectionError, $"secure connection refused: {failure.Message}", 0);
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            // Closing the socket in Abort can surface as either exception, hence the check of the
            // token. NetworkStream wraps socket errors in an IOException, so the useful cause is
            // the inner one.
            Finish(abort.IsCancellationRequested ? StreamingRequestResult.Aborted : StreamingRequestResult.ConnectionError,
                failure.InnerException is SocketException inner ? Describe(inner) : "the connection broke", 0);
        }
        catch (Exception failure)
        {
            // The worker is the request's boundary: whatever else went wrong ends it as a failure the player sees.
            Finish(StreamingRequestResult.DataProcessingError, $"{failure.GetType().Name}: {failure.Message}", 0);
        }
        finally
        {
            // Covers the paths that failed before a stream took over the socket; after an Abort
            // the field is already null.
            Interlocked.Exchange(ref socket, null)?.Dispose();
        }
    }

    private async Task<Stream> ConnectAsync(Uri url, CancellationToken token)
    {
        IPAddress[] addresses;
        // A literal address skips the DNS lookup. Square brackets, as written around IPv6
        // addresses, are stripped before parsing.
        if (IPAddress.TryParse(url.IdnHost.Trim('[', ']'), out var literal)) addresses = [literal];
        else
        {
            try
            {
                addresses = await Dns.GetHostAddressesAsync(url.IdnHost, token).ConfigureAwait(false);
            }
            catch (SocketException)
            {
                throw new StreamingHttpFailure(StreamingRequestResult.ConnectionError, "host not found", 0);
            }
            if (addresses.Length == 0) throw new StreamingHttpFailure(StreamingRequestResult.ConnectionError, "host not found", 0);
        }
        var connection = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        // Stored before connecting so that Abort can close it during the attempt. The swap also
        // disposes what a previous redirect hop left behind.
        Interlocked.Exchange(ref socket, connection)?.Dispose();
        // Abort may have run just before the store and found no socket. It cancels first and swaps
        // second, so either it sees this socket or this check sees the cancellation.
        if (abort.IsCancellationRequested) connection.Dispose();
        await connection.ConnectAsync(addresses, url.Port, token).ConfigureAwait(false);
        // The stream owns the socket, and the TLS stream below owns this one, so disposing the
        // outermost closes everything.
        Stream stream = new NetworkStream(connection, ownsSocket: true);
        if (url.Scheme != Uri.UriSchemeHttps) return stream;
        var secure = new SslStream(stream, leaveInnerStreamOpen: false);
        // TargetHost is the name the server's certificate is checked against. A refusal arrives in
        // RunAsync as an AuthenticationException.
        await secure.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = url.IdnHost }, token).ConfigureAwait(false);
        return secure;
    }

    private async Task WriteRequestAsync(Stream stream, Uri url, CancellationToken token)
    {
        var text = new StringBuilder();
        // The body is passed on as raw bytes until the server closes, with no decoding of chunks,
        // and chunked transfer is not sent in answer to HTTP/1.0.
        text.Append("GET ").Append(url.PathAndQuery).Append(" HTTP/1.0\r\n");
        // The port is added only when it is not the scheme's default: "host" for http on 80,
        // "host:8000" for port 8000.
        text.Append("Host: ").Append(url.IsDefaultPort ? url.IdnHost : $"{url.IdnHost}:{url.Port.ToString(CultureInfo.InvariantCulture)}").Append("\r\n");
        text.Append("User-Agent: Coastborne\r\nAccept: */*\r\n");
        foreach (var (name, value) in requestHeaders) text.Append(name).Append(": ").Append(value).Append("\r\n");
        text.Append("\r\n");
        byte[] bytes = Encoding.ASCII.GetBytes(text.ToString());
        await stream.WriteAsync(bytes, token).ConfigureAwait(false);
        await stream.FlushAsync(token).ConfigureAwait(false);
    }

    private async Task ReadBodyAsync(Stream stream)
    {
        byte[] buffer = new byte[ReadChunkBytes];
        while (true)
        {
            int read;
            // A new timer for each read, so time spent waiting for room in the queue does not
            // count as server silence.
            using (var idle = CancellationTokenSource.CreateLinkedTokenSource(abort.Token))
            {
                idle.CancelAfter(timeouts.Idle);
                try
                {
                    read = await stream.ReadAsync(buffer, idle.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (!abort.IsCancellationRequested)
                {
                    // Only the idle timer can have cancelled here, since the filter lets an abort
                    // pass on to RunAsync.
                    throw new StreamingHttpFailure(StreamingRequestResult.ConnectionError, $"no data for {Seconds(timeouts.Idle)} s", 0);
                }
            }
            if (read == 0) return;
            await EnqueueAsync(buffer.AsMemory(0, read)).ConfigureAwait(false);
        }
    }

    // The socket rests (is not read) while the queue is full; the server slows down to the player's pace.
    private async Task EnqueueAsync(ReadOnlyMemory<byte> bytes)
    {
        // Returns only when all bytes are queued, so the caller may reuse its buffer for the next
        // read.
        while (!bytes.IsEmpty)
        {
            int taken;
            lock (gate) taken = AppendQueue(bytes.Span);
            bytes = bytes[taken..];
            // Polls for room, as nothing signals it. The token lets Abort end the wait even when
            // no Tick empties the queue any more.
            if (!bytes.IsEmpty) await Task.Delay(RestMilliseconds, abort.Token).ConfigureAwait(false);
        }
    }

    private void Finish(StreamingRequestResult how, string error, int code)
    {
        lock (gate)
        {
            // The first end wins.
            if (arrivedResult != StreamingRequestResult.InProgress) return;
            arrivedResult = how;
            arrivedError = error;
            // Once headers were accepted, their status code stands even if the body fails later.
            if (arrivedHeaders is null) arrivedCode = code;
        }
    }

    /// <summary>
    /// Call under the gate. Takes what fits and returns that count, 0 when full, and wraps at the
    /// array's end. With queueStart 262000, queueCount 100 and 200 new bytes, writing begins at
    /// 262100: 44 bytes fill the array up to 262144, the other 156 go to index 0, and queueCount
    /// becomes 300.
    /// </summary>
    private int AppendQueue(ReadOnlySpan<byte> bytes)
    {
        int count = Math.Min(bytes.Length, MaxQueuedBytes - queueCount);
        int end = (queueStart + queueCount) % MaxQueuedBytes;
        int first = Math.Min(count, MaxQueuedBytes - end);
        bytes[..first].CopyTo(queue.AsSpan(end));
        bytes[first..count].CopyTo(queue);
        queueCount += count;
        return count;
    }

    /// <summary>
    /// Call under the gate. Copies the oldest bytes in up to two pieces without removing them: with
    /// queueStart 262000 and queueCount 300, 144 come from the end of the array and 156 from its
    /// front.
    /// </summary>
    private int PeekQueue(Span<byte> destination)
    {
        int count = Math.Min(destination.Length, queueCount);
        int first = Math.Min(count, MaxQueuedBytes - queueStart);
        queue.AsSpan(queueStart, first).CopyTo(destination);
        queue.AsSpan(0, count - first).CopyTo(destination[first..]);
        return count;
    }

    /// <summary>
    /// Call under the gate with at most queueCount. Dropping 200 from queueStart 262000 wraps it to
    /// 56.
    /// </summary>
    private void DropQueued(int count)
    {
        queueStart = (queueStart + count) % MaxQueuedBytes;
        queueCount -= count;
    }

    /// <summary>
    /// Turns the common socket errors into short text for Error; others show the name of their
    /// error code.
    /// </summary>
    private static string Describe(SocketException failure) => failure.SocketErrorCode switch
    {
        SocketError.ConnectionRefused => "connection refused",
        SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "host not found",
        SocketError.HostUnreachable or SocketError.NetworkUnreachable => "no route to the host",
        SocketError.ConnectionReset or SocketError.ConnectionAborted => "the connection was reset",
        SocketError.TimedOut => "the connection timed out",
        _ => $"socket error {failure.SocketErrorCode}",
    };

    /// <summary>
    /// The invariant culture keeps the decimal point the same on each machine: 10 s gives "10", 2.5
    /// s gives "2.5".
    /// </summary>
    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts space to tilde only. A line break let through would end the header early and start
    /// another line in the request.
    /// </summary>
    private static bool IsHeaderText(string text)
    {
        foreach (char c in text)
            if (c < ' ' || c > '~') return false;
        return true;
    }
}
