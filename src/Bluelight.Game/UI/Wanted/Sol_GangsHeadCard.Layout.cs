using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Wanted;

// A card of 100 x 140: its back, its face (the member's head and shoulders with the suit and order in two corners),
// the found face (the same picture as a shadow under a question mark), the arrest stamp, and the name on a strip
// of paper pinned under it. Its animator flips it and slams the stamp down.
public sealed partial class Sol_GangsHeadCard
{
    public static readonly Template Template = new(nameof(Sol_GangsHeadCard), Build);

    public const float CardW = 92, CardH = 128;
    static readonly Color Red = Color.Parse("#E2463B"), Violet = Color.Parse("#8E4FE0");

    static Node Build()
    {
        var root = K.Box(nameof(Sol_GangsHeadCard), CardW, CardH);
        var sol = root.AddComponent(new Sol_GangsHeadCard());
        var card = K.Box("Card", CardW, CardH);

        var back = K.Sprite("Back", WantedArt.Piece("card_back"), CardW, CardH);
        sol.m_PPImg_Back = back.GetComponent<Image>();

        var front = K.Sprite("Front", WantedArt.Piece("card_front"), CardW, CardH);
        sol.m_PPImg_Front = front.GetComponent<Image>();
        var face = K.Box("LGangsHeadIcon", 52, 72).At(0, 8);
        sol.m_RImg_LGangsHeadIcon = face.AddComponent(new RawImage { RaycastTarget = false });
        front.With(face);
        Corners(front, out sol.m_PPTxt_LCardOrder, out sol.m_PPTxt_LFCardOrder);

        var question = K.Sprite("QuestionMark", WantedArt.Piece("card_question"), CardW, CardH);
        sol.m_PPImg_QuestionMark = question.GetComponent<Image>();
        var shadow = K.Box("QGangsHeadIcon", 52, 72).At(0, 8);
        sol.m_RImg_QGangsHeadIcon = shadow.AddComponent(new RawImage { RaycastTarget = false, Color = Theme.Ink });
        question.With(shadow, WantedArt.Picture("question_mark", 34, 50, "Mark", out _).At(0, 4));
        Corners(question, out sol.m_PPTxt_QCardOrder, out sol.m_PPTxt_QFCardOrder);

        var kill = WantedArt.Picture("bars_stamp", 86, 86, "Kill", out var stamp).At(10, -18);
        sol.m_PPImg_Kill = stamp;
        card.With(back, front.Hidden(), question.Hidden(), kill.Hidden());

        sol.m_CardTypeInfoL =
        [
            Suit(EGangsCardType.Spade, Theme.Ink, "suit_spade", front, question),
            Suit(EGangsCardType.Heart, Red, "suit_heart", front, question),
            Suit(EGangsCardType.Club, Theme.Ink, "suit_club", front, question),
            Suit(EGangsCardType.Diamond, Red, "suit_diamond", front, question),
            Joker(EGangsCardType.JokerA, Violet, front, question),
            Joker(EGangsCardType.JokerB, Red, front, question),
        ];

        // The name lies on a band across the card's foot, so staggered cards never cover each other's names.
        // Two lines for the longer names, hanging below the card's foot.
        var strip = K.Sprite("NameStrip", "inset_panel", CardW + 20, 50, Theme.Paper).Anchored(Anchor.Bottom).At(0, -36);
        strip.With(K.Literal("", CardW + 12, 48, Theme.Small, TextStyle.OnPaper).Bind(out Label name));
        name.HorizontalOverflow = HorizontalOverflow.Wrap;
        sol.m_PPTxt_GangsHeadName = name;
        root.With(card, strip);
        sol.m_Anim = root.AddComponent(Animator());
        return root;
    }

    // The order at the top left and, upside down, at the bottom right, as on a playing card.
    static void Corners(Node face, out Label? top, out Label? bottom)
    {
        var t = K.Literal("", 28, 26, Theme.Small, TextStyle.OnPaper).Anchored(Anchor.TopLeft).At(16, -15).Bind(out Label topLabel);
        var b = K.Literal("", 28, 26, Theme.Small, TextStyle.OnPaper).Anchored(Anchor.BottomRight).At(-16, 44).Bind(out Label bottomLabel);
        b.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        face.With(t, b);
        (top, bottom) = (topLabel, bottomLabel);
    }

