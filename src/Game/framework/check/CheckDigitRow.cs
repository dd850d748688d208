using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;

namespace Game.Framework.Check;

/// <summary>Check scenes: shows the twelve pictures of digit set 1 on the widgets "Digit0" to "Digit11".</summary>
public sealed class CheckDigitRow : Behaviour
{
    protected override void Start()
    {
        GlobalData.OnLoadNumberTexture();
        if (GlobalData.g_pNumberTextureMgr.GetNumberTexture(1) is not { } set) return;
        for (var slot = 0; slot < NumberTexture.SlotCount; slot++)
            if (GameObject.Find("Digit" + slot)?.GetComponent<UITexture>() is { } widget) widget.Texture = set.GetTexture((byte)slot);
    }
}
