using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI;

/// <summary>
/// A button that does one thing of its own: its tap runs <see cref="OnClickButton"/> with the click sound, and the
/// enabled instance is reachable as <see cref="Instance"/> (the tutorial and the fly effects point at it).
/// </summary>
public abstract class FuncButton<T> : GameBase where T : FuncButton<T>
{
    public static T? Instance { get; private set; }

    public UIButton? m_Button;

    protected override void OnCreate() => m_Button.SetOnClick(OnClickButton);

    protected override void OnEnable()
    {
        Instance = (T)this;
        RefreshUI();
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    public abstract void RefreshUI();
    public abstract void OnClickButton();
}
