using Engine.Core;
using Engine.Diagnostics;
using Game.Framework;

namespace Game.Core;

public static partial class GlobalData
{
    public const string BgmSoundKey = "bgm_sound";
    public const string FxSoundKey = "fx_sound";

    /// <summary>The sound id that each looping channel plays, by channel index.</summary>
    public static readonly ushort[] LoopSoundIds = [7, 10, 18, 21, 22, 27, 160];

    // The fixed sound table: id, kind and clip name. Music lives under "Sound/BGM/", effects under "Sound/SFX/".
    private static readonly (ushort Id, byte Type, string Name)[] SoundTable =
    [
        (1, 1, "BGM_Lobby"), (2, 1, "BGM_Fighting"),
        (3, 2, "BGM_Award"), (4, 2, "FX_UI_Button"), (5, 2, "FX_UI_Pop"), (6, 2, "FX_UI_Pop"), (7, 3, "FX_Sea_Ripple"),
        (8, 2, "FX_UI_Pop"), (9, 2, "FX_UI_Reel_On"), (10, 3, "FX_Rod_Unwind"), (11, 2, "FX_Water_Plop"),
        (12, 2, "FX_UI_Event"), (13, 2, "Voice_Cool"), (14, 2, "Voice_Perfect"), (15, 2, "Voice_Hook"),
        (16, 2, "FX_Water_Jump"), (17, 2, "FX_Water_Splash"), (18, 3, "FX_Rod_Spool"), (19, 2, "FX_Rod_Draw"),
        (20, 2, "FX_UI_Tension_Up"), (21, 3, "FX_SK_Push"), (22, 3, "FX_UI_Count"), (23, 2, "FX_SK_Point"),
        (24, 2, "Voice_Strike_1"), (25, 2, "Voice_Strike_2"), (26, 2, "FX_Water_Jump"), (27, 3, "FX_UI_Count"),
        (28, 2, "FX_Fish_Struggle"), (29, 2, "FX_UI_Firework"), (30, 2, "FX_UI_Mark"), (31, 2, "FX_Rod_Throw"),
        (32, 2, "FX_Rod_Cut"), (33, 2, "FX_UI_Lvup"), (34, 2, "FX_UI_Coin"), (35, 2, "FX_UI_Landing"),
        (36, 2, "FX_UI_Feed"), (37, 2, "FX_UI_Feed"), (38, 2, "FX_UI_Touch"), (39, 2, "Voice_Crazy"),
        (40, 2, "FX_UI_Countdown"), (41, 2, "FX_UI_Counthorn"), (42, 2, "FX_Fish_Whale"),
        (43, 2, "BGM_Multi_Success"), (44, 2, "BGM_Multi_Failure"), (45, 2, "FX_Enchant_01"),
        (46, 2, "FX_Enchant_02"), (160, 3, "FX_Water_Jump"),
    ];

    /// <summary>
    /// Fills the sound table once per run and gives the current screen its own looping channels; every
    /// screen calls it when it is created.
    /// </summary>
    public static void LoadSoundTemplateData()
    {
        SetUp();
        if (!g_flagLoadSound)
        {
            foreach (var (id, type, name) in SoundTable) AddSoundTemplateData(id, type, name);
            var missing = g_SoundTemplateMgr.m_mapData.Values.Where(t => t.m_pAudioClip is null)
                .Select(t => t.m_szResouce).Distinct().ToArray();
            if (missing.Length > 0)
                Log.Warning($"sound table: {missing.Length} clips not found, they play nothing: {string.Join(", ", missing)}");
            g_flagLoadSound = true;
        }
        OnLoadLoopFX();
    }

    /// <summary>Adds an entry, replacing (and releasing) any entry of the same id.</summary>
    public static SoundTemplate AddSoundTemplateData(ushort wRefID, byte bType, string szSoundName)
    {
        var path = (bType == SoundTemplate.TypeMusic ? "Sound/BGM/" : "Sound/SFX/") + szSoundName;
        g_SoundTemplateMgr.RemoveSoundTemplate(wRefID)?.UnLoadAsset();
        return g_SoundTemplateMgr.CreateSoundTemplate(wRefID, bType, path);
    }

    /// <summary>A new channel for the entry and owner, or none when the id is not in the table.</summary>
    public static RSSound? OnCreateFXSound(ushort wRefID, GameObject pOwner) =>
        g_SoundTemplateMgr.GetSoundTemplate(wRefID) is { } template && pOwner != null
            ? new RSSound(pOwner, template)
            : null;

