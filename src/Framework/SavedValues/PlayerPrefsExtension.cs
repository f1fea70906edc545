/*
 * Maps richer types onto the ints, floats and strings of Store. Flags and vectors use numbers,
 * colours and big numbers have their own text forms, and other types go through SetValue and
 * GetValue as JSON. Date-times build on that pair by way of JsonDateTime. A value has to be read
 * with the getter that matches its setter, since the key records no type.
 */
namespace DARovozirev;

/// <summary>Typed values in the key-value store. What is missing or unreadable gives the caller's default.</summary>
public static class PlayerPrefsExtension
{
    /// <summary>More than any player reaches, and far enough from overflow to be counted on from.</summary>
    private const int LargestCount = 1_000_000_000;

    /// <summary>
    /// The bounds apply on reading, so a stored -5 comes back as 0.
    /// </summary>
    public static int GetCount(string key) => UntrustedNumber.Clamp(key, Store.GetInt(key), 0, LargestCount);

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Only a stored 1 is true; any other number is false, even when the default is true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetDateTime(string key, DateTime value) => SetValue<JsonDateTime>(key, value);

    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        try
        {
            // The nullable type tells a missing value from packed ticks of 0, which are a valid
            // date. Converting the packed value to a DateTime can throw, hence the catch.
            return GetValue<JsonDateTime?>(key, null) is { } packed ? packed : defaultValue;
        }
        catch (ArgumentException)
        {
            WarnUnreadable(key);
            return defaultValue;
        }
    }

    public static void SetVector3(string key, Vector3 vect)
    {
        Store.SetFloat(key + "_x", vect.X);
        Store.SetFloat(key + "_y", vect.Y);
        Store.SetFloat(key + "_z", vect.Z);
    }

    /// <summary>
    /// Each axis has its own key and falls back on its own, so a missing one takes only that part
    /// of the default.
    /// </summary>
    public static Vector3 GetVector3(string key, Vector3 defaultVector) => new(
        Store.GetFloat(key + "_x", defaultVector.X),
        Store.GetFloat(key + "_y", defaultVector.Y),
        Store.GetFloat(key + "_z", defaultVector.Z));

    public static void SetColor(string key, Color value) => Store.SetString(key, value.ToHexaCode());

    public static Color GetColor(string key, Color defaultValue) => Store.GetString(key).ToColor(defaultValue);

    public static void SetBigNumber(string key, BigNumber bigNumber) => Store.SetString(key, bigNumber.ValueString());

    /// <summary>
    /// Text that does not parse gives the default without a warning, unlike GetValue.
    /// </summary>
    public static BigNumber GetBigNumber(string key, BigNumber defaultValue) =>
        BigNumber.TryParseValueString(Store.GetString(key), out BigNumber number) ? number : defaultValue;

    public static void SetValue<T>(string key, T value) => Store.SetString(key, Json.Write(value));

    public static T GetValue<T>(string key, T defaultValue)
    {
        string text = Store.GetString(key);
        // Empty text counts as nothing saved, so it gives the default without a warning.
        if (text.Length == 0)
        {
            return defaultValue;
        }

        if (Json.TryRead(text, out T? value))
        {
            return value;
        }

        WarnUnreadable(key);
        return defaultValue;
    }

    private static void WarnUnreadable(string key) =>
        Store.Refuse(key, $"The saved value '{key}' cannot be read, so its default is used.");
}