    // A suit's marks: a small one under each order text, on both the face and the found face.
    static GangsCardTypeInfo Suit(EGangsCardType type, Color color, string art, Node front, Node question)
    {
        var info = new GangsCardTypeInfo { m_CardType = type, m_Color = color };
        foreach (var face in new[] { front, question })
        {
            var top = WantedArt.Picture(art, 18, 18, "Suit_" + type, out _).Anchored(Anchor.TopLeft).At(16, -37);
            var bottom = WantedArt.Picture(art, 18, 18, "Suit_" + type + "_B", out _).Anchored(Anchor.BottomRight).At(-16, 66);
            bottom.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            face.With(top.Hidden(), bottom.Hidden());
            info.m_CardTypeObjL.Add(top);
            info.m_CardTypeObjL.Add(bottom);
        }
        return info;
    }

    // A joker has no order: its crown stands over the picture instead, tinted for the two jokers.
    static GangsCardTypeInfo Joker(EGangsCardType type, Color color, Node front, Node question)
    {
        var info = new GangsCardTypeInfo { m_CardType = type, m_Color = color };
        foreach (var face in new[] { front, question })
        {
            var crown = WantedArt.Picture("suit_joker", 44, 28, "Suit_" + type, out var image).Anchored(Anchor.Top).At(0, -4);
            if (type == EGangsCardType.JokerB) image.Color = Color.Parse("#FFB3AB");
            face.With(crown.Hidden());
            info.m_CardTypeObjL.Add(crown);
        }
        return info;
    }

    static Animator Animator()
    {
        var anim = new Animator();
        // The default state poses nothing, so enabling a card keeps the faces its refresh chose.
        anim.AddState("Empty", new AnimationClip("Empty", 0.01f));
        anim.AddState(FrontIdle, Pose(FrontIdle, front: true));
        anim.AddState(BackIdle, Pose(BackIdle, back: true));
        anim.AddState(KillIdle, Pose(KillIdle, front: true, kill: true));
        anim.AddState(QuestionMarkIdle, Pose(QuestionMarkIdle, question: true));
        anim.AddState(FrontToKill, new AnimationClip(FrontToKill, 0.7f)
            .Active("Card/Front", (0, true)).Active("Card/Kill", (0, true))
            .Scale("Card/Kill", (0, new Vector3(2.6f)), (0.3f, new Vector3(0.9f)), (0.42f, Vector3.One))
            .Alpha("Card/Kill", (0, 0f), (0.2f, 1f))
            .Rotation("Card", (0.28f, Vector3.Zero), (0.36f, new Vector3(0, 0, -7)), (0.48f, new Vector3(0, 0, 5)), (0.6f, Vector3.Zero)));
        anim.AddState(BackToQuestionMark, new AnimationClip(BackToQuestionMark, 0.7f)
            .Active("Card/Back", (0, true), (0.25f, false)).Active("Card/QuestionMark", (0, false), (0.25f, true))
            .Scale("Card", (0, Vector3.One), (0.25f, new Vector3(0.02f, 1.08f, 1)), (0.5f, new Vector3(1.12f, 1.12f, 1)), (0.7f, Vector3.One)));
        return anim;
    }

    static AnimationClip Pose(string name, bool back = false, bool front = false, bool question = false, bool kill = false) =>
        new AnimationClip(name, 0.05f)
            .Active("Card/Back", (0, back)).Active("Card/Front", (0, front)).Active("Card/QuestionMark", (0, question)).Active("Card/Kill", (0, kill))
            .Scale("Card", (0, Vector3.One)).Rotation("Card", (0, Vector3.Zero)).Scale("Card/Kill", (0, Vector3.One)).Alpha("Card/Kill", (0, 1f));
}
