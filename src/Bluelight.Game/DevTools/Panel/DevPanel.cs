using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.DevTools;

/// <summary>A panel: its elements drawn as a grid of equal cells in a scroll view, filling each column from the top.</summary>
public sealed class DevPanel : IDevGUIContainer
{
    public int btnWidth = 200;
    public int btnHeight = 50;
    public int perColumnShowCount;
    public int btnSpacing = 10;
    public Vector2 scrollPos;
    public int ScrollViewY;
    public int ScrollViewW;
    public int ScrollViewH;

    public DevPanel(string nameID)
    {
        NameID = nameID;
        var landscape = DevGUIRenderer.IsLandscape();
        perColumnShowCount = landscape ? 9 : 15;
        ScrollViewY = landscape ? 30 : 100;
        ScrollViewW = landscape ? 1136 : 640;
        ScrollViewH = landscape ? 640 : 1138;
    }

    public List<IDevGUIRenderer> GetContents { get; } = new();
    public string NameID { get; }

    /// <summary>Appends an element, unless this very one is in the panel already.</summary>
    public void AddContent(IDevGUIRenderer content)
    {
        if (!GetContents.Contains(content)) GetContents.Add(content);
    }

    public IDevGUIRenderer? FindChild(string nameID) => GetContents.FirstOrDefault(c => c.NameID == nameID);

    /// <summary>The width the scroll view's content needs: one button width per started column, and one more.</summary>
    public float ContentWidth => btnWidth * (GetContents.Count / perColumnShowCount + 1);

    public void OnGUI(RectF guiRect)
    {
        if (DevGUIRenderer.Gui is not { } gui) return;
        scrollPos = gui.BeginScrollView(new RectF(0, ScrollViewY, ScrollViewW, ScrollViewH), scrollPos, new Vector2(ContentWidth, ScrollViewH));
        for (var i = 0; i < GetContents.Count; i++) GetContents[i].OnGUI(GetRect(i));
        gui.EndScrollView();
    }

    public RectF GetRect(int contentIndex) => new(
        contentIndex / perColumnShowCount * (btnWidth + btnSpacing),
        contentIndex % perColumnShowCount * (btnHeight + btnSpacing),
        btnWidth, btnHeight);
}
