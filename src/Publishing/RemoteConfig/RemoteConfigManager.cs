/*
 * Gives bound objects a usable value at once and a fresher one later. Bind writes the saved or own
 * values into a target, registers them as defaults and starts a cycle. A cycle runs from Init
 * through CheckAvailable, SetDefaults, Fetch and, after a success, Activate, with each step
 * started by the callback of the one before. It ends in SetData, which saves the active values,
 * prunes old copies, updates the targets and raises OnFetchComplete. Cycles may overlap, since
 * both Bind and OnFirstFrame start one.
 */
using System.Reflection;
using API.Ads;
using DARovozirev;
using EngineLog = Brellum.Engine.Log;

namespace API.RemoteConfig;

/// <summary>Fills members marked with <see cref="RemoteValueAttribute"/>: at once from the last launch, then from a fetch.</summary>
public sealed class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    private const string BoolSuffix = "_remote_bool";
    private const string IntSuffix = "_remote_int";
    private const string FloatSuffix = "_remote_float";
    private const string StringSuffix = "_remote_string";

    private static readonly Color LogColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    /// <summary>
    /// ForgetOldSaveValues recognises saved copies by these endings, so a new kind of copy needs
    /// its suffix here or it is never pruned.
    /// </summary>
    private static readonly string[] SaveSuffixes = [BoolSuffix, IntSuffix, FloatSuffix, StringSuffix];

    [Authored] private bool showLog = true;
    [Authored] private bool autoInit = true;

    private readonly OrderedDictionary<string, object> defaults = [];
    private readonly BindingFlags flag = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Targets stay listed for later cycles; SetRemoteDatas passes over entities that have died.
    /// </summary>
    private readonly List<object> bindingTargets = [];

    /// <summary>Raised at the end of every fetch cycle, also one whose fetch failed.</summary>
    public static event Action? OnFetchComplete;

    /// <summary>True from the end of the first cycle.</summary>
    public bool IsFetchedDatas { get; private set; }

    private static IRemoteConfigProvider Provider => App.Services.Get<IRemoteConfigProvider>();

    public void Bind(object target)
    {
        bindingTargets.Add(target);
        foreach (RemoteMember member in RemoteMember.AllOf(target, flag))
        {
            // A null string counts as empty and is still registered. Another null is skipped,
            // because the value's runtime type decides which saved copy is read.
            if ((member.Read() ?? (member.Type == typeof(string) ? "" : null)) is { } ownValue)
            {
                object value = TryGetSaveValue(member.Key, ownValue);
                member.Write(value);
                // If another object has already registered the key, this does nothing, though the
                // member has been written all the same.
                AddDefault(member.Key, value);
            }
        }

        Init();
    }

    /// <summary>The first registration of a key wins, and a saved copy wins over <paramref name="data"/>.</summary>
    public void AddDefault(string key, object data)
    {
        if (!defaults.ContainsKey(key))
        {
            // For a call from Bind this finds the same saved value again; the lookup matters to
            // callers that pass a raw default.
            object value = TryGetSaveValue(key, data);
            Log($"Add default - saved value: {key} -- {value}");
            defaults.Add(key, value);
        }
    }

    /// <summary>Starts a fetch cycle.</summary>
    public void Init() => Provider.CheckAvailable(isAvailable =>
    {
        if (isAvailable)
        {
            InitDefaultValues();
        }
        else
        {
            // The cycle stops here: no fetch is made, OnFetchComplete is not raised and
            // IsFetchedDatas keeps its value.
            EngineLog.Error("FirebaseInitFalse");
        }
    });

    protected override void OnFirstFrame()
    {
        if (autoInit)
        {
            Init();
        }
    }

    private static string SaveBoolKey(string key) => key + BoolSuffix;

    private static string SaveIntKey(string key) => key + IntSuffix;

    private static string SaveFloatKey(string key) => key + FloatSuffix;

    private static string SaveStringKey(string key) => key + StringSuffix;

    /// <summary>
    /// Forgets the copies of keys that the service no longer holds. Those would never be read again, and keys that change
    /// from launch to launch would otherwise fill the save.
    /// </summary>
    private static void ForgetOldSaveValues()
    {
        foreach (string saved in Store.GetKeys())
        {
            string? suffix = Array.Find(SaveSuffixes, ending => saved.EndsWith(ending, StringComparison.Ordinal));
            // For "level_remote_int" the suffix has 11 characters, which leaves the key "level".
            // Active includes the defaults, so a registered key keeps its copies even if the
            // service does not send it.
            if (suffix is not null && !Provider.Active.ContainsKey(saved[..^suffix.Length]))
            {
                Store.DeleteKey(saved);
            }
        }
    }

    /// <summary>
    /// The default's runtime type picks the suffix, so false for "use_rate" reads
    /// "use_rate_remote_bool". A value of another type comes back unchanged, without a look at the
    /// save.
    /// </summary>
    private static object TryGetSaveValue(string key, object defaultValue) => defaultValue switch
    {
        bool flag => PlayerPrefsExtension.GetBool(SaveBoolKey(key), flag),
        int number => Store.GetInt(SaveIntKey(key), number),
        float number => Store.GetFloat(SaveFloatKey(key), number),
        string text => Store.GetString(SaveStringKey(key), text),
        _ => defaultValue,
    };

    /// <summary>
    /// The type of the member is not known here, so the text is saved in each form it converts to.
    /// "1" gives a string, a float, an int and a true flag, but "1.5" only a string and a float;
    /// copies of the other types are left as they were.
    /// </summary>
    private static void TrySaveValue(RemoteText value, string key)
    {
        TrySaveString(value, key);
        TrySaveFloat(value, key);
        TrySaveInt(value, key);
        TrySaveBool(value, key);
    }

    private static void TrySaveString(RemoteText value, string key) => Store.SetString(SaveStringKey(key), value.Text);

    private static void TrySaveFloat(RemoteText value, string key)
    {
        if (value.AsFloat is { } number)
        {
            Store.SetFloat(SaveFloatKey(key), number);
        }
    }

    private static void TrySaveInt(RemoteText value, string key)
    {
        if (value.AsInt is { } number)
        {
            Store.SetInt(SaveIntKey(key), number);
        }
    }

    private static void TrySaveBool(RemoteText value, string key)
    {
        if (value.AsBool is { } isOn)
        {
            PlayerPrefsExtension.SetBool(SaveBoolKey(key), isOn);
        }
    }

    /// <summary>The key's active value, or null if it does not convert to the type.</summary>
    private static object? GetValue(Type type, string key) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => Provider.Active[key].AsBool,
        TypeCode.Int32 => Provider.Active[key].AsInt,
        TypeCode.Single => Provider.Active[key].AsFloat,
        TypeCode.String => Provider.Active[key].Text,
        _ => null,
    };

    private void InitDefaultValues()
    {
        if (AdManager.Ins is { } ads)
        {
            // The ad settings have a save entry of their own, so the suffix lookup of AddDefault
            // is bypassed. TryAdd leaves a value from an earlier cycle in place.
            defaults.TryAdd(ads.AndroidConfigs.RemoteConfigKey, Store.GetString(AdPlayerPrefsKeys.Settings));
        }

        foreach ((string key, object value) in defaults)
        {
            Log($"Init default: {key} -- {value}");
        }

        Provider.SetDefaults(defaults, FetchData);
    }

    private void FetchData() => Provider.Fetch(FetchComplete);

    private void FetchComplete(bool hasSucceeded)
    {
        if (hasSucceeded)
        {
            Provider.Activate(SetData);
        }
        else
        {
            // After a failed fetch the active values are the defaults and whatever was activated
            // before, so targets and listeners are still served.
            SetData();
        }
    }

    private void SetData()
    {
        Log("===========> Firebase Fetch Complete <===========");
        foreach ((string key, RemoteText value) in Provider.Active)
        {
            Log($"{key}: {value.Text}");
            TrySaveValue(value, key);
        }

        // Must follow the loop above and use the same active values, so that what was just saved
        // is kept.
        ForgetOldSaveValues();

        Log("<===============================================>");
        // Targets are updated before the event, so handlers find the new values in them. The flag
        // below is set after it, so a handler in the first cycle still reads false.
        bindingTargets.ForEach(SetRemoteDatas);
        OnFetchComplete?.Invoke();
        IsFetchedDatas = true;
    }

    private void SetRemoteDatas(object? target)
    {
        if (target is null or Entity { IsAlive: false })
        {
            return;
        }

        foreach (RemoteMember member in RemoteMember.AllOf(target, flag))
        {
            // A member that was bound while this cycle ran has no active value before its own cycle ends.
            if (!Provider.Active.ContainsKey(member.Key))
            {
                continue;
            }

            if (GetValue(member.Type, member.Key) is { } value)
            {
                member.Write(value);
            }
            else
            {
                EngineLog.Warning($"The remote value \"{member.Key}\" is not a valid {member.Type.Name}. The value in force stays.");
            }
        }
    }

    private void Log(string content)
    {
        if (showLog)
        {
            QVLogger.Log("[RemoteConfigs] " + content, LogColor);
        }
    }
}
