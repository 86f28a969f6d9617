using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI;

// The transition's tree: a navy curtain over the whole screen with the police shield, and at the bottom either a
// progress bar (while the game loads) or a turning star (while it restarts), above the loading tip.
public sealed partial class UITransitions
{
    public static readonly Template Template = new("UITransitions", Build);

    static Node Build()
    {
        var root = UIBuild.Fill(null, "UITransitions");
        var group = root.AddComponent(new CanvasGroup());
        root.AddComponent(new Image { Color = UIBuild.Navy });
        var t = root.AddComponent(new UITransitions { _Group = group });
        t._BlockClick = UIBuild.Fill(root, "BlockClick");
        t._BlockClick.AddComponent(new HitArea());

        UIBuild.Art(UIBuild.Rect(root, "Shield", new Vector2(180, 200), new Vector2(0, 120)), "icons/shield_badge").RaycastTarget = false;

        // A kit bar: its fill is a nine-sliced pill that grows in width, so its round ends keep their shape at any
        // progress, where a whole pill cut by its fill amount would be stretched into a lens.
        t._Progress = Kit.Kit.Bar(BarColor.Blue, 440, 34, out var bar).At(0, -300);
        t._Progress.Name = "Progress";
        t._Progress.SetParent(root);
        t._ProgressBar = bar;
        t._ProgressFX = UIBuild.Rect(t._Progress, "Shine", new Vector2(40, 40), new Vector2(220, 0));
        UIBuild.Art(t._ProgressFX, "icons/star").RaycastTarget = false;

        t._Loading = UIBuild.Rect(root, "Loading", new Vector2(72, 72), new Vector2(0, -300));
        UIBuild.Art(t._Loading, "icons/star").RaycastTarget = false;
        t._Loading.AddComponent(new Spin());

        t.tip = UIBuild.Text(root, "Tip", new Vector2(560, 80), new Vector2(0, -380), 24);
        root.SetActive(false);
        return root;
    }

    /// <summary>Turns its node steadily, in real time, so it moves while the game's clock is stopped.</summary>
    internal sealed class Spin : Component
    {
        protected override void OnUpdate() =>
            Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -(float)World!.Time.UnscaledDeltaTime * 3f);
    }
}
