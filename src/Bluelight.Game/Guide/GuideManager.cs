using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Guide;

/// <summary>The tutorial's mask over the screen; clear or in its normal colour.</summary>
public sealed class BaseGuideMask : GameBase
{
    public float Opacity { get; private set; } = 1;

    public void ToggleMaskColor(bool isClear) => Opacity = isClear ? 0 : 1;
}

/// <summary>The side of the speaking role in a tutorial dialogue.</summary>
public enum EGuideRolePos { RPos = 0, LPos = 1 }

/// <summary>The tutorial's dialogue box: shows its lines one after another and reports the end once.</summary>
public sealed class GuideDialog : GameBase
{
    readonly List<string> _lines = new();
    Action? _onComplete;
    int _line;

    public string RoleID { get; private set; } = "";
    public EGuideRolePos Dir { get; private set; }
    /// <summary>The language ID of the line shown, or "" when the dialogue is over.</summary>
    public string CurrentLine => _line < _lines.Count ? _lines[_line] : "";

    public GuideDialog Init(IEnumerable<string> msgs, Action? onComplete, string roleID, int dir)
    {
        _lines.Clear();
        _lines.AddRange(msgs);
        _onComplete = onComplete;
        RoleID = roleID;
        Dir = (EGuideRolePos)dir;
        _line = 0;
        return this;
    }

    public void Show() => Node.SetActiveTry(true);

    /// <summary>Goes to the next line; after the last one the box hides and the end is reported.</summary>
    public void NextLine()
    {
        if (++_line >= _lines.Count) End();
    }

    public void End()
    {
        _line = _lines.Count;
        Node.SetActiveTry(false);
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }
}

/// <summary>The tutorial's manager: its mask and its dialogue box.</summary>
public sealed partial class GuideManager : MonoSingleton<GuideManager>
{
    static BaseGuideMask? s_mask;

    public GuideDialog? m_GuideDialog;

    /// <summary>The scene's tutorial mask, found on first use and kept.</summary>
    public static BaseGuideMask? Mask
    {
        get
        {
            if (!s_mask.IsAlive() || s_mask.World != GameWorld.Current) s_mask = GameWorld.Current?.Root.GetComponentInChildren<BaseGuideMask>(includeInactive: true);
            return s_mask;
        }
    }

    /// <summary>Shows or hides the tutorial mask.</summary>
    public static void SetMask(bool _status) => Mask?.Node.SetActiveTry(_status);

    /// <summary>Makes the dialogue box when it is missing, then calls <paramref name="onLoaded"/>.</summary>
    public void LoadBundle(Action onLoaded)
    {
        if (m_GuideDialog.IsAlive())
        {
            onLoaded();
            return;
        }
        var box = new Node("GuideDialog");
        m_GuideDialog = box.AddComponent(new GuideDialog());
        Node.AddChild(box);
        box.SetActive(false);
        onLoaded();
    }
}
