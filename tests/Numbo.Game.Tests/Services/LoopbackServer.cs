using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Numbo.Game.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 at a port the system picks, answering every GET with what the test says. It
/// counts the requests it saw, answers each on its own connection and stops with the test.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Answer(int Status, string Body, TimeSpan Delay = default, bool HideLength = false);

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Func<int, Answer> _answer;
    int _requests;

    /// <param name="answer">The answer to the request with this number (from 1).</param>
    public LoopbackServer(Func<int, Answer> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Serve();
    }

    public LoopbackServer(Answer always) : this(_ => always) { }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public string BaseUrl => $"http://127.0.0.1:{Port}/";
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>The paths asked for, in order.</summary>
    public List<string> Paths { get; } = [];

    async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Handle(client);
        }
    }

    async Task Handle(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[1];
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 8192)
            {
                if (await stream.ReadAsync(buffer, _stop.Token) == 0) return;
                head.Append((char)buffer[0]);
            }
            var n = Interlocked.Increment(ref _requests);
            lock (Paths) Paths.Add(head.ToString().Split(' ')[1]);
            var answer = _answer(n);
            if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, _stop.Token);
            var body = Encoding.UTF8.GetBytes(answer.Body);
            var length = answer.HideLength ? "" : $"Content-Length: {body.Length}\r\n";
            var header = $"HTTP/1.1 {answer.Status} X\r\nContent-Type: application/json\r\n{length}Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
            await stream.WriteAsync(body, _stop.Token);
        }
        catch (Exception)
        {
            // The client gave up (a timeout) or the test is over.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
