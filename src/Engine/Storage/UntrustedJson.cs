using System.Text;
using System.Text.Json;

namespace Brellum.Engine;

/// <summary>Reads JSON objects that came from outside the game. What it returns can be read without further surprises.</summary>
public static class UntrustedJson
{
    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Bytes that are not UTF-8 are damage, not letters to be replaced.</summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <exception cref="InvalidDataException">The text is not one JSON object. The message quotes none of it.</exception>
    public static JsonElement ParseObject(string text)
    {
        try
        {
            JsonElement root = JsonElement.Parse(text, HandWritten);
            DecodeTexts(root);
            return root.ValueKind == JsonValueKind.Object ? root : throw new InvalidDataException("it is not a JSON object");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"it is not valid JSON (line {fault.LineNumber + 1})");
        }
        catch (Exception fault) when (fault is InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException("it holds text that is not valid Unicode");
        }
    }

    /// <summary>The object in a file, or null if there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file cannot be read, is too large or does not hold one JSON object.</exception>
    public static JsonElement? ReadObject(string path, int sizeLimit)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            return null;
        }

        try
        {
            // A pipe or a device has no length either, and reading one might never end.
            long length = ((FileInfo?)file.ResolveLinkTarget(returnFinalTarget: true) ?? file).Length;
            return length == 0 ? throw new InvalidDataException("it is empty")
                : length > sizeLimit ? throw new InvalidDataException("it is too large")
                : ParseObject(File.ReadAllText(path, StrictUtf8));
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not UTF-8 text");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException("it cannot be read", fault);
        }
    }

    /// <summary>The parser lets half a surrogate pair through, and throws only when the text is asked for.</summary>
    private static void DecodeTexts(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                _ = element.GetString();
                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in element.EnumerateArray())
                {
                    DecodeTexts(item);
                }

                break;
            case JsonValueKind.Object:
                foreach (JsonProperty member in element.EnumerateObject())
                {
                    _ = member.Name;
                    DecodeTexts(member.Value);
                }

                break;
        }
    }
}
