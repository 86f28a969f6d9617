/*
 * Builds the pick-a-beat confirmation and keeps track of the marked job. Build makes one
 * SpecificBuyChoiceItem for each entry of Jobs; ShowByType connects them to OnChoice, lets the
 * base show the offer, then picks the first. A tap goes from the item's button through its onClick
 * to OnChoice, which moves the marker and stores the job in choiceJobType.
 */
using System.Collections.Immutable;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>
/// The confirmation of the pick-a-beat offer: the player marks the kind of officer wanted (patrol, detective or
/// tactical) above the offer's line; the draw itself is the offer's whole pool.
/// </summary>
public sealed class Pop_PoliceSpecificBuy : RecruitBuyPop
{
    public static readonly Template Template = new(nameof(Pop_PoliceSpecificBuy), Build);

    public CustomImageText? contentText;
    public List<SpecificBuyChoiceItem> ChoiceItems = new();
    public string choiceJobType = "";

    /// <summary>
    /// The order here is the order on screen and in ChoiceItems, so the first entry is the one
    /// marked at opening. The texts are language keys, the icons sprite names.
    /// </summary>
    static readonly ImmutableArray<(string job, string text, string icon)> Jobs =
        [("Patrol", "Recruit_Job_Patrol", "shield_badge"), ("Detective", "Recruit_Job_Detective", "magnifier"), ("Tactical", "Recruit_Job_Tactical", "star")];

    static Node Build()
    {
        var root = K.Box(nameof(Pop_PoliceSpecificBuy), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_PoliceSpecificBuy());
        var choices = K.Row(14);
        choices.Name = "Choices";
        foreach (var (job, label, icon) in Jobs)
        {
            var item = SpecificBuyChoiceItem.Build(job, label, icon);
            choices.With(item.Node);
            pop.ChoiceItems.Add(item);
        }
        var head = RecruitBuyLayout.OddsTip(pop, K.Box("Head", RecruitBuyLayout.Inner, 200).With(
            K.Text("Pop_PoliceSpecificBuy_1001", RecruitBuyLayout.Inner - 80, 44, Theme.Heading, TextStyle.OnPaper).Anchored(Anchor.Top).At(-30, -10),
            choices.Anchored(Anchor.Bottom).At(0, 6)));
        var text = PoliceUI.RichLine("ContentText", RecruitBuyLayout.Inner, 60, Theme.Body, TextStyle.Muted, out pop.contentText!);
        var frame = RecruitBuyLayout.Frame(pop, 700, head, text, RecruitBuyLayout.Guarantee(pop), RecruitBuyLayout.Buttons(pop));
        return root.With(frame);
    }

    public override void ShowByType(string cfgId, Action<int, string>? buyCall)
    {
        // The handlers are set before the first item is invoked below; otherwise its onClick would
        // be null and nothing would be marked.
        foreach (var item in ChoiceItems) item.onClick = OnChoice;
        base.ShowByType(cfgId, buyCall);
        // Going through the item's own onClick, as a tap does, keeps the marker and choiceJobType
        // in step, and replaces a choice left from an earlier showing.
        if (ChoiceItems.Count > 0) ChoiceItems[0].onClick?.Invoke(ChoiceItems[0]);
    }

    protected override void FillContent(ShopRecruitPoliceCfgsItem row) => contentText?.SetText(row.ContentText.ToLanguage());

    void OnChoice(SpecificBuyChoiceItem chosen)
    {
        // Walking all the items shows the chosen marker and hides the rest in one pass, so no more
        // than one is marked.
        foreach (var item in ChoiceItems) item.choiceImg?.Node.SetActiveTry(item == chosen);
        choiceJobType = chosen.JobType;
        if (cfg is { } row) FillContent(row);
    }
}

/// <summary>One kind of officer to pick in the pick-a-beat confirmation, marked when chosen.</summary>
public sealed class SpecificBuyChoiceItem : Component
{
    public string JobType = "";
    public Image? choiceImg;
    /// <summary>
    /// Set by the owning pop, which receives the tapped item itself and so can compare it with its
    /// list.
    /// </summary>
    public Action<SpecificBuyChoiceItem>? onClick;
    UIButton? m_Btn;

    public static SpecificBuyChoiceItem Build(string job, string textId, string icon)
    {
        var card = K.Card(150, 120);
        card.Name = "Choice_" + job;
        var item = card.AddComponent(new SpecificBuyChoiceItem { JobType = job });
        item.m_Btn = K.MakeButton(card);
        var marker = K.Sprite("ChoiceImg", "card_selected", 150, 120);
        item.choiceImg = marker.GetComponent<Image>();
        // The marker starts hidden; only OnChoice shows it.
        card.With(marker.Hidden(), K.Column(2, K.Icon(icon, 52), K.Text(textId, 136, 40, Theme.Body, TextStyle.OnPaper)).At(0, 0));
        card.Prefer(150, 120);
        return item;
    }

    /// <summary>
    /// The lambda reads onClick at the moment of the tap, so the pop may assign it after the item
    /// was enabled; a tap before that does nothing.
    /// </summary>
    protected override void OnEnable() => m_Btn.SetOnClick(() => onClick?.Invoke(this));
}
