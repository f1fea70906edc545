/*
 * Sends requests to a loopback server and runs the host until they are done, then checks the
 * outcome, the text and the thread of the callback. The callback is expected on the test's own
 * thread, the one that waits in AwaitOutside.
 */
namespace Brellum.Engine.Tests;

public sealed class WebRequestTests
{
    [Theory]
    [InlineData(200, "h\u00e9llo", false, WebOutcome.Success)]
    [InlineData(500, "oops", false, WebOutcome.ErrorStatus)]
    [InlineData(200, "a body that is over the limit", false, WebOutcome.BadBody)]
    [InlineData(200, "", true, WebOutcome.NoConnection)]
    public void A_request_ends_on_the_main_thread_with_what_the_server_did(int status, string body, bool hangs, WebOutcome expected)
    {
        using var server = new LoopbackServer(body, status) { Hangs = hangs };
        using var host = new TestHost();
        int thread = 0;

        // The hanging server is given up after 0.2 s instead of 30 s. The last argument caps the
        // body at 16, which the 29 characters of the third case exceed.
        var request = WebRequest.Get(
            server.Address + "/?key=secret",
            _ => thread = Environment.CurrentManagedThreadId,
            hangs ? 0.2f : 30f,
            16);
        host.AwaitOutside(() => request.IsDone);

        Assert.Equal(expected, request.Outcome);
        Assert.Equal(expected == WebOutcome.Success ? body : "", request.Text);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.DoesNotContain("secret", request.Problem);
    }

    [Fact]
    public void Refused_connections_and_other_schemes_count_as_no_connection()
    {
        using var host = new TestHost();
        foreach (string url in (string[])[LoopbackServer.ClosedAddress(), "file:///etc/passwd", ""])
        {
            var request = WebRequest.Get(url);
            // Even an empty address must not finish inside Get; its failure arrives later, while
            // the host runs.
            Assert.False(request.IsDone);
            host.AwaitOutside(() => request.IsDone);
            Assert.Equal(WebOutcome.NoConnection, request.Outcome);
        }
    }
}
