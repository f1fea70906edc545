using System.Text;
using System.Xml;

/// <summary>An XML file that uses the Android resource namespace.</summary>
public class AndroidXmlDocument : XmlDocument
{
    public readonly string AndroidXmlNamespace = "http://schemas.android.com/apk/res/android";

    protected readonly XmlNamespaceManager nsMgr;

    private readonly string m_Path;

    /// <exception cref="XmlException">The file is not XML, or has a DTD, through which it could pull in other files.</exception>
    public AndroidXmlDocument(string path)
    {
        m_Path = path;
        using FileStream file = File.OpenRead(path);
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        Load(reader);
        nsMgr = new XmlNamespaceManager(NameTable);
        nsMgr.AddNamespace("android", AndroidXmlNamespace);
    }

    public string Save() => SaveAs(m_Path);

    public string SaveAs(string path)
    {
        using FileStream file = File.Create(path);
        using var writer = XmlWriter.Create(file, new XmlWriterSettings { Indent = true, Encoding = new UTF8Encoding(false) });
        Save(writer);
        return path;
    }
}
