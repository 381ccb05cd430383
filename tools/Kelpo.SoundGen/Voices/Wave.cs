using Kelpo.SoundGen.Dsp;

namespace Kelpo.SoundGen.Voices;

/// <summary>A waveform of the phase (cycles) and the phase step per sample.</summary>
public delegate double Wave(double phase, double step);

public static class Waves
{
    public static readonly Wave Sine = (p, _) => Osc.Sine(p);
    public static readonly Wave Triangle = (p, _) => Osc.Triangle(p);
    public static readonly Wave Saw = Osc.Saw;
    public static readonly Wave Square = (p, s) => Osc.Pulse(p, s, 0.5);
    public static readonly Wave Pulse25 = (p, s) => Osc.Pulse(p, s, 0.25);
    public static readonly Wave Pulse12 = (p, s) => Osc.Pulse(p, s, 0.125);
}
