/*
 * Serves canned HTTP answers over a raw TCP listener. The constructor starts listening and sets
 * Serve running in the background; Serve accepts connections and hands each to its own Answer
 * task, or leaves it open in silence. The stop token ends both loops, and the client list lets
 * Dispose close what is still open.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Platform;

/// <summary>
/// A one-purpose HTTP server on 127.0.0.1 for tests: answers every request with the given status and body,
/// or never answers at all (to make a client time out). Stopped and its connections dropped on dispose.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose, so Url has a real port only after Start, which the
    /// constructor calls.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> clients = new();

    public LoopbackServer(int status, string body, bool answer = true)
    {
        listener.Start();
        _ = Serve(status, body, answer);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/config";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        // Serve may add a client from another thread, so both sides lock the list.
        lock (clients)
        {
            clients.ForEach(c => c.Dispose());
        }
    }

    private async Task Serve(int status, string body, bool answer)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                lock (clients)
                {
                    clients.Add(client);
                }
                // An unanswered client stays connected, so it sees silence and not a closed
                // connection.
                if (answer)
                {
                    _ = Answer(client, status, body);
                }
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // Stopped.
        }
    }

    private async Task Answer(TcpClient client, int status, string body)
    {
        try
        {
            NetworkStream stream = client.GetStream();
            var request = new StringBuilder();
            var buffer = new byte[1024];
            // Searching the whole text so far finds the blank line that ends the headers even when
            // it is split over two reads.
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int read = await stream.ReadAsync(buffer, stop.Token);
                if (read == 0)
                {
                    return;
                }
                request.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            // Content-Length counts bytes, not characters: "é" is one character but two bytes.
            byte[] content = Encoding.UTF8.GetBytes(body);
            // A status other than 200 gets the phrase for 500, which HttpGetTests expects in its
            // error text.
            string head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Internal Server Error")}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            await stream.WriteAsync(content, stop.Token);
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // The test is over.
        }
    }
}
