namespace Kelpo.Engine.Audio;

/// <summary>The format of a PCM WAV file and where its samples lie in the file's bytes.</summary>
/// <param name="Channels">Interleaved channels.</param>
/// <param name="SampleRate">Frames per second.</param>
/// <param name="BitsPerSample">8 (unsigned) or 16 (signed little-endian).</param>
/// <param name="DataOffset">Where the samples start.</param>
/// <param name="DataLength">Bytes of whole frames.</param>
public readonly record struct WavInfo(int Channels, int SampleRate, int BitsPerSample, int DataOffset, int DataLength)
{
    /// <summary>Bytes per frame.</summary>
    public int BlockAlign => Channels * BitsPerSample / 8;

    /// <summary>Frames in the file.</summary>
    public int FrameCount => DataLength / BlockAlign;

    /// <summary>Seconds of sound.</summary>
    public float Length => (float)FrameCount / SampleRate;
}
