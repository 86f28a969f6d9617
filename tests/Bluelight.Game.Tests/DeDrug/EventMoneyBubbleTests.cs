/*
 * Sets or adds money on a station of a running occurrence and reads the text of a money bubble
 * built by hand, without a scene. One test refreshes the bubble directly; the other lets the
 * change reach it through the listeners of Slot_ViewDeDrug_SceneBubble. LanguageMgr is shared, so
 * it is disposed before and after each test to keep a chosen language from carrying over.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.DeDrug;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>The pill over a station that holds money writes the amount the language's way.</summary>
public sealed class EventMoneyBubbleTests : IDisposable
{
    readonly EventRulesFixture _f = new();

    public EventMoneyBubbleTests() => LanguageMgr.Instance.Dispose();

    public void Dispose()
    {
        LanguageMgr.Instance.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Digits are cut, not rounded: 27370 is 27.37 thousand and shows as 27.3K, and 8.25 shows as
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(MultiLanguageType.English, "1500", "1.5K")]
    [InlineData(MultiLanguageType.German, "1500", "1,5K")]
    [InlineData(MultiLanguageType.German, "8.25", "8")]
    [InlineData(MultiLanguageType.German, "27370", "27,3K")]
    [InlineData(MultiLanguageType.Chinese, "27370", "27.3K")]
    public void The_amount_is_shown_as_every_amount_is_with_the_languages_decimal_separator(MultiLanguageType language, string stored, string shown)
    {
        var now = _f.Running(auto: false);
        now.FindPSData("S1")!.StoredMoney = new BigNumber(stored);
        LanguageMgr.Instance.ChangeLanguage(language);
        var bubble = new Node("Bub").AddComponent(new Bub_PS_Dedrug_Money { m_TMP_MoneyAmount = new WorldLabel() });
        bubble.psCfg = GameDataMgr.DeDrugPSCfgs!.GetConfig("S1");

        bubble.RefreshMoneyBub();

        Assert.Equal(shown, bubble.m_TMP_MoneyAmount!.Text);
    }

    // Each kind of bubble stops listening on its own: the head pins going quiet must leave the money pills answering.
    [Theory]
    [InlineData("head")]
    [InlineData("lock")]
    public void A_kind_of_bubble_that_stops_listening_leaves_the_money_pills_listening(string kind)
    {
        var now = _f.Running(auto: false);
        var slot = new Slot_ViewDeDrug_SceneBubble();
        slot.AddListener_PSHeadBub();
        slot.AddListener_PSLockBub();
        slot.AddListener_PSMoneyBub();
        var bubble = new Node("Bub").AddComponent(new Bub_PS_Dedrug_Money { m_TMP_MoneyAmount = new WorldLabel() });
        bubble.psCfg = GameDataMgr.DeDrugPSCfgs!.GetConfig("S1");
        // The bubble is entered by hand under its station's ID, the key that ties it to the money
        // added to S1 below.
        slot.m_PSMoneyBubD = new() { ["S1"] = bubble };

        if (kind == "head") slot.RemoveListener_PSHeadBub();
        else slot.RemoveListener_PSLockBub();
        // The test never refreshes the bubble itself, so the text can only come from the money
        // listener that is still registered.
        now.FindPSData("S1")!.AddStoreMoney("40");

        Assert.Equal("40", bubble.m_TMP_MoneyAmount!.Text);
        // Ends the slot's money listening, so that it does not answer events raised by later
        // tests.
        slot.RemoveListener_PSMoneyBub();
    }
}
