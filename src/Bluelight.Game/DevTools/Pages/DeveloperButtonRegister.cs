namespace Bluelight.Game.DevTools;

/// <summary>
/// A page of the developer panel: it names its folder and its order, and when the panel is built adds its labels,
/// buttons and inputs below that folder.
/// </summary>
public abstract class DeveloperButtonRegister
{
    public abstract void Init();
    /// <summary>The page's folder path; empty for the root panel.</summary>
    protected abstract string foldRoot { get; }
    /// <summary>The order of building, lowest first.</summary>
    public abstract int index { get; }

    protected string PathCombine(string subPath) => foldRoot.Length == 0 ? subPath : foldRoot + "/" + subPath;

    /// <summary>The folder and the name of a path: the text before and after its last "/".</summary>
    public static (string folder, string name) SplitPath(string origin)
    {
        var last = origin.LastIndexOf('/');
        return last < 0 ? ("", origin) : (origin[..last].TrimEnd('/'), origin[(last + 1)..]);
    }

    protected void AddDelegateButton(string subPath, Action onClick)
    {
        var (folder, name) = SplitPath(PathCombine(subPath));
        DevViewMaker.AddContent(folder, new DevButtonDelegate { NameID = name, onClick = onClick });
    }

    /// <summary>A button that opens a pop of the game: the panel closes first, as it covers every screen, and opens
    /// again on this folder.</summary>
    protected void AddPopButton(string subPath, Action open) => AddDelegateButton(subPath, () =>
    {
        DevGUIRenderer.ToggleVisible(false);
        open();
    });

    /// <summary>A button whose caption follows the function; its folder is fixed by the caption of this moment.</summary>
    protected void AddDelegateButton(Func<string> setLabelText, Action onClick)
    {
        var (folder, name) = SplitPath(PathCombine(setLabelText()));
        DevViewMaker.AddContent(folder, new DevButtonDelegate { NameID = name, getName = setLabelText, onClick = onClick });
    }

    protected void AddLabel(string subPath, Func<string> setLabelText)
    {
        var (folder, name) = SplitPath(PathCombine(subPath));
        DevViewMaker.AddContent(folder, new DevLabel { NameID = name, getName = setLabelText });
    }

    /// <summary>A label, and the button after it when there is something to do.</summary>
    protected void AddDelegateButtonWithLabel(string subPath, Func<string> labelSet, Action? onClick)
    {
        AddLabel(subPath + "label", labelSet);
        if (onClick is not null) AddDelegateButton(subPath, onClick);
    }

    protected void AddInput(string subPath, Action<string> onInputComplete)
    {
        var (folder, name) = SplitPath(PathCombine(subPath));
        DevViewMaker.AddContent(folder, new DevInput { NameID = name, onInputComplete = onInputComplete });
    }
}
