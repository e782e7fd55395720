/*
 * Reads the head of an HTTP answer from a stream and keeps what the caller needs to judge it.
 * ReadAsync pulls lines from a LineReader, gives the first to ParseStatusLine and collects the
 * rest as headers until a blank line. The reader takes bytes in blocks, so it may hold the start
 * of the body by then; those bytes go out as Leftover and must be consumed before the stream is
 * read further. Malformed, overlong or cut-off heads end in a StreamingHttpFailure.
 */
using System.Globalization;
using System.Text;

namespace Coastborne.Engine.Network;

/// <summary>
/// The status line and headers of an HTTP/1.x or ICY answer, read with bounds: a line of at most
/// <see cref="StreamingHttpRequest.MaxHeaderLineBytes"/>, at most <see cref="StreamingHttpRequest.MaxHeaderLines"/> headers.
/// Bytes read past the blank line are the first of the body.
/// </summary>
internal sealed class HttpResponseHead
{
    private HttpResponseHead(int code, string reason, Dictionary<string, string> headers, ReadOnlyMemory<byte> leftover)
    {
        Code = code;
        Reason = reason;
        Headers = headers;
        Leftover = leftover;
    }

    public int Code { get; }

    public string Reason { get; }

    /// <summary>Names compared without case; a repeated header keeps its first value.</summary>
    public Dictionary<string, string> Headers { get; }

    public ReadOnlyMemory<byte> Leftover { get; }

    public bool IsRedirect => Code is 301 or 302 or 303 or 307 or 308;

    /// <summary>
    /// Null when the header is absent; the request then treats a redirect code like any other code
    /// that is not 200.
    /// </summary>
    public string? Location => Headers.TryGetValue("Location", out var location) ? location : null;

    public static async Task<HttpResponseHead> ReadAsync(Stream stream, CancellationToken token)
    {
        var reader = new LineReader(stream);
        string status = await reader.ReadLineAsync(token).ConfigureAwait(false)
            ?? throw new StreamingHttpFailure(StreamingRequestResult.ProtocolError, "the server closed the connection without an answer", 0);
        var (code, reason) = ParseStatusLine(status);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (int lines = 0; ; lines++)
        {
            string line = await reader.ReadLineAsync(token).ConfigureAwait(false)
                ?? throw new StreamingHttpFailure(StreamingRequestResult.ProtocolError, "the server closed the connection inside the headers", code);
            // Tested before the limit, so a head with exactly the maximum of 64 header lines still
            // passes when its blank line follows.
            if (line.Length == 0) break;
            if (lines == StreamingHttpRequest.MaxHeaderLines)
                throw new StreamingHttpFailure(StreamingRequestResult.ProtocolError, $"more than {StreamingHttpRequest.MaxHeaderLines} header lines", code);
            int colon = line.IndexOf(':');
            // A line without a colon, or with nothing before it, is skipped but still counts
            // towards the limit.
            if (colon <= 0) continue;
            headers.TryAdd(line[..colon].Trim(), line[(colon + 1)..].Trim());
        }
        return new HttpResponseHead(code, reason, headers, reader.Leftover());
    }

    /// <summary>"HTTP/1.0 200 OK", "HTTP/1.1 302 Found" or "ICY 200 OK".</summary>
    internal static (int Code, string Reason) ParseStatusLine(string line)
    {
        // At most three parts, so a reason of several words stays whole: "HTTP/1.1 404 Not Found"
        // gives "Not Found".
        string[] parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        bool knownProtocol = parts.Length >= 2 && (parts[0] is "HTTP/1.0" or "HTTP/1.1" or "ICY");
        // NumberStyles.None admits digits only, so a three-character code such as "+20" is
        // refused.
        if (!knownProtocol || parts[1].Length != 3 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int code))
            throw new StreamingHttpFailure(StreamingRequestResult.ProtocolError, "the answer is not HTTP", 0);
        return (code, parts.Length == 3 ? Printable(parts[2]) : string.Empty);
    }

    /// <summary>Header text from a server goes into the log: anything outside printable ASCII becomes '?'.</summary>
    private static string Printable(string text)
    {
        // The reason is cut to 80 characters before it is cleaned.
        var printable = new StringBuilder(Math.Min(text.Length, 80));
        foreach (char c in text.Length > 80 ? text[..80] : text) printable.Append(c is >= ' ' and <= '~' ? c : '?');
        return printable.ToString();
    }

    private sealed class LineReader(Stream stream)
    {
        /// <summary>
        /// Twice the line limit: after the length check and the move to the front at most one
        /// limit's worth is pending, so the read below has room for at least as much again. A read
        /// into an empty buffer would return 0 and look like the end of the stream.
        /// </summary>
        private readonly byte[] buffer = new byte[StreamingHttpRequest.MaxHeaderLineBytes * 2];
        private int start;
        private int end;

        /// <summary>The next line without its CR LF, or null when the stream ended first.</summary>
        public async Task<string?> ReadLineAsync(CancellationToken token)
        {
            while (true)
            {
                int newline = Array.IndexOf(buffer, (byte)'\n', start, end - start);
                if (newline >= 0)
                {
                    int length = newline - start;
                    if (length > 0 && buffer[newline - 1] == '\r') length--;
                    // Needed besides the check below, because one read can bring in an overlong
                    // line together with its newline.
                    if (length > StreamingHttpRequest.MaxHeaderLineBytes) throw TooLong();
                    // Latin-1 maps each byte to one character, so no header byte makes decoding
                    // fail.
                    string line = Encoding.Latin1.GetString(buffer, start, length);
                    start = newline + 1;
                    return line;
                }
                if (end - start > StreamingHttpRequest.MaxHeaderLineBytes) throw TooLong();
                // Moves the unfinished line to the front to free the space of lines already
                // returned.
                if (start > 0)
                {
                    Buffer.BlockCopy(buffer, start, buffer, 0, end - start);
                    end -= start;
                    start = 0;
                }
                int read = await stream.ReadAsync(buffer.AsMemory(end), token).ConfigureAwait(false);
                // An unfinished last line is dropped here, and the caller sees only null.
                if (read == 0) return null;
                end += read;
            }
        }

        /// <summary>
        /// Copies the bytes, so the head does not keep the whole line buffer alive.
        /// </summary>
        public ReadOnlyMemory<byte> Leftover() => buffer.AsMemory(start, end - start).ToArray();

        private static StreamingHttpFailure TooLong() =>
            new(StreamingRequestResult.ProtocolError, $"a header line is longer than {StreamingHttpRequest.MaxHeaderLineBytes} bytes", 0);
    }
}
