using System.Collections.Immutable;
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Story;

/// <summary>
/// The opening comic: five pages that play one after another as the player taps. A tap while a page plays shows it
/// finished; a tap on a finished page plays the next; after the last, or on skip, the comic closes a second later and
/// remembers that it has been shown.
/// </summary>
public sealed partial class Window_Comics : WindowBase, IAnimationEventReceiver
{
    public const string Music = "BGM_Comics", PageEndEvent = nameof(OnPerAnimOver);
    public const int PageCount = 5;
    public const float CloseDelay = 1f;

    public static readonly ImmutableArray<string> PageAnims =
        ["Comics_Animation_P1Start", "Comics_Animation_P2Start", "Comics_Animation_P3Start", "Comics_Animation_P4Start", "Comics_Animation_P5Start"];

    public UIButton? UIBtn_Next, UIBtn_Skip;
    public Node? Tran_Tips;
    public Label? PPTxt_P6_F1_1;
    public Animator? anim;
    public int index;
    public bool isClose;

    public static Window_Comics? Open() => WindowMgr.Instance.Open<Window_Comics>();

    /// <summary>A routine to wait on: it ends the frame after the comic has begun to close.</summary>
    public static IEnumerator Complete()
    {
        while (WindowMgr.Instance.Find<Window_Comics>() is { } comic && comic.IsAlive() && !comic.isClose) yield return null;
        yield return null;
    }

    public override void Init(object? data)
    {
        UIBtn_Skip.SetOnClick(OnSkipClick);
        UIBtn_Next.SetOnClick(OnNextClick);
    }

    public override void OnOpen(object? data)
    {
        index = 0;
        isClose = false;
        MAudioMgr.Instance?.PlayBGM(Music);
    }

    public override void RefreshUI(object? data)
    {
        if (PPTxt_P6_F1_1 is not null) PPTxt_P6_F1_1.Text = "Window_Comics_P6_F1_1".ToLanguageFormat("Window_Comics_City".ToLanguage());
        if (index < 0 || index >= PageAnims.Length)
        {
            Log.e("开场漫画未处理的类型:" + index);
            return;
        }
        if (anim is null) return;
        var page = PageAnims[index];
        if (anim.GetCurrentState(0) is { } state && state.IsName(page) && state.NormalizedTime < 1)
        {
            // A tap while the page plays: the page as it ends (its end event moves the index on).
            anim.Play(page, 0, 1f);
            Tran_Tips?.SetActiveTry(true);
        }
        else
        {
            Tran_Tips?.SetActiveTry(false);
            anim.Play(page);
        }
    }

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == PageEndEvent) OnPerAnimOver();
    }

    /// <summary>The end of a page: the tap hint shows and the next tap goes on.</summary>
    public void OnPerAnimOver()
    {
        Tran_Tips?.SetActiveTry(true);
        index++;
    }

    public void OnNextClick()
    {
        if (index < PageCount) RefreshUI(null);
        else OnSkipClick();
    }

    public void OnSkipClick()
    {
        if (isClose) return;
        isClose = true;
        DelayCallAction.Instance.DelayAction(CloseDelay, () => { if (this.IsAlive() && Node.ActiveSelf) Close(); });
    }

    public override void OnClosed() => TempUserData.isShowComic = true;
}
