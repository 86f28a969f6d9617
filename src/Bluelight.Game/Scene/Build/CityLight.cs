using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The time of day a city area is built at: a grade over every colour of its ground and buildings and
/// the colour its camera clears to. The main town is sunny; the inquiry's district is at dusk, its windows and
/// street lamps lit.</summary>
public sealed class CityLight
{
    CityLight(string name, Func<Color32, Color32> grade, Color sky) { Name = name; Grade = grade; Sky = sky; }

    public string Name { get; }
    public Func<Color32, Color32> Grade { get; }
    public Color Sky { get; }

    public static readonly CityLight Day = new("day", c => c, Color.Parse("#9AD67C"));

    public static readonly CityLight Dusk = new("dusk", DuskGrade, Color.Parse("#3A4670"));

    /// <summary>The event's border town: a hot, hazy afternoon over sand and dirt roads.</summary>
    public static readonly CityLight Dust = new("dust", BuildingKit.DustGrade, Color.Parse("#E9C994"));

    // Lit things glow warm and keep their brightness; everything else sinks toward a violet evening blue with a
    // little of the setting sun's orange left in it, so the toy colours still read.
    static Color32 DuskGrade(Color32 c)
    {
        if (c == BuildingKit.WindowLit) return new Color32(0xFF, 0xD7, 0x6E, 255);
        if (c == BuildingKit.LampGlow) return new Color32(0xFF, 0xF0, 0xB8, 255);
        if (c == BuildingKit.Window) return new Color32(0x34, 0x45, 0x7A, 255);
        static byte Mix(byte v, float keep, float add) => (byte)Math.Clamp(v * keep + add, 0, 255);
        return new Color32(Mix(c.R, 0.58f, 28), Mix(c.G, 0.52f, 22), Mix(c.B, 0.62f, 58), c.A);
    }
}
