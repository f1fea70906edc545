/*
 * Runs the manifest editor on a small file in a temporary folder and compares the saved text,
 * element by element. The sample has two activities and only the second carries the launcher
 * filter, so an edit meant for the starting activity must find it by that filter and not by its
 * position.
 */
using System.Xml;

namespace Brellum.Publishing.Tests;

public sealed class AndroidManifestTests
{
    private const string Manifest = """
        <manifest xmlns:android="http://schemas.android.com/apk/res/android"><application android:theme="Old">
          <activity android:name="First" />
          <activity android:name="Main"><intent-filter>
            <action android:name="android.intent.action.MAIN" /><category android:name="android.intent.category.LAUNCHER" />
          </intent-filter></activity>
        </application></manifest>
        """;

    [Fact]
    public void Each_edit_lands_on_its_own_element()
    {
        using var folder = new TempFolder();
        folder.Write("manifest.xml", Manifest);
        var manifest = new AndroidManifest(folder["manifest.xml"]);

        manifest.SetApplicationTheme("New");
        manifest.SetNetworkSecurityConfig();
        manifest.SetStartingActivityName("Start");
        // Comes after the rename on purpose: the starting activity must still be found under its
        // new name.
        manifest.SetHardwareAcceleration();
        manifest.SetAndroidExported();
        manifest.SetGoogleAdsIdPermission();
        string saved = File.ReadAllText(manifest.Save());

        Assert.Contains("""<application android:theme="New" android:networkSecurityConfig="@xml/network_security_config">""", saved);
        // The exported flag lands on the activity without a filter; the line for Start below,
        // matched up to its closing bracket, has none.
        Assert.Contains("""<activity android:name="First" android:exported="true" />""", saved);
        Assert.Contains("""<activity android:name="Start" android:hardwareAccelerated="true">""", saved);
        Assert.Contains("""  <uses-permission android:name="com.google.android.gms.permission.AD_ID" />""", saved);
        // Raw bytes are read because ReadAllText would swallow a byte-order mark.
        Assert.Equal((byte)'<', File.ReadAllBytes(folder["manifest.xml"])[0]);
    }

    [Fact]
    public void A_manifest_with_a_dtd_is_refused()
    {
        using var folder = new TempFolder();
        // The entity is declared but not used, so the declaration itself must be refused.
        folder.Write("manifest.xml", """<!DOCTYPE manifest [<!ENTITY leak SYSTEM "file:///etc/passwd">]>""" + Manifest);

        Assert.Throws<XmlException>(() => new AndroidManifest(folder["manifest.xml"]));
    }
}
