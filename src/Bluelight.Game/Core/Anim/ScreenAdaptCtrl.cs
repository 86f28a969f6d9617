using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Core;

/// <summary>Adapts the canvas scaling to the screen's shape when it starts, and publishes facts about the screen.</summary>
public sealed class ScreenAdaptCtrl : Component
{
    /// <summary>The screen's size in pixels; the host sets it (the game's portrait canvas by default).</summary>
    public static Func<Vector2> ScreenPixels { get => s_screenPixels.Value; set => s_screenPixels.Value = value; }
    static readonly Seam<Func<Vector2>> s_screenPixels = new(() => Camera.DefaultScreen);
    /// <summary>The device's model name, for the log.</summary>
    public static string DeviceModel { get => Running.Model; set => Running.Model = value; }

    public static bool IsPad { get => Running.IsPad; private set => Running.IsPad = value; }
    public static float ScreenAspect { get => Running.Aspect; private set => Running.Aspect = value; }
    public static Vector3 FullScreenScale { get => Running.Scale; private set => Running.Scale = value; }
    public static Vector3 FullScreenSize { get => Running.Size; private set => Running.Size = value; }

    // What the running launch's adaptation found.
    sealed class Facts
    {
        public bool IsPad;
        public float Aspect;
        public Vector3 Scale = Vector3.One, Size;
        public string Model = "desktop";
    }

    static Facts Running => GameWorld.Launch.Own<Facts>();
    /// <summary>A tall, narrow screen: width at most half the height.</summary>
    public static bool IsNotch => ScreenAspect <= 0.5f;

    protected override void OnStart() => ScreenAdapt();

    public void ScreenAdapt()
    {
        var model = DeviceModel.ToLowerInvariant();
        GameWorld.Log.Info(model);
        if (model.StartsWith("ipad", StringComparison.Ordinal)) GameWorld.Log.Info("Screen adapt IPad");
        var scaler = Node.GetComponent<CanvasScaler>();
        var reference = scaler?.ReferenceResolution ?? new Vector2(1136, 640);
        var screen = ScreenPixels();
        ScreenAspect = screen.X / screen.Y;
        if (reference.X / reference.Y > ScreenAspect)
        {
            if (scaler is not null) scaler.MatchWidthOrHeight = 0;
            FullScreenScale = Vector3.One;
            FullScreenSize = new Vector3(reference.X, reference.Y, 0);
        }
        else
        {
            if (scaler is not null) scaler.MatchWidthOrHeight = 1;
            var s = screen.X / (screen.Y / 640f * 1136f);
            FullScreenScale = new Vector3(s, s, 1);
            FullScreenSize = new Vector3(1136 * s, 640 * s, 0);
        }
        var portrait = screen.Y >= screen.X;
        var r = portrait ? screen.Y / screen.X : screen.X / screen.Y;
        IsPad = r <= 1.7f;
        Log.i($"适配 is ipad {IsPad}");
    }
}

/// <summary>Signing settings of an app-bundle build; used only by build tooling, empty in the game and never set by it.</summary>
public static class GoogleAPPBundle
{
    public static readonly string ksPath = "";
    public static readonly string ksPass = "";
    public static readonly string alias = "";
    public static readonly string aliasPass = "";
}
