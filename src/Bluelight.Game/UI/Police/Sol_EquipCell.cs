using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>
/// One equipment slot of a patrol force: its item's icon on a background that tells locked, new, owned or chosen,
/// and a tag for what the player can do with it (a lock, a price tag, the level, "MAX"). An empty slot shows a socket.
/// The same cell, large, shows the chosen item.
/// </summary>
public sealed class Sol_EquipCell : SolBase
{
    public static string templateName => "SolCellUI";
    public const float Size = 90;

    public UIButton? m_UIBtn_Equip;
    public Image? m_PPImg_Bg, m_PPImg_Icon, m_PPImg_Lock_Tag, m_PPImg_Buy_Tag_CantBuy, m_PPImg_Buy_Tag_CanBuy;
    public Node? m_Tran_Normal, m_Tran_CanUp, m_Tran_Empty, m_Tran_Show;
    public Image? m_PPImg_Normal_Tag, m_PPImg_CanUp_Tag, m_PPImg_Show_Icon;
    public Label? m_PPTxt_Normal_Lv, m_PPTxt_CanUp_Lv;
    public PFCfgsItem? m_PFCfg;
    public PFEquipCfgsItem? pfEquipCfg { get; private set; }
    public Sprite? m_SelectBg, m_LockBg, m_NewBg, m_NormalBg;
    public Color m_LockColor = Color.Parse("#8D98B3");
    public bool isSelect { get; private set; }
    Action<Sol_EquipCell>? m_OnSelect;

    static PFUserData? Forces => GameDataMgr._PFUserData;

    public static readonly Template Template = new(nameof(Sol_EquipCell), () => Build(Size));

    /// <summary>A slot cell of <paramref name="size"/> units square.</summary>
    public static Node Build(float size)
    {
        var root = K.Box(nameof(Sol_EquipCell), size, size);
        var cell = root.AddComponent(new Sol_EquipCell
        {
            m_SelectBg = Theme.Sprite("card_selected"), m_NormalBg = Theme.Sprite("card"),
            m_NewBg = Theme.Sprite("goods_bg_1"), m_LockBg = Theme.Sprite("inset_panel"),
        });
        var bg = K.Sprite("Bg", "card", size, size).BindTo(out cell.m_PPImg_Bg);
        cell.m_UIBtn_Equip = K.MakeButton(bg);
        bg.With(PoliceUI.Icon("equip_part", size * 0.72f).BindTo(out cell.m_PPImg_Icon).At(0, 4));
        cell.m_PPImg_Lock_Tag = PoliceUI.Icon("pf_lock", size * 0.32f, "LockTag").Anchored(Anchor.TopRight).At(6, 6).GetComponent<Image>();
        cell.m_PPImg_Buy_Tag_CanBuy = BuyTag("BuyTagCan", size, Theme.Confirm);
        cell.m_PPImg_Buy_Tag_CantBuy = BuyTag("BuyTagCant", size, Theme.Rule);
        cell.m_Tran_Normal = LevelTag("Normal", size, Theme.Navy, out cell.m_PPImg_Normal_Tag, out cell.m_PPTxt_Normal_Lv);
        cell.m_Tran_CanUp = LevelTag("CanUp", size, Theme.MoneyGreen, out cell.m_PPImg_CanUp_Tag, out cell.m_PPTxt_CanUp_Lv);
        // The up arrow stands at the cell's top left corner, as the lock does at its right: on the tag it lay over
        // the first letters of a two-figure level.
        cell.m_Tran_CanUp.With(PoliceUI.Icon("pf_arrow_up", size * 0.3f).Anchored(Anchor.TopLeft).At(-6 - (size - TagW * size) / 2, 6 + size - TagH * size + 6));
        bg.With(cell.m_PPImg_Lock_Tag!.Node, cell.m_PPImg_Buy_Tag_CanBuy!.Node, cell.m_PPImg_Buy_Tag_CantBuy!.Node, cell.m_Tran_Normal, cell.m_Tran_CanUp);
        // A free slot is a socket pressed into the panel with a faint gear in it: finished, yet plainly nothing to tap.
        cell.m_Tran_Empty = K.Sprite("Empty", "slot_empty", size, size);
        cell.m_Tran_Show = K.Box("Show", size, size).Hidden().With(PoliceUI.Icon("equip_part", size, "ShowIcon").BindTo(out cell.m_PPImg_Show_Icon));
        root.With(bg, cell.m_Tran_Empty, cell.m_Tran_Show);
        return root;
    }

