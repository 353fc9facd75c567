using System.Net;
using System.Net.Sockets;
using System.Text;

namespace LooLine.Game.Tests.Startup;

/// <summary>A one-answer HTTP server on 127.0.0.1 at a free port: it answers every request with the status, headers and body given, or never when <see cref="Silent"/>.</summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackHttpServer(string status, string body, string extraHeaders = "", bool silent = false)
    {
        Silent = silent;
        _listener.Start();
        Url = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json");
        _loop = Task.Run(() => Serve(status, body, extraHeaders));
    }

    public Uri Url { get; }

    public bool Silent { get; }

    public int Requests;

    private async Task Serve(string status, string body, string extraHeaders)
    {
        var open = new List<TcpClient>();
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                open.Add(client);
                var stream = client.GetStream();
                var request = new byte[4096];
                int read = 0;
                while (!Encoding.ASCII.GetString(request, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    int n = await stream.ReadAsync(request.AsMemory(read), _stop.Token);
                    if (n == 0) break;
                    read += n;
                }
                Interlocked.Increment(ref Requests);
                if (Silent) continue;
                var bytes = Encoding.UTF8.GetBytes(body);
                var head = $"HTTP/1.1 {status}\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n{extraHeaders}\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(bytes, _stop.Token);
                client.Dispose();
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            foreach (var c in open) c.Dispose();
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
        }
        _stop.Dispose();
    }
}
