using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Core;

// Scene buttons take their actions the same way as the UI's: set in place of the one before, the click with its sound.
public static partial class Extend_Selectable
{
    public static void SetOnClick(this SceneButton? btn, Action action, string clickSound = DefaultClickSound)
    {
        if (btn.IsAlive()) btn.onClick.SetListener(WithClickSound(action, clickSound));
    }

    public static void SetOnPointerDown(this SceneButton? btn, Action action) { if (btn.IsAlive()) btn.onDown.SetListener(action); }
    public static void SetOnPointerUp(this SceneButton? btn, Action action) { if (btn.IsAlive()) btn.onUp.SetListener(action); }
    public static void SetOnPointerDrag(this SceneButton? btn, Action<Vector3> action) { if (btn.IsAlive()) btn.onDrag.SetListener(action); }
}
