using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases.Search;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop listing every search row: confirming one plays that search game for the cell's seconds.</summary>
public sealed class Pop_DevSearch : DevRowsPop<SearchCfgsItem, Sol_DevSearchCell>
{
    public Template m_Sol_DevSearchCell = Sol_DevSearchCell.Template;
    public List<SearchCfgsItem>? m_SearchCfgL => m_RowL;

    public static readonly Template Template = new(nameof(Pop_DevSearch), () => BuildFrame<Pop_DevSearch>("寻物", Sol_DevSearchCell.Template, Sol_DevSearchCell.Height));

    public static Pop_DevSearch? Open() => DevPopLayer.Open<Pop_DevSearch>();

    protected override IEnumerable<SearchCfgsItem> ReadRows() => GameDataMgr.SearchCfgs?.GetListCopy() ?? [];

    protected override void OnRowConfirmed(Sol_DevSearchCell cell, SearchCfgsItem row)
    {
        var game = Pop_Search.Open(row.NameID.ToLanguage(), row.PfbResName, [.. row.Target], cell.gameDur);
        if (game is null) return;
        // Either result pop leaves the game once it is closed, as a case's search does.
        game.SetOnGameLoseCall(() => Pop_SearchFailed.Open("Pop_SearchFailed_1002")?.SetOnCloseCall(() => game.Close()))
            .SetOnGameWinCall(() => Pop_SearchSucc.Open()?.SetOnCloseCall(() => game.Close()));
        game.StartGame();
        DevPopLayer.Hold(game);
        Close();
    }
}
