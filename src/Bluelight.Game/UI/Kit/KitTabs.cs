using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Kit;

/// <summary>A row of tabs with pictures; one is chosen at a time and stands raised on its blue back.</summary>
public sealed class KitTabs : Component
{
    readonly List<(UIButton button, Node back, Node icon)> _tabs = new();

    /// <summary>The chosen tab's index; -1 before the first choice.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>Raised with the index when the player (or code) chooses another tab.</summary>
    public UIEvent<int> OnSelect { get; } = new();

    public int Count => _tabs.Count;

    /// <summary>The chosen tab's raised back, which stands above the bar's top edge; null before the first choice.</summary>
    public RectTransform? ChosenBack => Selected >= 0 ? _tabs[Selected].back.GetComponent<RectTransform>() : null;
    public UIButton GetButton(int index) => _tabs[index].button;

    internal void Add(UIButton button, Node back, Node icon)
    {
        var index = _tabs.Count;
        _tabs.Add((button, back, icon));
        button.onClick.AddListener(() => Select(index));
    }

    /// <summary>Chooses a tab; choosing the chosen one again does nothing.</summary>
    public void Select(int index, bool notify = true)
    {
        if (index < 0 || index >= _tabs.Count || index == Selected) return;
        Selected = index;
        for (var i = 0; i < _tabs.Count; i++)
        {
            var on = i == index;
            _tabs[i].back.SetActive(on);
            _tabs[i].icon.LocalScale = new System.Numerics.Vector3(on ? 1.15f : 1f);
            _tabs[i].icon.Rect().AnchoredPosition = new System.Numerics.Vector2(0, on ? 22 : 12);
        }
        if (notify) OnSelect.Invoke(index, World?.Log);
    }
}

/// <summary>One tab: its picture and its text ID.</summary>
public readonly record struct TabSpec(string Icon, string TextId);
