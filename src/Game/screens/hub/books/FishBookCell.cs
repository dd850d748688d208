using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Hub;

/// <summary>
/// A cell of the fish book: the fish's model, its rarity stars, its name ("???" and a black silhouette until it is
/// caught), its catches towards the next reward and the reward's coins, with a coin and a glow once the reward is
/// ready. Its widgets are wired in the cell template "Prefabs/FishBookCell"; the cell's name is the fish id.
/// </summary>
public sealed class FishBookCell : UICell
{
    public const string UnknownName = "???";
    public const float ModelDepth = -100f;

    public GameObject?[] m_pStars = [];
    public GameObject? m_pCoin;
    public GameObject? m_pEffect;
    public UILabel? m_pUILabelCoin;
    public UILabel? m_pUILabelFishName;
    public UILabel? m_pUILabelCount;
    public GameObject? m_pFish;

    public FishBookCellData? m_pCellData;
    public FishBookTemplate? m_pFishBookTemplate;
    public FishTemplate? m_pFishTemplate;

    /// <summary>The model shown in the cell, if its resource exists.</summary>
    public GameObject? Model { get; private set; }

    public override void UpdateData(ICellData data)
    {
        if (data is not FishBookCellData cellData || cellData.m_pFishBookTemplate is not { } record) return;
        m_pCellData = cellData;
        m_pFishBookTemplate = record;
        m_pFishTemplate = GlobalData.g_FishTemplateMgr.GetTemplate(record.m_wRefID);
        var p = SingleTon.MyChar;
        var id = record.m_wRefID;

        var rarity = m_pFishTemplate?.m_bRarity ?? 0;
        ShowStars(m_pStars, rarity, StarSpacing);
        m_pCoin?.SetActive(false);
        m_pEffect?.SetActive(false);

        var stage = p.LoadFishBookCount(id);
        var count = p.LoadFishCount(id);
        if (m_pUILabelCoin != null) m_pUILabelCoin.Text = FishBookStages.Reward(record, stage).ToString(CultureInfo.InvariantCulture);
        if (m_pUILabelCount != null) m_pUILabelCount.Text = count.ToString(CultureInfo.InvariantCulture) + FishBookStages.Suffix(stage);
        if (FishBookStages.IsReady(stage, count))
        {
            m_pCoin?.SetActive(true);
            m_pEffect?.SetActive(true);
        }

        var caught = FishBookStages.IsCaught(stage, count);
        var name = m_pFishTemplate == null ? UnknownName
            : caught ? LanguageColumns.Pick(m_pFishTemplate.m_szName, SharedText.LanguageOf(p)) : UnknownName;
        SharedText.Set(m_pUILabelFishName, p, name);
        PlaceModel(caught);
        GameObject.Name = id.ToString(CultureInfo.InvariantCulture);
    }

    private void PlaceModel(bool caught)
    {
        if (m_pFish == null) return;
        var holder = m_pFish.Transform;
        for (var i = holder.ChildCount - 1; i >= 0; i--) Destroy(holder.GetChild(i).GameObject);
        Model = null;
        if (m_pFishTemplate == null) return;
        Model = BookModels.Place(holder, m_pFishTemplate.m_szResourcePath);
        if (Model != null) BookModels.Shade(Model, caught);
        holder.LocalPosition = new Vector3(m_pFishTemplate.m_wBookX, m_pFishTemplate.m_wBookY, ModelDepth);
        holder.LocalScale = new Vector3(m_pFishTemplate.m_wBookSize);
    }

    public const float StarSpacing = 24f;

    /// <summary>Shows the first <paramref name="count"/> stars, centred as a row.</summary>
    public static void ShowStars(GameObject?[] stars, int count, float spacing)
    {
        var shown = Math.Min(count, stars.Length);
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is not { } star) continue;
            star.SetActive(i < shown);
            var place = star.Transform.LocalPosition;
            star.Transform.LocalPosition = new Vector3((i - (shown - 1) / 2f) * spacing, place.Y, place.Z);
        }
    }

    public override void OnClick() => GlobalData.SendUIFishBookEventResult(GameObject);
}
