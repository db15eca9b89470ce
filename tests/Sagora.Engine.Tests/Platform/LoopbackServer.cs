/*
 * Answers HTTP requests from a background loop, one task per connection. The constructor starts
 * listening before it launches AcceptLoop, so Url is valid and clients can connect as soon as it
 * returns. Serve reads one request, asks the handler for an answer and either replies and closes
 * or leaves the connection hanging. Dispose cancels the shared token, stops the listener and
 * closes the held clients.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sagora.Engine.Tests.Platform;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 for the HTTP client's tests. The handler maps a request path to
/// a status and body, or to null for a server that accepts the connection and never answers.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back from the bound endpoint.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, (int Status, string Body)?> _handler;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Filled by concurrent Serve tasks and walked by Dispose, so it is used only under its own
    /// lock.
    /// </summary>
    private readonly List<TcpClient> _held = [];

    public LoopbackServer(Func<string, (int Status, string Body)?> handler)
    {
        _handler = handler;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
        {
            foreach (var client in _held)
            {
                client.Dispose();
            }
        }
    }

    private async Task AcceptLoop()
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

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        lock (_held)
        {
            _held.Add(client);
        }

        try
        {
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            string request = await reader.ReadLineAsync(_stop.Token) ?? "";
            // Skips the headers: the blank line after them, or the end of the stream, stops the
            // loop.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token)))
            {
            }

            // "GET /a HTTP/1.1" splits into three parts, and the second, "/a", is the path.
            string path = request.Split(' ') is { Length: > 1 } parts ? parts[1] : "/";
            if (_handler(path) is not { } answer)
            {
                // Returns without closing: the client stays in _held, so its caller waits until
                // Dispose.
                return;
            }

            byte[] body = Encoding.UTF8.GetBytes(answer.Body);
            // Content-Length counts encoded bytes, which can exceed the number of characters in
            // the body.
            string head = $"HTTP/1.1 {answer.Status} {(answer.Status == 200 ? "OK" : "Not Found")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            await stream.WriteAsync(body, _stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }
}
