using System.Globalization;
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DevTools;

/// <summary>Live tuning of the city camera: while the switch is on, the typed offset and size range replace the scene's.</summary>
public sealed class DeveloperButtonRegister_Camera : DeveloperButtonRegister
{
    protected override string foldRoot => "相机";
    public override int index => 10;

    public override void Init()
    {
        AddDelegateButtonWithLabel("相机参数调试开关",
            () => "相机参数调试开关:" + (SceneCamStrategy.isDev ? "开" : "关"),
            () => SceneCamStrategy.isDev = !SceneCamStrategy.isDev);
        ValueRow("主场景相机偏移", s => s.GetCamAreaOffset());
        InputRow("主场景相机偏移X", v => SceneCamStrategy.devCamAreaOffset.X = v);
        InputRow("主场景相机偏移Y", v => SceneCamStrategy.devCamAreaOffset.Y = v);
        ValueRow("主场景相机缩放", s => s.GetPerspectiveCameraSizeRange());
        InputRow("主场景相机缩放Min", v => SceneCamStrategy.devPerspectiveCameraSizeRange.X = v);
        InputRow("主场景相机缩放Max", v => SceneCamStrategy.devPerspectiveCameraSizeRange.Y = v);
    }

    // The value read back from the strategy, so it shows the developer values only while the switch is on.
    void ValueRow(string name, Func<SceneCamStrategy, Vector2> read)
    {
        AddLabel(name, () => name);
        AddLabel(name, () =>
        {
            var value = View_Main.GetCitySceneCam()?.camStrategy is { } strategy ? read(strategy) : Vector2.Zero;
            return string.Format(CultureInfo.InvariantCulture, "X:{0}Y:{1}", value.X, value.Y);
        });
    }

    // An input shows no caption, so its name stands on a label before it.
    void InputRow(string name, Action<float> set)
    {
        AddLabel(name, () => name);
        AddInput(name, text => DevInputValue.Float(text, set));
    }
}
