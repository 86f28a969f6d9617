/*
 * Checks the developer panel's own machinery: how page classes become a tree of panels, how cells
 * are laid out, how values are read from text, and how DeveloperManager opens and closes the
 * panel. Small page classes stand for real ones and write their names to s_built as they are
 * initialised, which shows the order of building. Some tests build the tree directly through
 * DevGUIRenderer or DevViewMaker, others go through DeveloperManager.InitAuto, which depends on
 * Tools.dev. Both routes leave static state behind, so Dispose resets the tree, the open flag and
 * the developer flag before the fixture goes.
 */
using Bluelight.Engine;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.DevTools;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.DevTools;

public sealed class DevPanelTests : IDisposable
{
    readonly GameFixture _g = new();
    /// <summary>
    /// Static because the renderer is given page types and not instances, so a page has no other
    /// way to report to the test. The constructor empties it, as it outlives each test.
    /// </summary>
    static readonly List<string> s_built = new();

    public DevPanelTests()
    {
        s_built.Clear();
        DevGUIRenderer.IsLandscape = () => false;
    }

    public void Dispose()
    {
        DevGUIRenderer.root = null;
        DevGUIRenderer.m_CurrentContainer = null;
        DevGUIRenderer.IsOpen = false;
        Tools.dev = false;
        _g.Dispose();
    }

    // Pages of a test tree: two share the folder "Level", and one sits on the root.
    sealed class LateRoot : DeveloperButtonRegister
    {
        /// <summary>
        /// An empty folder name puts the page's entries on the root panel itself.
        /// </summary>
        protected override string foldRoot => "";
        public override int index => 1000;
        public override void Init() { s_built.Add("late"); AddDelegateButton("Last", () => { }); }
    }

    sealed class LevelA : DeveloperButtonRegister
    {
        protected override string foldRoot => "Level";
        public override int index => 10;
        public override void Init() { s_built.Add("A"); AddLabel("Now", () => "5"); AddDelegateButton("Up", () => { }); }
    }

    sealed class LevelB : DeveloperButtonRegister
    {
        protected override string foldRoot => "Level";
        public override int index => 20;
        /// <summary>
        /// The caption comes from a function and holds a slash, so its first part, "Make", becomes
        /// a folder inside "Level" and "Label" the button in it.
        /// </summary>
        public override void Init() { s_built.Add("B"); AddDelegateButton(() => "Make/Label", () => { }); AddInput("Value", _ => { }); }
    }

    /// <summary>
    /// Derives from the page base but is abstract, so it cannot be created and Init has to pass
    /// over it.
    /// </summary>
    abstract class NotAPage : DeveloperButtonRegister { }

    static IDevGUIContainer Folder(IDevGUIContainer panel, string name) => ((DevButtonNext)panel.FindChild(name)!).NextPanel!;
    static string[] Names(IDevGUIContainer panel) => panel.GetContents.Select(c => c.NameID).ToArray();

    [Fact]
    public void Pages_are_built_by_order_and_pages_of_one_folder_share_its_panel()
    {
        // The types are given out of order, with an abstract class and a string among them.
        // Sorting by index gives A (10), B (20), late (1000), and the other two are left out.
        DevGUIRenderer.Init([typeof(LateRoot), typeof(LevelB), typeof(NotAPage), typeof(LevelA), typeof(string)]);
        Assert.Equal(["A", "B", "late"], s_built);
        var root = DevGUIRenderer.root!;
        Assert.Equal(["关闭", "Level", "Last"], Names(root));
        var level = Folder(root, "Level");
        Assert.Equal(["返回", "Now", "Up", "Make", "Value"], Names(level));
        // The back button leads to the very panel object that root holds, not to an equal one.
        Assert.Same(root, ((DevButtonBack)level.GetContents[0]).PrevPanel);
        // The button whose caption follows a function stays in the folder of its first caption.
        Assert.Equal(["返回", "Label"], Names(Folder(level, "Make")));
        Assert.Same(root, DevGUIRenderer.m_CurrentContainer);
    }

