using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Brellum.Engine;

/// <summary>A bounded file of JSON objects, one to a line, each beginning with its time.</summary>
public sealed class RecordFile(DataFolder folder, string name) : IDisposable
{
    private readonly LineFile lines = new(folder, name);

    /// <param name="writeMembers">Runs later, on another thread.</param>
    public void Append(Action<Utf8JsonWriter> writeMembers)
    {
        DateTime time = Clock.Now;
        lines.Append(() =>
        {
            var bytes = new ArrayBufferWriter<byte>();
            using var json = new Utf8JsonWriter(bytes);
            json.WriteStartObject();
            json.WriteString("time", time.ToUniversalTime());
            writeMembers(json);
            json.WriteEndObject();
            json.Flush();
            return Encoding.UTF8.GetString(bytes.WrittenSpan);
        });
    }

    public void Dispose() => lines.Dispose();
}
