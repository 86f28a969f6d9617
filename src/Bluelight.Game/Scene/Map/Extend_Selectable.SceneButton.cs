using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Core;

// Scene buttons take their listeners the same way as the UI's: each action once, the click with its sound.
public static partial class Extend_Selectable
{
    public static void SetOnClick(this SceneButton? btn, Action action, string clickSound = DefaultClickSound)
    {
        if (!btn.IsAlive()) return;
        Replace(btn.onClick, action);
        SetClickSound(btn.onClick, clickSound);
    }

    public static void SetOnPointerDown(this SceneButton? btn, Action action) { if (btn.IsAlive()) Replace(btn.onDown, action); }
    public static void SetOnPointerUp(this SceneButton? btn, Action action) { if (btn.IsAlive()) Replace(btn.onUp, action); }
    public static void SetOnPointerDrag(this SceneButton? btn, Action<Vector3> action) { if (btn.IsAlive()) Replace(btn.onDrag, action); }
}