    [Fact]
    public void A_path_through_something_that_is_no_panel_lands_one_level_higher_with_an_error()
    {
        DevGUIRenderer.root = new DevPanel("Root");
        DevViewMaker.AddContent("A", new DevLabel { NameID = "x" });
        // "x" is already a label and cannot hold anything, so "deeper" is made beside it in "A"
        // and the new label goes in there.
        DevViewMaker.AddContent("A/x/deeper", new DevLabel { NameID = "y" });
        var a = Folder(DevGUIRenderer.root, "A");
        Assert.Equal(["返回", "x", "deeper"], Names(a));
        Assert.Equal(["返回", "y"], Names(Folder(a, "deeper")));
        Assert.Contains(_g.Errors, e => e.Contains("不是 IDevGUIContainer 类型"));
        // A path made of slashes alone names no folder, so the label lands on the root.
        DevViewMaker.AddContent("//", new DevLabel { NameID = "top" });
        Assert.Equal("top", DevGUIRenderer.root.GetContents.Last().NameID);
    }

    [Fact]
    public void Cells_fill_a_column_of_fifteen_then_the_next_and_the_content_is_one_column_wider()
    {
        var panel = new DevPanel("P");
        for (var i = 0; i < 15; i++) panel.AddContent(new DevLabel { NameID = "l" + i });
        // Fifteen cells fill one column of width 200, and the content counts one more: 2 * 200 =
        // 400.
        Assert.Equal(400, panel.ContentWidth);
        panel.AddContent(new DevLabel { NameID = "l15" });
        // Cells are 200 by 50 and set 210 and 60 apart. Index 15 opens the second column at x =
        // 210, and index 14 ends the first at y = 14 * 60 = 840.
        Assert.Equal(new RectF(210, 0, 200, 50), panel.GetRect(15));
        Assert.Equal(new RectF(0, 14 * 60, 200, 50), panel.GetRect(14));
        var same = panel.GetContents[0];
        // Adding an entry the panel already holds is ignored, so the count stays at 16.
        panel.AddContent(same);
        Assert.Equal(16, panel.GetContents.Count);
    }

    [Theory]
    [InlineData("相机/主场景相机偏移X", "相机", "主场景相机偏移X")]
    [InlineData("a//b", "a", "b")]
    [InlineData("single", "", "single")]
    public void Split_path_gives_folder_and_name(string path, string folder, string name) =>
        Assert.Equal((folder, name), DeveloperButtonRegister.SplitPath(path));

    [Fact]
    public void Values_turn_into_texts_and_back_by_their_kind()
    {
        // Empty parts at the end are dropped, but one in the middle stays so that the later parts
        // keep their places.
        Assert.Equal("a,,c", DevUtility.GetFieldShowString(new[] { "a", "", "c", "" }));
        Assert.Equal("1.5", DevUtility.GetFieldShowString(1.5f));
        // The first argument only gives the kind to read: with a long, "12" becomes a long. An
        // array also fixes the number of parts, so two parts for three places are refused, and
        // null gives no kind to go by.
        Assert.True(DevUtility.GetFieldObject(7L, "12", out var l) && (long)l! == 12);
        Assert.True(DevUtility.GetFieldObject(new string[2], "x,y", out var parts) && ((string[])parts!).Length == 2);
        Assert.False(DevUtility.GetFieldObject(new string[3], "x,y", out _));
        Assert.Contains(_g.Errors, e => e.Contains("当前输入参数2不等于3"));
        Assert.False(DevUtility.GetFieldObject(3, "three", out _));
        Assert.False(DevUtility.GetFieldObject(null, "1", out _));
    }

    [Theory]
    [InlineData(80f, '.', 100f)]
    [InlineData(0.015f, ',', 0.01f)]
    [InlineData(100f, 'M', 0.1f)]
    [InlineData(3f, '/', 1f)]
    public void Time_scale_keys_keep_their_limits(float scale, char key, float after) =>
        Assert.Equal(after, DeveloperManager.EditorCheatUpdate(scale, key), 3);

