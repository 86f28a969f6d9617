/*
 * Shows one save backup and carries out its loading or deletion. The pop's list calls Init at each
 * binding, which stores the backup's name and the pop, then redraws. Both buttons first check that
 * the folder still exists, then ask through a common tip, and touch the disk only in its agree
 * action. An empty m_DataName marks the row without a backup: it can be loaded but not deleted.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>One backup of the developers' list, with its load and delete buttons; the nameless row only wipes.</summary>
public sealed class Sol_DevUserDataCell : SolBase
{
    public const float Height = 110;

    public Label? m_PPTxt_UserDataID;
    public UIButton? m_UIBtn_Load, m_UIBtn_Del;
    public string m_DataName = "";
    public Pop_DevUserDataOptions? m_Pop;
    bool _wired;

    public static readonly Template Template = new(nameof(Sol_DevUserDataCell), Build);

    public void Init(string dataName, Pop_DevUserDataOptions pop)
    {
        // Init runs again whenever the cell is bound, but the handlers read m_DataName at the tap,
        // so wiring them once is enough.
        if (!_wired)
        {
            _wired = true;
            m_UIBtn_Load.SetOnClick(OnUIBtn_LoadClick);
            m_UIBtn_Del.SetOnClick(OnUIBtn_DelClick);
        }
        (m_DataName, m_Pop) = (dataName, pop);
        Refresh();
    }

    void Refresh()
    {
        var named = m_DataName.Length > 0;
        // Named by its backup, so that tools tell the cells apart; the first cell holds the current save only.
        Node.Name = named ? m_DataName : "CurrentSave";
        if (m_PPTxt_UserDataID is { } label) label.Text = named ? m_DataName : "仅删除当前存档";
        // Set both ways, because a reused cell may pass from the nameless row to a backup or back.
        m_UIBtn_Del?.Node.SetActive(named);
    }

    public void RefreshPopDataAndUI()
    {
        // The folders are read again before the redraw; ReloadList alone would show the old names.
        m_Pop?.InitData();
        m_Pop?.ReloadList();
    }

    void OnUIBtn_DelClick()
    {
        if (m_DataName.Length == 0)
        {
            UIMgr.ShowMessageCenter("要删除的目标存档路径为空,删除失败");
            RefreshPopDataAndUI();
            return;
        }
        // A folder that is already gone counts as deleted: no question is asked, and the list is
        // only brought up to date.
        if (!Directory.Exists(DevUserDataBackups.PathOf(m_DataName)))
        {
            RefreshPopDataAndUI();
            UIMgr.ShowMessageCenter("删除成功!");
            return;
        }
        // Copied to a local so that the tip acts on the backup it asked about, even if the cell is
        // bound to another name before the answer.
        var name = m_DataName;
        Pop_CommonTip.OpenWith("注意!", "删除该备份后不可恢复,你确定要删除吗?", "确定", "取消")
            ?.SetAgreeAction(tip =>
            {
                DevUserDataBackups.Delete(name);
                RefreshPopDataAndUI();
                UIMgr.ShowMessageCenter("删除成功!");
                tip.Close();
            })
            .SetCancelAction(tip => tip.Close());
    }

    void OnUIBtn_LoadClick()
    {
        // The nameless row skips the folder check, as it has no folder to look for.
        if (m_DataName.Length > 0 && !Directory.Exists(DevUserDataBackups.PathOf(m_DataName)))
        {
            UIMgr.ShowMessageCenter("要加载的目标存档路径为空,加载失败");
            RefreshPopDataAndUI();
            return;
        }
        // Kept for the agree action as in the deletion, since m_DataName may change while the tip
        // is open.
        var name = m_DataName;
        Pop_CommonTip.OpenWith("注意!", "加载该存档后,当前存档会丢失,请先保存当前存档后再加载该存档,你确定现在要加载该存档吗?", "确定", "取消")
            ?.SetAgreeAction(tip =>
            {
                DevUserDataBackups.Load(name);
                UIMgr.ShowMessageCenter("加载成功!");
                tip.Close();
                m_Pop?.Close();
                // The restart comes last, once the backup is loaded and both the tip and the pop
                // are closed.
                GameMgr.ReStart();
            })
            .SetCancelAction(tip => tip.Close());
    }

    static Node Build()
    {
        var root = Kit.Card(500, Height);
        root.Name = nameof(Sol_DevUserDataCell);
        var cell = root.AddComponent(new Sol_DevUserDataCell());
        var label = Kit.Literal("", 240, 60, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label text);
        cell.m_PPTxt_UserDataID = text;
        var load = DevPopParts.Button(ButtonKind.Confirm, "Btn_Load", "加载", 110, 70, out var loadButton);
        var del = DevPopParts.Button(ButtonKind.Danger, "Btn_Del", "删除", 110, 70, out var delButton);
        (cell.m_UIBtn_Load, cell.m_UIBtn_Del) = (loadButton, delButton);
        // The label takes the left edge and the button pair the right: 16 + 240 ends at 256, and
        // the buttons, 110 + 10 + 110 wide, begin at 500 - 12 - 230 = 258.
        return root.With(label.Anchored(Anchor.Left).At(16, 0), Kit.Row(10, load, del).Anchored(Anchor.Right).At(-12, 0));
    }
}
