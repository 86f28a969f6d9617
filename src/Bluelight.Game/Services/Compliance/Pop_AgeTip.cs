/*
 * Builds the age-rating pop in code and shows it on the compliance overlay. Open builds the node
 * tree, has Authentication_Flow host it and then sets the text; a tap on the button runs Closed,
 * which hands the node back to the flow.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Kestrel;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Services;

/// <summary>The age rating of the game and what it means, opened from the start window's badge.</summary>
public sealed class Pop_AgeTip : AuthenticationPopBase
{
    public static Pop_AgeTip? instance;

    public UIButton? Btn_Know;
    public Label? m_Text;

    public static Node Build()
    {
        var root = CompliancePieces.Holder(nameof(Pop_AgeTip));
        var pop = root.AddComponent(new Pop_AgeTip());
        // Frame hides the dialog's cross, so the button built here is what closes the pop.
        var frame = CompliancePieces.Frame("AgeTip_Title", 600, 900,
            K.Icon("age_badge_12", 96).Anchored(Anchor.Top).At(0, -6),
            K.Text("AgeTip_Body", 540, 620, Theme.Small, TextStyle.OnPaper, TextAlign.UpperLeft).Bind(out Label text)
                .Anchored(Anchor.Top).At(0, -112),
            K.Button(ButtonKind.Confirm, "AgeTip_Know", 260, 84, out pop.Btn_Know).Anchored(Anchor.Bottom).At(0, 16));
        pop.m_Text = text;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    /// <summary>Hosts the pop; a text given replaces the pop's own.</summary>
    public static Pop_AgeTip Open(string str)
    {
        var node = Build();
        Authentication_Flow.AddChild(node);
        var pop = node.GetComponent<Pop_AgeTip>()!;
        // An empty str keeps the "AgeTip_Body" text set in Build; null is not accepted, as Length
        // is read directly.
        if (str.Length > 0 && pop.m_Text is not null) pop.m_Text.Text = str;
        return pop;
    }

    protected override void OnStart() => ShowAnim();

    /// <summary>
    /// Paired with OnDisable, so a pop disabled and enabled again does not gather a second
    /// listener.
    /// </summary>
    protected override void OnEnable() => Btn_Know?.onClick.AddListener(OnBtn_Click);

    protected override void OnDisable() => Btn_Know?.onClick.RemoveListener(OnBtn_Click);

    public void OnBtn_Click() => Closed();

    public void Closed()
    {
        instance = null;
        // Destroys the node, and hides the overlay if no other child is hosted.
        Authentication_Flow.RmoveChild(Node);
    }
}
