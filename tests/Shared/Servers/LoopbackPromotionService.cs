using System.Net;
using SkiaSharp;

namespace Bluelight.Tests;

/// <summary>
/// The maker's promotion endpoint on loopback: it names one app to promote, in which apps it may appear, its store
/// page and its picture, which it serves too (a harbour at dusk with a patrol boat, drawn here). Tests can make it
/// answer 500, garbage, another app's promotion, or a picture that is no picture.
/// </summary>
public sealed class LoopbackPromotionService : LoopbackHttpService
{
    public enum Behaviour { Answer, Status500, Garbage, OtherApp, BrokenPicture }

    public const string AppName = "Harbour Patrol", StorePage = "https://bluelight.example/harbour-patrol";
    public const string PicturePath = "/art/harbour-patrol.png";

    readonly string _appIdentifier;
    readonly Lazy<byte[]> _picture = new(DrawPicture);

    public volatile Behaviour Mode = Behaviour.Answer;
    int _pictureAsks;
    public int PictureAsks => Volatile.Read(ref _pictureAsks);

    public string Url => Root;
    public string PictureUrl => Root + PicturePath;

    /// <param name="appIdentifier">The app the promotion is to appear in, besides one other.</param>
    public LoopbackPromotionService(string appIdentifier) : base("loopback promotion service") => _appIdentifier = appIdentifier;

    protected override Reply Answer(HttpListenerRequest request, string body) => request.Url!.AbsolutePath switch
    {
        "/api/app_ad.php" => Mode switch
        {
            Behaviour.Status500 => Reply.Json("""{"error":"down"}""", 500),
            Behaviour.Garbage => Reply.Json("<html>maintenance</html>"),
            _ => Reply.Json($$"""{"ID":"7","AppName":"{{AppName}}","ImageUrl":"{{PictureUrl}}","packageName":"com.example.other,{{(Mode == Behaviour.OtherApp ? "com.example.third" : _appIdentifier)}}","DownUrl":"{{StorePage}}"}"""),
        },
        "/remote.json" => Reply.Json(RemoteValues()),
        PicturePath => Picture(),
        _ => Reply.Json("{}", 404),
    };

    // The store channels' form: the remote value "Self_AD", a list of promotions as JSON text. Two name this app; the
    // later one, whose texts are in English and German, is the one to show.
    string RemoteValues()
    {
        var list = $$"""{"data":[{"ID":"1","packageName":"{{_appIdentifier}}","DownUrl":"https://bluelight.example/old","I18N":[{"systemLanguage":"English","AppName":"Old Game","ImageUrl":"{{PictureUrl}}"}]},{"ID":"2","packageName":"com.example.other,{{_appIdentifier}}","DownUrl":"{{StorePage}}","I18N":[{"systemLanguage":"German","AppName":"Hafenstreife","ImageUrl":"{{PictureUrl}}"},{"systemLanguage":"English","AppName":"{{AppName}}","ImageUrl":"{{PictureUrl}}"}]}]}""";
        return Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string> { ["Self_AD"] = list });
    }

    /// <summary>The address of the remote values that carry the promotions.</summary>
    public string RemoteValuesUrl => Root + "/remote.json";

    Reply Picture()
    {
        Interlocked.Increment(ref _pictureAsks);
        return Mode == Behaviour.BrokenPicture ? new Reply(200, "not a picture"u8.ToArray(), "image/png") : new Reply(200, _picture.Value, "image/png");
    }

    /// <summary>The promoted game's key art as PNG: a dusk sky over the harbour, the pier's lights, and a patrol boat
    /// with its light on.</summary>
    public static byte[] DrawPicture()
    {
        const int w = 640, h = 400;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 250),
            [new SKColor(0x1d, 0x2b, 0x5a), new SKColor(0xd9, 0x6a, 0x4a), new SKColor(0xf4, 0xc0, 0x6a)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, 250, paint);
        paint.Shader = null;
        paint.Color = new SKColor(0xff, 0xe2, 0x9a);
        canvas.DrawCircle(470, 210, 46, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 240), new SKPoint(0, h),
            [new SKColor(0x2a, 0x5d, 0x8a), new SKColor(0x0e, 0x25, 0x45)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 240, w, h - 240, paint);
        paint.Shader = null;
        paint.Color = new SKColor(0x8f, 0xc4, 0xe8, 0x90);
        for (var i = 0; i < 9; i++) canvas.DrawRect(40 + i * 70, 270 + i % 3 * 34, 44, 4, paint);
        paint.Color = new SKColor(0x3b, 0x2a, 0x22);
        canvas.DrawRect(0, 226, 180, 22, paint);
        for (var x = 12; x < 180; x += 40) canvas.DrawRect(x, 246, 10, 60, paint);
        paint.Color = new SKColor(0xff, 0xd8, 0x6b);
        for (var x = 30; x < 180; x += 60) canvas.DrawCircle(x, 214, 6, paint);
        using var hull = SKPath.ParseSvgPathData("M230 300 L470 300 L440 340 L258 340 Z");
        paint.Color = new SKColor(0xf2, 0xf4, 0xf7);
        canvas.DrawPath(hull, paint);
        paint.Color = new SKColor(0x1f, 0x5f, 0xc8);
        canvas.DrawRect(246, 314, 208, 8, paint);
        canvas.DrawRoundRect(290, 262, 110, 40, 6, 6, paint);
        paint.Color = new SKColor(0xbf, 0xe3, 0xff);
        canvas.DrawRect(302, 270, 26, 16, paint);
        canvas.DrawRect(340, 270, 26, 16, paint);
        paint.Color = new SKColor(0x4d, 0xa3, 0xff);
        canvas.DrawCircle(345, 254, 9, paint);
        paint.Color = new SKColor(0x4d, 0xa3, 0xff, 0x50);
        canvas.DrawCircle(345, 254, 26, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
