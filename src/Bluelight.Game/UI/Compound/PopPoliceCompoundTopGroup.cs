/*
 * Builds the upper part of the compound pop and turns its taps into changes of the shared
 * CompoundSelection, whose numbers it then shows. Choosing a kind in the carousel raises OnSelect,
 * which restarts the selection, while the two step buttons change the number of draws. Draws and
 * scores are read from Pop_PoliceCompound.Selection each time, so UpdateText must follow a change
 * for the labels to agree with it.
 */
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Compound;

/// <summary>
/// The top of the compound pop: the kinds, the chosen kind's two descriptions, the number of draws and the score
/// reached against the score needed. The kind and the number of draws stay between openings of the pop.
/// </summary>
public sealed class PopPoliceCompoundTopGroup : Component
{
    /// <summary>
    /// The carousel's cell height plus 270 for the rows below it: 150 + 270 = 420.
    /// </summary>
    public const float H = Sol_CompoundCardInfoCell.H + 270;

    public PoliceCompoundScrollView? scrollView;
    public Label? jobTypeCusText, scoreDesCusText, compoundNumText, scoreProgressText;
    public KitBar? progressImg;
    public UIButton? Btn_Minus, Btn_Add;
    /// <summary>
    /// Null until OnSelect first runs, and it stays null when the table has no rows.
    /// </summary>
    public PoliceCompoundCfgsItem? selectCfgItem { get; private set; }
    public Pop_PoliceCompound? popPoliceCompound;
    /// <summary>
    /// Also marks the setup in OnEnable as done once it holds rows.
    /// </summary>
    readonly List<PCScrollViewCellData> _datas = [];

    static CompoundSelection Selection => Pop_PoliceCompound.Selection;
    public int compoundNum => Selection.Draws;
    public int addScore => Selection.Added;
    public int needScore => Selection.Need;

    public static Node Build(float w, out PopPoliceCompoundTopGroup top)
    {
        var node = K.Box("topGroup", w, H);
        top = node.AddComponent(new PopPoliceCompoundTopGroup());
        var carousel = PoliceCompoundScrollView.Build(w, out top.scrollView);
        var title = K.Literal("", w, 40, Theme.Heading, TextStyle.OnPaper).BindTo(out top.jobTypeCusText);
        var des = K.Literal("", w, 56, Theme.Small, TextStyle.Muted).BindTo(out top.scoreDesCusText);
        var draws = K.Row(14,
            K.Text("Pop_PoliceCompound_1002", 200, 60, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleRight),
            Step("Btn_Minus", "-", out top.Btn_Minus),
            K.Sprite("NumPill", "pill_dark", 110, 56).With(K.Literal("1", 100, 50, Theme.Number, TextStyle.OnColor).BindTo(out top.compoundNumText)),
            Step("Btn_Add", "+", out top.Btn_Add));
        var score = K.Row(10, K.Text("Pop_PoliceCompound_1006", 110, 44, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleRight),
            K.Bar(BarColor.Green, w - 140, 44, out var bar, withText: true));
        top.progressImg = bar;
        top.scoreProgressText = bar.Text;
        return node.With(K.Column(6, carousel, title, des, draws, score).Anchored(Anchor.Top).At(0, 0));
    }

    static Node Step(string name, string sign, out UIButton button)
    {
        var node = K.Sprite(name, sign == "-" ? "button_red" : "button_green", 64, 60);
        button = K.MakeButton(node);
        return node.With(K.Literal(sign, 50, 50, Theme.Heading, TextStyle.OnColor).At(0, 2));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // With rows loaded, a later enable stops here, which keeps the chosen kind and avoids
        // subscribing OnSelect a second time.
        if (_datas.Count > 0 || scrollView is null) return;
        Btn_Minus.SetOnClick(OnMinus);
        Btn_Add.SetOnClick(OnAdd);
        // Subscribed before SelectCellInit, which raises the event at once and so fills the texts;
        // UpdateData must also come first, since an index beyond the entries is ignored.
        scrollView.OnSelectionChanged += OnSelect;
        foreach (var row in GameDataMgr.PoliceCompoundCfgs?.GetListCopy() ?? []) _datas.Add(new PCScrollViewCellData(row));
        scrollView.UpdateData(_datas);
        scrollView.SelectCellInit(0);
    }

    void OnSelect(int index)
    {
        selectCfgItem = _datas[index].cfgsItem;
        if (jobTypeCusText is not null) jobTypeCusText.Text = selectCfgItem.TitleTypeDes.ToLanguage();
        if (scoreDesCusText is not null) scoreDesCusText.Text = selectCfgItem.AdditionDes.ToLanguage();
        // Resets to one draw with nothing chosen, so it has to run before UpdateText reads the
        // numbers.
        Selection.ChooseKind(selectCfgItem.CompoundScore);
        popPoliceCompound?.ReSetSelect(sort: true);
        UpdateText();
        Log.i(nameof(PopPoliceCompoundTopGroup), "Selected item info: index " + index.ToString(CultureInfo.InvariantCulture));
    }

    void OnMinus()
    {
        // Refused at one draw. Otherwise the chosen cards are dropped too: at 30 a draw, going
        // from 3 draws to 2 lowers the need from 90 to 60 and the score to 0.
        if (!Selection.LessDraws()) return;
        popPoliceCompound?.ReSetSelect(sort: false);
        UpdateText();
    }

    void OnAdd()
    {
        // The limit comes from all offered cards, not the chosen ones: a total of 250 at 100 a
        // draw allows 2 draws. Without popPoliceCompound the total is 0 and no draw is added.
        if (Selection.MoreDraws(GetTotalScore())) UpdateText();
        popPoliceCompound?.ShowGoButton();
    }

    public bool IsCardScoreOk() => Selection.IsEnough;

    /// <summary>What every card offered is worth, counted as often as the bag holds it.</summary>
    public long GetTotalScore() =>
        popPoliceCompound?.OfferedCards.Sum(card => (long)Pop_PoliceCompound.Worth(card) * CardFaces.InBag(card)) ?? 0;

    public void UpdateScore(bool updateText)
    {
        if (updateText) UpdateText();
    }

    public void UpdateText()
    {
        if (compoundNumText is not null) compoundNumText.Text = compoundNum.ToString(CultureInfo.InvariantCulture);
        progressImg?.SetText(addScore.ToString(CultureInfo.InvariantCulture) + "/" + needScore.ToString(CultureInfo.InvariantCulture));
        // The cast keeps the fraction, so 45 of 60 gives 0.75 rather than 0, and the check on
        // needScore prevents a division by zero.
        if (progressImg is not null) progressImg.Value = addScore >= 1 && needScore > 0 ? (float)addScore / needScore : 0;
    }
}
