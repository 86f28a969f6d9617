using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>The store room on the office page: the whole room card opens the bag, with a blue "Open" tag and a red
/// dot while pieces in the bag make an officer.</summary>
public sealed class Group_Bag : GroupBase
{
    public UIButton? m_UIBtn_Open;

    /// <summary>Turns the office's room card into the store room's door.</summary>
    public static Group_Bag Dress(Node card)
    {
        var group = card.AddComponent(new Group_Bag());
        group.m_UIBtn_Open = K.MakeButton(card);
        group.m_UIBtn_Open.SetOnClick(group.OnUIBtn_OpenClick);
        var tag = K.Sprite("Open", "button_blue", 150, 58).Anchored(Anchor.BottomRight).At(-16, 14).With(
            K.Text("Pop_Bag_1002", 120, 40, Theme.Body, TextStyle.OnColor).At(0, 3));
        card.With(tag);
        RedDotUI.Add(card, RedDotTypes.Office_Bag, 34);
        // The tag sits in the card's bottom-right corner: the card's description keeps to its left.
        if (card.Children.LastOrDefault(c => c.Name.StartsWith("Txt_", StringComparison.Ordinal)) is { } about)
        {
            about.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(230, 96);
            about.At(168, -62);
        }
        return group;
    }

    public void Show() => Node.SetActiveTry(true);

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    public void OnUIBtn_OpenClick() => Pop_Bag.Open();
}
