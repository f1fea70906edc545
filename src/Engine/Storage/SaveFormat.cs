/*
 * Turns a KeyValueStore into a JSON object and back. Write puts out the three sections through
 * WriteSection, which is handed the number or string call to use. Read walks the sections and
 * gives their entries to TryAdd, which stores a value only if it fits its section. What does not
 * fit is left out and its key reported, so one bad entry does not cost the rest.
 */
using System.Text.Json;

namespace Brellum.Engine;

/// <summary>A store as JSON: one object each for its integers, floats and strings.</summary>
internal static class SaveFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    public static void Write(KeyValueStore store, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        WriteSection(json, Ints, store.Ints, static (json, key, value) => json.WriteNumber(key, value));
        WriteSection(json, Floats, store.Floats, static (json, key, value) => json.WriteNumber(key, value));
        WriteSection(json, Strings, store.Strings, static (json, key, value) => json.WriteString(key, value));
        json.WriteEndObject();
    }

    /// <param name="refusedKeys">Receives the keys whose values are not what their section holds.</param>
    /// <exception cref="InvalidDataException">The object is not a save at all.</exception>
    public static KeyValueStore Read(JsonElement root, List<string> refusedKeys)
    {
        var store = new KeyValueStore();
        bool hasSection = false;
        foreach (JsonProperty section in root.EnumerateObject())
        {
            // An unknown name, or a known one whose value is not an object, loses that section
            // alone. The section's own name is reported, not the keys inside it.
            if (section is not { Name: Ints or Floats or Strings, Value.ValueKind: JsonValueKind.Object })
            {
                refusedKeys.Add(section.Name);
                continue;
            }

            hasSection = true;
            foreach (JsonProperty entry in section.Value.EnumerateObject())
            {
                if (!TryAdd(store, section.Name, entry.Name, entry.Value))
                {
                    refusedKeys.Add(entry.Name);
                }
            }
        }

        // A section counts even when it is empty, so {"ints":{}} gives an empty store while {}
        // throws.
        return hasSection ? store : throw new InvalidDataException("it holds no saved values");
    }

    private static bool TryAdd(KeyValueStore store, string section, string key, JsonElement value)
    {
        switch (section, value.ValueKind)
        {
            // A fraction, or a number beyond 32 bits such as 3000000000, reaches the default case
            // and is refused rather than rounded.
            case (Ints, JsonValueKind.Number) when value.TryGetInt32(out int whole):
                store.SetInt(key, whole);
                return true;
            // 1e39 is beyond the range of a float and can parse as infinity, which Write could not
            // put out as a JSON number.
            case (Floats, JsonValueKind.Number) when value.TryGetSingle(out float real) && float.IsFinite(real):
                store.SetFloat(key, real);
                return true;
            case (Strings, JsonValueKind.String):
                store.SetString(key, value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static void WriteSection<T>(
        Utf8JsonWriter json,
        string name,
        Dictionary<string, T> values,
        Action<Utf8JsonWriter, string, T> write)
    {
        json.WriteStartObject(name);
        foreach ((string key, T value) in values)
        {
            write(json, key, value);
        }

        json.WriteEndObject();
    }
}
