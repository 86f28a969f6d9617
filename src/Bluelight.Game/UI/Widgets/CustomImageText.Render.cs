/*
 * Turns a text with inline icons into rows of label and image nodes. AnalysisText cuts it into
 * lines and queues their pieces with a line number, and RenderTextFromQueue drains that queue,
 * giving each line number its own horizontal row. ClearText hides the parts in use and hands them
 * back to the pool, from which CreatePart takes them again. InitPoolIfNeed has to come before that
 * for parts to be reused, since without a pool they are built new and dropped on clearing.
 */
using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Widgets;

// Parsing a text into pieces per line, and building the pooled parts and line rows from them.
public sealed partial class CustomImageText
{
    /// <summary>
    /// The first entry is a backslash followed by the letter n, as typed in a table text; the
    /// second is a real line feed.
    /// </summary>
    static readonly ImmutableArray<string> Separators = ["\\n", "\n", "\r"];

    void AnalysisText(string text)
    {
        // Empty paragraphs are kept, so a blank line still takes up a line number.
        var paragraphs = text.Split([.. Separators], StringSplitOptions.None);
        var lines = new List<string>();
        if (!_WrapText) lines.AddRange(paragraphs);
        else
            foreach (var p in paragraphs)
            {
                // Each paragraph is padded on its own: with a row count of 3, one that wraps to a
                // single line gets two more "\n" lines.
                var split = CustomImageTextUtility.SplitLines(TextPrefabOrDefault(), WrapWidth(), p, _Regex, m_ColorRegex, m_RegexColor1,
                    _IconSize.X + InlineIcons.Gap(TextPrefabOrDefault()));
                while (_FlexAbleRowCount > 0 && split.Count < _FlexAbleRowCount) split.Add("\n");
                lines.AddRange(split);
            }
        // The number runs on across paragraphs, so no two lines share a row.
        for (var i = 0; i < lines.Count; i++) QueueLine(lines[i], i);
    }

    /// <summary>
    /// A fixed width of 200 with paddings of 10 and 10 leaves 200 - 21 = 179, and never less than
    /// 0. Otherwise the width is that of the node's own rectangle.
    /// </summary>
    float WrapWidth()
    {
        if (_FixedWidth)
        {
            var pad = _VerticalLayoutGroup?.Padding ?? default;
            return Math.Max(0, _WrapWidth - (pad.Left + pad.Right + 1));
        }
        var w = rTran.Rect.W;
        if (w == 0)
        {
            // A width of 0 can mean that the layout has not run yet, so it is forced here and the
            // width read again.
            LayoutRebuilder.ForceRebuild(rTran);
            (uiLayoutController ??= new UILayoutController()).MarkLayout(rTran);
            w = rTran.Rect.W;
        }
        return w;
    }

    void QueueLine(string line, int group)
    {
        foreach (var (type, value) in InlineIcons.Pieces(line, _Regex)) Enqueue(type, value, group);
    }

    void Enqueue(InfoType type, string value, int group) =>
        _TextInfoQueue.Enqueue(new TextInfo { _TextType = type, _TextValue = value, _LineGroup = group });

    void RenderTextFromQueue()
    {
        // Nodes destroyed while pooled must go first, because CreatePart reads the first free part
        // without checking that it is alive.
        if (_Pool is not null)
            foreach (var list in _Pool.Values) list.RemoveAll(p => p is null || !p.go.IsAlive());
        // Rows left from a longer text stay hidden; those still needed are shown again in the
        // loop.
        foreach (var line in _LineInstance)
            if (line.IsAlive()) line.Node.SetActive(false);
        while (_TextInfoQueue.TryDequeue(out var info))
        {
            var parent = GetLineParent(info._LineGroup);
            parent.Node.SetActive(true);
            if (info._TextType == InfoType.Text)
            {
                var part = CreatePart(InfoType.Text, parent);
                part.txt!.Text = info._TextValue;
                continue;
            }
            // The icon's part is made only in the callback, which may come after the row was
            // destroyed, hence the check on the parent.
            Kit.Theme.LoadSpriteAsync(info._TextValue, sprite =>
            {
                if (!parent.IsAlive()) return;
                var part = CreatePart(InfoType.IconName, parent);
                if (part.img is { } img) img.Sprite = sprite;
            });
        }
    }

    /// <summary>
    /// Finds the row by its name, which carries the line number, so a later text reuses the rows of
    /// an earlier one. A missing or destroyed row is built from the prefab's template, or as a
    /// plain node without one.
    /// </summary>
    HorizontalLayoutGroup GetLineParent(int index)
    {
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", "ImageTextLineGroup_", index);
        var group = _LineInstance.FirstOrDefault(g => g.IsAlive() && g.Node.Name == name);
        if (group is null)
        {
            var node = _LineParentPrefab?.Node.BuiltBy?.Build() ?? new Node(name);
            node.Name = name;
            node.GetOrAddComponent<RectTransform>();
            group = node.GetComponent<HorizontalLayoutGroup>() ?? node.AddComponent(new HorizontalLayoutGroup
            {
                ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = false,
            });
            // The fitter makes the row as large as its parts; one that the template brought along
            // is kept.
            if (node.GetComponent<ContentSizeFitter>() is null)
                node.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
            node.SetActive(true);
            node.SetParent(Node);
            node.LocalPosition = Vector3.Zero;
            _LineInstance.Add(group);
        }
        // Every neighbour in a row is an icon or stands beside one: the row's spacing is the gap a word would leave.
        group.Spacing = InlineIcons.Gap(TextPrefabOrDefault());
        // Set on reused rows too, so a changed anchor takes effect with the next render.
        group.ChildAlignment = _TextAnchor switch
        {
            TextPicAnchor.Left => TextAnchor.MiddleLeft,
            TextPicAnchor.Right => TextAnchor.MiddleRight,
            _ => TextAnchor.MiddleCenter,
        };
        return group;
    }

