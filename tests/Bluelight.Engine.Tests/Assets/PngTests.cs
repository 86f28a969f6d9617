namespace Bluelight.Engine.Tests.Assets;

public class PngTests
{
    // A wide strip takes a few bytes as PNG but would take its full size in pixels once decoded.
    [Theory]
    [InlineData(2048, 1, true)]
    [InlineData(2049, 1, false)]
    [InlineData(1, 2049, false)]
    public void A_picture_larger_than_allowed_is_refused_before_decoding(int w, int h, bool read)
    {
        var bytes = Png.Encode(new Texture(w, h));
        if (read) Assert.Equal((w, h), (Png.Decode(bytes, 2048).Width, Png.Decode(bytes, 2048).Height));
        else Assert.Throws<InvalidDataException>(() => Png.Decode(bytes, 2048));
    }
}
