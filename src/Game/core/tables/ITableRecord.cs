using Engine.Core;

namespace Game.Core.Tables;

/// <summary>A record of a text table, filled from one data line.</summary>
[SharedByCopies]
public interface ITableRecord
{
    void SetUp(TableRow row);
}