    /// <summary>Plays an effect on the owner at the profile's volume; <paramref name="fVol"/> is not used.</summary>
    public static void OnFXSoundPlay(ushort wRefID, GameObject pOwner, float fVol)
    {
        if (!g_flagFXSound) return;
        if (g_SoundTemplateMgr.GetSoundTemplate(wRefID) is not { } template || pOwner == null) return;
        // A play that nobody keeps: one channel of the entry serves each such play in turn (a channel keeps nothing
        // of a play that the next one would find), and lets go of the owner and the objects afterwards.
        if (!OneShotChannels.TryGetValue(template, out var channel))
            OneShotChannels[template] = channel = new RSSound(pOwner, template);
        channel.m_pOwner = pOwner;
        channel.OnPlay(ProfileVolume(), 1f, 0f);
        channel.Forget();
    }

    private static readonly Dictionary<SoundTemplate, RSSound> OneShotChannels = new();

    /// <summary>
    /// Makes ahead, on a screen's first frame, what the first play of each of these sounds would make in a running
    /// frame: a one-shot's channel, and a resting object of its clip (the loops' too, which start and stop all
    /// through a fight).
    /// </summary>
    public static void PrepareFXSounds(GameObject owner, ReadOnlySpan<ushort> ids)
    {
        foreach (var id in ids)
        {
            if (g_SoundTemplateMgr.GetSoundTemplate(id) is not { } template) continue;
            if (template.m_bType == SoundTemplate.TypeEffect && !OneShotChannels.ContainsKey(template))
            {
                var channel = OneShotChannels[template] = new RSSound(owner, template);
                channel.Forget();
            }
            if (template.m_bType != SoundTemplate.TypeMusic && template.OnLoad() is { } clip) SoundObjectPool.Prepare(clip);
        }
    }

    /// <summary>Stops a fresh channel of the id, which is not playing: no audible effect.</summary>
    public static void OnFXSoundStop(ushort wRefID, GameObject pOwner) => OnCreateFXSound(wRefID, pOwner)?.OnStop();

    /// <summary>New looping channels on the current screen's object, replacing those of the previous screen.</summary>
    public static void OnLoadLoopFX()
    {
        var owner = GetUIBase?.GameObject;
        for (var i = 0; i < LoopSoundIds.Length; i++)
            g_FXLoopSound[i] = owner is null ? null : OnCreateFXSound(LoopSoundIds[i], owner);
    }

    public static void OnLoopFXPlay(byte bType)
    {
        if (!g_flagFXSound) return;
        LoopChannel(bType)?.OnPlay(ProfileVolume(), 1f, 0f);
    }

    /// <summary>Stops a looping channel whatever the effect switch says.</summary>
    public static void OnLoopFXStop(byte bType) => LoopChannel(bType)?.OnStop();

    public static void OnLoopFXAllStop()
    {
        foreach (var channel in g_FXLoopSound) channel?.OnStop();
    }

    /// <summary>Toggles the mute of every playing looping channel.</summary>
    public static void OnLoopFXAllMute() => ToggleMuteOfPlayingLoops();

    /// <summary>Toggles the mute of every playing looping channel, like <see cref="OnLoopFXAllMute"/>.</summary>
    public static void OnLoopFXAllPlay() => ToggleMuteOfPlayingLoops();

    /// <summary>Reads the music and effect switches; an absent or empty value leaves a switch as it is.</summary>
    public static void OnLoadLocalSoundOption()
    {
        var bgm = g_FileIO.LoadPrefsforString(BgmSoundKey);
        if (bgm.Length > 0) g_flagBGMSound = bgm == "Y";
        var fx = g_FileIO.LoadPrefsforString(FxSoundKey);
        if (fx.Length > 0) g_flagFXSound = fx == "Y";
    }

    public static void OnSaveLocalSoundOption()
    {
        g_FileIO.SavePrefsforString(BgmSoundKey, g_flagBGMSound ? "Y" : "N");
        g_FileIO.SavePrefsforString(FxSoundKey, g_flagFXSound ? "Y" : "N");
    }

    private static float ProfileVolume() => Profile.m_wVolume / 100f;

    // A channel index outside the seven channels plays and stops nothing.
    private static RSSound? LoopChannel(byte bType) => bType < g_FXLoopSound.Length ? g_FXLoopSound[bType] : null;

    private static void ToggleMuteOfPlayingLoops()
    {
        foreach (var channel in g_FXLoopSound)
            if (channel is not null && channel.IsPlaying()) channel.OnMute();
    }
}
