using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>The patrol-force page of the station: the summed income of the built forces, the case records and the list of forces.</summary>
public sealed class Group_PF : GroupBase
{
    public static string templateName => "GroupUI";

    public CustomImageText? m_ImgTxt_PFTotalRwd;
    public RecycledList? m_TV_PFList;
    public RectTransform? m_RTran_PFCellContent;
    public UIButton? m_UIBtn_CaseRecord;
    public readonly List<PFCfgsItem> m_PFCfgL = new();
    readonly object m_Listener = new();

    // The header's least height: the income line and the case-records button beside it.
    const float HeaderHeight = 80, Spacing = 14;

    /// <summary>Builds the group to fill a parent <paramref name="w"/> wide and <paramref name="h"/> high. The list
    /// takes as many whole cards as fit under the header and no more, and the header the rest, so that no band short
    /// of a card is left at the list's foot.</summary>
    public static Node Build(float w, float h)
    {
        var root = K.Box(nameof(Group_PF), w, h);
        var group = root.AddComponent(new Group_PF());
        var listHeight = K.ListHeight(K.RowsThatFit(h - HeaderHeight, Sol_PFCell.Height, Spacing), Sol_PFCell.Height, Spacing);
        // The button keeps a little air above a card resting at the list's top.
        var buttonHeight = h - listHeight - 8;
        var header = K.Sprite("Header", "pill_dark", w - 150, 64).Anchored(Anchor.TopLeft).At(20, -(buttonHeight - 64) / 2);
        header.With(PoliceUI.RichLine("TotalRwd", w - 190, 56, Theme.Number, TextStyle.Number, out group.m_ImgTxt_PFTotalRwd));
        var records = K.Sprite("Btn_CaseRecord", "button_blue", 110, buttonHeight).Anchored(Anchor.TopRight).At(-16, 0);
        group.m_UIBtn_CaseRecord = K.MakeButton(records);
        records.With(PoliceUI.Icon("pf_case_file", 64).At(0, 3));
        RedDotUI.Add(records, RedDotTypes.City_CaseRecord, 28);
        var list = K.List(w, listHeight, Sol_PFCell.Template, Sol_PFCell.Height, out var recycled, Spacing).Anchored(Anchor.Bottom).At(0, 0);
        group.m_TV_PFList = recycled;
        group.m_RTran_PFCellContent = list.Find("Viewport")!.Rect();
        root.With(list, header, records);
        return root;
    }

    protected override void OnCreate()
    {
        MEventCentre.AddListener<OnCommonStringArgs>(m_Listener, MEventType.OnPFBuild_Args, _ => RefreshUI_TotalRwd());
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(m_Listener, MEventType.OnPFEquipLvChanged_Args, _ => RefreshUI_TotalRwd());
        m_UIBtn_CaseRecord.SetOnClick(() => Pop_CaseRecord.Open());
        if (m_TV_PFList is not null) m_TV_PFList.BindCell = SetCellData;
    }

    protected override void OnDestroy() => MEventCentre.RemoveListener(m_Listener);

    public void Show()
    {
        Node.SetActiveTry(true);
        m_PFCfgL.Clear();
        m_PFCfgL.AddRange(GameDataMgr.PFCfgs?.GetListCopy() ?? []);
        RefreshUI();
    }

    public void Hide() => Node.SetActiveTry(false);

    public void RefreshUI()
    {
        RefreshList();
        RefreshUI_TotalRwd();
    }

    // The list reloads on the next frame, once the group has been laid out.
    void RefreshList() => DelayCallAction.Instance.DelayAction(0, () =>
    {
        if (m_TV_PFList.IsAlive()) m_TV_PFList!.Count = m_PFCfgL.Count;
    });

    void SetCellData(Node cell, int index)
    {
        if (cell.GetComponent<Sol_PFCell>() is { } sol && index < m_PFCfgL.Count) sol.Show(m_PFCfgL[index]);
    }

    void RefreshUI_TotalRwd()
    {
        if (m_ImgTxt_PFTotalRwd is null) return;
        var total = GameDataMgr._PFUserData?.GetPFTotalPlaceRwd() ?? BigNumber.zero;
        m_ImgTxt_PFTotalRwd.SetText("Window_PoliceStation_1003_F1".ToLanguageFormat("<Sprite=cash/>" + PoliceUI.Money(total)));
    }

    /// <summary>The cell the list holds for a force, or null when it is scrolled away (the tutorial presses its buttons).</summary>
    public Sol_PFCell? GetTargetPFCell(string pfID)
    {
        if (m_TV_PFList is null) return null;
        foreach (var (_, node) in m_TV_PFList.LiveCells)
            if (node.GetComponent<Sol_PFCell>() is { } cell && cell.pfCfg?.ID == pfID) return cell;
        return null;
    }

    /// <summary>Scrolls so that a force's cell is in view.</summary>
    public void JumpTo(string pfID)
    {
        var index = m_PFCfgL.FindIndex(r => r.ID == pfID);
        if (index < 0) return;
        // After the list's own reload on the next frame.
        DelayCallAction.Instance.DelayAction(0, () => { if (m_TV_PFList.IsAlive()) m_TV_PFList!.JumpTo(index); });
    }
}