    /// <summary>
    /// Three messages go in and one comes out: the first error arrives before Tools.dev is set and
    /// the warning is below the level wanted. The error that passes is wrapped in a red colour tag.
    /// </summary>
    [Fact]
    public void Only_errors_of_developer_builds_reach_the_log_hook()
    {
        var heard = new List<string>();
        DeveloperManager.OnLogCallback = heard.Add;
        try
        {
            DeveloperManager.LogCallback("boom", "", LogLevel.Error);
            Tools.dev = true;
            DeveloperManager.LogCallback("warn", "", LogLevel.Warning);
            DeveloperManager.LogCallback("boom", "", LogLevel.Error);
            Assert.Equal(["<color=red>boom</color>"], heard);
        }
        finally { DeveloperManager.OnLogCallback = null; }
    }

    [Fact]
    public void Without_developer_mode_there_is_no_panel()
    {
        // Tools.dev is still off here, so InitAuto neither registers a DevGui in the world nor
        // builds a tree.
        DeveloperManager.InitAuto();
        Assert.Null(_g.World.GetService<DevGui>());
        Assert.Null(DevGUIRenderer.root);
        DeveloperManager.Instance.Dispose();
    }

    [Fact]
    public void In_developer_mode_the_root_page_comes_first_and_the_close_button_shuts_the_panel()
    {
        Tools.dev = true;
        DeveloperManager.InitAuto();
        var root = DevGUIRenderer.root!;
        Assert.Equal(["关闭", "总游戏时长", "本次游戏时长", "打开Reporter"], Names(root).Take(4));
        DeveloperManager.Instance.Open();
        // The renderer's flag and the DevGui service both tell whether the panel is open, so both
        // are checked after closing.
        Assert.True(_g.World.GetService<DevGui>()!.IsOpen);
        ((DevButtonBack)root.GetContents[0]).OnClick();
        Assert.False(DevGUIRenderer.IsOpen);
        Assert.False(_g.World.GetService<DevGui>()!.IsOpen);
        DeveloperManager.Instance.Dispose();
    }

    // Each step is one frame as the window sees it: where the pointer is, and whether the button is down.
    [Theory]
    [InlineData("a swipe whose press has a frame of its own", true, 5f, 5f, 120f, 320f)]
    [InlineData("a flick that a slow frame first sees past the edge", true, 5f, 90f, 200f, 330f)]
    [InlineData("a swipe begun away from the edge", false, 400f, 90f, 200f, 330f)]
    [InlineData("a swipe too short", false, 5f, 5f, 60f, 150f)]
    public void A_swipe_from_the_left_edge_opens_the_panel_as_it_ends(string what, bool opens, float hover, float pressed, float dragged, float released)
    {
        Tools.dev = true;
        var input = new InputState();
        _g.World.SetService(input);
        DeveloperManager.InitAuto();
        // Fixes the scale at 1, so that the pointer positions below do not depend on the size of
        // the window.
        DevGui.For(_g.World).FixedScale = 1;
        (float x, bool down)[] frames = [(hover, false), (pressed, true), (dragged, true), (released, false)];
        // The swipe counts from where the pointer was before the press: in the second case the
        // press is first seen at 90, but the pointer hovered at 5. Hovering at 400 before the same
        // press opens nothing, nor does a way of only 150 - 5 = 145.
        foreach (var (x, down) in frames)
        {
            input.MovePointer(new System.Numerics.Vector2(x, 500));
            input.SetPointerButton(down);
            _g.Frames(1);
            // Ends the input frame only after the world has run, so the panel sees this step's
            // press or release before the next one is set.
            input.EndFrame();
        }
        Assert.True(opens == DevGUIRenderer.IsOpen, what);
        DeveloperManager.Instance.Dispose();
    }
}
