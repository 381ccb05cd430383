/*
 * Tests the two guards on what a server reply may bring into the game. BannerImage.Decode turns
 * Base64 into a PNG or JPEG within byte and side limits, or returns null with a reason.
 * ReplyText.SupportName reduces a support id to printable text of limited length.
 */
using Kelpo.Game.Services.Server;

namespace Kelpo.Game.Tests.Services.Server;

public sealed class BannerImageTests
{
    /// <summary>
    /// The JPEG is only a head, so its size has to come from the header. The 64-pixel PNG shows
    /// that the side limit itself is allowed.
    /// </summary>
    public static TheoryData<string, string, int, int> Pictures => new()
    {
        { "PNG", TinyImages.Base64Png(4, 2), 4, 2 },
        { "JPEG", Convert.ToBase64String(TinyImages.JpegHead(60, 20)), 60, 20 },
        { "PNG at the side cap", TinyImages.Base64Png(64, 1), 64, 1 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_png_or_jpeg_reads_with_the_size_of_its_header(string what, string base64, int width, int height)
    {
        var image = BannerImage.Decode(base64, maxBytes: 4096, maxSide: 64, out var refusal);

        Assert.True(image != null, $"{what}: {refusal}");
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    /// <summary>
    /// The limits are passed just beyond: 65 pixels against 64, and 5000 bytes against 4096. The
    /// cut PNG keeps its 8-byte signature and two more bytes, so checking the signature alone is
    /// not enough.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "empty", "" },
        { "not Base64", "*not base64*" },
        { "a GIF", Convert.ToBase64String("GIF89a\u0004\u0000\u0002\u0000"u8.ToArray()) },
        { "a PNG cut after its signature", Convert.ToBase64String(TinyImages.Png(4, 2)[..10]) },
        { "a PNG wider than the cap", TinyImages.Base64Png(65, 1) },
        { "a JPEG of height 0", Convert.ToBase64String(TinyImages.JpegHead(10, 0)) },
        { "a JPEG without a frame header", Convert.ToBase64String([0xFF, 0xD8, 0xFF, 0xFE, 0x00, 0x00, 0, 0, 0, 0, 0, 0]) },
        { "over the byte cap", Convert.ToBase64String(new byte[5000]) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_else_is_refused_with_a_reason(string what, string base64)
    {
        Assert.True(BannerImage.Decode(base64, maxBytes: 4096, maxSide: 64, out var refusal) == null, what);
        Assert.False(string.IsNullOrEmpty(refusal));
    }

    /// <summary>
    /// Control characters, the right-to-left override and a lone surrogate are dropped while the
    /// text around them stays. Korean letters count as printable, and null becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData(" AB12 ", "AB12")]
    [InlineData("A\u0000B\nC\u202eD", "ABCD")]
    [InlineData("한글-id", "한글-id")]
    [InlineData("\ud800X", "X")]
    [InlineData(null, "")]
    public void A_support_id_keeps_only_printable_text(string? text, string kept) => Assert.Equal(kept, ReplyText.SupportName(text));

    /// <summary>
    /// The emoji takes two UTF-16 units, so the input is one unit over the cap. Cutting exactly at
    /// the cap would leave half a pair, so the whole character goes and the result is one unit
    /// short of it.
    /// </summary>
    [Fact]
    public void A_support_id_is_cut_to_its_length_cap_without_splitting_a_character()
    {
        var name = ReplyText.SupportName(new string('a', ReplyText.MaxSupportNameLength - 1) + "😀");

        Assert.Equal(new string('a', ReplyText.MaxSupportNameLength - 1), name);
    }
}
