/*
 * Stores a language in the profile, loads the lobby on it and reads whether CoolingOff_Btn is
 * active.
 */
using Game.Tests.Framework;
using static Game.Tests.Screens.Lobby.LobbyDriver;

namespace Game.Tests.Screens.Lobby;

/// <summary>The lobby's purchase-withdrawal notice, a Korean store rule written in Korean.</summary>
public sealed class LobbyCoolingOffTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(13, false)]
    public void The_notice_button_shows_for_Korean_players_only(int language, bool shown)
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw, p =>
        {
            // Set-up runs before the lobby's second load, so the screen under test is created with
            // this language already stored.
            p.m_wLanguage = (ushort)language;
            p.SaveLanguage();
        });
        Assert.Equal(shown, Shows(lobby, "CoolingOff_Btn"));
    }
}
