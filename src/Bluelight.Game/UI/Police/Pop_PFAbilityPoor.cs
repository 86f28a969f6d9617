/*
 * Shows a warning dialog with one cell for each force the caller passes in, and two ways out. Open
 * sends the rows as data, OnOpen copies them, and RefreshUI spreads them over cells whose Show
 * picks the built or the empty look. The caller attaches its two callbacks to the pop that Open
 * returns, and the button handlers read them only when pressed. The callbacks run on different
 * sides of Close: the continue one after it, the strengthen one before it.
 */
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
/// Warns that the patrols are too weak for what the player is about to start, shows a few forces with their
/// ability, and offers to go on or to strengthen a force on the station page. The caller picks the forces and
/// says what happens on each way.
/// </summary>
public sealed class Pop_PFAbilityPoor : PopBase
{
    public static string templateName => "PopUI";

    public UIButton? m_UIBtn_Close, m_UIBtn_Continue, m_UIBtn_UpPF;
    public Node? m_RTran_PFCellCont;
    public readonly List<PFCfgsItem> m_PFCfgL = new();
    readonly List<Sol_PFAbilityPoorCell> m_PFCellL = new();
    /// <summary>
    /// Both are optional and are set after Open has returned, so the click handlers look them up at
    /// the moment of the click.
    /// </summary>
    Action? m_OnContinueClickAfterCall, m_OnUpPFClickBeforeCall;

    /// <summary>The cell every row of the warning is drawn with.</summary>
    public Template m_Sol_PFAbilityPoorCell = Sol_PFAbilityPoorCell.Template;

    public static readonly Template Template = new(nameof(Pop_PFAbilityPoor), Build);

    static Node Build()
    {
        const float w = 580, h = 620;
        var root = K.Box(nameof(Pop_PFAbilityPoor), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PFAbilityPoor());
        var text = K.Text("Pop_PFAbilityPoor_1002", w - 70, 80, Theme.Body).Anchored(Anchor.Top).At(0, 0);
        var cells = K.Row(14).Anchored(Anchor.Top).At(0, -100);
        cells.Name = "PFCellCont";
        pop.m_RTran_PFCellCont = cells;
        var buttons = K.Row(24,
            K.Button(ButtonKind.Plain, "Pop_PFAbilityPoor_1003", 220, 86, out pop.m_UIBtn_Continue),
            K.Button(ButtonKind.Confirm, "Pop_PFAbilityPoor_1004", 220, 86, out pop.m_UIBtn_UpPF)).Anchored(Anchor.Bottom).At(0, 6);
        var frame = K.DialogFrame("Pop_PFAbilityPoor_1001", w, h, out pop.m_UIBtn_Close, text, cells, buttons);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    /// <summary>
    /// The result can be null, so callers chain the setters below with a null-conditional call.
    /// </summary>
    public static Pop_PFAbilityPoor? Open(List<PFCfgsItem> pfCfgL) => PopMgr.Instance.Open<Pop_PFAbilityPoor>(pfCfgL);

    public Pop_PFAbilityPoor SetOnContinueClickAfterCall(Action action)
    {
        m_OnContinueClickAfterCall = action;
        return this;
    }

    public Pop_PFAbilityPoor SetOnUpPFClickBeforeCall(Action action)
    {
        m_OnUpPFClickBeforeCall = action;
        return this;
    }

    public override void Init(object? data)
    {
        m_UIBtn_Close.SetOnClick(Close);
        m_UIBtn_Continue.SetOnClick(() =>
        {
            // Closing comes first, so what the caller starts next, such as another pop, begins
            // after this one has been told to close.
            Close();
            m_OnContinueClickAfterCall?.Invoke();
        });
        m_UIBtn_UpPF.SetOnClick(OnUIBtn_UpPFClick);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Clearing before the type test means that data of another kind leaves an empty row of
        // cells and not the forces of an earlier opening.
        m_PFCfgL.Clear();
        if (data is List<PFCfgsItem> rows) m_PFCfgL.AddRange(rows);
    }

    public override void RefreshUI(object? data)
    {
        if (m_RTran_PFCellCont is null) return;
        // Pairs each force with a cell and binds it through Show; m_PFCellL carries the cells from
        // one refresh to the next.
        m_PFCfgL.RefreshRpc(m_Sol_PFAbilityPoorCell, m_RTran_PFCellCont, m_PFCellL, (cell, row) => cell.Show(row));
    }

    // Opens the station page on the first force not yet built, without a pointing hand.
    void OnUIBtn_UpPFClick()
    {
        // The caller's callback runs while this pop is still open and before the jump to the
        // station, so it can prepare for leaving the current screen.
        m_OnUpPFClickBeforeCall?.Invoke();
        Close();
        StationJump.ToStation(null);
    }
}

/// <summary>A force in the warning: its captain (or its car) and its ability, or the empty look of a force not built.</summary>
public sealed class Sol_PFAbilityPoorCell : SolBase
{
    public static string templateName => "SolCellUI";

