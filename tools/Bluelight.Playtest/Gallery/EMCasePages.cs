using Bluelight.Engine;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Playtest.Gallery;

/// <summary>The screens of the timed inquiry: its result pops in each of their states.</summary>
static class EMCasePages
{
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Pop_EMCaseSucc), () => Pop(Pop_EMCaseSucc.Template, new Pop_EMCaseSucc.OpenArgs { m_GangsMebName = "Sly Sid", m_GangsHalfBodyRes = "role_wanted_01_half" }));
        yield return (nameof(Pop_EMCaseFailed), () => Pop(Pop_EMCaseFailed.Template, Failed(1)));
        yield return (nameof(Pop_EMCaseFailed) + "_Spent", () => Pop(Pop_EMCaseFailed.Template, Failed(0)));
        yield return (nameof(Pop_MayorMissionSucc), () => Pop(Pop_MayorMissionSucc.Template, Mayor(true)));
        yield return (nameof(Pop_MayorMissionSucc) + "_Repeat", () => Pop(Pop_MayorMissionSucc.Template, Mayor(false)));
        yield return (nameof(Pop_MayorMissionFailed), () => Pop(Pop_MayorMissionFailed.Template,
            new Pop_MayorMissionFailed.OpenArgs { m_IconRes = "role_mayor_half", m_CurClueCount = 4, m_NeedClueCount = 10 }));
    }

    static Pop_EMCaseFailed.OpenArgs Failed(int extensionsLeft) => new()
    {
        m_RemainExtendCount = extensionsLeft, m_ExtendDur = 60, m_CurClueCount = 7, m_NeedClueCount = 12, m_GangsHalfBodyRes = "role_wanted_02_half",
    };

    static Pop_MayorMissionSucc.OpenArgs Mayor(bool first) => new()
    {
        iconRes = "role_mayor_half", isFirst = first,
        rwd = [new DefaultGoods("currency_money_1", "12500"), new DefaultGoods("currency_diamond", 30)],
    };

    static Node Pop(Template template, object? data)
    {
        var page = Kit.Box("Page_" + template.Name, 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        var screen = template.Instantiate(page).GetComponent<PopBase>()!;
        screen.uiName = screen.GetType().Name;
        screen.Init(data);
        screen.OnOpen(data);
        screen.RefreshUI(data);
        return page;
    }
}
