using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI;

// The tip's tree: a paper dialog frame with a blue title ribbon across its top, the message in the middle and the
// buttons in a row at the bottom (confirm green, cancel blue), centred whichever of them show.
public sealed partial class Pop_CommonTip
{
    public static readonly Template Template = new(nameof(Pop_CommonTip), Build);

    static Node Build()
    {
        var root = UIBuild.Fill(null, nameof(Pop_CommonTip));
        var pop = root.AddComponent(new Pop_CommonTip());
        var frame = UIBuild.Rect(root, "Frame", new Vector2(540, 420), new Vector2(0, 20));
        UIBuild.Art(frame, "dialog_frame");
        pop.m_PopOpenTweenNode = frame;

        var ribbon = UIBuild.Rect(frame, "Ribbon", new Vector2(480, 92), new Vector2(0, 200));
        UIBuild.Art(ribbon, "title_ribbon").RaycastTarget = false;
        pop.m_PPTxt_Title = UIBuild.Text(ribbon, "Title", new Vector2(400, 60), new Vector2(0, 8), 34);

        pop.m_ImgTxt_Content = UIBuild.Text(frame, "Content", new Vector2(460, 190), new Vector2(0, 20), 28, onColour: false);
        pop.m_ImgTxt_Content.RichText = true;

        var row = UIBuild.Rect(frame, "Buttons", new Vector2(480, 84), new Vector2(0, -142));
        row.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 28, ChildAlignment = TextAnchor.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false,
            ChildForceExpandWidth = false, ChildForceExpandHeight = false,
        });
        (pop.m_UIBtn_Cancel, pop.m_PPTxt_Cancel) = UIBuild.Button(row, "Cancel", "button_blue", new Vector2(210, 80), Vector2.Zero);
        (pop.m_UIBtn_Agree, pop.m_PPTxt_Agree) = UIBuild.Button(row, "Agree", "button_green", new Vector2(210, 80), Vector2.Zero);
        return root;
    }
}
