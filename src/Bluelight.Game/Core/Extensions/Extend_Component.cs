/*
 * Gives game code short calls to get or add a node's component and to colour a graphic; the colour
 * setters skip one that is null or no longer alive.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Core;

public static class Extend_SceneObject
{
    public static T GetOrAddComponent<T>(this Node _go) where T : Component, new() => _go.GetOrAddComponent<T>();
}

public static class Extend_Text
{
    public static void SetTxtFullAmountColor(this Graphic? text) { if (text.IsAlive()) text.Color = Color.Parse("#70ffce"); }
    public static void SetTxtNotFullAmountColor(this Graphic? text) { if (text.IsAlive()) text.Color = Color.Parse("#ff9ca8"); }
    public static void SetTxtToTargetColor(this Graphic? text, Color color) { if (text.IsAlive()) text.Color = color; }
}
