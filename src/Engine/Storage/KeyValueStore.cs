using System.Threading;

namespace Brellum.Engine;

/// <summary>
/// The saved integers, floats and strings. A key holds one of the three; read as another, it is missing. It belongs to
/// one thread, and a <see cref="SaveFile"/> takes copies of it from another.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Lock changing = new();
    private volatile bool hasChanges;
    private volatile bool hasRefusedValue;

    internal Dictionary<string, int> Ints { get; } = [];

    internal Dictionary<string, float> Floats { get; } = [];

    internal Dictionary<string, string> Strings { get; } = [];

    internal ManualResetEventSlim SaveWanted { get; } = new();

    /// <summary>Set before the game may save anything over a value that it did not use as it stood.</summary>
    internal bool HasRefusedValue => hasRefusedValue;

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>Every key, in no particular order.</summary>
    public List<string> GetKeys() => [.. Ints.Keys, .. Floats.Keys, .. Strings.Keys];

    public int GetInt(string key, int defaultValue = 0) => Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Floats.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => Set(Ints, key, value);

    /// <summary>A value that is not finite cannot be saved, and leaves the key as it was.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
        {
            Set(Floats, key, value);
        }
    }

    public void SetString(string key, string value) => Set(Strings, key, value);

    /// <summary>
    /// Says that the value under the key, if there is one, is not used as it stands. The file it came from is then kept
    /// as it was found, before anything is saved over it.
    /// </summary>
    public void Refuse(string key)
    {
        if (HasKey(key))
        {
            hasRefusedValue = true;
        }
    }

    public void DeleteKey(string key)
    {
        if (HasKey(key))
        {
            lock (changing)
            {
                Ints.Remove(key);
                Floats.Remove(key);
                Strings.Remove(key);
                hasChanges = true;
            }
        }
    }

    /// <summary>Hurries along the write that every change gets within a second anyway. Never waits for the disk.</summary>
    public void Save()
    {
        if (hasChanges && !SaveWanted.IsSet)
        {
            SaveWanted.Set();
        }
    }

    /// <summary>Makes <paramref name="copy"/> equal to this store, if anything has changed since the last time.</summary>
    internal bool TakeChanges(KeyValueStore copy)
    {
        lock (changing)
        {
            if (!hasChanges)
            {
                return false;
            }

            hasChanges = false;
            Copy(Ints, copy.Ints);
            Copy(Floats, copy.Floats);
            Copy(Strings, copy.Strings);
            return true;
        }
    }

    private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach ((string key, T value) in from)
        {
            to.Add(key, value);
        }
    }

    private void Set<T>(Dictionary<string, T> values, string key, T value) where T : IEquatable<T>
    {
        bool isKnown = values.TryGetValue(key, out T? old);
        if (isKnown && value.Equals(old))
        {
            return;
        }

        lock (changing)
        {
            if (!isKnown)
            {
                Ints.Remove(key);
                Floats.Remove(key);
                Strings.Remove(key);
            }

            values[key] = value;
            hasChanges = true;
        }
    }
}
