using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Coastborne.Engine.Network;

namespace Coastborne.Engine.Tests.Network;

/// <summary>The client against canned answers from a one-shot server on 127.0.0.1.</summary>
public sealed class StreamingHttpRequestTests
{
    // Only the silent server's test waits for a timeout; the others get time enough for a busy machine.
    private static readonly StreamingHttpTimeouts Short = new(TimeSpan.FromSeconds(0.3), TimeSpan.FromSeconds(0.3));
    private static readonly StreamingHttpTimeouts Patient = new(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10));

    [Theory]
    [InlineData("HTTP/1.0 200 OK", 200)]
    [InlineData("HTTP/1.1 200 OK", 200)]
    [InlineData("ICY 200 OK", 200)]
    [InlineData("HTTP/1.1 404 Not Found", 404)]
    public void ReadsHttpAndIcyStatusLines(string line, int code) => Assert.Equal(code, HttpResponseHead.ParseStatusLine(line).Code);

    [Theory]
    [InlineData("RTSP/1.0 200 OK")]
    [InlineData("HTTP/1.1 2000 OK")]
    [InlineData("")]
    [InlineData("<html>")]
    public void RefusesAnythingElse(string line) => Assert.Throws<StreamingHttpFailure>(() => HttpResponseHead.ParseStatusLine(line));

    [Fact]
    public void HandsTheBodyOverOnTickAndEndsWhenTheServerCloses()
    {
        using var server = new CannedServer(_ => "ICY 200 OK\r\nicy-metaint: 16\r\nContent-Type: audio/mpeg\r\n\r\nhello radio body");
        var handler = new CollectingHandler();
        var request = new StreamingHttpRequest(server.Url("/a"), handler, Patient);
        request.SetRequestHeader("Icy-MetaData", "1");
        request.Send();

        Assert.True(TickUntil(request, () => request.Result != StreamingRequestResult.InProgress));

        Assert.Equal(StreamingRequestResult.Success, request.Result);
        Assert.Equal("16", request.GetResponseHeader("ICY-METAINT"));
        Assert.Equal("hello radio body", Encoding.ASCII.GetString(handler.Bytes.ToArray()));
        Assert.Contains("Icy-MetaData: 1\r\n", server.Requests[0], StringComparison.Ordinal);
        Assert.StartsWith("GET /a HTTP/1.0\r\n", server.Requests[0], StringComparison.Ordinal);
    }

    [Fact]
    public void FollowsThreeRedirectsAndRefusesTheFourth()
    {
        using var server = new CannedServer(path => path switch
        {
            "/r1" => "HTTP/1.1 302 Found\r\nLocation: /r2\r\n\r\n",
            "/r2" => "HTTP/1.1 301 Moved\r\nLocation: /r3\r\n\r\n",
            "/r3" => "HTTP/1.1 307 Again\r\nLocation: /r4\r\n\r\n",
            "/r4" => "HTTP/1.1 302 Found\r\nLocation: /end\r\n\r\n",
            _ => "HTTP/1.0 200 OK\r\n\r\nend",
        });

        var three = Run(server.Url("/r2"));
        var four = Run(server.Url("/r1"));

        Assert.Equal(StreamingRequestResult.Success, three.Result);
        Assert.Equal(StreamingRequestResult.ProtocolError, four.Result);
        Assert.Equal("more than 3 redirects", four.Error);
    }

    [Theory]
    [InlineData("bad-status", "the answer is not HTTP")]
    [InlineData("long-line", "a header line is longer than 8192 bytes")]
    [InlineData("many-lines", "more than 64 header lines")]
    [InlineData("ftp-redirect", "redirected to an address that is not http or https")]
    [InlineData("server-error", "HTTP 503 Busy")]
    public void BoundsAndRefusesWhatAServerSends(string answer, string error)
    {
        using var server = new CannedServer(_ => answer switch
        {
            "bad-status" => "SPDY 200 OK\r\n\r\n",
            "long-line" => "HTTP/1.0 200 OK\r\nX: " + new string('a', 9000) + "\r\n\r\n",
            "many-lines" => "HTTP/1.0 200 OK\r\n" + string.Concat(Enumerable.Range(0, 65).Select(i => $"X-{i}: y\r\n")) + "\r\n",
            "ftp-redirect" => "HTTP/1.0 302 Found\r\nLocation: ftp://127.0.0.1/x\r\n\r\n",
            _ => "HTTP/1.0 503 Busy\r\n\r\n",
        });

        var request = Run(server.Url("/"));

        Assert.Equal(StreamingRequestResult.ProtocolError, request.Result);
        Assert.Equal(error, request.Error);
        Assert.False(request.HeadersReceived);
    }

    [Fact]
    public void ANetworkThatSaysNothingTimesOutAndAClosedPortIsRefused()
    {
        using var silent = new CannedServer(_ => null);
        var quiet = Run(silent.Url("/"), Short);
        var refused = Run(new Uri($"http://127.0.0.1:{CannedServer.FreePort()}/"));

        Assert.Equal((StreamingRequestResult.ConnectionError, "no answer in 0.3 s"), (quiet.Result, quiet.Error));
        Assert.Equal((StreamingRequestResult.ConnectionError, "connection refused"), (refused.Result, refused.Error));
    }

    [Theory]
    [InlineData("ftp://radio.test/a")]
    [InlineData("http://user:secret@radio.test/a")]
    [InlineData("file:///etc/passwd")]
    public void OnlyHttpAndHttpsWithoutUserInfoCanBeRequested(string url) =>
        Assert.Throws<ArgumentException>(() => new StreamingHttpRequest(new Uri(url), new CollectingHandler(), Short));

    [Fact]
    public void HeadersWithLineBreaksAreNotSent()
    {
        var request = new StreamingHttpRequest(new Uri("http://127.0.0.1:1/"), new CollectingHandler(), Short);
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("X", "1\r\nHost: elsewhere"));
    }

    private static StreamingHttpRequest Run(Uri url, StreamingHttpTimeouts? timeouts = null)
    {
        var request = new StreamingHttpRequest(url, new CollectingHandler(), timeouts ?? Patient);
        request.Send();
        Assert.True(TickUntil(request, () => request.Result != StreamingRequestResult.InProgress));
        return request;
    }

    private static bool TickUntil(StreamingHttpRequest request, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            request.Tick();
            if (done()) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    private sealed class CollectingHandler : IStreamingDownloadHandler
    {
        public List<byte> Bytes { get; } = new();

        public int ReceiveData(ReadOnlySpan<byte> data)
        {
            Bytes.AddRange(data.ToArray());
            return data.Length;
        }
    }

    /// <summary>Answers each connection with the text for its path and closes; null answers nothing and holds on.</summary>
    private sealed class CannedServer : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();

        public CannedServer(Func<string, string?> answer)
        {
            listener.Start();
            _ = Task.Run(async () =>
            {
                try
                {
                    while (true)
                    {
                        var client = await listener.AcceptTcpClientAsync(stop.Token);
                        _ = Task.Run(async () =>
                        {
                            using (client)
                            {
                                var stream = client.GetStream();
                                var buffer = new byte[16384];
                                int length = 0;
                                string text;
                                while (!(text = Encoding.ASCII.GetString(buffer, 0, length)).Contains("\r\n\r\n", StringComparison.Ordinal))
                                    length += await stream.ReadAsync(buffer.AsMemory(length), stop.Token);
                                lock (Requests) Requests.Add(text);
                                string? reply = answer(text.Split(' ')[1]);
                                if (reply is null) await Task.Delay(Timeout.Infinite, stop.Token);
                                else await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), stop.Token);
                            }
                        });
                    }
                }
                catch (OperationCanceledException)
                {
                }
            });
        }

        public List<string> Requests { get; } = new();

        public Uri Url(string path) => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}");

        public static int FreePort()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
        }
    }
}
