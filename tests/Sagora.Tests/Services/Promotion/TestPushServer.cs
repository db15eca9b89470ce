using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sagora.Tests.Services.Promotion;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the promotion folder: each path answers with the bytes put into
/// <see cref="Files"/>, any other path with 404. It records the paths asked for and stops when disposed.
/// </summary>
internal sealed class TestPushServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<string> _paths = [];
    private readonly Task _loop;

    public TestPushServer()
    {
        _listener.Start();
        _loop = AcceptAsync();
    }

    /// <summary>The folder's address, with its closing slash.</summary>
    public string Folder => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/push/";

    /// <summary>What each file of the folder holds, by name ("PushConfig", a package name).</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>Every path answered with 500 instead.</summary>
    public bool Failing { get; set; }

    public List<string> Paths
    {
        get
        {
            lock (_paths)
            {
                return [.. _paths];
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // the loop ends by its accept failing on the stopped listener
        }

        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = ServeAsync(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // stopped
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            byte[] buffer = new byte[1024];
            while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int read = await stream.ReadAsync(buffer, _stop.Token);
                if (read == 0)
                {
                    return;
                }

                head.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }

            string path = head.ToString().Split(' ')[1];
            lock (_paths)
            {
                _paths.Add(path);
            }

            string name = Uri.UnescapeDataString(path.StartsWith("/push/", StringComparison.Ordinal) ? path["/push/".Length..] : string.Empty);
            byte[]? body = null;
            lock (Files)
            {
                Files.TryGetValue(name, out body);
            }

            int status = Failing ? 500 : body == null ? 404 : 200;
            body = status == 200 ? body! : [];
            string header = $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
            await stream.WriteAsync(body, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
        {
            // a connection cut
        }
    }
}
