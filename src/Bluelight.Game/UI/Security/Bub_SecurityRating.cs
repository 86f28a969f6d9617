using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Security;
using Bluelight.Game.Shell;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Security;

/// <summary>
/// What a citizen says of the police, in a speech bubble over their head: green with a pleased face for a good
/// rating, red with a cross one otherwise. It follows the citizen after every frame's updates and hides when they go.
/// </summary>
public sealed class Bub_SecurityRating : GameBase
{
    const float W = 270, H = 96, HeadRoom = 1f;

    public SecurityRatingBubData? m_Data { get; private set; }
    public Node? m_TrackTran;
    public Node? m_Tran_Good, m_Tran_Bad;
    public Label? m_PPTxt_Good, m_PPTxt_Bad;
    Node? m_Face_Good, m_Face_Bad;
    Canvas? m_Canvas;
    CityMarkerPlacement? m_Placement;

    public static readonly Template Template = new(nameof(Bub_SecurityRating), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Bub_SecurityRating), W, H);
        root.Rect().Pivot = new Vector2(0.5f, 0);
        var bub = root.AddComponent(new Bub_SecurityRating());
        bub.m_Tran_Good = Part("Good", good: true, out bub.m_PPTxt_Good, out bub.m_Face_Good);
        bub.m_Tran_Bad = Part("Bad", good: false, out bub.m_PPTxt_Bad, out bub.m_Face_Bad);
        return root.With(bub.m_Tran_Good, bub.m_Tran_Bad);
    }

    // The tail points down at the speaker; the face sits at the bubble's left end.
    static Node Part(string name, bool good, out Label? text, out Node face)
    {
        var kind = good ? "good" : "bad";
        var part = K.Box(name, W, H).Fill();
        var tail = K.Sprite("Tail", SecurityArt.Piece("rating_tail_" + kind), 30, 26).Anchored(Anchor.Bottom).At(0, 2);
        var panel = K.Sprite("Panel", SecurityArt.Piece("rating_bubble_" + kind), W, H - 22).Anchored(Anchor.Top);
        face = SecurityArt.Picture("rating_face_" + kind, 54, 54, "Face").Anchored(Anchor.Left).At(10, 2);
        var label = K.Literal("", W - 84, H - 34, Theme.Small, TextStyle.OnColor, TextAlign.MiddleLeft).Anchored(Anchor.Left).At(70, 2);
        text = label.GetComponent<Label>();
        panel.With(face, label);
        return part.With(tail, panel);
    }

    public void Show(SecurityRatingBubData? data)
    {
        m_Data = data;
        m_TrackTran = data?.trackTarget;
        RefreshUI();
        if (data is not null) Place();
    }

    protected override void OnPauseToggle(bool pause) { }

    public void RefreshUI()
    {
        if (m_Data is not { } data)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        var good = SecurityArt.TypeOf(data.ratingCfg) == ESecurityRatingType.Good;
        var said = data.ratingCfg.RatingMsgID.ToLanguage();
        m_Tran_Good?.SetActive(good);
        m_Tran_Bad?.SetActive(!good);
        // The speaker keeps one face for all they say; another citizen in the street most likely wears another.
        var who = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(data.trackTarget);
        SecurityArt.ShowFace(good ? m_Face_Good : m_Face_Bad, good, who);
        var text = good ? m_PPTxt_Good : m_PPTxt_Bad;
        if (text is not null) text.Text = said;
    }

    /// <summary>Springs open, as a word said aloud would.</summary>
    public void PlayInAnim()
    {
        Node.LocalScale = new Vector3(0.4f, 0.4f, 1);
        Node.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
    }

    protected override void OnLateUpdate() => Place();

    void Place()
    {
        if (m_Data is null) return;
        if (!m_TrackTran.IsAlive())
        {
            Node.SetActive(false);
            return;
        }
        if (View_Main.GetCitySceneCam()?.targetCam is not { } cam) return;
        m_Canvas ??= Node.GetComponentInParent<Canvas>()?.RootCanvas;
        if (m_Canvas is null || GameMgr.Instance?.uiCamera is null) return;
        Node.Position = m_Canvas.WorldPointOverScene(cam, m_TrackTran!.Position + new Vector3(0, HeadRoom, 0));
        var local = Node.LocalPosition;
        Node.LocalPosition = new Vector3(local.X, local.Y, 0);
        // Words said beside the screen's edge or its buttons would be cut or hidden: the bubble stays readable.
        m_Placement ??= new CityMarkerPlacement(Node);
        m_Placement.KeepOnScreen();
        // The words keep off the map's own badges (a patrol car's, a call's pin, the wanted poster's pin, a patrol's
        // deal bubble), which mark their points and take taps.
        m_Placement.KeepWordsClear(m_Placement.CaseBubbles());
    }
}
