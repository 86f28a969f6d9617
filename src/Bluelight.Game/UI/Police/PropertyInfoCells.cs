/*
 * Draws one value row of an equipment item: icon, present value and, if wanted, the gain of the
 * next level. The generic base builds the row and decides what is visible, while each subclass
 * supplies the icon and the wording through Present and Gain. The detail pop calls ShowBefore for
 * a single value and ShowBeforeAndAfter when there is a next level to compare with.
 */
using Bluelight.Game.Core.Sdk;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Police;

/// <summary>A value of an equipment item with its icon, and the gain of the next level beside it in green.</summary>
public abstract class PropertyInfoCell<T> : SolBase
{
    public static string templateName => "SolCellUI";

    public Node? m_Tran_Before, m_Tran_After;
    public Label? m_PPTxt_Before, m_PPTxt_After;

    protected abstract string Present(T value);
    protected abstract string Gain(T before, T after);

    /// <summary>
    /// Hides the gain as well, so a row that showed one for the previous item does not keep it.
    /// </summary>
    public void ShowBefore(T before)
    {
        PoliceUI.Show(m_Tran_After, false);
        PoliceUI.Show(m_Tran_Before, true);
        if (m_PPTxt_Before is not null) m_PPTxt_Before.Text = Present(before);
    }

    /// <summary>The present value and, when the next level changes it, the gain; a gain of nothing is not printed.</summary>
    public void ShowBeforeAndAfter(T before, T after)
    {
        ShowBefore(before);
        // T has no != operator here, so the default comparer is used. For ability, 12 and 12 hide
        // the gain, while 12 and 15 show "+3".
        var changes = !EqualityComparer<T>.Default.Equals(before, after);
        PoliceUI.Show(m_Tran_After, changes);
        if (changes && m_PPTxt_After is not null) m_PPTxt_After.Text = Gain(before, after);
    }

    /// <summary>Three rows and the item's name fit the chosen item's panel.</summary>
    public const float Height = 34;

    /// <summary>The row: its icon, the present value, the gain.</summary>
    protected static Node Build<TCell>(string icon, float w) where TCell : PropertyInfoCell<T>, new()
    {
        var root = K.Box(typeof(TCell).Name, w, Height);
        var cell = root.AddComponent(new TCell());
        // Each label's node is kept beside the label, one to show or hide, the other to write to.
        // The two labels take 0.8 of w; the 32 wide icon and two gaps of 10 need 52 more, so w
        // should be at least 260.
        cell.m_Tran_Before = K.Literal("", w * 0.4f, Height, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out cell.m_PPTxt_Before);
        cell.m_Tran_After = K.Literal("", w * 0.4f, Height, Theme.Number, TextStyle.OnPaper, TextAlign.MiddleLeft).BindTo(out cell.m_PPTxt_After);
        // Set once here, since showing a value changes only text and visibility.
        cell.m_PPTxt_After!.Color = Theme.MoneyGreen;
        root.With(K.Row(10, PoliceUI.Icon(icon, Height - 2), cell.m_Tran_Before, cell.m_Tran_After).Anchored(Anchor.Left).At(0, 0));
        return root;
    }
}

public sealed class Sol_Ability_PropertyInfo : PropertyInfoCell<int>
{
    public static Node Build(float w) => Build<Sol_Ability_PropertyInfo>("shield_badge", w);
    protected override string Present(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    protected override string Gain(int before, int after) => "+" + (after - before).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// The value is time taken off a case, so both texts carry a minus although the numbers are
/// positive. Going from 30 to 45 seconds gives a gain of 15 seconds, printed with "-".
/// </summary>
public sealed class Sol_Time_PropertyInfo : PropertyInfoCell<int>
{
    public static Node Build(float w) => Build<Sol_Time_PropertyInfo>("pf_stopwatch", w);
    protected override string Present(int value) => "-" + Tools.FormatSeconds(value);
    protected override string Gain(int before, int after) => "-" + Tools.FormatSeconds(after - before);
}

public sealed class Sol_MoneyPropertyInfo : PropertyInfoCell<BigNumber>
{
    public static Node Build(float w) => Build<Sol_MoneyPropertyInfo>("cash", w);
    protected override string Present(BigNumber value) => PoliceUI.Money(value);
    /// <summary>
    /// The difference is taken in BigNumber and only then formatted, so the gain is exact and not a
    /// difference of shortened texts.
    /// </summary>
    protected override string Gain(BigNumber before, BigNumber after) => "+" + PoliceUI.Money(after - before);
}
