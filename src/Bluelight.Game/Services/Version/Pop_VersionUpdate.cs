/*
 * Builds the update dialog and drives it from one channel entry. Build makes the nodes and hands
 * the title and buttons to the component, and Init wires the clicks. OnOpen stores the entry that
 * RefreshUI draws and both click handlers test, so it must run before them.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Services;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using Pieces = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI;

/// <summary>
/// Offers a newer version: the channel entry's title, a download button that opens the channel's page and a close
/// button. A forced update cannot be closed, and stays open after the download button.
/// </summary>
public sealed class Pop_VersionUpdate : PopBase
{
    public static readonly Template Template = new(nameof(Pop_VersionUpdate), Build);

    public ChannelVersionInfo? getVersionInfo;
    public Label? m_PPTxt_Title;
    public UIButton? m_UIBtn_Close, m_UIBtn_Download;

    public string templateName => "PopUI";

    static Node Build()
    {
        var root = Pieces.Box(nameof(Pop_VersionUpdate), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_VersionUpdate());
        var frame = Pieces.DialogFrame("VersionUpdate_Title", 540, 440, out var close,
            Pieces.Icon("trophy", 96).Anchored(Anchor.Top).At(0, -6),
            Pieces.Literal("", 470, 120, Theme.Heading).Bind(out Label title).Anchored(Anchor.Top).At(0, -106),
            Pieces.Button(ButtonKind.Confirm, "VersionUpdate_Download", 280, 84, out var download).Anchored(Anchor.Bottom).At(0, 12));
        pop.m_PopOpenTweenNode = frame;
        pop.m_PPTxt_Title = title;
        pop.m_UIBtn_Close = close;
        pop.m_UIBtn_Download = download;
        root.With(frame);
        return root;
    }

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Close?.onClick.AddListener(OnClose);
        m_UIBtn_Download?.onClick.AddListener(OnDownload);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        // Arguments of another type leave the earlier entry in place.
        if (data is Pop_VersionUpdateOpenArgs args) getVersionInfo = args.m_GetVersionInfo;
    }

    public override void RefreshUI(object? data)
    {
        if (getVersionInfo is not { } info) return;
        // A backslash followed by the letter n in the title becomes a line break, so JSON "A\\nB"
        // shows as two lines.
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = info.title.Replace("\\n", "\n");
        // Set both ways, so an unforced entry brings back a button that a forced one hid.
        m_UIBtn_Close?.Node.SetActiveTry(!info.forced);
    }

    void OnDownload()
    {
        // The address comes from the helper's stored document, looked up again, not from
        // getVersionInfo.
        UpdateVersionHelper.MoveToDownloadPage();
        // With no entry stored the pattern also holds, so the pop closes.
        if (getVersionInfo is not { forced: true }) Close();
    }

    void OnClose()
    {
        if (getVersionInfo is not { forced: true }) Close();
    }
}
