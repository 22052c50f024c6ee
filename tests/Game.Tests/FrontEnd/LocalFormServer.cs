/*
 * Gives tests a real local endpoint to post to, so that success, error status, silence and an
 * endless answer can all be provoked. The constructor starts listening and a background loop
 * accepts clients, each handled on its own task. A handler reads one request, queues it in
 * Requests and only then answers, so a client that has its answer can find its request recorded.
 * Dispose cancels the token that the loop and the waiting handlers share.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that records each request's path, headers and body, and answers with a
/// chosen status, or never answers at all, or answers 200 with a body that never ends.
/// </summary>
internal sealed class LocalFormServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly int? _status;
    private readonly bool _endlessBody;

    /// <summary>A server answering every request with <paramref name="status"/>; null never answers.</summary>
    public LocalFormServer(int? status = 200, bool endlessBody = false)
    {
        _status = status;
        _endlessBody = endlessBody;
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public ConcurrentQueue<(string Head, string Body)> Requests { get; } = new();

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>An address where nothing listens, so a connection is refused.</summary>
    public static string RefusingAddress()
    {
        // Binds a port to learn a free number, then releases it so that nothing is listening
        // there.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a request that is held open does not stop the next client from being
            // accepted.
            _ = Task.Run(() => HandleAsync(client));
        }
    }

    private async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var received = new List<byte>();
            var buffer = new byte[4096];
            int headEnd;
            // TCP may deliver the head in pieces. Bytes read past the blank line stay in the list,
            // as they are the start of the body.
            while ((headEnd = HeadEnd(received)) < 0)
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) return;
                received.AddRange(buffer.AsSpan(0, n).ToArray());
            }
            string head = Encoding.ASCII.GetString(received.GetRange(0, headEnd).ToArray());
            int length = ContentLength(head);
            // headEnd is where the four bytes of the blank line start. A head of 100 bytes with a
            // length of 20 is complete at 124 bytes.
            while (received.Count < headEnd + 4 + length)
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) break;
                received.AddRange(buffer.AsSpan(0, n).ToArray());
            }
            Requests.Enqueue((head, Encoding.ASCII.GetString(received.GetRange(headEnd + 4, length).ToArray())));
            if (_status is not int status)
            {
                // Holds the connection open until Dispose. The empty continuation swallows the
                // cancellation, so the handler ends quietly.
                await Task.Delay(Timeout.Infinite, _stop.Token).ContinueWith(_ => { });
                return;
            }
            if (_endlessBody) await StreamForeverAsync(stream);
            else await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        }
    }

    /// <summary>A body without a length, sent until the client hangs up.</summary>
    private async Task StreamForeverAsync(NetworkStream stream)
    {
        // A chunk's size is written in hexadecimal, so 1000 stands for the 0x1000 (4096)
        // characters that follow. The closing chunk of size zero is never sent, so the body has no
        // end.
        byte[] chunk = Encoding.ASCII.GetBytes("1000\r\n" + new string('x', 0x1000) + "\r\n");
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n"), _stop.Token);
            while (true) await stream.WriteAsync(chunk, _stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The client has stopped listening, or the test is over.
        }
    }

    /// <summary>
    /// Gives the index of the blank line's first byte, or -1 while the head is incomplete, which
    /// includes fewer than four bytes.
    /// </summary>
    private static int HeadEnd(List<byte> data)
    {
        for (int i = 0; i + 3 < data.Count; i++)
        {
            if (data[i] == '\r' && data[i + 1] == '\n' && data[i + 2] == '\r' && data[i + 3] == '\n') return i;
        }
        return -1;
    }

    /// <summary>
    /// Header names match in any case, and a request without this header counts as having no body.
    /// </summary>
    private static int ContentLength(string head)
    {
        foreach (var line in head.Split("\r\n"))
        {
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) return int.Parse(line["Content-Length:".Length..].Trim());
        }
        return 0;
    }
}
