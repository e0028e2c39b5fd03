/*
 * Selects how Oscillator computes samples; Noise takes its default branch.
 */
namespace Ringfall.Engine.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Noise,
}
