/*
 * Shows why a mini-game was lost. Open passes the message as the pop's data, OnOpen keeps it, and
 * RefreshUI writes it, translated, into the label that Build placed. Build also fills the two
 * button fields that SearchResultPop wires to closing.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Cases.Search;

/// <summary>The end of a lost mini-game: the chief says why it was lost, and a button to go back to the city.</summary>
public sealed class Pop_SearchFailed : SearchResultPop
{
    public static readonly Template Template = new(nameof(Pop_SearchFailed), Build);

    Label? m_DesText;
    string? m_FailedMsg;

    public string? failedMsg => m_FailedMsg;

    public static Pop_SearchFailed? Open(string msg) => PopMgr.Instance.Open<Pop_SearchFailed>(msg, true);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Data that is not a string becomes null here, and RefreshUI then shows an empty text.
        m_FailedMsg = data as string;
    }

    public override void RefreshUI(object? data)
    {
        if (m_DesText is not null) m_DesText.Text = (m_FailedMsg ?? "").ToLanguage();
    }

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_SearchFailed));
        var pop = root.AddComponent(new Pop_SearchFailed());
        var frame = ResultPopLayout.Frame("Pop_SearchFailed_1001", out pop.m_BtnClose, out var body);
        pop.m_PopOpenTweenNode = frame;
        // With W at 520 the inset is 320 wide and its text 288, which leaves 32 units across and
        // 24 down for the margins.
        var speech = Kit.Kit.Inset(ResultPopLayout.W - 200, 200).Anchored(Anchor.TopRight).At(-4, -20)
            .With(Kit.Kit.Literal("", ResultPopLayout.W - 232, 176, Theme.Body).Keep(out pop.m_DesText));
        body.With(
            Kit.Kit.Box("Role", 180, 260).Anchored(Anchor.TopLeft).At(-6, -10).With(CaseArt.IconNode("role_chief_half", 200, "RoleIcon")),
            speech,
            Kit.Kit.Button(ButtonKind.Plain, "Pop_SearchFailed_1003", 260, 92, out pop.m_BtnOk).Anchored(Anchor.Bottom).At(0, 10));
        root.With(frame);
        return root;
    }
}
