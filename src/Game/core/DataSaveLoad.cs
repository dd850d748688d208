using System.Text;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Settings;

namespace Game.Core;

/// <summary>
/// Plain stored settings and text resources, without the enciphering layer. Writes are not flushed here: the
/// engine writes the settings out at the end of the frame.
/// </summary>
public sealed class DataSaveLoad
{
    public FileStream? m_Fs;
    public byte[] b = new byte[1024];
    public Decoder? utf8;
    public TextAsset? m_TextAsset;

    public void SavePrefsforString(string key, string value) => StoredSettings.SetString(key, value);
    public void SavePrefsforInt(string key, int value) => StoredSettings.SetInt(key, value);
    public void SavePrefsforFloat(string key, float value) => StoredSettings.SetFloat(key, value);

    public string LoadPrefsforString(string key) => StoredSettings.GetString(key, "");
    public int LoadPrefsforint(string key) => StoredSettings.GetInt(key, 0);
    public float LoadPrefsforFloat(string key) => StoredSettings.GetFloat(key, 0f);

    public void Delete(string key) => StoredSettings.DeleteKey(key);
    public void DeleteAll() => StoredSettings.DeleteAll();

    /// <summary>The text resource "TextData/" + name as UTF-8 text; empty when missing.</summary>
    public string ReadFileFromResource(string fileName)
    {
        utf8 ??= Encoding.UTF8.GetDecoder();
        return ReadFileResource("TextData/" + fileName);
    }

    /// <summary>The text resource by its path; empty when missing.</summary>
    public string ReadFileResource(string szName)
    {
        m_TextAsset = Resources.TryLoad<TextAsset>(szName);
        return m_TextAsset?.Text ?? "";
    }

    /// <summary>A text file under the data folder's "Resources" folder; empty when missing or outside it.</summary>
    public string ReadFileFromID(string szFileName)
    {
        var folder = Path.GetFullPath(Path.Combine(Application.DataPath, "Resources"));
        var path = Path.GetFullPath(Path.Combine(folder, szFileName));
        if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"ReadFileFromID: '{szFileName}' is outside the data folder's resources");
            return "";
        }
        if (!File.Exists(path)) return "";
        try
        {
            using (m_Fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var reader = new StreamReader(m_Fs, Encoding.UTF8))
                return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ReadFileFromID: '{szFileName}' cannot be read: {e.Message}");
            return "";
        }
        finally
        {
            m_Fs = null;
        }
    }

    /// <summary>Forgets the last text resource read.</summary>
    public void UnloadUnusedAsset()
    {
        if (m_TextAsset is not null) Resources.Unload(m_TextAsset);
        m_TextAsset = null;
    }
}
