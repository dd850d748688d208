using System.Collections;
using System.Globalization;
using Engine.Automation;
using Engine.Core;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Screens.Economy.Aqua;

namespace Game.Dev;

/// <summary>
/// A sample aquarium for check runs: <see cref="Store"/> keeps a number of fish of several kinds in the first tank
/// (every third one fully grown, the others part-way), opens the second tank and gives coins; the script step
/// "aqua-sample N" stores it, and the scene "AquaBench" stores twenty fish and opens the tank.
/// </summary>
public static class AquaSampleProfile
{
    public const int BenchFish = 20;

    private static readonly ushort[] Kinds = [1, 2, 3, 5, 7, 10, 12, 14, 16, 21, 24, 27, 45, 48, 90, 93];

    public static void Store(int count)
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        var now = GameClock.TimeServer.GetTimeServer();
        foreach (var fish in aqua.GetAquaList(0)) aqua.DelTItem(fish);
        aqua.m_MaxSlotNum[0] = Math.Max(aqua.m_MaxSlotNum[0], Math.Min(AquaRules.MaxCapacity, count + 2 - count % 2));
        var growth = AquaRules.Tank(0)?.m_wGrothTime ?? 7200;
        for (var i = 0; i < count; i++)
        {
            var id = Kinds[i % Kinds.Length];
            var record = GlobalData.g_FishTemplateMgr.GetTemplate(id);
            var ago = i % 3 == 0 ? growth + 60 : growth * (i % 3) / 4;
            aqua.AddTItem(new AquaSlotTemplate
            {
                m_AquaID = 0, m_FishID = id, m_FishRarity = record?.m_bRarity ?? 1, m_FishLength = (record?.m_fLength ?? 3000) / 100f,
                m_MapID = record?.m_wMapID ?? 1, m_CatchSellMoney = record?.m_nCoin ?? 10, m_isSpecialFish = i == 4,
                m_Date = now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture),
                m_CatchTime = MyObject.DateText(now.AddSeconds(-ago)), m_MaxMark = i % 3 == 0,
            });
        }
        aqua.m_ActiveAqua[1] = true;
        aqua.SetAquaBuff();
        aqua.SetFullMark();
        aqua.OnDataSave();
        var p = SingleTon.MyChar;
        if (p.m_dwMoney < 50000)
        {
            p.m_dwMoney = 50000;
            p.SaveMoney();
        }
    }

    /// <summary>The script step "aqua-sample N" (1-20 fish).</summary>
    public sealed class Step : IScriptCommand
    {
        public string Name => "aqua-sample";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            if (!int.TryParse(argument.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0 || n > AquaRules.MaxCapacity)
                throw new ScriptFailure($"aqua-sample: expected a number of fish from 0 to {AquaRules.MaxCapacity}, got '{argument}'");
            ScriptProfile.Loaded();
            Store(n);
            yield break;
        }
    }
}

/// <summary>The scene "AquaBench": keeps twenty sample fish in the first tank and opens it.</summary>
public sealed class AquaBench : Behaviour
{
    protected override void Start()
    {
        GlobalData.OnLoadGameTables();
        SingleTon.MyChar.Init();
        AquaSampleProfile.Store(AquaSampleProfile.BenchFish);
        GlobalData.g_AquaSlotTemplateMgr.m_SelectAquaID = 0;
        GlobalData.g_AquaSlotTemplateMgr.m_PreviewAqua = false;
        GlobalData.OnNextScene(SceneNames.Aqua, false, SceneNames.AquaSelect);
    }
}
