using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Widgets;

/// <summary>What a carousel asks of its screen: fill an item for its data index, and hear which item came to the middle.</summary>
public interface IAutoCenterList
{
    void OnCenter(AutoCenterListItem autoCenterListItem);
    void OnSetData(AutoCenterListItem autoCenterListItem);
}

/// <summary>One item of a carousel: a fixed slot and a data index that moves on by the item count as it wraps round.</summary>
public class AutoCenterListItem : GameBase, IPointerClickHandler
{
    public int m_Index;
    public int m_LocalIndex;
    public AutoCenterList? _autoCenterList;

    public int index => m_Index;
    public int localIndex => m_LocalIndex;

    public virtual void OnPointerClick(PointerEventData e) => _autoCenterList?.ItemCenter(this, false);

    public virtual void SetIndex(int _index, int _localIndex, AutoCenterList autoCenterList)
    {
        m_Index = _index;
        m_LocalIndex = _localIndex;
        _autoCenterList = autoCenterList;
    }

    public void SetIndex(int _index) { m_Index = _index; OnRefresh(); }
    public void AddIndex() { m_Index += _autoCenterList?.CreateItems.ItemCount ?? 0; OnRefresh(); }
    public void SubIndex() { m_Index -= _autoCenterList?.CreateItems.ItemCount ?? 0; OnRefresh(); }
    public virtual void OnCenter(int _index) { }
    public virtual void OnRefresh() => _autoCenterList?.autoCenterListView?.OnSetData(this);
}

/// <summary>The carousel's items and their bounds.</summary>
public sealed class CreateItems
{
    public Vector2 ItemSize = new(100, 100);
    public float Interval;
    public int ItemCount;
    public Node? content;
    public Template? autoCenterListItemPre;
    public List<AutoCenterListItem> ListItem = new();
    public float LeftBounds, RightBounds;
    public float Step => ItemSize.X + Interval;
}

/// <summary>How items move: the centring speed in frames and the shrink of items away from the middle.</summary>
public sealed class ItemControl
{
    public bool m_EnableCenterEnlarge;
    public float m_MinScaleDis = 300, m_MinScale = 0.8f;
    public float Speed = 10;
}

/// <summary>
/// A carousel that always comes to rest with one item in the middle: drags slide the items, a long swipe moves one
/// item on, a short one snaps to the nearest, and in loop mode a few items show an endless list.
/// </summary>
public sealed partial class AutoCenterList : GameBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool m_IsLoop;
    public float validOffset = 80;
    Vector3 Start;
    public bool isInit;
    public AutoCenterListItem? curCenter;
    public CreateItems CreateItems = new();
    public ItemControl ItemControl = new();
    public IAutoCenterList? autoCenterListView;
    /// <summary>Whether the items beside the centred one are put away while the list rests: a list whose window
    /// shows one item has nothing to draw beside it. They come back as soon as anything moves.</summary>
    public bool m_HideAtRest;
    Routine? _centring;

    public bool isLoop => m_IsLoop;

    public void SetIAutoCenterList(IAutoCenterList _autoCenterListView) => autoCenterListView = _autoCenterListView;

    public void SetCount(int _count)
    {
        if (isInit) { Refresh(); return; }
        CreateItems.ItemCount = _count;
        var step = CreateItems.Step;
        for (var i = 0; i < _count; i++)
        {
            var node = CreateItems.autoCenterListItemPre!.Instantiate(CreateItems.content ?? Node);
            node.SetActive(true);
            var p = node.LocalPosition;
            node.LocalPosition = new Vector3(step * i - step * (_count - 1) * 0.5f, p.Y, p.Z);
            var item = node.GetComponent<AutoCenterListItem>()!;
            item.SetIndex(i, i, this);
            autoCenterListView?.OnSetData(item);
            CreateItems.ListItem.Add(item);
        }
        CreateItems.LeftBounds = (CreateItems.ListItem.Count > 0 ? CreateItems.ListItem[0].Node.LocalPosition.X : 0) - step;
        CreateItems.RightBounds = -CreateItems.LeftBounds;
        AutomaticCenter();
        isInit = true;
    }

    public void Refresh()
    {
        foreach (var item in CreateItems.ListItem) item.OnRefresh();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        Start = new Vector3(e.Position, 0);
        ShowAll();
    }

    void ShowAll()
    {
        foreach (var item in CreateItems.ListItem) item.Node.SetActive(true);
    }

    // At rest the centred item stands at the middle; the others stand a whole step or more away.
    void HideBeside(AutoCenterListItem centred)
    {
        if (!m_HideAtRest) return;
        foreach (var item in CreateItems.ListItem) item.Node.SetActive(item == centred);
    }

    // Screen pixels are y down and canvas units scale; a drag moves the items by its canvas distance.
    public void OnDrag(PointerEventData e) => Slide(e.Delta.X / Scale());

    public void OnEndDrag(PointerEventData e)
    {
        var dx = (e.Position.X - Start.X) / Scale();
        if (MathF.Abs(dx) > validOffset) { if (dx > 0) Last(); else Next(); }
        else AutomaticCenter();
    }

    float Scale() => Canvas.FindFor(Node)?.ScaleFactor is { } k and > 0 ? k : 1;

    /// <summary>Moves every item by dx, scales them by their distance from the middle, and wraps them round in loop mode.</summary>
    public void Slide(float dx)
    {
        foreach (var item in CreateItems.ListItem)
        {
            var p = item.Node.LocalPosition;
            var x = p.X + dx;
            item.Node.LocalPosition = new Vector3(x, p.Y, 0);
            if (ItemControl.m_EnableCenterEnlarge)
            {
                var c = ItemControl;
                var s = c.m_MinScale + (1 - c.m_MinScale) * (1 - MathF.Min(1, MathF.Abs(x) / c.m_MinScaleDis));
                item.Node.LocalScale = new Vector3(s, s, 0);
            }
        }
        if (m_IsLoop) Wrap();
    }
}
