using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI;

/// <summary>A badge view: registers on a key of the badge tree and shows its target while the key is on for its tag.</summary>
public class RedDot : Component
{
    /// <summary>The key as text; when set it wins over <see cref="_RedDotKey"/>.</summary>
    public string m_RedDotKey = "";
    public RedDotTypes _RedDotKey = RedDotTypes.Root;
    /// <summary>The object shown as the badge; required.</summary>
    public Node? target;
    public int Priority;
    /// <summary>Shows or hides the target.</summary>
    public Action<Node?, bool> reddotSetter = static (t, on) => t?.SetActiveTry(on);
    public event Action<bool>? OnStateChange;

    bool _isActive;
    string _tag = "default";
    bool _registered;

    public string RedDotKey => m_RedDotKey.Length > 0 ? m_RedDotKey : _RedDotKey.ToString();
    public bool IsActive => _isActive;

    /// <summary>The tag this view follows; a new one registers the view again.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            _tag = value;
            ReRegister();
        }
    }

    protected override void OnStart()
    {
        if (target is null)
        {
            Log.e(GetType().FullName, "请设置target");
            return;
        }
        RegisterReddot();
    }

    protected override void OnDestroy()
    {
        if (_registered) UnRegisterRedDot();
    }

    public void RegisterReddot()
    {
        ReddotMgr.Instance.RegisterReddot(this);
        _registered = true;
    }

    public void UnRegisterRedDot()
    {
        _registered = false;
        ReddotMgr.Instance.UnRegisterReddot(this);
    }

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        reddotSetter(target, isActive);
        OnStateChange?.Invoke(isActive);
    }

    public void ReRegisterReddot(RedDotTypes redDotKey, string tag)
    {
        _RedDotKey = redDotKey;
        m_RedDotKey = redDotKey.ToString();
        _tag = tag;
        ReRegister();
    }

    public void ReRegisterReddot(string redDotKey, string tag)
    {
        m_RedDotKey = redDotKey;
        _tag = tag;
        ReRegister();
    }

    void ReRegister()
    {
        if (_registered) UnRegisterRedDot();
        RegisterReddot();
    }
}
