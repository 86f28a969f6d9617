/*
 * Asks for an archive's name and starts the backup under it. Open builds the tree and puts it on
 * the authentication overlay, OnCreate wires the buttons, and Save checks the name before handing
 * it to ArchiveUtil.BakArchiv. A refused name leaves the pop open; otherwise it closes once the
 * backup has been started, and a toast tells the outcome.
 */
using Bluelight.Game.Core.Sdk;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Services;
using Kestrel;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.DevTools;

/// <summary>Developers' pop that names a save archive and makes it; an empty name takes the date and time.</summary>
public sealed class Pop_ArchivName : AuthenticationPopBase
{
    public InputField? m_EnterName;
    public UIButton? Btn_QuickName1, Btn_Save, Btn_Close;

    /// <summary>Hosts the pop on the overlay above every screen.</summary>
    public static Pop_ArchivName? Open()
    {
        if (!ArchiveUtil.CheckPermissions()) return null;
        var node = Build();
        Authentication_Flow.AddChild(node);
        return node.GetComponent<Pop_ArchivName>();
    }

    protected override void OnStart() => ShowAnim();

    protected override void OnCreate()
    {
        Btn_QuickName1.SetOnClick(QuickName);
        Btn_Save.SetOnClick(Save);
        Btn_Close.SetOnClick(Close);
    }

    void QuickName()
    {
        // Only fills the field, replacing what was typed; the name still goes through the check in
        // Save.
        if (m_EnterName is { } input) input.Text = "总游戏时长_" + Tools.GameTotalTime()._ToDayHourMin();
    }

    void Save()
    {
        // A name the archive cannot take is told here, and the pop stays for another one.
        var name = (m_EnterName?.Text ?? "").Trim();
        // An empty name skips the check because BakArchiv replaces it with the date and time.
        // Others are refused when they are not plain, start with a dot or are taken, as "a" is
        // while a.zip exists.
        if (name.Length > 0 && ArchiveUtil.NameRefusal(name) is { } refusal)
        {
            AuthenticationToast.Show(refusal);
            return;
        }
        // The data is staged before this call returns, but the zip's answer can come after the pop
        // has closed, so the callback uses nothing of the pop.
        ArchiveUtil.BakArchiv(name, (_, message) => AuthenticationToast.Show(message));
        Close();
    }

    public void Close() => Authentication_Flow.RmoveChild(Node);

    public static Node Build()
    {
        var root = Kit.Box(nameof(Pop_ArchivName), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_ArchivName());
        var field = DevPopParts.NameField(480, out pop.m_EnterName, "存档名称(空:日期时间)");
        var quick = DevPopParts.Button(ButtonKind.Plain, "Btn_QuickName1", "按游戏时长命名", 300, 76, out var quickButton);
        var save = DevPopParts.Button(ButtonKind.Confirm, "Btn_Save", "保存", 240, 84, out var saveButton);
        (pop.Btn_QuickName1, pop.Btn_Save) = (quickButton, saveButton);
        var frame = DevPopParts.Frame("备份存档", 560, 470, out var close,
            field.Anchored(Anchor.Top).At(0, -20), quick.Anchored(Anchor.Top).At(0, -120), save.Anchored(Anchor.Bottom).At(0, 16));
        pop.Btn_Close = close;
        pop.m_PopOpenTweenNode = frame;
        return root.With(Kit.Backdrop(Theme.Ink.WithAlpha(0.55f)), frame);
    }
}
