using Bluelight.Engine;

namespace Bluelight.Game.DevTools;

/// <summary>An element of the developer panel: its name and how it draws into a cell.</summary>
public interface IDevGUIRenderer
{
    string NameID { get; }
    void OnGUI(RectF guiRect);
}

/// <summary>A panel that holds elements in order.</summary>
public interface IDevGUIContainer : IDevGUIRenderer
{
    List<IDevGUIRenderer> GetContents { get; }
    void AddContent(IDevGUIRenderer content);
    IDevGUIRenderer? FindChild(string nameID);
}

public interface IDevGUILayoutButton : IDevGUIRenderer
{
    void OnClick();
}

/// <summary>A button that moves between panels.</summary>
public interface IDevGUILinkerCommand
{
    void Back();
    void Next();
    IDevGUIContainer? PrevPanel { get; }
    IDevGUIContainer? NextPanel { get; }
}
