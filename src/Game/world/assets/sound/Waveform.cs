/*
 * Names four periodic wave shapes; an unset value reads as Sine, zero.
 */
namespace Game.World.Assets.Sound;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
