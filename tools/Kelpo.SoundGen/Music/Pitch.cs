namespace Kelpo.SoundGen.Music;

/// <summary>MIDI note numbers (60 is middle C) to frequencies in equal temperament.</summary>
public static class Pitch
{
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
