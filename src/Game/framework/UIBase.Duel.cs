/*
 * Leaving a duel raises the shared room's end flag and clears its start flag; screens may override
 * this.
 */
using Engine.Diagnostics;
using Game.Duel;

namespace Game.Framework;

public partial class UIBase
{
    /// <summary>Marks the duel room as left.</summary>
    public virtual void OnMultiRoomExit()
    {
        var room = QDMultiPlay.Instance;
        room.IsGameEnd = true;
        room.IsGameStart = false;
        Log.Info("&&& OnMultiRoomExit : Base &&& :" + room.IsGameEnd);
    }
}
