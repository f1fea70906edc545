/*
 * Supplies the download step for RemoteConfigProviderBase, which keeps the values and answers the
 * callers. Download picks the source, Read turns invalid data into a warning and null, and
 * ToValues flattens the root's members into texts. Null means failure and leaves the last fetched
 * values in place, whereas an empty dictionary is a success without values.
 */
using System.Text.Json;
using System.Threading.Tasks;

namespace API.RemoteConfig;

/// <summary>Remote values as one JSON object: from the address in the settings or, without one, from a file.</summary>
public sealed class JsonRemoteConfig(string path, float timeout = 5f) : RemoteConfigProviderBase
{
    public const string AddressSetting = "remoteConfigUrl";

    private const int SizeLimit = 64 << 10;

    protected override void Download(Action<Dictionary<string, RemoteText>?> finished)
    {
        // Taken before the task starts, so the background work logs and posts to the host of this
        // call.
        Host host = Host.Current;
        string address = App.Settings.GetAddress(AddressSetting);
        if (address.Length > 0)
        {
            WebRequest.Get(address, reply => finished(Read(host.Logger, "the server", () => Parse(reply))), timeout, SizeLimit);
            return;
        }

        // The file is read on a pool thread, but the answer is posted back, because the base class
        // changes its fields without a lock.
        Task.Run(() =>
        {
            Dictionary<string, RemoteText>? values = Read(host.Logger, path, () => UntrustedJson.ReadObject(path, SizeLimit));
            host.MainThread.Post(() => finished(values));
        });
    }

    private static JsonElement Parse(WebRequest reply) =>
        reply.Outcome == WebOutcome.Success ? UntrustedJson.ParseObject(reply.Text) : throw new InvalidDataException(reply.Problem);

    private static Dictionary<string, RemoteText>? Read(Logger logger, string source, Func<JsonElement?> readObject)
    {
        try
        {
            return readObject() is { } root ? ToValues(root) : [];
        }
        catch (InvalidDataException fault)
        {
            logger.Write(LogLevel.Warning, $"No remote values were taken from {source}, because {fault.Message}. The last ones stay.");
            return null;
        }
    }

    private static Dictionary<string, RemoteText> ToValues(JsonElement root)
    {
        var values = new Dictionary<string, RemoteText>();
        foreach (JsonProperty member in root.EnumerateObject())
        {
            JsonElement value = member.Value;
            if (value.ValueKind != JsonValueKind.Null)
            {
                // Strings lose their quotes and other kinds keep their JSON spelling, so 1.5 and
                // "1.5" give the same text. A repeated name keeps its last non-null value.
                values[member.Name] = new RemoteText(value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText());
            }
        }

        return values;
    }
}
