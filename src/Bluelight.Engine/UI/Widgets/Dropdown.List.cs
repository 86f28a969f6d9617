using System.Numerics;

namespace Bluelight.Engine.UI;

// The open list: a blocker over the screen and a sorted canvas of items below the drop-down.
public sealed partial class Dropdown
{
    Node? _blocker, _list;

    public bool IsExpanded => _list.IsAlive();
    /// <summary>The open list's recycled list (its items are its live cells); null while closed.</summary>
    public RecycledList? List { get; private set; }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || Canvas.FindFor(Node) is not { } canvas || Options.Count == 0) return;
        _blocker = MakeBlocker(canvas.RootCanvas.Node);
        _list = MakeList(canvas.RootCanvas.Node);
        List!.JumpTo(Math.Max(0, _value - 1));
    }

    /// <summary>Closes the list, choosing nothing.</summary>
    public void Hide()
    {
        if (_blocker.IsAlive()) Node.DestroyImmediate(_blocker);
        if (_list.IsAlive()) Node.DestroyImmediate(_list);
        _blocker = _list = null;
        List = null;
    }

    Node MakeBlocker(Node root)
    {
        var n = new Node("Dropdown Blocker") { Layer = Node.Layer };
        n.AddComponent(new RectTransform()).Stretch();
        n.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder - 1 });
        n.AddComponent(new GraphicRaycaster());
        n.AddComponent(new Image { Color = Color.Clear });
        n.AddComponent(new DropdownBlocker { Owner = this });
        n.SetParent(root);
        return n;
    }

    // The list hangs under the root canvas, not the drop-down, so a mask around the drop-down (a scrolling form) does not
    // clip it. It cannot drift away from the drop-down: the blocker takes every tap and drag while it is open.
    Node MakeList(Node root)
    {
        var height = MathF.Min(MaxListHeight, Options.Count * ItemHeight) + 6;
        var own = Node.GetOrAddComponent<RectTransform>();
        var r = own.Rect;
        var n = new Node("Dropdown List") { Layer = Node.Layer };
        var rt = n.AddComponent(new RectTransform { Pivot = new(0.5f, 1), SizeDelta = new(r.W, height) });
        n.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder });
        n.AddComponent(new GraphicRaycaster());
        // An ink frame around the paper list, as the look draws its panels.
        n.AddComponent(new Image { Color = TextLook.Ink });
        var scroll = n.AddComponent(new ScrollView());
        var viewport = new Node("Viewport") { Layer = Node.Layer };
        var vrt = viewport.AddComponent(new RectTransform()).Stretch();
        vrt.OffsetMin = new Vector2(3, 3); vrt.OffsetMax = new Vector2(-3, -3);
        viewport.AddComponent(new Image { Color = ListColor });
        viewport.AddComponent(new RectMask());
        viewport.SetParent(n);
        var content = new Node("Content") { Layer = Node.Layer };
        var crt = content.AddComponent(new RectTransform { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1) });
        content.SetParent(viewport);
        scroll.Viewport = vrt; scroll.Content = crt;
        List = n.AddComponent(new RecycledList
        {
            ScrollView = scroll, CellSize = ItemHeight, Buffer = ItemHeight,
            CellTemplate = ItemTemplate ?? new Template("Dropdown Item", MakeItem),
            BindCell = BindItem,
        });
        n.SetParent(root);
        n.Position = Node.TransformPoint(new Vector3(r.X + r.W / 2, r.Y - 4, 0));
        n.LocalRotation = Quaternion.Identity;
        List.Count = Options.Count;
        return n;
    }

    Node MakeItem()
    {
        var n = new Node("Item") { Layer = Node.Layer };
        n.AddComponent(new RectTransform());
        n.AddComponent(new Image { Color = ListColor });
        var text = new Node("Text");
        text.AddComponent(new RectTransform()).Stretch();
        text.GetComponent<RectTransform>()!.OffsetMin = new Vector2(20, 0);
        text.AddComponent(new Label { FontSize = 26, Alignment = TextAlign.MiddleLeft, Color = ItemTextColor, BestFit = true, MinSize = 14, MaxSize = 26 });
        text.SetParent(n);
        return n;
    }

    void BindItem(Node cell, int index)
    {
        var item = cell.GetComponent<DropdownItem>() ?? cell.AddComponent(new DropdownItem { Owner = this });
        item.Index = index;
        if (cell.GetComponentInChildren<Label>() is { } label) label.Text = Options[index].Text;
        if (ItemTemplate is null && cell.GetComponent<Image>() is { } bg) bg.Color = index == _value ? SelectedItemColor : ListColor;
    }

    /// <summary>Closes the list when tapped: it covers the screen under the open list.</summary>
    sealed class DropdownBlocker : Component, IPointerClickHandler
    {
        public Dropdown? Owner;
        public void OnPointerClick(PointerEventData e) => Owner?.Hide();
    }
}

/// <summary>One item of an open drop-down's list: a tap chooses its option.</summary>
public sealed class DropdownItem : Button
{
    // Items sit in a scrolling list: they stay still under the finger.
    public DropdownItem() => PressedScale = Vector2.One;

    public Dropdown? Owner { get; set; }
    public int Index { get; set; }

    public override void OnPointerClick(PointerEventData e)
    {
        base.OnPointerClick(e);
        if (IsInteractable) Owner?.Choose(Index);
    }
}
