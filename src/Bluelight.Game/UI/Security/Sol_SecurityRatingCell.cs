/*
 * Builds a list cell once as a template and refills it for each rating it is given. Build lays
 * both faces on the same spot and hands them to the component; Show stores the row and sets the
 * sprites, then RefreshUI decides which parts are visible. As cells are reused, each Show has to
 * settle every part the last row may have left behind.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Security;

/// <summary>One citizen's rating in the list: a pleased or a cross face beside what they said.</summary>
public sealed class Sol_SecurityRatingCell : SolBase
{
    public static string templateName => "SolCellUI";
    public const float Width = 540, Height = 96;

    public SecurityRatingCfgsItem? cfg { get; private set; }
    public Label? m_PPTxt_Content;
    public Node? m_PPImg_Goods, m_PPImg_Bad;

    public static readonly Template Template = new(nameof(Sol_SecurityRatingCell), Build);

    static Node Build()
    {
        var root = K.Card(Width, Height);
        root.Name = nameof(Sol_SecurityRatingCell);
        var cell = root.AddComponent(new Sol_SecurityRatingCell());
        cell.m_PPImg_Goods = SecurityArt.Picture("rating_face_good", 68, 68, "Good").Anchored(Anchor.Left).At(16, 0);
        cell.m_PPImg_Bad = SecurityArt.Picture("rating_face_bad", 68, 68, "Bad").Anchored(Anchor.Left).At(16, 0);
        // The faces end at 16 + 68 = 84, so the words start at 100; 540 - 120 = 420 wide, they
        // stop 20 short of the right edge.
        var text = K.Literal("", Width - 120, Height - 16, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(100, 0);
        cell.m_PPTxt_Content = text.GetComponent<Label>()!;
        cell.m_PPTxt_Content.HorizontalOverflow = HorizontalOverflow.Wrap;
        cell.m_PPTxt_Content.MinSize = (int)Theme.Small;
        return root.With(cell.m_PPImg_Goods, cell.m_PPImg_Bad, text);
    }

    /// <summary>Shows the rating said by citizen <paramref name="who"/>: its place in the record, so neighbours differ.</summary>
    public void Show(SecurityRatingCfgsItem? row, int who = 0)
    {
        // Stored first, since RefreshUI reads it. Both faces get their sprite whatever the row's
        // kind: who = 5 gives the second face of each set, who = 4 the first again.
        cfg = row;
        SecurityArt.ShowFace(m_PPImg_Goods, good: true, who);
        SecurityArt.ShowFace(m_PPImg_Bad, good: false, who);
        RefreshUI();
    }

    /// <summary>
    /// A null row hides everything; a row of neither kind still shows its words, with no face.
    /// </summary>
    public void RefreshUI()
    {
        var type = SecurityArt.TypeOf(cfg);
        m_PPImg_Goods?.SetActive(cfg is not null && type == ESecurityRatingType.Good);
        m_PPImg_Bad?.SetActive(cfg is not null && type == ESecurityRatingType.Bad);
        if (m_PPTxt_Content is null) return;
        m_PPTxt_Content.Node.SetActive(cfg is not null);
        if (cfg is not null) m_PPTxt_Content.Text = cfg.RatingMsgID.ToLanguage();
    }
}
