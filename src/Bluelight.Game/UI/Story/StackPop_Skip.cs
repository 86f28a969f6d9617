using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Widgets.Language;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Story;

/// <summary>The story's skip button, over everything the story shows; a press closes it and ends or jumps the story.</summary>
public sealed class StackPop_Skip : StackPopBase
{
    public UIButton? m_UIBtn_Skip;
    public Action<StackPop_Skip>? m_OnSkip;

    // The word's room: as wide as it is in the language shown, up to what the longest translation needs once best
    // fit has shrunk it; the button keeps the icon and its margins around it.
    const float WordMin = 64, WordMax = 150, IconGap = 8, IconWidth = 37, Frame = IconGap + IconWidth + 2 * 22;

    Label? m_Word;

    public static StackPop_Skip? Open() => StackPopMgr.Instance.Open<StackPop_Skip>(null, false);

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Skip.SetOnClick(OnUIBtn_SkipClick, "SoundEffect_Click");
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        if (m_Word is null || m_UIBtn_Skip is null) return;
        m_Word.Node.GetComponent<LanguageTextComponent>()?.UpdateLanguage();
        var width = Math.Clamp(m_Word.PreferredWidth, WordMin, WordMax);
        m_Word.RectTransform.SizeDelta = new Vector2(width, m_Word.RectTransform.SizeDelta.Y);
        // The row lays the word out by the width its piece asks for.
        if (m_Word.Node.GetComponent<LayoutElement>() is { } piece) piece.PreferredWidth = piece.MinWidth = width;
        if (m_UIBtn_Skip.Node.GetComponent<RectTransform>() is { } button) button.SizeDelta = new Vector2(width + Frame, button.SizeDelta.Y);
        if (m_Word.Node.Parent is { } row) LayoutRebuilder.MarkDirty(row);
    }

    public void OnUIBtn_SkipClick()
    {
        Close();
        m_OnSkip?.Invoke(this);
    }

    public StackPop_Skip SetSkipClick(Action<StackPop_Skip>? callback)
    {
        m_OnSkip = callback;
        return this;
    }

    public static readonly Template Template = new(nameof(StackPop_Skip), Build);

    // Only the button takes taps: the story's own tap waits and the dialogue below must still hear the rest.
    static Node Build()
    {
        var root = K.Box(nameof(StackPop_Skip), 0, 0).Fill();
        var pop = root.AddComponent(new StackPop_Skip { isShowMask = false });
        var word = K.Text("StackPop_Skip_1001", WordMax, 44, Theme.ButtonText, TextStyle.OnColor);
        var face = K.Row(IconGap, word, K.Sprite("Icon", StoryArt.Piece("chat_skip"), IconWidth, 34));
        root.With(StorySkip.Place(K.ButtonWith(ButtonKind.Plain, "Btn_Skip", WordMax + Frame, 76, out var skip, face)));
        pop.m_UIBtn_Skip = skip;
        pop.m_Word = word.GetComponent<Label>();
        return root;
    }
}
