/*
 * Builds the foot of the shop once and passes its clicks on to ShopLegalPages. Build creates the
 * three buttons, wires them and settles which page buttons show. Nothing here refreshes that
 * choice later.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>The foot of the shop: restore what was bought before, and the privacy and terms pages where a build has them.</summary>
public sealed class Group_IAPSetting : GroupBase
{
    public UIButton? m_UIBtn_Restore, m_UIBtn_Privacy, m_UIBtn_Team;

    public static Group_IAPSetting Build()
    {
        var node = ShopLook.Section(nameof(Group_IAPSetting), "settings_gear", "Window_IAPShop_1016", out var body, out _);
        // The group comes before its buttons because each button is written into one of its
        // fields, and the clicks call its methods.
        var group = node.AddComponent(new Group_IAPSetting());
        var restore = K.Button(ButtonKind.Plain, "Window_IAPShop_1018", 300, 76, out group.m_UIBtn_Restore);
        var privacy = K.Button(ButtonKind.Plain, "Window_IAPShop_1019", 240, 60, out group.m_UIBtn_Privacy);
        var terms = K.Button(ButtonKind.Plain, "Window_IAPShop_1020", 240, 60, out group.m_UIBtn_Team);
        body.With(restore.Anchored(Anchor.Top).At(0, 0), privacy.Anchored(Anchor.Top).At(-130, -92), terms.Anchored(Anchor.Top).At(130, -92));
        group.m_UIBtn_Restore.SetOnClick(group.OnUIBtn_RestoreClick);
        group.m_UIBtn_Privacy.SetOnClick(group.Btn_Privacy);
        group.m_UIBtn_Team.SetOnClick(group.Btn_Team);
        // A build with no pages shows no links to nowhere.
        var links = ShopLegalPages.PrivacyUrl.Length > 0 || ShopLegalPages.TermsUrl.Length > 0;
        // Each page button depends on its own address; with just one set, that button keeps its
        // side of the row.
        privacy.SetActive(ShopLegalPages.PrivacyUrl.Length > 0);
        terms.SetActive(ShopLegalPages.TermsUrl.Length > 0);
        // The page buttons start at 92 and are 60 high, which gives 152; without them the restore
        // button's 76 is enough.
        ShopLook.SetHeight(node, links ? 152 : 76);
        return group;
    }

    public void OnUIBtn_RestoreClick() => ShopLegalPages.Restore();
    public void Btn_Privacy() => ShopLegalPages.Btn_Privacy();
    public void Btn_Team() => ShopLegalPages.Btn_Team();
}