    public Node? m_RTran_Empty, m_RTran_Select, m_RTran_Ability;
    public Image? m_PPImg_PFIcon, m_PPImg_PoliceQuality, m_PPImg_Built_PFTypeIcon;
    public Label? m_PPTxt_Ability, m_PPTxt_PFName;
    public PFCfgsItem? pfCfg { get; private set; }
    public bool pfIsBuilt { get; private set; }

    public static readonly Template Template = new(nameof(Sol_PFAbilityPoorCell), Build);

    static Node Build()
    {
        var root = K.Card(160, 250).Prefer(160, 250);
        root.Name = nameof(Sol_PFAbilityPoorCell);
        var c = root.AddComponent(new Sol_PFAbilityPoorCell());
        c.m_RTran_Empty = K.Box("Empty", 150, 150).Anchored(Anchor.Top).At(0, -12).With(PoliceUI.Icon("pf_captain_add", 110));
        // Relies on PoliceUI.Icon naming its node "Icon" by default; giving that icon another name
        // would make this lookup fail while the cell is built.
        c.m_RTran_Empty.Find("Icon")!.GetComponent<Image>()!.Grey = true;
        var portrait = PoliceUI.Portrait(130, Theme.Inset, "veh_police_compact", out c.m_PPImg_PFIcon);
        // The portrait's back is kept so that Show can tint it with the captain's quality colour.
        c.m_PPImg_PoliceQuality = portrait.Find("Back")!.GetComponent<Image>();
        portrait.With(PoliceUI.Icon("pf_patrol", 46, "TypeIcon").BindTo(out c.m_PPImg_Built_PFTypeIcon).Anchored(Anchor.TopLeft).At(-10, 10));
        c.m_RTran_Ability = PoliceUI.IconValue("shield_badge", 30, 60, out c.m_PPTxt_Ability);
        // The portrait and the ability row share one parent, so a single switch in Show hides
        // everything that belongs to a built force.
        c.m_RTran_Select = K.Column(4, portrait, c.m_RTran_Ability).Anchored(Anchor.Top).At(0, -10);
        c.m_RTran_Select.Name = "Select";
        var name = K.Literal("", 150, 56, Theme.Body, TextStyle.OnPaper).BindTo(out c.m_PPTxt_PFName).Anchored(Anchor.Bottom).At(0, 8);
        c.m_PPTxt_PFName!.HorizontalOverflow = HorizontalOverflow.Wrap;
        return root.With(c.m_RTran_Empty, c.m_RTran_Select, name);
    }

    /// <summary>
    /// Binds the cell to a force. A null row counts as not built and has an empty name.
    /// </summary>
    public void Show(PFCfgsItem? row)
    {
        pfCfg = row;
        var forces = GameDataMgr._PFUserData;
        // Comparing with true turns missing force data into "not built".
        pfIsBuilt = row is not null && forces?.IsBuild_PF(row.ID) == true;
        // Written before the early return below, so a force that is not built still shows its name
        // under the empty look.
        if (m_PPTxt_PFName is not null) m_PPTxt_PFName.Text = row is null ? "" : forces?.GetPFName(row.ID) ?? "";
        PoliceUI.Show(m_RTran_Empty, !pfIsBuilt);
        PoliceUI.Show(m_RTran_Select, pfIsBuilt);
        // The remaining fields lie inside the hidden block and can keep old content until the cell
        // shows a built force again.
        if (!pfIsBuilt || row is null || forces is null) return;
        PoliceUI.SetSprite(m_PPImg_Built_PFTypeIcon, row.GetPFTypeIconRes());
        if (forces.HavePFCaptain(row.ID, out var captain))
        {
            // SetSprite leaves the picture as it was when the name is empty or its art is not
            // found.
            PoliceUI.SetSprite(m_PPImg_PFIcon, captain!.GetPoliceSquareHeadIconRes());
            if (m_PPImg_PoliceQuality is not null) m_PPImg_PoliceQuality.Color = captain.GetQualityColor();
        }
        else
        {
            // No quality back without a captain: the force's car stands on plain paper.
            if (m_PPImg_PoliceQuality is not null) m_PPImg_PoliceQuality.Color = Theme.Inset;
            PoliceUI.SetSprite(m_PPImg_PFIcon, forces.GetCurPoliceCarCfg(row.ID)?.IconRes);
        }
        // The invariant culture keeps the number's format independent of the device's regional
        // settings.
        if (m_PPTxt_Ability is not null) m_PPTxt_Ability.Text = forces.GetPFAbility(row).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
