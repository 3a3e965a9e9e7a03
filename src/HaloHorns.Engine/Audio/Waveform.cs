/*
 * Names four wave shapes; a Waveform left at its default is Sine, value 0.
 */
namespace HaloHorns.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
