using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>A search row: its ID, its scene, and the seconds the game will give, typed into the cell.</summary>
public sealed class Sol_DevSearchCell : DevRowCell<SearchCfgsItem>
{
    public const float Height = 110;
    public Label? m_PPTxt_Name, m_PPTxt_CaseID, m_PPTxt_ResName;
    public InputField? m_Inpt_GameDur;
    public int gameDur = 10;
    public SearchCfgsItem? searCfg => Row;

    public static readonly Template Template = new(nameof(Sol_DevSearchCell), () =>
    {
        var field = DevPopParts.NameField(110, out var input, "s", 70);
        field.Name = "Inpt_GameDur";
        var root = BuildCard<Sol_DevSearchCell>(Height, "开始", out var cell, out var name, out var id, out var res, field);
        (cell.m_PPTxt_Name, cell.m_PPTxt_CaseID, cell.m_PPTxt_ResName, cell.m_Inpt_GameDur) = (name, id, res, input);
        return root;
    });

    protected override void OnWire() => m_Inpt_GameDur.SetOnEndEdit(OnGameDurEdited);

    protected override void OnDestroy()
    {
        m_Inpt_GameDur?.OnEndEdit.RemoveAllListeners();
        base.OnDestroy();
    }

    /// <summary>
    /// The typed seconds: a whole number, or the part before a single point. A game of no seconds is lost before it
    /// shows, so text that does not read as a number of seconds above 0 is refused with a message and the seconds
    /// stay as they were; the field shows them again.
    /// </summary>
    public void OnGameDurEdited(string text)
    {
        var typed = text.Trim();
        if (typed.EndsWith('s')) typed = typed[..^1];
        if (typed.ToInt(int.MinValue) != typed.ToInt(int.MaxValue) || typed.ToInt(0) <= 0)
            UIMgr.ShowMessageCenter("时长必须是大于0的秒数:" + text, 1);
        else gameDur = typed.ToInt(0);
        Refresh();
    }

    protected override void Refresh()
    {
        if (Row is { } row)
        {
            // Named by its row, so that tools tell the rows apart.
            Node.Name = row.ID;
            m_PPTxt_Name!.Text = row.NameID.ToLanguage();
            m_PPTxt_CaseID!.Text = "ID " + row.ID;
            m_PPTxt_ResName!.Text = "场景 " + row.PfbResName;
        }
        if (m_Inpt_GameDur is { } input) input.Text = string.Format(CultureInfo.InvariantCulture, "{0}s", gameDur);
    }
}
