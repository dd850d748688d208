namespace Game.Framework;

/// <summary>Kinds of touch elements; as a query filter, 0 stands for every kind.</summary>
public enum eUIType : byte
{
    Container = 0,
    Pannel = 1,
    Button = 2,
    Text = 4,
}
