using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Core;

/// <summary>A control's own action set in place of the one set before, with the click sound of the button.</summary>
/// <remarks>Setting again replaces: a card reused by another screen, or a screen that sets its actions on each refresh,
/// runs one action per tap. A listener that must run beside the control's action (a lesson step) is added with
/// <c>AddListener</c> and stays.</remarks>
public static partial class Extend_Selectable
{
    public const string DefaultClickSound = "SoundEffect_Click";

    /// <summary>The click action, and the click sound of that name (none for an empty name).</summary>
    public static void SetOnClick(this UIButton? btn, Action action, string clickSound = DefaultClickSound)
    {
        if (btn.IsAlive()) btn.onClick.SetListener(WithClickSound(action, clickSound));
    }

    public static void SetOnClick(this Button? btn, Action action, string clickSound = DefaultClickSound)
    {
        if (btn.IsAlive()) btn.OnClick.SetListener(WithClickSound(action, clickSound));
    }

    public static void SetOnDown(this UIButton? btn, Action action) { if (btn.IsAlive()) btn.onDown.SetListener(action); }
    public static void SetOnUp(this UIButton? btn, Action action) { if (btn.IsAlive()) btn.onUp.SetListener(action); }
    public static void SetOnEndEdit(this InputField? input, Action<string> action) { if (input.IsAlive()) input.OnEndEdit.SetListener(action); }
    public static void SetOnValueChanged(this Dropdown? dropdown, Action<int> action) { if (dropdown.IsAlive()) dropdown.OnValueChanged.SetListener(action); }
    public static void SetOnValueChanged(this Toggle? toggle, Action<bool> action) { if (toggle.IsAlive()) toggle.OnValueChanged.SetListener(action); }

    // The sound goes with the action as one listener, so that replacing the action takes its sound along.
    static Action WithClickSound(Action action, string clickSound)
    {
        if (string.IsNullOrEmpty(clickSound)) return action;
        if (!MAudioMgr.HasInstance && GameWorld.Current is null) return action;
        if (MAudioMgr.Instance?.GetOnButtonClickAction(clickSound) is not { } sound) return action;
        return () =>
        {
            sound();
            action();
        };
    }
}
