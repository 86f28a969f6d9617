using System.Collections.Immutable;
using Bluelight.Engine;
using Bluelight.Game.UI.Police;
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Settings;

/// <summary>
/// The list of languages, each named in its own writing, the one in use ticked. Choosing another switches the
/// whole game to it at once and keeps it for the next start.
/// </summary>
public sealed class Pop_LanguageChoose : PopBase
{
    /// <summary>Every language of the list in its order, as it is shown.</summary>
    public static readonly ImmutableArray<string> languages = ["简体中文", "English", "繁體中文", "Français", "Español", "Portugués", "Deutsch"];
    public static readonly ImmutableArray<MultiLanguageType> languageTypes =
    [
        MultiLanguageType.Chinese, MultiLanguageType.English, MultiLanguageType.ChineseTraditional, MultiLanguageType.French,
        MultiLanguageType.Spanish, MultiLanguageType.Portuguese, MultiLanguageType.German,
    ];

    public Node? item, itemParent;
    public readonly List<LanguageItemCell> _cells = new();
    public UIButton? m_UIBtn_Close;

    public static Pop_LanguageChoose? Open() => PopMgr.Instance.Open<Pop_LanguageChoose>();

    /// <summary>The name the list shows for a language; English's for one it does not hold.</summary>
    public static string ShownName(MultiLanguageType type) => languageTypes.IndexOf(type) is >= 0 and var i ? languages[i] : languages[1];

    /// <summary>The rows offered: those of the list whose texts the game ships, in the list's order.</summary>
    public static IEnumerable<int> OfferedRows() =>
        Enumerable.Range(0, languages.Length).Where(i => LanguageMgr.IsShipped(languageTypes[i]));

    public static readonly Template Template = new(nameof(Pop_LanguageChoose), Build);

    const float W = 480, RowH = 92;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_LanguageChoose), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_LanguageChoose());
        var rows = OfferedRows().Count();
        var list = K.Column(Theme.Gap * 0.75f).Anchored(Anchor.Top).At(0, -8);
        list.Name = "Items";
        var frame = K.DialogFrame("Pop_LanguageChoose_1001", W, 140 + rows * (RowH + 12), out pop.m_UIBtn_Close, list);
        (pop.itemParent, pop.m_PopOpenTweenNode) = (list, frame);
        return root.With(frame);
    }

    public override void Init(object? data) => m_UIBtn_Close.SetOnClick(Close);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        foreach (var cell in _cells) if (cell.IsAlive()) Node.Destroy(cell.Node);
        _cells.Clear();
        foreach (var i in OfferedRows())
        {
            var cell = LanguageItemCell.Make(W - 2 * Theme.Padding, RowH);
            cell.Node.SetParent(itemParent);
            cell.SetData(languages[i], languageTypes[i], OnSelectCall);
            cell.Init(languageTypes[i] == LanguageMgr.Instance.Language);
            _cells.Add(cell);
        }
    }

    public void OnSelectCall(LanguageItemCell chosen)
    {
        LanguageMgr.Instance.ChangeLanguage(chosen.lanType);
        foreach (var cell in _cells) if (cell != chosen) cell.UnSelect();
    }
}

/// <summary>One language of the list: its name on a card, and the tick while it is the one in use.</summary>
public sealed class LanguageItemCell : Component
{
    public Label? langText;
    public MultiLanguageType lanType;
    public Node? toggle_true;
    public Action<LanguageItemCell>? onClickCall;
    public bool isOn;
    Image? _card;

    const float TickSize = 56, TickInset = 24, TickRoom = TickSize + TickInset + 8;

    internal static LanguageItemCell Make(float w, float h)
    {
        var node = K.Card(w, h).Prefer(w, h);
        node.Name = "Item";
        var button = K.MakeButton(node);
        var cell = node.AddComponent(new LanguageItemCell { _card = node.GetComponent<Image>() });
        // The name stands in the card's middle, kept as clear of the left edge as the tick is of the right one, so
        // a ticked and an unticked row read alike.
        node.With(K.Literal("", w - 2 * TickRoom, h - 20, Theme.Heading).BindTo(out cell.langText),
            K.Icon("checkmark", TickSize, "Tick").Anchored(Anchor.Right).At(-TickInset, 0));
        cell.toggle_true = node.Find("Tick");
        button.SetOnClick(cell.Btn_OnToggleClick);
        return cell;
    }

    public void Init(bool on)
    {
        isOn = on;
        Show();
    }

    public void SetData(string text, MultiLanguageType type, Action<LanguageItemCell> callback)
    {
        (lanType, onClickCall) = (type, callback);
        if (langText is not null) langText.Text = text;
        Node.Name = "Item_" + type;
    }

    public void UnSelect() => Init(false);

    public void Btn_OnToggleClick()
    {
        if (isOn) return;
        Init(true);
        onClickCall?.Invoke(this);
    }

    void Show()
    {
        toggle_true?.SetActive(isOn);
        if (_card is not null) _card.Sprite = Theme.Sprite(isOn ? "card_selected" : "card");
    }
}
