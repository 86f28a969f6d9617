using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Wanted;

/// <summary>One line of what a wanted criminal's inquiry asks: its time, its clues or its case difficulty.</summary>
public sealed class Sol_WantedInquiryCond : SolBase
{
    public static string templateName => "SolCellUI";
    public const float Width = 240, Height = 40;

    public CustomImageText? m_ImgTxt_Des;

    public static readonly Template Template = new(nameof(Sol_WantedInquiryCond), Build);

    static Node Build()
    {
        var root = PoliceUI.RichLine(nameof(Sol_WantedInquiryCond), Width, Height, Theme.Small, TextStyle.OnPaper, out var text);
        text._TextAnchor = TextPicAnchor.Left;
        // The lines start at the left, under the block's heading.
        text._VerticalLayoutGroup = root.AddComponent(new VerticalLayoutGroup
        {
            ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false,
            ChildAlignment = TextAnchor.MiddleLeft,
        });
        root.AddComponent(new Sol_WantedInquiryCond { m_ImgTxt_Des = text });
        return root.Prefer(Width, Height);
    }

    public void Show(string text)
    {
        Node.SetActive(true);
        m_ImgTxt_Des?.SetText(text);
    }
}
