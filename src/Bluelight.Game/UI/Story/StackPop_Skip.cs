using Bluelight.Game.Core;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Story;

/// <summary>The story's skip button, top right over everything the story shows; a press closes it and ends or jumps the story.</summary>
public sealed class StackPop_Skip : StackPopBase
{
    public UIButton? m_UIBtn_Skip;
    public Action<StackPop_Skip>? m_OnSkip;

    public static StackPop_Skip? Open() => StackPopMgr.Instance.Open<StackPop_Skip>(null, false);

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Skip.SetOnClick(OnUIBtn_SkipClick, "SoundEffect_Click");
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
        var face = K.Row(8, K.Text("StackPop_Skip_1001", 110, 44, Theme.ButtonText, TextStyle.OnColor), K.Sprite("Icon", StoryArt.Piece("chat_skip"), 37, 34));
        root.With(K.ButtonWith(ButtonKind.Plain, "Btn_Skip", 200, 76, out var skip, face).Anchored(Anchor.TopRight).At(-24, -30));
        pop.m_UIBtn_Skip = skip;
        return root;
    }
}
