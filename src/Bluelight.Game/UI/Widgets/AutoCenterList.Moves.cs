/*
 * Moves the carousel's items: Slide calls Wrap in loop mode, while the centring calls all end in
 * one routine that slides by equal steps and then reports the centred item. Wrap and the
 * nearest-item search sort the item list by position, so a slot must be found by its local index,
 * not its list position.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.UI.Widgets;

// Wrapping round, centring an item and moving one on.
public sealed partial class AutoCenterList
{
    static float X(AutoCenterListItem i) => i.Node.LocalPosition.X;

    static void MoveX(AutoCenterListItem i, float x) => i.Node.LocalPosition = i.Node.LocalPosition with { X = x };

    /// <summary>
    /// Three items a step of 100 apart have bounds of -200 and 200. Slid to -210, -110 and -10, the
    /// first passes the left bound, goes to -10 + 100 = 90 and takes an index three higher.
    /// </summary>
    void Wrap()
    {
        var items = CreateItems.ListItem;
        var step = CreateItems.Step;
        var left = items.Where(i => X(i) < CreateItems.LeftBounds).ToList();
        var right = items.Where(i => X(i) >= CreateItems.LeftBounds && X(i) > CreateItems.RightBounds).ToList();
        if (left.Count > 0)
        {
            items.Sort((a, b) => X(a).CompareTo(X(b)));
            left.Sort((a, b) => X(a).CompareTo(X(b)));
            var edge = X(items[^1]);
            for (var k = 0; k < left.Count; k++) { MoveX(left[k], edge + step * (k + 1)); left[k].AddIndex(); }
        }
        else if (right.Count > 0)
        {
            items.Sort((a, b) => X(a).CompareTo(X(b)));
            right.Sort((a, b) => X(a).CompareTo(X(b)));
            var edge = X(items[0]);
            // Taken from the rightmost inwards, so the wrapped items keep their order on the left
            // side.
            for (var k = 0; k < right.Count; k++) { var it = right[right.Count - 1 - k]; MoveX(it, edge - step * (k + 1)); it.SubIndex(); }
        }
    }

    void AutomaticCenter()
    {
        var items = CreateItems.ListItem;
        if (items.Count == 0) return;
        items.Sort((a, b) => X(a).CompareTo(X(b)));
        var nearest = items.OrderBy(i => new Vector2(i.Node.LocalPosition.X, i.Node.LocalPosition.Y).LengthSquared()).First();
        ItemCenter(nearest, false);
    }

    /// <summary>Centres an item in <see cref="ItemControl.Speed"/> equal steps a frame apart (one step when immediate).</summary>
    public void ItemCenter(AutoCenterListItem autoCenterListItem, bool _isImmediately)
    {
        // Two routines sliding at once would add up their steps and miss the middle.
        if (_centring is not null) StopRoutine(_centring);
        ShowAll();
        _centring = StartRoutine(Centre(autoCenterListItem, _isImmediately ? 1 : ItemControl.Speed));
    }

    IEnumerator Centre(AutoCenterListItem item, float speed)
    {
        if (speed > 0)
        {
            // Fixed before the first slide: an item at 200 with a speed of 10 moves -20 a frame.
            var step = -X(item) / speed;
            for (var i = 0; i < speed; i++)
            {
                Slide(step);
                yield return null;
            }
        }
        OnCenter(item);
    }

    public void OnCenter(AutoCenterListItem item)
    {
        curCenter = item;
        HideBeside(item);
        foreach (var i in CreateItems.ListItem) i.OnCenter(item.m_Index);
        autoCenterListView?.OnCenter(item);
    }

    public void Next() => Move(+1);
    public void Last() => Move(-1);

    /// <summary>
    /// In a loop of five, slot 4 plus one wraps to 0; without a loop it stays 4 and is centred
    /// again.
    /// </summary>
    void Move(int by)
    {
        var items = CreateItems.ListItem;
        if (items.Count == 0) return;
        var slot = (curCenter?.m_LocalIndex ?? 0) + by;
        var n = items.Count;
        if (slot >= n) slot = m_IsLoop ? 0 : n - 1;
        if (slot < 0) slot = m_IsLoop ? n - 1 : 0;
        var target = items.First(i => i.m_LocalIndex == slot);
        ItemCenter(target, false);
        // Set before the slide ends, so a second call made meanwhile counts on from the target.
        curCenter = target;
    }

    public void ItemCenterIndex(int _index, bool _isImmediately)
    {
        var items = CreateItems.ListItem;
        var n = items.Count;
        if (n == 0) return;
        // Puts the items on the block of indices holding the wanted one: with five items, index 7
        // gives 5 to 9 and slot 2 is centred.
        foreach (var i in items) { i.m_Index = n * (_index / n) + i.m_LocalIndex; i.OnRefresh(); }
        if (items.FirstOrDefault(i => i.m_LocalIndex == _index % n) is { } target) ItemCenter(target, _isImmediately);
    }
}
