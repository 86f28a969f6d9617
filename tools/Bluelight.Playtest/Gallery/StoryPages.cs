using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Story;

namespace Bluelight.Playtest.Gallery;

/// <summary>The story screens: a dialogue line of each side and theme, shown whole.</summary>
static class StoryPages
{
    static Node? s_canvas;

    public static IEnumerable<(string name, Func<Node> build)> All(GalleryGame game)
    {
        s_canvas = game.Canvas?.Node;
        yield return (nameof(Pop_Chat), () => Chat("WantedChat_01", 0, skip: true));
        yield return (nameof(Pop_Chat) + "_Gang", () => Chat("WantedChat_01", 1, skip: true));
        yield return (nameof(Pop_Chat) + "_Story", () => Chat("MMChat_Intro", 0, skip: false, mayor: true));
        for (var story = 1; story <= 3; story++)
        {
            var row = "MMChat_Story_" + story;
            var count = GameDataMgr.MMChatCfgs?.GetConfig(row)?.ChatMsg.Count ?? 0;
            for (var line = 0; line < count; line++)
            {
                var at = line;
                yield return (nameof(Pop_Chat) + "_" + row + "_" + (at + 1), () => Chat(row, at, skip: false, mayor: true));
            }
        }
        yield return (nameof(StackPop_Skip), Skip);
        yield return (nameof(Pop_CutSceneToFight), Cut);
        yield return (nameof(Pop_PlayerRankUpLv), () => RankUp(5));
        for (var i = 0; i < Window_Comics.PageCount; i++)
        {
            var page = i;
            yield return (nameof(Window_Comics) + "_P" + (page + 1), () => Comic(page));
        }
    }

    static void EnsureData()
    {
        if (GameDataMgr.Instance.IsInitUserData) return;
        GameDataMgr.Instance.Init();
        GameDataMgr.LoadUserData();
        GameDataMgr.Instance.IsInitUserData = true;
    }

    internal static Node Page<T>(Template template, object? data, Action<T>? fill = null) where T : PopBase
    {
        EnsureData();
        var page = Kit.Box("Page_" + typeof(T).Name, 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy), Kit.Backdrop(new Color(0.06f, 0.1f, 0.2f, 0.55f), "Dim"));
        var pop = template.Instantiate(page).GetComponent<T>()!;
        pop.uiName = typeof(T).Name;
        pop.Init(data);
        pop.OnOpen(data);
        pop.RefreshUI(data);
        fill?.Invoke(pop);
        return page;
    }

    /// <summary>A page of the opening comic as it ends, with the hint to tap.</summary>
    static Node Comic(int page)
    {
        EnsureData();
        var node = Window_Comics.Template.Instantiate(s_canvas!);
        var comic = node.GetComponent<Window_Comics>()!;
        comic.uiName = nameof(Window_Comics);
        comic.Init(null);
        comic.OnOpen(null);
        comic.index = page;
        comic.RefreshUI(null);
        comic.RefreshUI(null);
        return node;
    }

    /// <summary>The story's skip button over the dimmed page, where it sits while the story plays.</summary>
    static Node Skip()
    {
        EnsureData();
        var page = Kit.Box("Page_" + nameof(StackPop_Skip), 0, 0).Fill();
        page.SetParent(s_canvas);
        page.With(Kit.Backdrop(Theme.Navy));
        var pop = StackPop_Skip.Template.Instantiate(page).GetComponent<StackPop_Skip>()!;
        pop.uiName = nameof(StackPop_Skip);
        pop.Init(null);
        pop.OnOpen(null);
        pop.RefreshUI(null);
        return page;
    }

    /// <summary>The cut into the story's fight at the moment its doors are shut, held there.</summary>
    static Node Cut() => Page<Pop_CutSceneToFight>(Pop_CutSceneToFight.Template, null, pop =>
    {
        if (pop.m_Anim is not { } anim) return;
        anim.Play(Pop_CutSceneToFight.CutAnim, 0, (Pop_CutSceneToFight.ShutAt + 0.15f) / Pop_CutSceneToFight.Length);
        anim.Speed = 0;
    });

    /// <summary>The pop of a player who has just reached a level.</summary>
    static Node RankUp(int level)
    {
        EnsureData();
        GameDataMgr._CityUserData = BaseUserData.New<Bluelight.Game.Player.CityUserData>();
        GameDataMgr._CityUserData.PlayerLv = level;
        return Page<Pop_PlayerRankUpLv>(Pop_PlayerRankUpLv.Template, null);
    }

    /// <summary>One line of a dialogue row, typed out at once, as a tap during its typing shows it.</summary>
    static Node Chat(string rowID, int line, bool skip, bool mayor = false)
    {
        EnsureData();
        var lines = mayor ? GameDataMgr.MMChatCfgs?.GetConfig(rowID)?.ChatMsg : GameDataMgr.WantedChatCfgs?.GetConfig(rowID)?.ChatMsg;
        var args = new Pop_Chat.Pop_ChatOpenArgs { m_IsShowSkip = skip, m_TempAllChatMsgL = lines?.Skip(line).ToList() ?? [] };
        return Page<Pop_Chat>(Pop_Chat.Template, args, pop => pop.OnUIBtn_NextClick());
    }
}
