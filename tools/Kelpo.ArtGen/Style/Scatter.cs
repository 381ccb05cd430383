namespace Kelpo.ArtGen.Style;

/// <summary>A fixed little generator for scattered details, so a picture is the same on every run.</summary>
public sealed class Scatter(uint seed)
{
    private uint _seed = seed;

    /// <summary>The next number in [0, 1).</summary>
    public float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }
}