    /// <summary>
    /// Takes a part from the front of the pool, where ClearText adds at the back, and builds a new
    /// one when the list is empty or its first part is still showing.
    /// </summary>
    RenderInstance CreatePart(InfoType type, HorizontalLayoutGroup line)
    {
        RenderInstance? part = null;
        if (_Pool is not null && _Pool[type] is { Count: > 0 } free && !free[0].go.ActiveInHierarchy)
        {
            part = free[0];
            free.RemoveAt(0);
        }
        part ??= new RenderInstance(type == InfoType.Text ? NewTextNode() : NewIconNode(), type);
        var node = part.go;
        node.SetActive(true);
        node.Name = "ImageText_" + type;
        node.Layer = Node.Layer;
        // A pooled part still hangs under its former row, so it is moved over and its transform
        // reset. Going last among the siblings puts parts in the order they are made.
        if (part.rTran is not null)
        {
            node.SetParent(line.Node);
            node.SetAsLastSibling();
            node.LocalPosition = Vector3.Zero;
            node.LocalEulerAngles = Vector3.Zero;
            node.LocalScale = Vector3.One;
        }
        // The height follows the font size: a size of 24 gives 39.
        if (type == InfoType.Text && part.layoutEle is { } le)
            le.MinHeight = le.PreferredHeight = TextPrefabOrDefault().FontSize + 15;
        // ClearText returns only what is in this list to the pool.
        _RenderInstance.Add(part);
        return part;
    }

    Label TextPrefabOrDefault() => _TextPrefab ??= KitText();

    static Label KitText() => new() { FontSize = Kit.Theme.Body, Color = Kit.Theme.Ink, HorizontalOverflow = HorizontalOverflow.Overflow };

    /// <summary>
    /// Copies the style from the text prefab. The label may overflow because the text was already
    /// cut into lines.
    /// </summary>
    Node NewTextNode()
    {
        var template = TextPrefabOrDefault();
        var node = new Node("ImageText_Text");
        node.AddComponent(new RectTransform());
        var label = node.AddComponent(new Label
        {
            FontSize = template.FontSize, Font = template.Font, Color = template.Color, OutlineWidth = template.OutlineWidth,
            OutlineColor = template.OutlineColor, HorizontalOverflow = HorizontalOverflow.Overflow, Alignment = TextAlign.MiddleCenter,
            RaycastTarget = false,
        });
        node.AddComponent(new LayoutElement());
        _ = label;
        return node;
    }

    /// <summary>
    /// Minimum and preferred size are both the icon size, so the row's layout, which controls its
    /// children's size, does not squeeze the icon.
    /// </summary>
    Node NewIconNode()
    {
        var node = new Node("ImageText_IconName");
        node.AddComponent(new RectTransform { SizeDelta = _IconSize });
        node.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false, Color = _IconPrefab?.Color ?? Color.White });
        node.AddComponent(new LayoutElement { PreferredWidth = _IconSize.X, PreferredHeight = _IconSize.Y, MinWidth = _IconSize.X, MinHeight = _IconSize.Y });
        return node;
    }

    /// <summary>
    /// Parts are hidden but stay under their row until they are used again. Destroyed ones are left
    /// out of the pool.
    /// </summary>
    void ClearText()
    {
        _TextRead = "";
        _TextInfoQueue.Clear();
        foreach (var part in _RenderInstance)
        {
            if (!part.transf.IsAlive() || _Pool is null) continue;
            part.go.SetActive(false);
            _Pool[part.infoType].Add(part);
        }
        _RenderInstance.Clear();
        if (GameWorldIsEditing && editorClear)
            foreach (var child in Node.Children.ToList())
                if (child != defaultObj) Node.DestroyImmediate(child);
    }

    // There is no editor: the game always runs.
    static bool GameWorldIsEditing => false;

    void InitPoolIfNeed()
    {
        if (_Pool is not null) return;
        // Parts are looked up by kind without a check, so both lists must exist from the start.
        _Pool = new() { [InfoType.Text] = new(), [InfoType.IconName] = new() };
        // Copied to a list first, since destroying nodes changes the tree being walked.
        foreach (var n in Node.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(r => r.Node).ToList())
        {
            // The prefix is 10 characters long and the rest must name a kind: "ImageText_Text" is
            // destroyed, while a row such as "ImageTextLineGroup_0" lacks the prefix and stays.
            if (n == Node || !n.Name.Contains("ImageText_", StringComparison.Ordinal) || n.Name.Length <= 10) continue;
            if (Enum.TryParse<InfoType>(n.Name[10..], out _) && n.IsAlive()) Node.DestroyImmediate(n);
        }
    }
}
