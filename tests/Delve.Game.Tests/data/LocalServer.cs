using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Delve.Game.Tests;

/// <summary>
/// A TCP server on 127.0.0.1 for one test. Each connection gets <see cref="Reply"/> and is closed;
/// a null reply holds the connection silent (a server that never answers) until the server stops.
/// It stops when disposed, and by itself after ten seconds.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(10));
    private readonly Task loop;

    private readonly bool readsRequest;

    public LocalServer(byte[]? reply, bool readsRequest = false)
    {
        Reply = reply;
        this.readsRequest = readsRequest;
        listener.Start();
        loop = Task.Run(Serve);
    }

    /// <summary>A daytime-style server: it speaks first and closes.</summary>
    public static LocalServer Text(string reply) => new(Encoding.ASCII.GetBytes(reply));

    /// <summary>An HTTP/1.1 answer with a length and a closed connection.</summary>
    public static LocalServer Http(int status, string body)
        => Raw("HTTP/1.1 " + status + " X\r\nContent-Type: text/plain\r\nContent-Length: " + Encoding.ASCII.GetByteCount(body) + "\r\nConnection: close\r\n\r\n" + body);

    /// <summary>Reads an HTTP request, then sends these bytes as the answer.</summary>
    public static LocalServer Raw(string answer) => new(Encoding.ASCII.GetBytes(answer), readsRequest: true);

    public static LocalServer Silent() => new(null);

    public byte[]? Reply { get; }
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string HostPort => "127.0.0.1:" + Port;
    public string Address => "http://127.0.0.1:" + Port + "/page";
    public int Connections;

    private async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                Interlocked.Increment(ref Connections);
                _ = Task.Run(() => Answer(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                if (Reply is null)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                if (readsRequest) await ReadHeaders(stream);
                await stream.WriteAsync(Reply, stop.Token);
                client.Client.Shutdown(SocketShutdown.Send);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException) { }
        }
    }

    /// <summary>Up to the blank line that ends a request's headers, so closing never cuts the client off mid-send.</summary>
    private async Task ReadHeaders(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        while (seen.Length < 65536 && !seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        loop.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }
}
