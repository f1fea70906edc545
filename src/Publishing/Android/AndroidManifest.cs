/*
 * Edits a manifest held in memory: the constructor loads it through the base class, the setters
 * change elements, and nothing reaches the disk until Save or SaveAs is called. Setters find their
 * element through Require, which throws if it is missing, and write the attribute through Set.
 */
using System.Xml;

/// <summary>The edits that build tooling makes to an application manifest.</summary>
public sealed class AndroidManifest : AndroidXmlDocument
{
    private const string LaunchActivityPath = "/manifest/application/activity[intent-filter["
        + "action/@android:name='android.intent.action.MAIN' and category/@android:name='android.intent.category.LAUNCHER']]";

    private readonly XmlElement ApplicationElement;

    public AndroidManifest(string path)
        : base(path)
    {
        ApplicationElement = Require("/manifest/application");
    }

    public XmlAttribute CreateAndroidAttribute(string key, string value)
    {
        // The namespace has to be given, since the prefix alone would not make this an Android
        // attribute. The result belongs to the document but to no element yet.
        XmlAttribute attribute = CreateAttribute("android", key, AndroidXmlNamespace);
        attribute.Value = value;
        return attribute;
    }

    /// <summary>
    /// Gives null when no activity matches, whereas the setters on the same path throw.
    /// </summary>
    public XmlElement? GetActivityWithLaunchIntent() => SelectSingleNode(LaunchActivityPath, nsMgr) as XmlElement;

    public void SetApplicationTheme(string theme) => Set(ApplicationElement, "theme", theme);

    public void SetStartingActivityName(string name) => Set(Require(LaunchActivityPath), "name", name);

    public void SetHardwareAcceleration() => Set(Require(LaunchActivityPath), "hardwareAccelerated", "true");

    public void SetNetworkSecurityConfig() => Set(ApplicationElement, "networkSecurityConfig", "@xml/network_security_config");

    public void SetGoogleAdsIdPermission()
    {
        XmlElement permission = CreateElement("uses-permission");
        Require("/manifest").AppendChild(permission);
        Set(permission, "name", "com.google.android.gms.permission.AD_ID");
    }

    public void SetAndroidExported() => Set(Require("/manifest/application/activity"), "exported", "true");

    /// <summary>
    /// Append replaces an attribute of the same name, so setting a value twice leaves the last one.
    /// </summary>
    private void Set(XmlElement element, string key, string value) => element.Attributes.Append(CreateAndroidAttribute(key, value));

    private XmlElement Require(string path) =>
        SelectSingleNode(path, nsMgr) as XmlElement ?? throw new InvalidDataException($"The manifest has no element at {path}.");
}
