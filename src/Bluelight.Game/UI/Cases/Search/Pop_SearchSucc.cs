using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases.Search;

/// <summary>The end of a won mini-game: what was found, and a button to go back to the case.</summary>
public sealed class Pop_SearchSucc : SearchResultPop
{
    public static readonly Template Template = new(nameof(Pop_SearchSucc), Build);

    public static Pop_SearchSucc? Open() => PopMgr.Instance.Open<Pop_SearchSucc>(null, true);

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_SearchSucc));
        var pop = root.AddComponent(new Pop_SearchSucc());
        var frame = ResultPopLayout.Frame("Pop_SearchSucc_1001", out pop.m_BtnClose, out var body);
        pop.m_PopOpenTweenNode = frame;
        // The picture leaves the two lines of words room above the button.
        body.With(
            Kit.Kit.Sprite("Picture", "art/search/search_success", 250, 200).Anchored(Anchor.Top).At(0, -6),
            Kit.Kit.Text("Pop_SearchSucc_1002", ResultPopLayout.W - 80, 90, Theme.Heading).Anchored(Anchor.Top).At(0, -220),
            Kit.Kit.Button(ButtonKind.Confirm, "Pop_SearchSucc_1003", 260, 92, out pop.m_BtnOk).Anchored(Anchor.Bottom).At(0, 10));
        root.With(frame);
        return root;
    }
}

/// <summary>What both result pops share: the close and the OK button each close it, and its caller hears once that
/// it closed.</summary>
public abstract class SearchResultPop : PopBase
{
    protected UIButton? m_BtnClose, m_BtnOk;
    Action? m_OnClose;

    public string templateName => "PopUI";

    public SearchResultPop SetOnCloseCall(Action? call) { m_OnClose = call; return this; }

    public override void Init(object? data)
    {
        m_BtnClose.SetOnClick(Close);
        m_BtnOk.SetOnClick(Close);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        var call = m_OnClose;
        m_OnClose = null;
        call?.Invoke();
    }
}

/// <summary>The frame both result pops share.</summary>
static class ResultPopLayout
{
    public const float W = 520, H = 560;

    public static Node Frame(string titleId, out UIButton? close, out Node body)
    {
        var frame = CaseResultParts.Frame(titleId, W, H, out var button, out body);
        close = button;
        return frame;
    }
}
