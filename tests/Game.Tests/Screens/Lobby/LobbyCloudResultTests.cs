using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Screens.Hub.Lobby;
using Game.Tests.Framework;
using static Game.Tests.Screens.Lobby.LobbyDriver;

namespace Game.Tests.Screens.Lobby;

/// <summary>The lobby's handling of finished cloud saves and loads: the message, the overlay, the flags, the restart.</summary>
public sealed class LobbyCloudResultTests
{
    /// <summary>
    /// The user id is put in place during set-up, before the lobby loads, and the store is signed
    /// in with the same id after it, so both ids match when a transfer starts.
    /// </summary>
    private static LobbyUI OpenSignedIn(FrameworkTestHost fw)
    {
        var lobby = Open(fw, p => SecurityPlayerPrefs.UserID = StorePlatformStandIn.LocalAccountId);
        fw.Store.Authenticated = true;
        fw.Store.LocalUserId = StorePlatformStandIn.LocalAccountId;
        return lobby;
    }

    // The settings panel's cloud-save button.
    private static void SaveFromMenu(FrameworkTestHost fw, LobbyUI lobby)
    {
        lobby.uiBaseSettingPopup(LobbyUI.SelectSettings);
        fw.Host.Tap("SyncSaveBtn");
    }

    [Theory]
    [InlineData("saved", StoreAnswer.Success, 29)]
    [InlineData("save failed", StoreAnswer.Failure, 33)]
    [InlineData("loaded", StoreAnswer.Success, 32)]
    [InlineData("no record", StoreAnswer.NoRecord, 30)]
    [InlineData("load failed", StoreAnswer.Failure, 34)]
    public void Each_result_hides_the_overlay_and_shows_its_message_and_a_press_ends_it(string row, StoreAnswer answer, ushort message)
    {
        using var fw = new FrameworkTestHost();
        var lobby = OpenSignedIn(fw);
        // The row's name picks the path: "saved" and "save failed" start with "save", while
        // "loaded", "load failed" and "no record" do not. Renaming a row can therefore change what
        // it tests.
        var save = row.StartsWith("save");
        fw.Store.SaveAnswer = answer;
        fw.Store.CloudAnswer = answer;
        if (save) SaveFromMenu(fw, lobby);
        else lobby.uiBaseSelectPopup("load?", LobbyUI.SelectCloudLoad);
        // A load waits for the player's OK, whereas the menu's save starts without a question.
        if (!save) fw.Host.Tap("Select_OK_btn");
        fw.Host.Step();

        Assert.Equal(Message(message), MessageText(lobby));
        Assert.False(Shows(lobby, "Purchase_Back"));
        // The purchase flag outlives the overlay and stays up as long as the message is open; the
        // press below brings it down.
        Assert.True(fw.Profile.m_flagPurchase);

        PressAnywhere(fw);
        Assert.False(lobby.MessagePopupOpen);
        Assert.False(fw.Profile.m_flagPurchase);
        Assert.False(fw.Store.mCloudSave || fw.Store.mCloudLoad || fw.Store.mCloudFail);
        // A successful load is the one result that leaves the lobby, and a failed or empty load
        // stays.
        Assert.Equal(row == "loaded" ? SceneNames.Logo : SceneNames.Lobby, fw.Host.ActiveSceneName);
    }

    [Fact]
    public void A_cloud_save_counts_for_a_cloud_save_quest()
    {
        using var fw = new FrameworkTestHost();
        var lobby = OpenSignedIn(fw);
        // The count of 2 keeps the quest unfinished after one save, so the assertion sees a plain
        // step from 0 to 1.
        GlobalData.g_QuestTemplateMgr.GetTList().Add(new Game.Core.Tables.QuestTemplate { QuestID = 900, Type = 3, Count = 2 });
        fw.Profile.m_QuestID = 900;
        fw.Profile.m_QuestCount = 0;
        SaveFromMenu(fw, lobby);
        fw.Host.Step();
        Assert.Equal(1, fw.Profile.m_QuestCount);
    }

    [Fact]
    public void An_automatic_save_after_a_purchase_ends_quietly_and_a_save_from_the_menu_then_shows_its_result()
    {
        using var fw = new FrameworkTestHost();
        var lobby = OpenSignedIn(fw);
        // The purchase's automatic save: the check flag keeps its message and quest count away.
        fw.Profile.m_check = true;
        fw.Store.AutoSave();
        Assert.True(Shows(lobby, "Purchase_Back"));
        fw.Host.Step();

        Assert.False(lobby.MessagePopupOpen);
        Assert.False(Shows(lobby, "Purchase_Back"));
        Assert.False(fw.Profile.m_flagPurchase);
        // The check flag has to drop with the automatic save, or it would silence the menu save
        // that follows.
        Assert.False(fw.Profile.m_check);

        SaveFromMenu(fw, lobby);
        fw.Host.Step();
        Assert.Equal(Message(29), MessageText(lobby));
        Assert.False(Shows(lobby, "Purchase_Back"));
        PressAnywhere(fw);
        Assert.False(fw.Profile.m_flagPurchase);
        Assert.False(lobby.MessagePopupOpen);
    }

    [Fact]
    public void Nothing_is_handled_while_no_transfer_is_pending()
    {
        using var fw = new FrameworkTestHost();
        var lobby = OpenSignedIn(fw);
        // The flag is raised by hand without a transfer, and finding it still raised after two
        // frames shows that the lobby did not consume it.
        fw.Store.mCloudSave = true;
        fw.Host.Step(2);
        Assert.False(lobby.MessagePopupOpen);
        Assert.True(fw.Store.mCloudSave);
    }
}
