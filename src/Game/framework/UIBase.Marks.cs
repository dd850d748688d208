using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;

namespace Game.Framework;

// The "new" marks on the menu's buttons and the quest marks. A mark is a copy of "Prefabs/Sprite_New" under its
// button at a fixed place; it goes when its flag clears.
public partial class UIBase
{
    public const string NewMarkTemplatePath = "Prefabs/Sprite_New";

    /// <summary>Where a mark sits beside a menu button, beside the map icon and on a top-row button.</summary>
    public static readonly Vector3 MenuMarkPosition = new(0f, 72f, 0f);
    public static readonly Vector3 MapIconMarkPosition = new(0f, 40f, 0f);
    public static readonly Vector3 ButtonMarkPosition = new(0f, 36f, 0f);
    public const int MapIconMarkDepth = 300;

    public GameObject? m_pNewObject;
    public GameObject? MenuMapNew;
    public GameObject? MapNew;
    public GameObject? MenuFishBookNew;
    public GameObject? MenuTreasureBookNew;
    public GameObject? DirectFishBookNew;
    public GameObject? m_pMenuNew;
    public QuestTemplate? m_pQuestTemplate;

    partial void LoadNewMarkTemplate() => m_pNewObject ??= Resources.TryLoad<GameObject>(NewMarkTemplatePath);

    public partial void SetNewMark()
    {
        var p = m_pMyChar!;
        MenuMapNew = Mark(MenuMapNew, p.m_flagMapNew, GetUIGameObject("MapSelectBtn_Bg")?.Transform.Parent, MenuMarkPosition);
        MapNew = Mark(MapNew, p.m_flagMapNew, GetUIGameObject("map_select_icon_img01")?.Transform, MapIconMarkPosition);
        if (MapNew?.GetComponent<UIWidget>() is { } widget) widget.Depth = MapIconMarkDepth;
        MenuFishBookNew = Mark(MenuFishBookNew, p.m_flagBookNew, GetUIGameObject("FishBookBtn_Bg")?.Transform.Parent,
            MenuMarkPosition);
        MenuTreasureBookNew = Mark(MenuTreasureBookNew, p.m_flagTreasureNew,
            GetUIGameObject("TreasureBookBtn_Bg")?.Transform.Parent, MenuMarkPosition);
        if (SceneName_Value == SceneNames.Fishing)
            DirectFishBookNew = Mark(DirectFishBookNew, p.m_flagBookNew, m_pLobbyBook?.Transform, ButtonMarkPosition);
    }

    public partial void SetMenuNew()
    {
        var p = m_pMyChar!;
        if (!p.m_flagMapNew && !p.m_flagBookNew && !p.m_flagTreasureNew) return;
        var hidden = p.SecretMode && !IsCatchRunning;
        if (m_pMenuNew == null)
        {
            if (!hidden) m_pMenuNew = NewMark(m_pPause?.Transform, ButtonMarkPosition);
        }
        else if (hidden)
        {
            Destroy(m_pMenuNew);
            m_pMenuNew = null;
        }
    }

    // No screen has a shop mark.
    public partial void SetShopNew() { }

    /// <summary>The quest button's marks: "new" for a quest not begun, "finished" once its count is reached.</summary>
    public void QuestStateCheck()
    {
        var p = m_pMyChar;
        if (p == null) return;
        m_pQuestTemplate = GlobalData.g_QuestTemplateMgr.GetTemplate(p.m_QuestID);
        if (p.m_QuestCount == 0 && p.m_QuestNewCheck)
        {
            m_pQuestNew?.SetActive(true);
            m_pQuestFin?.SetActive(false);
            return;
        }
        m_pQuestNew?.SetActive(false);
        m_pQuestFin?.SetActive(m_pQuestTemplate != null && p.m_QuestCount == m_pQuestTemplate.Count);
    }

    // Keeps, makes or removes one mark by its flag.
    private GameObject? Mark(GameObject? mark, bool flag, Transform? parent, Vector3 position)
    {
        if (flag) return mark ?? NewMark(parent, position);
        if (mark != null) Destroy(mark);
        return null;
    }

    private GameObject? NewMark(Transform? parent, Vector3 position)
    {
        if (parent is null || m_pNewObject == null) return null;
        var mark = Instantiate(m_pNewObject, parent);
        mark.Transform.LocalPosition = position;
        mark.Transform.LocalScale = Vector3.One;
        return mark;
    }
}
