/*
 * Shows one archive as a card and passes its two actions on to ArchiveUtil. The template builds
 * the card, OnCreate wires the buttons, and SetData gives the cell its path and owning list
 * whenever the list binds it. The handlers read those fields at the moment of the click, so a cell
 * bound again to another row acts on the archive it now shows.
 */
using Bluelight.Game.Core;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Services;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>One save archive of the list: its name, and its restore and delete buttons.</summary>
public sealed class Pop_ArchivListItem : SolBase
{
    /// <summary>
    /// Pop_ArchivList uses this as its row height too, so card and row change together.
    /// </summary>
    public const float Height = 100;

    public Label? m_ArchivName;
    public string fullPath = "";
    public UIButton? Btn_DelArchiv, Btn_RecoveryArchiv;
    Pop_ArchivList? _list;

    public static readonly Template Template = new(nameof(Pop_ArchivListItem), () =>
    {
        var root = Kit.Card(520, Height);
        root.Name = nameof(Pop_ArchivListItem);
        var item = root.AddComponent(new Pop_ArchivListItem());
        var name = Kit.Literal("", 250, 60, Theme.Body, TextStyle.OnPaper, TextAlign.MiddleLeft).Bind(out Label nameLabel);
        item.m_ArchivName = nameLabel;
        var restore = DevPopParts.Button(ButtonKind.Confirm, "Btn_RecoveryArchiv", "恢复", 110, 70, out var restoreButton);
        var del = DevPopParts.Button(ButtonKind.Danger, "Btn_DelArchiv", "删除", 110, 70, out var delButton);
        (item.Btn_RecoveryArchiv, item.Btn_DelArchiv) = (restoreButton, delButton);
        return root.With(name.Anchored(Anchor.Left).At(16, 0), Kit.Row(10, restore, del).Anchored(Anchor.Right).At(-12, 0));
    });

    protected override void OnCreate()
    {
        Btn_DelArchiv.SetOnClick(Delete);
        Btn_RecoveryArchiv.SetOnClick(Restore);
    }

    public void SetData(string path, Pop_ArchivList list)
    {
        (fullPath, _list) = (path, list);
        Node.Name = Path.GetFileNameWithoutExtension(path);
        if (m_ArchivName is { } label) label.Text = Path.GetFileNameWithoutExtension(path);
    }

    void Delete()
    {
        // DelArchiv ignores a path that is not a zip directly in the archive folder; the refresh
        // then simply shows the row again.
        ArchiveUtil.DelArchiv(fullPath);
        _list?.Refresh();
    }

    // The list goes as the restore starts; the game answers when the archive is in place, or why it was refused.
    void Restore()
    {
        // Taken before the list closes, so the restore does not depend on this cell's field
        // afterwards.
        var path = fullPath;
        _list?.Close();
        // Only a failure is told, since after a success ArchiveUtil restarts the game straight
        // after this callback.
        ArchiveUtil.RecoverArchiv(path, (ok, message) => { if (!ok) AuthenticationToast.Show(message); });
    }
}
