using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Wanted;

// A cork board under its ribbon: the gang's name on a paper plate, its five cards pinned where the rows place them,
// and arrows on either side to browse. The previous gang's board lies under the current one and slides away when
// an arrest moves the hunt on to the next gang.
public sealed partial class Pop_GangsHeadMap
{
    public static readonly Template Template = new(nameof(Pop_GangsHeadMap), Build);

    const float BoardW = 630, BoardH = 480, ViewW = BoardW - 30, ViewH = BoardH - 60, Slide = 700;
    // The board takes 630 of the screen's 640 units, so the close button and the arrows can stand out past its sides
    // by little more than this (a pop's usual 18 to 26 cut them off at the screen's edge).
    const float Overhang = 4;
    static readonly Vector3 ContentAt = new(0, -10, 0);

    static Node Build()
    {
        var root = K.Box(nameof(Pop_GangsHeadMap), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_GangsHeadMap());
        var board = K.Sprite("Board", WantedArt.Piece("board_cork"), BoardW, BoardH);
        board.GetComponent<Image>()!.RaycastTarget = true;
        var view = K.Box("View", ViewW, ViewH).At(0, -14);
        view.AddComponent(new RectMask());
        var cur = Gang("CurCont", out pop.m_RTran_CurGangsHeadCardContent, out pop.m_PPTxt_CurGangsName);
        var last = Gang("LastCont", out pop.m_RTran_LastGangsHeadCardContent, out pop.m_PPTxt_LastGangsName);
        view.With(last.Hidden(), cur);
        var left = Arrow("Btn_Left", out pop.m_UIBtn_Left, mirrored: true).Anchored(Anchor.Left).At(-Overhang, 0);
        var right = Arrow("Btn_Right", out pop.m_UIBtn_Right, mirrored: false).Anchored(Anchor.Right).At(Overhang, 0);
        board.With(view, K.TitleRibbon("Pop_GangsHeadMap_1001", BoardW + 8).Anchored(Anchor.Top).At(0, K.RibbonHeight * 0.35f),
            K.CloseButton(out pop.m_UIBtn_Close).Anchored(Anchor.TopRight).At(Overhang, 40), left, right);
        pop.m_PopOpenTweenNode = board;
        root.With(board);
        pop.m_Anim = root.AddComponent(BoardAnimator());
        return root;
    }

    static Node Gang(string name, out Node cards, out Label? gangName)
    {
        var node = K.Box(name, ViewW, ViewH);
        node.LocalPosition = ContentAt;
        var plate = K.Sprite("NamePlate", "inset_panel", 360, 54, Theme.Paper).Anchored(Anchor.Top).At(0, -34)
            .With(WantedArt.Picture("pushpin", 24, 24, "PinL", out _).Anchored(Anchor.Left).At(8, 0),
                WantedArt.Picture("pushpin", 24, 24, "PinR", out _).Anchored(Anchor.Right).At(-8, 0),
                K.Literal("", 300, 46, Theme.Heading, TextStyle.OnPaper).Bind(out Label label));
        gangName = label;
        cards = K.Box("Cards", ViewW, 300).At(0, -44);
        return node.With(plate, cards);
    }

    static Node Arrow(string name, out UIButton? button, bool mirrored)
    {
        // The left arrow is the right one turned round; only the picture turns, so the button keeps its place.
        var node = K.Box(name, 72, 72);
        var face = K.Sprite("Face", WantedArt.Piece("arrow_right"), 72, 72);
        if (mirrored) face.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        button = K.MakeButton(face);
        return node.With(face.Hidden());
    }

    static Animator BoardAnimator()
    {
        var anim = new Animator();
        anim.AddState("Empty", new AnimationClip("Empty", 0.01f));
        var pop = new (float, Vector3)[] { (0, new Vector3(0.92f)), (0.22f, new Vector3(1.04f)), (0.4f, Vector3.One) };
        anim.AddState(AnimStart, new AnimationClip(AnimStart, 0.5f)
            .Active("Board/View/CurCont", (0, true)).Active("Board/View/LastCont", (0, false)).Scale("Board", pop));
        anim.AddState(AnimNextGangStart, new AnimationClip(AnimNextGangStart, 0.5f)
            .Active("Board/View/CurCont", (0, false)).Active("Board/View/LastCont", (0, true))
            .Position("Board/View/LastCont", (0, ContentAt)).Scale("Board", pop));
        anim.AddState(AnimNextGangTransition, new AnimationClip(AnimNextGangTransition, 0.8f)
            .Active("Board/View/CurCont", (0, true)).Active("Board/View/LastCont", (0, true), (0.8f, false))
            .Position("Board/View/LastCont", (0, ContentAt), (0.6f, ContentAt + new Vector3(-Slide, 0, 0)))
            .Position("Board/View/CurCont", (0, ContentAt + new Vector3(Slide, 0, 0)), (0.6f, ContentAt), (0.8f, ContentAt)));
        return anim;
    }
}
