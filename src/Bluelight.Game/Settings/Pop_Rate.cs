/*
 * Shows five stars and hands the chosen count to analytics and to the opener's callback. Build
 * makes the node tree and wires the stars, Init wires the three buttons, OnOpen clears the last
 * choice and starts the opening tween, and RefreshUI writes the texts. A star click goes to
 * Btn_Star, which stores the rating in rateVal and reveals submit; Btn_Rate then reads that value,
 * closes the pop and reports.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Settings;

/// <summary>
/// The game's own rating pop: five stars, the chosen ones gold, a cancel button, and a submit button that shows once a
/// star is chosen. Submitting reports the rating to analytics and to the opener; cancelling or closing reports nothing.
/// </summary>
public sealed class Pop_Rate : PopBase
{
    public Label? m_Title, m_Info, m_CancelText, m_RateText;
    public UIButton? m_RateBtn, m_CancelBtn, m_CloseBtn;
    public readonly List<Image> m_StarImgs = new();
    /// <summary>
    /// Tint of a star not chosen; the channels run from 0 to 1, hence the division by 255.
    /// </summary>
    public static readonly Color m_color1 = new(202 / 255f, 208 / 255f, 218 / 255f, 1);
    public static readonly Color m_color2 = new(1, 217 / 255f, 2 / 255f, 1);
    /// <summary>
    /// 0 while no star is chosen, otherwise 1 to Stars.
    /// </summary>
    public int rateVal;
    public Action<int>? callBack;

    public const int Stars = 5;

    /// <summary>
    /// The callback is stored only after Open has returned, so code that runs during the opening
    /// must not count on it. Returns null, and drops the callback, when no pop was opened.
    /// </summary>
    public static Pop_Rate? OpenRate(Action<int>? callback)
    {
        // The standard opening animation is turned off because OnOpen plays its own through
        // PlayOpening.
        var pop = PopMgr.Instance.Open<Pop_Rate>(isPlayInAnim: false);
        if (pop is not null) pop.callBack = callback;
        return pop;
    }

    public static readonly Template Template = new(nameof(Pop_Rate), Build);

    static Node Build()
    {
        const float w = 540, h = 460;
        var root = K.Box(nameof(Pop_Rate), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_Rate());
        var info = K.Literal("", w - 60, 50, Theme.Heading).BindTo(out pop.m_Info).Anchored(Anchor.Top).At(0, -10);
        var stars = K.Row(10);
        stars.Name = "Stars";
        for (var i = 0; i < Stars; i++)
        {
            var star = K.Sprite("Star_" + i, "icons/star", 84, 84);
            // A for loop's lambdas share one i, which is 5 by the time a star is clicked; the copy
            // gives each star its own index.
            var index = i;
            K.MakeButton(star).SetOnClick(() => pop.Btn_Star(index));
            // Added in index order, which Btn_Star relies on to match positions with stars.
            pop.m_StarImgs.Add(star.GetComponent<Image>()!);
            stars.With(star.Prefer(84, 84));
        }
        // Cancel and submit stand side by side at fixed places, so that cancel stays put when submit appears.
        var cancel = FixedTextButton(ButtonKind.Plain, "Btn_Cancel", out pop.m_CancelBtn, out pop.m_CancelText).Anchored(Anchor.Bottom).At(-130, 10);
        var rate = FixedTextButton(ButtonKind.Confirm, "Btn_Rate", out pop.m_RateBtn, out pop.m_RateText).Anchored(Anchor.Bottom).At(130, 10);
        var frame = K.DialogFrame("", w, h, out pop.m_CloseBtn, info, stars.At(0, 10), cancel, rate);
        pop.m_Title = frame.Find("TitleRibbon")!.GetComponentInChildren<Label>();
        if (pop.m_Title?.Node.GetComponent<Widgets.Language.LanguageTextComponent>() is { } fixedTitle) fixedTitle.Enabled = false;
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }

    // The pop's texts follow the system's language rather than the game's text table, so its buttons keep theirs.
    static Node FixedTextButton(ButtonKind kind, string name, out UIButton? button, out Label? text)
    {
        var node = K.Button(kind, name, 240, 84, out var made).BindTo(out text);
        if (node.GetComponentInChildren<Widgets.Language.LanguageTextComponent>() is { } fixedText) fixedText.Enabled = false;
        button = made;
        return node;
    }

    public override void Init(object? data)
    {
        m_RateBtn.SetOnClick(Btn_Rate);
        m_CancelBtn.SetOnClick(Btn_Close);
        m_CloseBtn.SetOnClick(Btn_Close);
    }

    /// <summary>
    /// Submit stays hidden until Btn_Star runs, so its click cannot report a rating of 0.
    /// </summary>
    public override void OnOpen(object? data)
    {
        rateVal = 0;
        foreach (var star in m_StarImgs) star.Color = m_color1;
        m_RateBtn?.Node.SetActive(false);
        PlayOpening();
    }

    public override void RefreshUI(object? data)
    {
        // Its texts follow the system's language, as the store's own dialog would.
        var (title, line, cancel, submit) = LanguageMgr.Instance.Language switch
        {
            MultiLanguageType.ChineseTraditional => ("為我們評分", "您的鼓勵,是我們無限的動力~", "取消", "提交"),
            MultiLanguageType.Chinese => ("为我们评分", "您的鼓励，是我们无限的动力~", "取消", "提交"),
            _ => ("Rate us", "Tap a star to rate ~", "Cancel", "Submit"),
        };
        (m_Title!.Text, m_Info!.Text, m_CancelText!.Text, m_RateText!.Text) = (title, line, cancel, submit);
    }

    /// <summary>
    /// The full scale is read before shrinking, as it is the tween's target: a frame at scale 1
    /// drops to 0.1, then grows back to 1, slightly overshooting on the way.
    /// </summary>
    void PlayOpening()
    {
        var node = m_PopOpenTweenNode!;
        var scale = node.LocalScale;
        node.LocalScale = scale * 0.1f;
        node.TweenScale(scale, 0.5f).SetDelay(0.06f).SetEase(Ease.OutBack).OnComplete(() => Log.i("Pop Rate anim"));
    }

    /// <summary>
    /// Index 2 turns stars 0 to 2 gold, the rest grey, and sets rateVal to 3; a later click on a
    /// lower star reduces it again.
    /// </summary>
    public void Btn_Star(int index)
    {
        for (var i = 0; i < m_StarImgs.Count; i++) m_StarImgs[i].Color = i <= index ? m_color2 : m_color1;
        rateVal = index + 1;
        m_RateBtn?.Node.SetActive(true);
    }

    public void Btn_Rate()
    {
        // Copied before Close, so the reported number does not depend on what closing does to the
        // pop.
        var rating = rateVal;
        Close();
        AnalyticsGA.OnEvent("评价", string.Format(System.Globalization.CultureInfo.InvariantCulture, "星级-{0}", rating), "1");
        callBack?.Invoke(rating);
    }

    public void Btn_Close() => Close();
}
