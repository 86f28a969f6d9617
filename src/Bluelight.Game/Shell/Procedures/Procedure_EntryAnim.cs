using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Story;

namespace Bluelight.Game.Shell;

/// <summary>
/// The opening story of the first run: its bundle is read now, its scene opens behind the start's fade, plays until
/// its last action (or the skip) marks it seen, and the fade covers the change to the city. A scene that cannot be made
/// lets the entry go on, and the story is tried again at the next start.
/// </summary>
public sealed class Procedure_EntryAnim : RoutineProcedure
{
    public const string SceneName = "CutScene_1";

    protected override IEnumerator Run()
    {
        yield return ABLoadHelper.ILoadABRes(ABLoadHelper.m_EntryAnimABL);

        var view = ViewMgr.Instance.Open<View_EntryAnim>();
        view?.Focus();
        if (view is not null && !view.LoadEntryAnim(SceneName)) ViewMgr.Instance.Close(nameof(EGameView.View_EntryAnim));
        yield return Wait.Frame;

        UITransitions.Hide(() => { if (Opened() is { } open) open.animEntity?.StartPlayAnim(); });
        yield return Wait.Until(() => Opened() is not { } open || open.animEntity is not { } entity || entity.isAllAnimEnd);

        UITransitions.Play(() =>
        {
            if (Opened() is not null) ViewMgr.Instance.Close(nameof(EGameView.View_EntryAnim));
            StartNext<Procedure_EntryViewMain>();
        }, true);
    }

    static View_EntryAnim? Opened() =>
        ViewMgr.Instance.IsOpen(nameof(EGameView.View_EntryAnim)) && ViewMgr.Instance.Find<View_EntryAnim>() is { } v && v.IsAlive() ? v : null;
}
