namespace Kelpo.Engine.Rendering;

/// <summary>
/// The PNG file of a picture not decoded yet, given up once to the decoder. With a way to read the file again it
/// holds only that until then, so a picture waiting in a pool keeps none of its bytes.
/// </summary>
public sealed class PendingPicture
{
    private byte[]? _bytes;
    private Func<byte[]?>? _reread;

    /// <param name="bytes">The file as first read; let go at once when <paramref name="reread"/> is given.</param>
    /// <param name="width">The width its header gives.</param>
    /// <param name="height">The height its header gives.</param>
    /// <param name="reread">Reads the file again, or gives null when it is gone.</param>
    public PendingPicture(byte[] bytes, int width, int height, Func<byte[]?>? reread = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        (_bytes, _reread, Width, Height) = (reread == null ? bytes : null, reread, width, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The file's bytes, given once; the picture holds nothing after.</summary>
    /// <exception cref="FileNotFoundException">Read again, the file is gone.</exception>
    /// <exception cref="InvalidDataException">Read again, the file is no PNG of the size first read.</exception>
    /// <exception cref="InvalidOperationException">The bytes were given already.</exception>
    public byte[] Take()
    {
        var (bytes, reread) = (_bytes, _reread);
        (_bytes, _reread) = (null, null);
        if (bytes != null) return bytes;
        if (reread == null) throw new InvalidOperationException("The picture's file was taken already.");
        bytes = reread() ?? throw new FileNotFoundException("the file is gone");
        if (!PngHeader.TryReadSize(bytes, out var width, out var height) || (width, height) != (Width, Height))
            throw new InvalidDataException($"it is no longer the {Width}x{Height} PNG it was when loaded");
        return bytes;
    }
}
