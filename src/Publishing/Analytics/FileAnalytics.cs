/*
 * Turns each analytics call into one record appended to the given RecordFile, with the JSON
 * content written by a callback. An event becomes a name and a params object, in which Write
 * stores each parameter according to the runtime type of its value.
 */
using System.Text.Json;

namespace API.LogEvent;

/// <summary>Analytics that stay on the player's machine: a record for each event and for each step of the set-up.</summary>
public sealed class FileAnalytics(RecordFile file) : IAnalyticsProvider
{
    public void EnableCollection() => file.Append(json => json.WriteBoolean("collection", true));

    public void SetUserProperty(string name, string value) => file.Append(json =>
    {
        json.WriteString("userProperty", name);
        json.WriteString("value", value);
    });

    public void SetSessionTimeout(TimeSpan timeout) => file.Append(json => json.WriteNumber("sessionTimeoutSeconds", timeout.TotalSeconds));

    public void LogEvent(string name, params EventParameter[] parameters) => file.Append(json =>
    {
        json.WriteString("name", name);
        json.WriteStartObject("params");
        foreach (EventParameter parameter in parameters)
        {
            Write(json, parameter);
        }

        json.WriteEndObject();
    });

    private static void Write(Utf8JsonWriter json, EventParameter parameter)
    {
        switch (parameter.Value)
        {
            case long whole:
                json.WriteNumber(parameter.Name, whole);
                break;
            case double real when double.IsFinite(real):
                json.WriteNumber(parameter.Name, real);
                break;
            default:
                // Texts come here, and so do NaN and the infinities, which WriteNumber would
                // refuse with an exception. For those the cast gives null, and the property is
                // written as a JSON null.
                json.WriteString(parameter.Name, parameter.Value as string);
                break;
        }
    }
}
