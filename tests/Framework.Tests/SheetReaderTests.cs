/*
 * Checks SheetReader against a local HTTP server that returns canned replies. HostFor points the
 * reader's address setting at that server, and AwaitOutside keeps the host going until the reply
 * has led to data or to a warning.
 */
namespace Brellum.Framework.Tests;

public sealed class SheetReaderTests
{
    /// <summary>
    /// The ampersand would split the query string if left unescaped, and the word "secret" is what
    /// the tests search the logs for.
    /// </summary>
    private const string Key = "secret&key";

    [Fact]
    public void A_sheet_is_fetched_through_an_escaped_link_and_read_by_key()
    {
        using var server = new LoopbackServer("""{"range":"A1:C4","values":[["speed"],[" speed "," 5 "],["speed"," 1","2"],[]]}""");
        using TestHost host = HostFor(server.Address);
        SheetData? sheet = null;

        SheetReader.ReadFromSheet(Key, "../id", "Tab 1?#", data => sheet = data);
        host.AwaitOutside(() => sheet is not null);

        Assert.Equal("/v4/spreadsheets/..%2Fid/values/Tab%201%3F%23?key=secret%26key", Assert.Single(server.Requests));
        // The 5 comes from the second row, as the first has a key but no value, and it is trimmed.
        // An unknown key gives an empty string, while GetValues returns the cells of the third
        // row.
        Assert.Equal(("5", ""), (sheet!.GetValue("speed"), sheet.GetValue("height")));
        Assert.Equal(["1", "2"], sheet.GetValues("speed"));
        Assert.Contains("<color=#FFEB04>[Sheet value] speed:  1</color>", host.Infos);
        Assert.DoesNotContain(host.Infos, line => line.Contains("secret"));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData(403, "{}")]
    [InlineData(200, "<html>")]
    [InlineData(200, """{"values":null}""")]
    [InlineData(200, """{"values":[null,[null,"5"]]}""")]
    public void A_failure_warns_without_the_key(int? status, string body)
    {
        using var server = new LoopbackServer(body, status ?? 200);
        using TestHost host = HostFor(status is null ? LoopbackServer.ClosedAddress() : server.Address);

        SheetReader.ReadFromSheet(Key, "id", "Tab", _ => Assert.Fail("There is no data to hand over."));
        host.AwaitOutside(() => host.Warnings.Count > 0);

        Assert.DoesNotContain("secret", Assert.Single(host.Warnings));
    }

    private static TestHost HostFor(string address) =>
        new(options => options with { Settings = DeploymentSettings.Of((SheetReader.AddressSetting, address)) });
}
