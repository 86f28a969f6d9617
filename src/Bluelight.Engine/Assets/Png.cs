using SkiaSharp;

namespace Bluelight.Engine;

/// <summary>PNG (and other raster formats Skia reads) to and from <see cref="Texture"/>: RGBA, straight alpha, top row first.</summary>
public static class Png
{
    /// <summary>Decodes an image file's bytes; throws <see cref="InvalidDataException"/> when they are not an image.</summary>
    public static Texture Decode(ReadOnlySpan<byte> bytes, string name = "Texture") => Decode(bytes, int.MaxValue, name);

    /// <summary>Decodes an image of at most <paramref name="maxSide"/> pixels a side; a larger one throws
    /// <see cref="InvalidDataException"/> before any pixel is made, so a small file cannot claim a huge picture.</summary>
    public static Texture Decode(ReadOnlySpan<byte> bytes, int maxSide, string name = "Texture")
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("not an image");
        if (codec.Info.Width > maxSide || codec.Info.Height > maxSide)
            throw new InvalidDataException($"image of {codec.Info.Width}x{codec.Info.Height} is larger than {maxSide} a side");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Decoded straight into the texture's own pixels: an image the size of the screen is not made twice.
        var texture = new Texture(info.Width, info.Height, name);
        unsafe
        {
            fixed (byte* p = texture.Pixels)
            {
                var result = codec.GetPixels(info, (nint)p);
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                    throw new InvalidDataException($"image could not be decoded ({result})");
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Encodes a readable texture as PNG.</summary>
    public static byte[] Encode(Texture texture)
    {
        var pixels = texture.Pixels ?? throw new InvalidOperationException($"{texture.Name} is not readable.");
        if (texture.Format != TextureFormat.Rgba32)
        {
            pixels = new byte[texture.Width * texture.Height * 4];
            texture.CopyRgba(new RectI(0, 0, texture.Width, texture.Height), pixels);
        }
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, pixels) ?? throw new InvalidOperationException("could not wrap the pixels");
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Writes a texture to a PNG file, replacing it whole.</summary>
    public static void Save(Texture texture, string path) => AtomicFile.WriteAllBytes(path, Encode(texture));
}

/// <summary>Raster files become textures, or sprites covering the whole texture.</summary>
sealed class PngImporter : IAssetImporter
{
    public IReadOnlyCollection<string> Extensions => [".png", ".jpg", ".jpeg", ".webp"];
    public Type DefaultType => typeof(Texture);
    public bool CanMake(Type type) => type.IsAssignableFrom(typeof(Texture)) || type == typeof(Sprite);

    public object Import(AssetSource source, Type type)
    {
        if (type == typeof(Sprite))
        {
            // The sprite shares the texture asset, so both stay one image in memory.
            var texture = source.Store.Load<Texture>(source.Key) ?? throw new InvalidDataException("texture did not load");
            return Sprites.FromTexture(texture, AssetKey.Stem(source.Key));
        }
        return Png.Decode(source.Bytes, AssetKey.Stem(source.Key));
    }
}
