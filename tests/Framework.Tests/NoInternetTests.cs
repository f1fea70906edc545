/*
 * Checks a popup that follows the state of the connection by probing an address taken from the
 * deployment settings. Game time is advanced by the host, but answers come from a real loopback
 * server, so the tests wait in real time for the popup to change.
 */
namespace Brellum.Framework.Tests;

public sealed class NoInternetTests
{
    /// <summary>
    /// A 404 counts as a connection just as a 200 does, since either shows that the server was
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(404)]
    public void Any_answer_takes_the_popup_down_and_a_lost_connection_brings_it_up(int status)
    {
        using var server = new LoopbackServer("A page", status);
        using TestHost host = HostFor(server.Address);
        SceneObject popup = SpawnPopup(host);
        host.Run(5.4f);
        Assert.False(popup.IsActive);
        // Nothing is requested in the first 5.4 seconds; the first probe falls within the next
        // one.
        Assert.Empty(server.Requests);

        popup.SetActive(true);
        host.Run(1f);
        host.AwaitOutside(() => !popup.IsActive);
        Assert.Single(server.Requests);

        // Closing the server early makes the next probe fail, which must bring the popup back.
        server.Dispose();
        host.Run(0.9f);
        host.AwaitOutside(() => popup.IsActive);
    }

    [Fact]
    public void Without_an_address_the_game_is_never_blocked()
    {
        using TestHost host = HostFor("");
        SceneObject popup = SpawnPopup(host);

        host.Run(6f);

        // A probe of no address would fail on another thread, which needs a moment of real time.
        host.AwaitOutside(() => Clock.Time > 6.1f);
        host.Run(2f);

        Assert.False(popup.IsActive);
    }

    private static TestHost HostFor(string address) =>
        new(options => options with { Settings = DeploymentSettings.Of((NoInternetGUI.AddressSetting, address)) });

    private static SceneObject SpawnPopup(TestHost host) => host.Spawn("GUI/NoInternetGUI").Transform.Children[0].SceneObject;
}
