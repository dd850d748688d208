using System.Text;
using System.Xml;
using Engine.Assets;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>XML load and save helpers that nothing calls. Documents may not carry a DTD.</summary>
public static class XmlTools
{
    public static XmlDocument loadXml(TextAsset xmlFile)
    {
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var stream = new MemoryStream(xmlFile.Bytes);
            using var reader = XmlReader.Create(stream,
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            document.Load(reader);
        }
        catch (XmlException e)
        {
            document = new XmlDocument { XmlResolver = null };
            Log.Error("Error loading " + xmlFile.Name + ":\n" + e.Message);
        }
        Log.Info(xmlFile.Name + " loaded");
        return document;
    }

    /// <summary>Overwrites an existing file with the document as UTF-8 text; creates nothing.</summary>
    public static void writeXml(string filepath, XmlDocument xmlDoc)
    {
        if (!File.Exists(filepath)) return;
        using var writer = new StreamWriter(filepath, append: false, new UTF8Encoding(false));
        xmlDoc.Save(writer);
    }
}
