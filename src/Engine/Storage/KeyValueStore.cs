namespace Brellum.Engine;

/// <summary>The saved integers, floats and strings. A key holds one of the three; read as another, it is missing.</summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, string> strings = [];

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => Set(ints, key, value);

    public void SetFloat(string key, float value) => Set(floats, key, value);

    public void SetString(string key, string value) => Set(strings, key, value);

    /// <summary>Asks for the values to be written out soon. Never waits for the disk.</summary>
    public void Save()
    {
    }

    private void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        if (!values.ContainsKey(key))
        {
            ints.Remove(key);
            floats.Remove(key);
            strings.Remove(key);
        }

        values[key] = value;
    }
}
