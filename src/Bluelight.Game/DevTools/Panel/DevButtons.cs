using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.DevTools;

/// <summary>A button of the panel with its caption; pressing it runs <see cref="OnClick"/>.</summary>
public abstract class BaseDevButton : IDevGUILayoutButton
{
    public virtual string NameID { get; set; } = "";

    public abstract void OnClick();

    public virtual void OnGUI(RectF guiRect)
    {
        if (DevGUIRenderer.Gui is { } gui && gui.Button(guiRect, NameID)) OnClick();
    }
}

/// <summary>Goes back to the panel above; on the root it closes the panel.</summary>
public sealed class DevButtonBack : BaseDevButton, IDevGUILinkerCommand
{
    public IDevGUIContainer? PrevPanel { get; set; }
    public IDevGUIContainer? NextPanel => null;

    public override void OnClick() => Back();

    public void Back()
    {
        if (PrevPanel is null) DevGUIRenderer.ToggleVisible(false);
        else DevGUIRenderer.SetPanel(PrevPanel);
    }

    public void Next() { }
}

/// <summary>A folder button: opens its sub-panel.</summary>
public sealed class DevButtonNext : BaseDevButton, IDevGUILinkerCommand
{
    public IDevGUIContainer? NextPanel { get; set; }
    public IDevGUIContainer? PrevPanel => null;

    public override void OnClick() => Next();
    public void Next() => DevGUIRenderer.SetPanel(NextPanel);
    public void Back() { }
}

/// <summary>A button that runs a callback; its caption can follow a function (its last "/" segment is shown).</summary>
public sealed class DevButtonDelegate : BaseDevButton
{
    public Action? onClick;
    public Func<string>? getName;

    public override void OnClick() => onClick?.Invoke();

    public override void OnGUI(RectF guiRect)
    {
        base.OnGUI(guiRect);
        if (getName is null) return;
        var name = getName();
        NameID = name[(name.LastIndexOf('/') + 1)..];
    }
}

/// <summary>A label on a dark box, its text fixed or read from a function every pass.</summary>
public sealed class DevLabel : IDevGUIRenderer
{
    public string NameID { get; set; } = "";
    public Func<string>? getName;

    public void OnGUI(RectF guiRect)
    {
        if (DevGUIRenderer.Gui is not { } gui) return;
        gui.Box(guiRect, null, DevDrawStyle.labelBackgroundStyle);
        // The engine's labels draw in ink; on the panel's dark box the text is turned white. A value that grows
        // past its cell (a long offset, a play time of days) shrinks as a button's caption does, and stays whole.
        gui.Label(guiRect, "<color=#FFFFFF>" + (getName?.Invoke() ?? NameID) + "</color>", false, TextAlign.MiddleCenter, fit: true);
    }
}

/// <summary>A one-line text input; every change is handed to its callback. It draws no caption of its own.</summary>
public sealed class DevInput : IDevGUIRenderer
{
    public string NameID { get; set; } = "";
    public Action<string>? onInputComplete;
    public string m_Input = "";

    public void OnGUI(RectF guiRect)
    {
        if (DevGUIRenderer.Gui is not { } gui) return;
        var text = gui.TextField(guiRect, m_Input);
        if (text == m_Input) return;
        m_Input = text;
        onInputComplete?.Invoke(text);
    }
}
