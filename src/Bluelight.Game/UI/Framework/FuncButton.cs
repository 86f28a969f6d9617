using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI;

/// <summary>What every function button can be asked to do, whatever its class.</summary>
public abstract class BaseFuncButton : GameBase
{
    public abstract void OnClickButton();
}

/// <summary>
/// A button that does one thing of its own: its tap plays the click, takes the tutorial's idle hand away and runs
/// <see cref="OnClickButton"/>; the enabled instance of each class is reachable as <see cref="Instance"/> (the
/// tutorial and the fly effects point at it).
/// </summary>
public abstract class FuncButton<T> : BaseFuncButton where T : FuncButton<T>
{
    /// <summary>The enabled button of this class in the running launch, if any.</summary>
    /// <remarks>Kept by the launch: a button of a launch that ended (never disabled, its world was just dropped) stays with it.</remarks>
    public static T? Instance
    {
        get => LaunchSlot<T>.Value;
        private set => LaunchSlot<T>.Value = value;
    }

    public UIButton? _Button;
    CallBack? _onLanguageChanged;

    protected override void OnEnable()
    {
        Instance = (T)this;
        // A counter shows its number the language's way, so it is written again when the language changes.
        _onLanguageChanged ??= RefreshUI;
        MEventCentre.AddListener(MEventType.OnLanguageChanged_NoArgs, _onLanguageChanged);
        if (_Button is { } button)
        {
            button.onClick.AddListener(Clicked);
            button.onDown.AddListener(OnDownButton);
            button.onUp.AddListener(OnUpButton);
        }
        RefreshUI();
    }

    /// <summary>Also drops every listener the button added as their owner: each button listens only while enabled.</summary>
    protected override void OnDisable()
    {
        LaunchSlot<T>.Clear((T)this);
        MEventCentre.RemoveListener(this);
        if (_onLanguageChanged is not null) MEventCentre.RemoveListener(MEventType.OnLanguageChanged_NoArgs, _onLanguageChanged);
        if (_Button is not { } button) return;
        button.onClick.RemoveListener(Clicked);
        button.onDown.RemoveListener(OnDownButton);
        button.onUp.RemoveListener(OnUpButton);
    }

    void Clicked()
    {
        OnClickSound();
        ClickButton();
    }

    /// <summary>Does what a tap does, without the sound.</summary>
    public void ClickButton() => OnClickButton();

    public virtual void OnClickSound()
    {
        MAudioMgr.Instance?.PlaySound("SoundEffect_Click");
        GuideManager.HideHandTipClick();
    }

    public virtual void OnDownButton() { }
    public virtual void OnUpButton() { }

    public abstract void RefreshUI();
}
