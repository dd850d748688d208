/*
 * Numbers the four emoticons from 0, with NotSelect as the fifth value.
 */
namespace Game.Duel;

public enum eEmoticonType
{
    HI = 0,
    Smile = 1,
    Good = 2,
    Sad = 3,
    NotSelect = 4,
}
