using Bluelight.Engine;

namespace Bluelight.Game.Core.Sdk;

public static partial class Tools
{
    /// <summary>The colour of an HTML colour text ("#rrggbb", "#rrggbbaa" or a name); clear when it is none.</summary>
    public static Color GetColorHex(string text) => Color.Parse(text);
    public static Color GetColorFloat(float r, float g, float b, float a) => new(r, g, b, a);
    public static Color GetColor255(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
