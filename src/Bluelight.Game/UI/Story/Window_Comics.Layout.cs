/*
 * Builds the comic window's node tree and the animator that plays it. Build attaches the
 * Window_Comics component and fills in the fields its logic works with: the two buttons, the tap
 * hint, the last caption and the animator. Page makes the hidden pages, and Animator makes one
 * clip per page that finds its targets by node path, so the names "P1" to "P5", "Panel" and
 * "Caption" must agree in both. A clip ends by raising PageEndEvent, on which the component shows
 * the hint and steps its index.
 */
using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Story;

// Each page is a drawn panel with its caption box below; the people of a page stand over its panel. A page pops in,
// then its caption; the hint to tap waits at the foot, the skip button at the top right.
public sealed partial class Window_Comics
{
    public static readonly Template Template = new(nameof(Window_Comics), Build);

    const float PanelW = 560, PanelH = 640;

    /// <summary>Seconds a page takes to play.</summary>
    public const float PageTime = 1.4f;

    /// <summary>Who stands over each page's panel: a portrait, its side, and how far in.</summary>
    static readonly ImmutableArray<ImmutableArray<(string portrait, float x)>> PagePeople =
    [
        [],
        [],
        [("role_mayor_half", 120)],
        [("role_chief_half", -110), ("role_dispatcher_half", 130)],
        [],
    ];

    /// <summary>
    /// The pages go in first, then the full-size tap area, the hint and the skip button, so skip
    /// comes after the area that covers the whole window.
    /// </summary>
    static Node Build()
    {
        var root = K.Box(nameof(Window_Comics), 0, 0).Fill();
        var comic = root.AddComponent(new Window_Comics());
        root.With(K.Backdrop(Theme.Ink));
        for (var i = 0; i < PageCount; i++) root.With(Page(i, comic));

        var next = K.Box("Next", 0, 0).Fill();
        comic.UIBtn_Next = next.AddComponent(new UIButton { TargetGraphic = next.AddComponent(new HitArea()), m_IsPlayClickSound = true });
        var tips = K.Row(10, K.Text("Window_Comics_Tap", 300, 40, Theme.Body, TextStyle.OnColor), K.Sprite("Arrow", StoryArt.Piece("chat_continue"), 32, 28));
        tips.Name = "Tips";
        // Starts hidden; it appears when a page's end event fires or a tap finishes the page
        // early.
        comic.Tran_Tips = tips.Anchored(Anchor.Bottom).At(0, 40).Hidden();
        var skipFace = K.Row(8, K.Text("Pop_Chat_Skip", 96, 44, Theme.ButtonText, TextStyle.OnColor), K.Sprite("Icon", StoryArt.Piece("chat_skip"), 37, 34));
        var skip = StorySkip.Place(K.ButtonWith(ButtonKind.Plain, "Btn_Skip", 190, 76, out var skipButton, skipFace));
        comic.UIBtn_Skip = skipButton;
        root.With(next, comic.Tran_Tips, skip);
        comic.anim = root.AddComponent(Animator());
        return root;
    }

    /// <summary>
    /// Takes the index from 0 while names and text ids count from 1: i = 2 gives "P3", "comic_p3"
    /// and "Window_Comics_P3". PagePeople needs an entry for each index below PageCount, even an
    /// empty one.
    /// </summary>
    static Node Page(int i, Window_Comics comic)
    {
        var page = K.Box("P" + (i + 1), PanelW, PanelH + 200).Anchored(Anchor.Top).At(0, -120);
        page.AddComponent(new CanvasGroup());
        var panel = K.Sprite("Panel", StoryArt.Comic("comic_p" + (i + 1)), PanelW, PanelH).Anchored(Anchor.Top);
        foreach (var (portrait, x) in PagePeople[i])
            panel.With(Wanted.WantedArt.Picture(portrait, 220, 330, "Person", out _).Anchored(Anchor.Bottom).At(x, 150));
        var caption = K.Sprite("Caption", StoryArt.Comic("comic_caption"), PanelW - 20, 150).Anchored(Anchor.Bottom).At(0, 0);
        caption.AddComponent(new CanvasGroup());
        // The last caption starts empty because RefreshUI writes it, with the city's name
        // formatted in.
        var text = i == PageCount - 1
            ? K.Literal("", PanelW - 70, 120, Theme.Heading, TextStyle.OnPaper).Bind(out Label last)
            : K.Text("Window_Comics_P" + (i + 1), PanelW - 70, 120, Theme.Heading, TextStyle.OnPaper);
        if (i == PageCount - 1) comic.PPTxt_P6_F1_1 = text.GetComponent<Label>();
        text.GetComponent<Label>()!.HorizontalOverflow = HorizontalOverflow.Wrap;
        caption.With(text);
        return page.With(panel, caption).Hidden();
    }

    static Animator Animator()
    {
        var anim = new Animator();
        // The default pose changes nothing, so showing the window plays no page by itself.
        anim.AddState("Comics_Animation_Idle", new AnimationClip("Comics_Animation_Idle", 0.01f));
        for (var i = 0; i < PageCount; i++)
        {
            var clip = new AnimationClip(PageAnims[i], PageTime);
            // Switches on the clip's own page and switches off the other four, so starting a page
            // also removes the one before.
            for (var j = 0; j < PageCount; j++) clip.Active("P" + (j + 1), (0, j == i));
            var path = "P" + (i + 1);
            // The caption's alpha is held at 0 until 0.6 s, after the panel has settled at 0.5 s,
            // and is full at 1.0 s.
            clip.Alpha(path, (0, 0f), (0.35f, 1f))
                .Scale(path + "/Panel", (0, new Vector3(0.86f)), (0.35f, new Vector3(1.03f)), (0.5f, Vector3.One))
                .Rotation(path + "/Panel", (0, new Vector3(0, 0, i % 2 == 0 ? -4 : 4)), (0.5f, Vector3.Zero))
                .Alpha(path + "/Caption", (0, 0f), (0.6f, 0f), (1.0f, 1f))
                .Event(PageTime, PageEndEvent);
            anim.AddState(PageAnims[i], clip);
        }
        return anim;
    }
}
