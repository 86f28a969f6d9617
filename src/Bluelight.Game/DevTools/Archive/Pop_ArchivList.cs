/*
 * Shows the archives of the archive folder as a list, each row able to restore or delete its own.
 * Open builds the tree and puts it on the authentication overlay; OnCreate wires the close button
 * and the cell binding, then fills the list through Refresh. The rows and the pop share m_Paths:
 * Refresh rewrites it, the binding reads it by index, and a row calls Refresh again after a
 * delete.
 */
using Bluelight.Game.Core;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Services;
using Kestrel;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop listing the save archives, each to restore or delete.</summary>
public sealed class Pop_ArchivList : AuthenticationPopBase
{
    public Template m_CellObj = Pop_ArchivListItem.Template;
    public RecycledList? m_Content;
    public Label? m_Empty;
    public UIButton? Btn_Close;
    public readonly List<string> m_Paths = new();

    public static Pop_ArchivList? Open()
    {
        if (!ArchiveUtil.CheckPermissions()) return null;
        var node = Build();
        Authentication_Flow.AddChild(node);
        return node.GetComponent<Pop_ArchivList>();
    }

    protected override void OnCreate()
    {
        Btn_Close.SetOnClick(Close);
        // Set before the first Refresh, so that cells shown by it can find their path. The index
        // is a position in m_Paths, which is why Refresh takes the list's count from there.
        if (m_Content is { } list) list.BindCell = (node, index) => node.GetComponent<Pop_ArchivListItem>()!.SetData(m_Paths[index], this);
        Refresh();
    }

    protected override void OnStart() => ShowAnim();

    /// <summary>Reads the archive folder again and shows one cell per archive.</summary>
    public void Refresh()
    {
        m_Paths.Clear();
        // GetArchivList answers null when the folder is missing or holds no zip; both become an
        // empty list here, and the empty text is shown.
        m_Paths.AddRange((ArchiveUtil.GetArchivList() ?? []).Where(p => p.Length > 0));
        m_Empty?.Node.SetActive(m_Paths.Count == 0);
        if (m_Content is not { } list) return;
        list.Count = m_Paths.Count;
        list.RefreshCells();
    }

    public void Close() => Authentication_Flow.RmoveChild(Node);

    public static Node Build()
    {
        var root = Kit.Box(nameof(Pop_ArchivList), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_ArchivList());
        // Height for six rows; the frame below is sized from the same value plus 20, so both
        // follow a change here.
        var height = Kit.ListHeight(6, Pop_ArchivListItem.Height, 10);
        var list = Kit.List(540, height, Pop_ArchivListItem.Template, Pop_ArchivListItem.Height, out var table, 10);
        pop.m_Content = table;
        var empty = Kit.Literal("还没有存档", 540, 60, Theme.Body, TextStyle.Muted).Bind(out Label emptyLabel);
        pop.m_Empty = emptyLabel;
        var frame = DevPopParts.Frame("恢复存档", 600, Kit.DialogHeight(height + 20), out var close,
            list.Anchored(Anchor.Top).At(0, -10), empty.Anchored(Anchor.Top).At(0, -60));
        pop.Btn_Close = close;
        pop.m_PopOpenTweenNode = frame;
        return root.With(Kit.Backdrop(Theme.Ink.WithAlpha(0.55f)), frame);
    }
}
