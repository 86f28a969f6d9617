using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Story;

/// <summary>
/// The cut between the story and its fight: two doors in police colours slam shut over the screen, the scene changes
/// behind them, and they open again on the other side. The pop closes itself when the doors are open.
/// </summary>
public sealed class Pop_CutSceneToFight : PopBase, IAnimationEventReceiver
{
    public const string CutAnim = "CutSceneToFight", ChangeSceneEvent = nameof(OnChangeScene), CutEndEvent = "OnCutEnd";
    public const float ShutAt = 0.35f, OpenAt = 0.75f, Length = 1.1f;

    public Action? m_OnChangeSceneAction;
    public Animator? m_Anim;

    public string templateName => "PopUI";

    public static Pop_CutSceneToFight? Open() => PopMgr.Instance.Open<Pop_CutSceneToFight>(null, false);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        m_OnChangeSceneAction = null;
        m_Anim?.Play(CutAnim, 0, 0f);
    }

    public Pop_CutSceneToFight SetOnChangeScene(Action? action)
    {
        m_OnChangeSceneAction = action;
        return this;
    }

    /// <summary>The doors are shut: whatever changes now is not seen.</summary>
    public void OnChangeScene()
    {
        var action = m_OnChangeSceneAction;
        m_OnChangeSceneAction = null;
        action?.Invoke();
    }

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == ChangeSceneEvent) OnChangeScene();
        else if (e.FunctionName == CutEndEvent && this.IsAlive() && Node.ActiveSelf) Close();
    }

    public static readonly Template Template = new(nameof(Pop_CutSceneToFight), Build);

    const float DoorW = 340;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_CutSceneToFight), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_CutSceneToFight { isShowMask = false });
        // The whole screen takes the taps while the doors move, so nothing is pressed half-seen.
        root.AddComponent(new HitArea());
        var left = K.Sprite("Left", StoryArt.Scene("cut_door"), DoorW, 1200).Anchored(Anchor.Center);
        var right = K.Sprite("Right", StoryArt.Scene("cut_door"), DoorW, 1200).Anchored(Anchor.Center);
        right.LocalScale = new Vector3(-1, 1, 1);
        var badge = K.Sprite("Badge", StoryArt.Scene("cut_badge"), 220, 240);
        root.With(left, right, badge);
        pop.m_Anim = root.AddComponent(Animator());
        return root;
    }

    static Animator Animator()
    {
        // Open, a door stands just off its side; shut, the two overlap a little in the middle.
        var (open, shut) = (320 + DoorW / 2 + 10, DoorW / 2 - 20);
        var clip = new AnimationClip(CutAnim, Length)
            .Position("Left", (0, new Vector3(-open, 0, 0)), (ShutAt, new Vector3(-shut, 0, 0)), (OpenAt, new Vector3(-shut, 0, 0)), (Length, new Vector3(-open, 0, 0)))
            .Position("Right", (0, new Vector3(open, 0, 0)), (ShutAt, new Vector3(shut, 0, 0)), (OpenAt, new Vector3(shut, 0, 0)), (Length, new Vector3(open, 0, 0)))
            .Scale("Badge", (0, Vector3.Zero), (ShutAt - 0.05f, Vector3.Zero), (ShutAt + 0.1f, new Vector3(1.15f)), (ShutAt + 0.2f, Vector3.One),
                (OpenAt - 0.05f, Vector3.One), (OpenAt + 0.1f, Vector3.Zero))
            .Event(ShutAt + 0.05f, ChangeSceneEvent)
            .Event(Length, CutEndEvent);
        var anim = new Animator();
        anim.AddState(CutAnim, clip);
        return anim;
    }
}
