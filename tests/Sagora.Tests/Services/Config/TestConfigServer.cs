using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sagora.Tests.Services.Config;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the configuration download: it answers every GET with <see cref="Status"/>
/// and <see cref="Body"/>, or, with <see cref="Silent"/>, reads the request and never answers. It records each
/// request line and notices when a silent connection is closed by the game. It stops when disposed.
/// </summary>
internal sealed class TestConfigServer : IDisposable
{
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(10);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<string> _requests = [];
    private readonly Task _acceptLoop;
    private int _abandoned;

    public TestConfigServer()
    {
        _listener.Start();
        _acceptLoop = AcceptAsync();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public int Status { get; set; } = 200;

    public string Body { get; set; } = "{}";

    /// <summary>Reads each request and never answers.</summary>
    public bool Silent { get; set; }

    /// <summary>The request lines received ("GET /config/sagora.json HTTP/1.1").</summary>
    public List<string> Requests
    {
        get
        {
            lock (_requests)
            {
                return [.. _requests];
            }
        }
    }

    /// <summary>Silent connections the other side has closed.</summary>
    public int Abandoned => Volatile.Read(ref _abandoned);

    /// <summary>A loopback address on which nothing listens: connecting is refused at once.</summary>
    public static string RefusingAddress()
    {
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
        try
        {
            _acceptLoop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // the loop ends by its accept failing on the stopped listener
        }

        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        var connections = new List<Task>();
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                connections.Add(ServeAsync(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // stopped
        }

        try
        {
            await Task.WhenAll(connections).WaitAsync(TimeSpan.FromSeconds(5));
        }
        catch (TimeoutException)
        {
            // a connection still held; its own limit ends it
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        limit.CancelAfter(ReadLimit);
        try
        {
            var stream = client.GetStream();
            string head = await ReadHeadAsync(stream, limit.Token);
            lock (_requests)
            {
                _requests.Add(head.Split("\r\n")[0]);
            }

            if (Silent)
            {
                // hold the connection until the game lets go of it
                byte[] one = new byte[1];
                try
                {
                    if (await stream.ReadAsync(one, limit.Token) == 0)
                    {
                        Interlocked.Increment(ref _abandoned);
                    }
                }
                catch (Exception e) when (e is IOException or SocketException)
                {
                    // a client that lets go by resetting the connection has let go all the same
                    Interlocked.Increment(ref _abandoned);
                }

                return;
            }

            byte[] body = Encoding.UTF8.GetBytes(Body);
            string header = $"HTTP/1.1 {Status} {(Status == 200 ? "OK" : "Error")}\r\nContent-Type: application/json; charset=utf-8\r\n"
                + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), limit.Token);
            await stream.WriteAsync(body, limit.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
        {
            // a connection cut or held past the limit
        }
    }

    private static async Task<string> ReadHeadAsync(NetworkStream stream, CancellationToken token)
    {
        var head = new StringBuilder();
        byte[] buffer = new byte[1024];
        while (head.Length < 16 * 1024 && !head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, token);
            if (read == 0)
            {
                break;
            }

            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return head.ToString();
    }
}
