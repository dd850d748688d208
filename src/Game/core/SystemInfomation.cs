using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Platform;

namespace Game.Core;

/// <summary>Device facts read once at set-up; nothing reads them afterwards.</summary>
public sealed class SystemInfomation
{
    public string m_szLanguage = "";
    public string m_szDataPath = "";
    public byte m_bPlatform;
    public byte m_bOsType;
    public string m_szOS = "";
    public bool m_flagWeb;
    public int m_nGraphicsMemorySize;
    public int m_nSystemMemorySize;
    public string m_szProcessorType = "";
    public int m_nShaderLevel;
    public bool m_flagShadow;
    public string m_szVersion = "";

    public SystemInfomation()
    {
        if (EngineRuntime.HasCurrent)
        {
            m_szLanguage = Application.SystemLanguage.ToString();
            m_szDataPath = Application.DataPath;
            OnCheckPlatForm();
            m_szOS = SystemInfo.OperatingSystem;
            m_nSystemMemorySize = SystemInfo.SystemMemorySize;
        }
        m_flagWeb = false;
        // The engine does not report graphics memory, shader level or shadow support.
        m_szProcessorType = RuntimeInformation.ProcessArchitecture.ToString();
        m_szVersion = typeof(EngineRuntime).Assembly.GetName().Version?.ToString() ?? "";
    }

    /// <summary>The platform and system codes; of our platforms only the Windows player has codes of its own.</summary>
    public void OnCheckPlatForm()
    {
        switch (Application.Platform)
        {
            case RuntimePlatform.WindowsDesktop:
                m_bPlatform = 4;
                m_bOsType = 1;
                break;
            default:
                m_bPlatform = 0;
                break;
        }
    }

    public bool IsPcFlatform() => m_bOsType is 4 or 1;
    public bool IsMobileDevice() => m_bOsType is 2 or 3;
    public bool IsAndroid() => m_bOsType == 2;
    public bool IsIPhone() => m_bOsType == 3;
}
