using System.Globalization;
using Engine.Core;
using Engine.UI.Widgets;

namespace Game.Platform.Publisher;

/// <summary>The publisher's page of games: one entry per listed game (icon, title, description); the rest hidden.</summary>
public sealed class UISdkMoreGame : Behaviour
{
    public List<GameObject> allIconObj = new();

    protected override void Start() => Fill();

    public void Fill()
    {
        var games = MoreGames.Instance;
        for (var i = 0; i < allIconObj.Count; i++)
        {
            var entry = allIconObj[i];
            if (games is null || i >= MoreGames.count)
            {
                entry.SetActive(false);
                continue;
            }
            entry.SetActive(true);
            if (Child<UISprite>(entry, "Icon") is { } icon) icon.SpriteName = games.GetNormalIconTexture(i);
            if (Child<UILabel>(entry, "Title") is { } title) title.Text = games.GetMoreGameTitle(i);
            if (Child<UILabel>(entry, "Des") is { } des) des.Text = games.GetMoreGameDes(i);
        }
    }

    /// <summary>The tapped entry's index comes from its name from the fifth character on ("Game3" is game 3).</summary>
    public void ClickIconURL(GameObject tapped)
    {
        var name = tapped.Name;
        if (name.Length <= 4 || !int.TryParse(name.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var index)) return;
        MoreGames.Instance?.ClickUrl(index);
    }

    public void OnBtnCloseClick(GameObject? _) => MoreGames.Instance?.CloseMoreGames();

    private static T? Child<T>(GameObject entry, string name) where T : Component =>
        entry.Transform.Find(name)?.GameObject.GetComponent<T>();
}
