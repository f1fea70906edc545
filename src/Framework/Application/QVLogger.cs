/*
 * Wraps the content in a hex colour tag for the engine's info log.
 */
namespace DARovozirev;

/// <summary>Writes coloured console lines.</summary>
public sealed class QVLogger : Component
{
    public static void Log(string content, Color color) => Brellum.Engine.Log.Info($"<color=#{color.ToRgbHex()}>{content}</color>");
}
