using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Duel;

// The fish panel (model, name, stars, landed or not, the time the duel ran, the hit points left) and the rank rows.
public partial class MultiResultUI
{
    /// <summary>The fish shown when the duel's fish id is 0.</summary>
    public const ushort FallbackFish = 1001;

    public GameObject? m_pFishModel;

    public void FishSlot(ushort wFishID)
    {
        var p = m_pMyChar!;
        var fish = GlobalData.g_FishTemplateMgr.GetTemplate(wFishID == 0 ? FallbackFish : wFishID);
        if (fish is null) Log.Warning($"duel result: fish {wFishID} has no record; no model shown");
        else
        {
            PlaceFishModel(fish);
            SetText(MultiResultWidgets.FishName, LanguageColumns.Pick(fish.m_szName, SharedText.LanguageOf(p)));
            for (var n = 1; n <= Math.Min(5, (int)fish.m_bRarity); n++) Show(MultiResultWidgets.StarPrefix + n, true);
        }

        Show(MultiResultWidgets.SuccessEffect, false);
        Show(p.m_isMultiGameSuccess ? MultiResultWidgets.FailMark : MultiResultWidgets.SuccessMark, false);
        GlobalData.OnFXSoundPlay(p.m_isMultiGameSuccess ? SoundLanded : SoundNotLanded, GameObject, 1f);
        var (seconds, hundredths) = PlayTime(p.m_isMultiGameSuccess, p.m_fMultiPlaySeconds);
        SetText(MultiResultWidgets.PlayTime, seconds);
        SetText(MultiResultWidgets.PlayTimeHundredths, hundredths);

        var left = HpLeft(fish?.m_nHp ?? 0, Records.Sum(r => (long)Math.Max(0, r.Damage)));
        if (GetUIGameObject(MultiResultWidgets.HpGauge)?.GetComponent<UISprite>() is { } gauge) gauge.FillAmount = left;
        SetText(MultiResultWidgets.HpPercent, left.ToString("P0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The time shown: the seconds the duel clock really ran (at most the 80 of a duel) with their hundredths when
    /// the fish was landed, the whole duel ("80", ".00") when it was not.
    /// </summary>
    public static (string Seconds, string Hundredths) PlayTime(bool landed, float measuredSeconds)
    {
        if (!landed) return (FightingMultiUI.DuelSeconds.ToString("D2", CultureInfo.InvariantCulture), ".00");
        var hundredths = (int)Math.Round(Math.Clamp(measuredSeconds, 0f, FightingMultiUI.DuelSeconds) * 100f);
        return ((hundredths / 100).ToString("D2", CultureInfo.InvariantCulture),
            "." + (hundredths % 100).ToString("D2", CultureInfo.InvariantCulture));
    }

    /// <summary>The share of the fish's hit points left after every player's damage, 0 to 1.</summary>
    public static float HpLeft(int maxHp, long totalDamage) =>
        maxHp <= 0 ? 0f : (float)Math.Clamp((maxHp - totalDamage) / (double)maxHp, 0d, 1d);

    /// <summary>The fish's model under "Fish", on the interface layer, facing the player and swimming.</summary>
    private void PlaceFishModel(FishTemplate fish)
    {
        if (GetUIGameObject(MultiResultWidgets.FishHolder) is not { } holder) return;
        if (Resources.TryLoad<GameObject>("Fish/" + fish.m_szResourcePath) is not { } template)
        {
            Log.Warning($"duel result: no model 'Fish/{fish.m_szResourcePath}'");
            return;
        }
        var model = m_pFishModel = EngineObject.Instantiate(template);
        model.Name = fish.m_szResourcePath;
        var animation = model.GetComponent<Animation>() ?? model.AddComponent<Animation>();
        if (Resources.TryLoad<AnimationClip>(FishTemplateMgr.SwimClipFor(fish.m_wRefID)) is { } swim)
        {
            animation.AddClip(swim, "f_swim");
            animation.Play("f_swim");
        }
        foreach (var part in model.Transform.EnumerateSubtree()) part.GameObject.Layer = Layers.UI;
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(true)) renderer.SortingOrder = 10;
        model.Transform.SetParent(holder.Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        // Side on, head to the right, as the fish book shows its fish.
        model.Transform.LocalRotation = Screens.Hub.BookModels.Facing;
        model.Transform.LocalScale = Vector3.One;
        // The holder gives the model the size the fish book's popup gives it.
        if (fish.m_wBookPopSize > 0) holder.Transform.LocalScale = new Vector3(fish.m_wBookPopSize);
    }

    /// <summary>Fills the row of rank <paramref name="_rank"/> + 1 with the player of that slot.</summary>
    public void ShowRank(eMultiPlayerID _PlayerID, int _rank)
    {
        var slot = (int)_PlayerID;
        var list = Records;
        if (m_pMyChar is not { } p || slot < 0 || slot >= list.Count || _rank is < 0 or > 3 ||
            m_pMultiRankSlot[_rank] is not { } row) return;
        var record = list[slot];
        var reward = DuelResultRewards.For(_rank + 1, record.Damage, p.m_isMultiGameSuccess);
        RowText(row, MultiResultWidgets.DamageReward, reward.Experience.ToString("#,0", CultureInfo.InvariantCulture));
        RowText(row, MultiResultWidgets.AttackReward, reward.DuelCoins.ToString(CultureInfo.InvariantCulture));
        RowText(row, MultiResultWidgets.Reward, reward.RankingPoints.ToString(CultureInfo.InvariantCulture));
        if (GlobalData.FindObject(row, MultiResultWidgets.Flag, true)?.GetComponent<UISprite>() is { } flag)
            flag.SpriteName = DuelScreenAtlas.FlagOf(record.Country);
        RowText(row, MultiResultWidgets.Name, record.Name);
        RowText(row, MultiResultWidgets.Damage, record.Damage.ToString("#,0", CultureInfo.InvariantCulture));
        RowText(row, MultiResultWidgets.Attack, record.Atk.ToString("#,0", CultureInfo.InvariantCulture));
        GlobalData.FindObject(row, MultiResultWidgets.EmoticonSlot, true)?.SetActive(false);
        DrawRowBadge(row, record.Badge);
        GlobalData.FindObject(row, MultiResultWidgets.MyRank, true)?.SetActive(slot == p.m_MultiMySlotIndex);
    }

    private void DrawRowBadge(GameObject row, int badge)
    {
        if (m_pMyChar is not { } p ||
            GlobalData.FindObject(row, MultiResultWidgets.Badge, true)?.GetComponent<UISprite>() is not { } sprite ||
            GlobalData.FindObject(row, MultiResultWidgets.BadgeGrade, true)?.GetComponent<UILabel>() is not { } grade) return;
        p.ShowRankBadge((eRankBadge)(badge is >= 1 and <= 13 ? badge : (int)eRankBadge.Bronz3), sprite, grade, out _);
    }

    private void RowText(GameObject row, string name, string text) =>
        SharedText.Set(GlobalData.FindObject(row, name, true)?.GetComponent<UILabel>(), m_pMyChar, text);

    private void SetText(string widget, string text) =>
        SharedText.Set(GetUIGameObject(widget)?.GetComponent<UILabel>(), m_pMyChar, text);
}
