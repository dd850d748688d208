/*
 * States of a touch element or set; UnActive alone blocks hits.
 */
namespace Game.Framework;

public enum eUIStatus : byte
{
    UnActive = 0,
    Active = 1,
    Touched = 2,
}
