namespace Game.Core.Tables;

/// <summary>A record of a text table, filled from one data line.</summary>
public interface ITableRecord
{
    void SetUp(TableRow row);
}
