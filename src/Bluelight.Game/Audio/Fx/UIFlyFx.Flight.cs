using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using T = Bluelight.Game.Audio.Fx.DefaultFlyFXTarget.EDefaultFlyFXTarget;

namespace Bluelight.Game.Audio.Fx;

// Making one effect, and moving its images to their counter.
public static partial class UIFlyFx
{
    /// <summary>Where each kind of goods is counted, filled by the screens that show the counters.</summary>
    public static List<DefaultFlyFXTarget> m_DefaultFlyFXTargetL => Running.Targets;

    /// <summary>The UI layer effects are made in (the stacked pops' content); the root canvas when none is set.</summary>
    public static Node? Layer { get => Running.Layer; set => Running.Layer = value; }

    public const string CollectAnimation = "ResourceCollect_Animation";
    public const string CoinSound = "SoundEffect_Coin";

    /// <summary>The world centre of the first counter of that kind; the zero position when there is none.</summary>
    public static Vector3 GetDefaultFlyFXPos(T target)
    {
        var entry = m_DefaultFlyFXTargetL.FirstOrDefault(e => e.Target == target);
        if (entry?.RTran is not { } rt || !rt.IsAlive()) return Vector3.Zero;
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0] + c[2]) / 2;
    }

    /// <summary>Makes the effect of that template at the start and flies its images to the end.</summary>
    public static void FlyFx_Static(string num, string fxName, Vector3 startPos, Vector3 endPos, Action? callback) =>
        FlyFx_Static(num, fxName, startPos, endPos, callback, underPops: false);

    static void FlyFx_Static(string num, string fxName, Vector3 startPos, Vector3 endPos, Action? callback, bool underPops)
    {
        if (string.IsNullOrEmpty(fxName)) return;
        if (FlyFxTemplates.Get(fxName) is { } own) Spawn(own, num, startPos, endPos, callback, underPops);
        // Without its art nothing flies, but what waits for the landing must still hear of it.
        else ABLoadHelper.LoadGoAsync(fxName, template =>
        {
            if (template is not null) Spawn(template, num, startPos, endPos, callback, underPops);
            else callback?.Invoke();
        });
    }

    // A flight from a pop's reward is drawn over that pop. One from the map, or one started while no pop is open (it
    // comes from a window), lies in the notices' layer, over the windows and under every pop, so a pop the player
    // opens meanwhile covers it.
    static Node? LayerFor(bool underPops) =>
        (underPops || !PopMgr.AnyOpen) && UIMgr.Instance?.UINotificationForItemContent is { } notices && notices.IsAlive() ? notices
        : Layer.IsAlive() ? Layer : GameWorld.Current?.FindComponent<Canvas>()?.Node;

    static void Spawn(Template template, string num, Vector3 startPos, Vector3 endPos, Action? callback, bool underPops)
    {
        var layer = LayerFor(underPops);
        if (layer is null) { callback?.Invoke(); return; }
        var fx = template.Instantiate(layer);
        fx.GetComponent<ResourceCollect>()?.Init(num, CollectAnimation);
        fx.LocalPosition = Vector3.Zero;
        fx.LocalScale = Vector3.One;
        fx.Position = startPos;
        Track(fx);
        MAudioMgr.Instance?.PlaySound(CoinSound);
        AnimOverMoveToWithEff(1f, endPos, fx.GetComponent<FlyToUINeedCloneChildItem>(), callback);
    }

    /// <summary>After the delay, image i moves to the end in 0.5 s, 0.01 × i s after the first; then the effect goes.</summary>
    public static void AnimOverMoveToWithEff(float delay, Vector3 endPos, FlyToUINeedCloneChildItem? item, Action? callback)
    {
        if (item is null || item.GetNeedCloneTrans().Length == 0)
        {
            callback?.Invoke();
            return;
        }
        var hold = new Hold(() =>
        {
            if (!item.Node.IsAlive())
            {
                callback?.Invoke();
                return;
            }
            if (item.Node.GetComponent<Animator>() is { } anim) anim.Enabled = false;
            // The amount stays where it was earned: its animation has faded it by the usual start, and a flight sent
            // on early must not leave it standing there.
            item.Node.Find("Amount")?.SetActive(false);
            var world = item.Node.World!;
            var node = item.Node;
            var seq = world.Tweens.Sequence();
            var images = item.GetNeedCloneTrans();
            for (var i = 0; i < images.Length; i++)
            {
                var move = images[i].Node.TweenPosition(endPos, 0.5f).SetDelay(0.01f * i);
                if (i == 0) seq.Append(move); else seq.Join(move);
            }
            seq.AppendCallback(() =>
            {
                MAudioMgr.Instance?.PlaySound(CoinSound);
                if (node.IsAlive()) Node.Destroy(node);
            });
            seq.OnComplete(() =>
            {
                if (node.IsAlive()) Node.Destroy(node);
                callback?.Invoke();
            });
            seq.Play();
        });
        Running.Holding.Add(hold);
        DelayCallAction.Instance.DelayAction(delay, hold.Run);
    }

    // A flight first waits a moment over where it was earned. A touch of the screen (the next card's arrow, a swipe,
    // a scroll) sends every waiting flight on at once: left waiting, its images would hang over whatever the touch
    // brought there. A flight made in the frame of the tap that earned it waits its moment.
    sealed class Hold(Action start)
    {
        public bool Done { get; private set; }
        public bool Fresh = true;

        public void Run()
        {
            if (Done) return;
            Done = true;
            start();
        }
    }

    /// <summary>Once a frame: a press or a wheel turn sends the waiting flights on to their counters.</summary>
    public static void SendOnWhenTouched(InputState? input)
    {
        var holding = Running.Holding;
        holding.RemoveAll(h => h.Done);
        if (holding.Count == 0) return;
        if (input is { PointerPressedThisFrame: true } or { Wheel: not 0 })
            foreach (var hold in holding.Where(h => !h.Fresh).ToList()) hold.Run();
        foreach (var hold in holding) hold.Fresh = false;
    }
}
