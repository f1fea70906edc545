using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Brellum.Harness;

/// <summary>A real HTTP server on this machine that gives every request the same answer, which a test may change.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();

    public LoopbackServer(string body = "", int status = 200)
    {
        Body = body;
        Status = status;
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        Task.Run(Accept);
    }

    /// <summary>Scheme, host and port, without a closing slash.</summary>
    public string Address { get; }

    public string Body { get; set; }

    public int Status { get; set; }

    /// <summary>Takes requests and never answers them.</summary>
    public bool Hangs { get; set; }

    /// <summary>The path and query of every request so far, as they were sent.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>An address at which connections are refused.</summary>
    public static string ClosedAddress()
    {
        using var server = new LoopbackServer();
        return server.Address;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (true)
        {
            _ = Answer(await listener.AcceptTcpClientAsync(stopping.Token));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            var reader = new StreamReader(stream);
            string? line = await reader.ReadLineAsync(stopping.Token);
            Requests.Enqueue(line!.Split(' ')[1]);
            while (!string.IsNullOrEmpty(line))
            {
                line = await reader.ReadLineAsync(stopping.Token);
            }

            await Task.Delay(Hangs ? Timeout.Infinite : 0, stopping.Token);
            string head = $"HTTP/1.1 {Status} Status\r\nContent-Length: {Encoding.UTF8.GetByteCount(Body)}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(head + Body), stopping.Token);
        }
    }
}
