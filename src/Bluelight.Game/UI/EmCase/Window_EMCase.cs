using Bluelight.Engine;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.EmCase;

/// <summary>The groups of the inquiry window, shown and hidden as a set.</summary>
[Flags]
public enum EWindowEMCasePageType { None = 0, Pgs = 1, WaitAlert = 2, CaseResult = 4, Bottom = 8 }

/// <summary>
/// The window over the inquiry's scene for the whole run: the clock and clues at the top, the waiting calls with
/// every bubble of the scene, the last results at the side and the forces and the speed-up at the bottom. It keeps
/// nothing of its own; it draws the run and calls back into it.
/// </summary>
public sealed class Window_EMCase : WindowBase
{
    public Group_EMCase_Pgs? m_Group_EMCase_Pgs;
    public Group_EMCase_WaitAlert? m_Group_EMCase_WaitAlert;
    public Group_EMCase_CaseResult? m_Group_EMCase_CaseResult;
    public Group_EMCase_Bottom? m_Group_EMCase_Bottom;

    public EWindowEMCasePageType curPageType { get; set; } = EWindowEMCasePageType.None;

    /// <summary>Every group at once, as the scene opens.</summary>
    public const EWindowEMCasePageType AllPages = EWindowEMCasePageType.Pgs | EWindowEMCasePageType.WaitAlert |
        EWindowEMCasePageType.CaseResult | EWindowEMCasePageType.Bottom;

    public string templateName => "WindowUI";

    public static Window_EMCase? Open() => WindowMgr.Instance.Open<Window_EMCase>();

    public override void OnOpen(object? data)
    {
        // The run asks for its pages as it opens the window; a plain opening waits for ChangeCurPage.
        if (data is int pages) ChangeCurPage((EWindowEMCasePageType)pages);
        else if (data is EWindowEMCasePageType type) ChangeCurPage(type);
    }

    public void ChangeCurPage(EWindowEMCasePageType pageType)
    {
        if (pageType == curPageType) return;
        foreach (var (flag, hide, _) in Groups()) if (curPageType.HasFlag(flag)) hide();
        curPageType = pageType;
        foreach (var (flag, _, show) in Groups()) if (curPageType.HasFlag(flag)) show();
    }

    IEnumerable<(EWindowEMCasePageType flag, Action hide, Action show)> Groups()
    {
        yield return (EWindowEMCasePageType.Pgs, () => m_Group_EMCase_Pgs?.Hide(), () => m_Group_EMCase_Pgs?.Show());
        yield return (EWindowEMCasePageType.WaitAlert, () => m_Group_EMCase_WaitAlert?.Hide(), () => m_Group_EMCase_WaitAlert?.Show());
        yield return (EWindowEMCasePageType.CaseResult, () => m_Group_EMCase_CaseResult?.Hide(), () => m_Group_EMCase_CaseResult?.Show());
        yield return (EWindowEMCasePageType.Bottom, () => m_Group_EMCase_Bottom?.Hide(), () => m_Group_EMCase_Bottom?.Show());
    }

    public static readonly Template Template = new(nameof(Window_EMCase), Build);

    // The bubbles lie under everything else of the window, so a bubble never covers a button.
    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Window_EMCase));
        var window = root.AddComponent(new Window_EMCase());
        var wait = Group_EMCase_WaitAlert.Make();
        var pgs = Group_EMCase_Pgs.Make();
        var side = Group_EMCase_CaseResult.Make();
        var bottom = Group_EMCase_Bottom.Make();
        root.With(wait.Hidden(), pgs.Hidden(), side.Hidden(), bottom.Hidden());
        window.m_Group_EMCase_Pgs = pgs.GetComponent<Group_EMCase_Pgs>();
        window.m_Group_EMCase_WaitAlert = wait.GetComponent<Group_EMCase_WaitAlert>();
        window.m_Group_EMCase_CaseResult = side.GetComponent<Group_EMCase_CaseResult>();
        window.m_Group_EMCase_Bottom = bottom.GetComponent<Group_EMCase_Bottom>();
        return root;
    }
}
