/*
 * Filters a signal one sample at a time from the last two inputs and outputs. Tune works out the
 * coefficients and leaves that history alone, so the cutoff can move mid-signal without a restart.
 * Because of the history, each signal needs its own instance and its samples must arrive in order.
 */
namespace Kelpo.SoundGen.Dsp;

/// <summary>A second-order filter (the usual cookbook shapes); its cutoff may move from sample to sample.</summary>
public sealed class Biquad
{
    private readonly Kind _kind;
    private readonly double _rate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(Kind kind, int rate, double frequency, double q)
    {
        _kind = kind;
        _rate = rate;
        Tune(frequency, q);
    }

    private enum Kind { LowPass, HighPass, BandPass }

    public static Biquad LowPass(int rate, double frequency, double q = 0.707) => new(Kind.LowPass, rate, frequency, q);

    public static Biquad HighPass(int rate, double frequency, double q = 0.707) => new(Kind.HighPass, rate, frequency, q);

    /// <summary>A band-pass with 0 dB at its centre.</summary>
    public static Biquad BandPass(int rate, double frequency, double q = 1) => new(Kind.BandPass, rate, frequency, q);

    /// <summary>Moves the cutoff (kept below the Nyquist frequency).</summary>
    public void Tune(double frequency, double q)
    {
        // At a rate of 44100 the top limit is 19845 Hz, so a request for 30000 is tuned there.
        var f = Math.Clamp(frequency, 10, _rate * 0.45);
        var w = 2 * Math.PI * f / _rate;
        var cos = Math.Cos(w);
        // A q of zero would divide by zero; a larger q gives a smaller alpha and a sharper
        // resonance.
        var alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (_kind)
        {
            case Kind.LowPass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
            case Kind.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }
        // Dividing everything by a0 here saves Process a division per sample.
        var a0 = 1 + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slots are filled first, or both would end up holding the newest value.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
