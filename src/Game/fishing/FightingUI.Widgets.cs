using Engine.Core;
using Engine.Diagnostics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;

namespace Game.Fishing;

// The widgets at creation: what starts hidden, which tweens wait switched off, and the one line logged for a
// widget the scene lacks (the screen carries on without it).
public sealed partial class FightingUI
{
    /// <summary>Tweens that keep running from the start; every other tween of the screen waits switched off.</summary>
    public static readonly string[] TweensKeptEnabled =
        ["LeftGroup", "RightGroup", "Popup", "TweenSprite", "Label_Arrow", "Smelting_Tutorial", "Drop_item",
         "Purchase_Spinner"];

    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The widget of that name (hidden ones included); a missing one is logged once and gives none.</summary>
    public GameObject? Widget(string name)
    {
        var widget = FindWidget(name);
        if (widget is null && _reportedMissing.Add(name))
            Log.Warning($"fishing: the screen has no widget '{name}'; it goes on without it");
        return widget;
    }

    /// <summary>The component of the named widget; a missing widget or component is logged once and gives none.</summary>
    public T? WidgetPart<T>(string name) where T : Component
    {
        var widget = Widget(name);
        if (widget is null) return null;
        var component = widget.GetComponent<T>();
        if (component is null && _reportedMissing.Add(name + "/" + typeof(T).Name))
            Log.Warning($"fishing: the widget '{name}' has no {typeof(T).Name}; it goes on without it");
        return component;
    }

    // Hides what the screen starts without and switches off the tweens that wait for their moment.
    private void HideWidgetsAtCreation()
    {
        if (m_pUIGameObject is null) return;
        foreach (var name in FightingWidgets.HiddenAtCreation) Widget(name)?.SetActive(false);
        foreach (var t in m_pUIGameObject.Transform.EnumerateSubtree(includeInactive: true))
        {
            if (Array.IndexOf(TweensKeptEnabled, t.GameObject.Name) >= 0) continue;
            foreach (var tween in t.GameObject.GetComponents<UITweener>()) tween.Enabled = false;
        }
    }
}