    static Image BuyTag(string name, float size, Color color)
    {
        var tag = K.Sprite(name, "pill_dark", size * 0.5f, size * 0.3f, color).Anchored(Anchor.Bottom).At(0, -6);
        tag.With(PoliceUI.Icon("cash", size * 0.26f));
        return tag.GetComponent<Image>()!;
    }

    // The level tag's share of the cell: wide enough for "Lv.10" and its outline inside the pill's round ends.
    const float TagW = 0.8f, TagH = 0.3f;

    static Node LevelTag(string name, float size, Color color, out Image? tag, out Label? level)
    {
        var node = K.Sprite(name, "pill_dark", size * TagW, size * TagH, color).Anchored(Anchor.Bottom).At(0, -6);
        tag = node.GetComponent<Image>();
        node.With(K.Literal("", size * (TagW - 0.1f), size * (TagH - 0.02f), Theme.Small, TextStyle.Number).BindTo(out level));
        return node;
    }

    protected override void OnCreate() => m_UIBtn_Equip.SetOnClick(OnClick);

    int Level => m_PFCfg is { } pf && pfEquipCfg is { } e ? Forces?.GetPFEquipLv(pf.ID, e.ID) ?? 0 : 0;

    string IconAt(int level) => pfEquipCfg?.FindLvCfg(Math.Max(1, level))?.Icon ?? "";

    public void ShowEquipCellInList(PFCfgsItem pfCfg, PFEquipCfgsItem? equip, bool select, Action<Sol_EquipCell>? onSelect)
    {
        m_PFCfg = pfCfg;
        pfEquipCfg = equip;
        isSelect = select;
        m_OnSelect = onSelect;
        Node.Name = nameof(Sol_EquipCell) + (equip is null ? "" : "_" + equip.ID);
        PoliceUI.Show(m_UIBtn_Equip, equip is not null);
        PoliceUI.Show(m_Tran_Empty, equip is null);
        PoliceUI.Show(m_Tran_Show, false);
        if (equip is null || Forces is not { } forces) return;
        var level = Level;
        var firstOpen = forces.IsUnlock_PFEquip(pfCfg.ID, equip.ID, 1);
        if (m_PPImg_Bg is not null)
            m_PPImg_Bg.Sprite = select ? m_SelectBg : level >= 1 ? m_NormalBg : firstOpen ? m_NewBg : m_LockBg;
        PoliceUI.SetSprite(m_PPImg_Icon, IconAt(level));
        if (m_PPImg_Icon is not null) m_PPImg_Icon.Color = level == 0 && !select && !firstOpen ? m_LockColor : Color.White;
        var canUp = forces.IsCanUp(pfCfg.ID, equip.ID);
        if (level == 0)
        {
            PoliceUI.Show(m_Tran_Normal, false);
            PoliceUI.Show(m_Tran_CanUp, false);
            PoliceUI.Show(m_PPImg_Lock_Tag, !firstOpen);
            PoliceUI.Show(m_PPImg_Buy_Tag_CanBuy, firstOpen && canUp);
            PoliceUI.Show(m_PPImg_Buy_Tag_CantBuy, firstOpen && !canUp);
            return;
        }
        PoliceUI.Show(m_PPImg_Lock_Tag, false);
        PoliceUI.Show(m_PPImg_Buy_Tag_CanBuy, false);
        PoliceUI.Show(m_PPImg_Buy_Tag_CantBuy, false);
        PoliceUI.Show(m_Tran_CanUp, canUp);
        PoliceUI.Show(m_Tran_Normal, !canUp);
        var text = "Shared_1003_F1".ToLanguageFormat(level);
        if (canUp && m_PPTxt_CanUp_Lv is not null) m_PPTxt_CanUp_Lv.Text = text;
        if (!canUp && m_PPTxt_Normal_Lv is not null)
            m_PPTxt_Normal_Lv.Text = forces.IsPFEquipMaxLv(pfCfg.ID, equip.ID) ? "Pop_PFDetail_1014".ToLanguage() : text;
    }

    /// <summary>The large look of the chosen item.</summary>
    public void ShowEquipCellSingle(PFCfgsItem pfCfg, PFEquipCfgsItem? equip)
    {
        m_PFCfg = pfCfg;
        pfEquipCfg = equip;
        PoliceUI.Show(m_UIBtn_Equip, false);
        PoliceUI.Show(m_Tran_Empty, false);
        PoliceUI.Show(m_Tran_Show, true);
        PoliceUI.SetSprite(m_PPImg_Show_Icon, IconAt(Level));
    }

    void OnClick()
    {
        if (!isSelect && pfEquipCfg is not null) m_OnSelect?.Invoke(this);
    }
}
