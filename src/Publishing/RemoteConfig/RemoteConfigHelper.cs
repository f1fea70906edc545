namespace API.RemoteConfig;

/// <summary>Reads the active value of a remote key. One that is missing or of another type reads as false, 0 or empty.</summary>
public static class RemoteConfigHelper
{
    public static bool GetBool(string key) => Find(key).AsBool ?? false;

    public static int GetInt(string key) => Find(key).AsInt ?? 0;

    public static float GetFloat(string key) => Find(key).AsFloat ?? 0f;

    public static string GetString(string key) => Find(key).Text;

    private static RemoteText Find(string key) =>
        App.Services.Get<IRemoteConfigProvider>().Active.GetValueOrDefault(key, new RemoteText(""));
}
