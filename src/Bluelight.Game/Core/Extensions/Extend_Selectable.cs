using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Core;

/// <summary>Listeners of controls set so that each is there once, with the click sound of the button.</summary>
public static partial class Extend_Selectable
{
    public const string DefaultClickSound = "SoundEffect_Click";

    /// <summary>The click listener once, and the click sound of that name (none for an empty name).</summary>
    public static void SetOnClick(this UIButton? btn, Action action, string clickSound = DefaultClickSound)
    {
        if (!btn.IsAlive()) return;
        Replace(btn.onClick, action);
        SetClickSound(btn.onClick, clickSound);
    }

    public static void SetOnClick(this Button? btn, Action action, string clickSound = DefaultClickSound)
    {
        if (!btn.IsAlive()) return;
        Replace(btn.OnClick, action);
        SetClickSound(btn.OnClick, clickSound);
    }

    public static void SetOnDown(this UIButton? btn, Action action) { if (btn.IsAlive()) Replace(btn.onDown, action); }
    public static void SetOnUp(this UIButton? btn, Action action) { if (btn.IsAlive()) Replace(btn.onUp, action); }
    public static void SetOnEndEdit(this InputField? input, Action<string> action) { if (input.IsAlive()) Replace(input.OnEndEdit, action); }
    public static void SetOnValueChanged(this Dropdown? dropdown, Action<int> action) { if (dropdown.IsAlive()) Replace(dropdown.OnValueChanged, action); }
    public static void SetOnValueChanged(this Toggle? toggle, Action<bool> action) { if (toggle.IsAlive()) Replace(toggle.OnValueChanged, action); }

    static void Replace(UIEvent e, Action action)
    {
        e.RemoveListener(action);
        e.AddListener(action);
    }

    static void Replace<T>(UIEvent<T> e, Action<T> action)
    {
        e.RemoveListener(action);
        e.AddListener(action);
    }

    // One shared action per sound name, so it can be taken off again by identity.
    static void SetClickSound(UIEvent e, string clickSound)
    {
        if (!MAudioMgr.HasInstance && GameWorld.Current is null) return;
        var audio = MAudioMgr.Instance;
        if (audio is null) return;
        e.RemoveListener(audio.GetOnButtonClickAction(clickSound));
        if (!string.IsNullOrEmpty(clickSound)) e.AddListener(audio.GetOnButtonClickAction(clickSound));
    }
}
