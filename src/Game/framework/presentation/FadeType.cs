/*
 * Names the four fade courses that FadeInOut.OnInit selects by byte value.
 */
namespace Game.Framework;

public enum FadeType : byte
{
    IN = 0,
    OUT = 1,
    INOUT = 2,
    OUTIN = 3,
}
