using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Brellum.Engine;

/// <summary>An HTTP GET. It runs on another thread and ends on the main one, never inside the call that made it.</summary>
public sealed class WebRequest
{
    public const float DefaultTimeout = 10f;
    public const int DefaultSizeLimit = 4 << 20;

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private Reply reply = new(WebOutcome.Pending);

    private WebRequest()
    {
    }

    public bool IsDone => Outcome != WebOutcome.Pending;

    public WebOutcome Outcome => reply.Outcome;

    /// <summary>The body of a successful reply; otherwise empty.</summary>
    public string Text => reply.Text;

    /// <summary>What went wrong. Never holds the address, which may carry a key.</summary>
    public string Problem => reply.Problem;

    /// <param name="timeout">Seconds of wall-clock time for the whole exchange.</param>
    /// <param name="sizeLimit">The most bytes of body that are accepted.</param>
    public static WebRequest Get(
        string url, Action<WebRequest>? completed = null, float timeout = DefaultTimeout, int sizeLimit = DefaultSizeLimit)
    {
        MainThreadQueue mainThread = Host.Current.MainThread;
        var request = new WebRequest();
        Task.Run(async () =>
        {
            Reply reply = await Fetch(url, timeout, sizeLimit);
            mainThread.Post(() =>
            {
                request.reply = reply;
                completed?.Invoke(request);
            });
        });
        return request;
    }

    private static async Task<Reply> Fetch(string url, float timeout, int sizeLimit)
    {
        if (!WebAddress.TryParse(url, out Uri? address))
        {
            return new Reply(WebOutcome.NoConnection, Problem: "the address is not an http or https address");
        }

        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
        WebOutcome failure = WebOutcome.NoConnection;
        try
        {
            using HttpResponseMessage response =
                await Client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);

            if (!response.IsSuccessStatusCode)
            {
                return new Reply(WebOutcome.ErrorStatus, Problem: $"the server answered with status {(int)response.StatusCode}");
            }

            failure = WebOutcome.BadBody;
            await response.Content.LoadIntoBufferAsync(sizeLimit, deadline.Token);
            byte[] body = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            return new Reply(WebOutcome.Success, Encoding.UTF8.GetString(body).TrimStart('\uFEFF'));
        }
        catch (OperationCanceledException)
        {
            return new Reply(failure, Problem: "the server took too long");
        }
        catch (Exception)
        {
            // Whatever the network layer throws, the caller is owed an answer.
            string problem = failure == WebOutcome.BadBody ? "the reply was too large or cut short" : "no connection was made";
            return new Reply(failure, Problem: problem);
        }
    }

    private sealed record Reply(WebOutcome Outcome, string Text = "", string Problem = "");
}
