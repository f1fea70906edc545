namespace Brellum.Engine;

/// <summary>The running game's <see cref="KeyValueStore"/>. A value of another kind than its reader expects is warned of.</summary>
public static class Store
{
    private static KeyValueStore Current => Host.Current.Store;

    public static bool HasKey(string key) => Current.HasKey(key);

    public static List<string> GetKeys() => Current.GetKeys();

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Get(Current.Ints, key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Get(Current.Floats, key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Get(Current.Strings, key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static void Save() => Current.Save();

    /// <summary>Warns once that a saved value is not used as it stands, and has the save kept as it was found.</summary>
    public static void Refuse(string key, string warning)
    {
        Current.Refuse(key);
        Log.WarningOnce(warning);
    }

    private static T Get<T>(Dictionary<string, T> values, string key, T defaultValue)
    {
        if (values.TryGetValue(key, out T? value))
        {
            return value;
        }

        if (HasKey(key))
        {
            Refuse(key, $"The saved value '{key}' is of the wrong kind, so its default is used.");
        }

        return defaultValue;
    }
}
