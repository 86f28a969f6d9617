using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Wanted;

// The caught criminal on the poster with the arrest stamp over it, the line that names them, the rewards, and the two
// ways to take them: as they are, or doubled after an ad. No close button: the rewards are always taken.
public sealed partial class Pop_WantedArrest
{
    public static readonly Template Template = new(nameof(Pop_WantedArrest), Build);

    static Node Build()
    {
        const float w = 560, h = 720, inner = w - 2 * Theme.Padding;
        var root = K.Box(nameof(Pop_WantedArrest), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_WantedArrest());
        var poster = K.Sprite("Poster", WantedArt.Piece("wanted_poster"), 200, 250).With(
            WantedArt.Picture("", 106, 160, "HeadIcon", out pop.m_PPImg_HeadIcon!).At(0, 14),
            WantedArt.Picture("bars_stamp", 130, 130, "Stamp", out _).At(46, -52));
        var text = K.Literal("", inner, 48, Theme.Heading, TextStyle.OnPaper).Bind(out Label arrest);
        pop.m_PPTxt_Arrest = arrest;
        var awards = K.Row(14);
        awards.Name = "AwardCont";
        pop.m_Tran_AwardCont = awards;
        var template = GoodsTemplate.Build(WantedArt.GoodsSize + 12);
        pop.m_GoodsTemplate = template.GetComponent<GoodsTemplate>();
        awards.With(template.Hidden());
        var rewards = K.Inset(inner, 150, awards);
        var free = K.Button(ButtonKind.Plain, "Pop_WantedArrest_1002", 200, 92, out pop.m_UIBtn_Get);
        var adFace = K.Row(6, PoliceUI.Icon("nm_ad_video", 44), K.Text("Pop_WantedArrest_1004", 190, 56, Theme.ButtonText, TextStyle.OnColor));
        var ad = K.ButtonWith(ButtonKind.Reward, "Btn_ADGet", 280, 92, out pop.m_UIBtn_ADGet, adFace);
        var body = K.Column(18, poster, text, rewards, K.Row(20, free, ad)).Anchored(Anchor.Top).At(0, -4);
        var frame = K.DialogFrame("Pop_WantedArrest_1001", w, h, out _, body);
        frame.Find("Btn_Close")!.SetActive(false);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}
