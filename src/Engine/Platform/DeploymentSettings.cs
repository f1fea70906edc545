using System.Text.Json;

namespace Brellum.Engine;

/// <summary>
/// What differs from one installation to the next, as one flat JSON object. Each reader knows its own keys and their
/// defaults. Values may be secrets, so no warning quotes one.
/// </summary>
public sealed class DeploymentSettings
{
    private const int SizeLimit = 1 << 20;

    private readonly JsonElement? values;
    private readonly Logger? logger;
    private readonly HashSet<string> refusedKeys = [];

    /// <summary>No settings: every default applies.</summary>
    public DeploymentSettings()
    {
    }

    private DeploymentSettings(JsonElement? values, Logger? logger)
    {
        this.values = values;
        this.logger = logger;
    }

    public static DeploymentSettings Of(params (string Key, string Text)[] texts)
    {
        var values = new Dictionary<string, string>(Array.ConvertAll(texts, text => KeyValuePair.Create(text.Key, text.Text)));
        return new(JsonSerializer.SerializeToElement(values), null);
    }

    /// <summary>A file that is missing or broken gives no settings, and is left as it is.</summary>
    public static DeploymentSettings Load(string path, Logger logger)
    {
        try
        {
            return new DeploymentSettings(UntrustedJson.ReadObject(path, SizeLimit), logger);
        }
        catch (InvalidDataException fault)
        {
            logger.Write(LogLevel.Warning, $"{path} is ignored, because {fault.Message}. The default settings apply.");
            return new DeploymentSettings();
        }
    }

    public string GetText(string key, string defaultValue = "") => Find(key, "a text", IsText)?.GetString() ?? defaultValue;

    public bool GetFlag(string key, bool defaultValue) =>
        Find(key, "true or false", value => value.ValueKind is JsonValueKind.True or JsonValueKind.False)?.GetBoolean() ?? defaultValue;

    /// <summary>An http or https address, or the empty text for none.</summary>
    public string GetAddress(string key, string defaultValue = "") =>
        Find(key, "an http or https address", IsAddress)?.GetString() ?? defaultValue;

    private static bool IsText(JsonElement value) => value.ValueKind == JsonValueKind.String;

    private static bool IsAddress(JsonElement value) =>
        IsText(value) && (value.ValueEquals("") || WebAddress.TryParse(value.GetString()!, out _));

    private JsonElement? Find(string key, string expected, Func<JsonElement, bool> isValid)
    {
        if (values is not { } all || !all.TryGetProperty(key, out JsonElement value))
        {
            return null;
        }

        if (isValid(value))
        {
            return value;
        }

        if (refusedKeys.Add(key))
        {
            logger?.Write(LogLevel.Warning, $"The setting \"{key}\" is not {expected}. Its default applies.");
        }

        return null;
    }
}
