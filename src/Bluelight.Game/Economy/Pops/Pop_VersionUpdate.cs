/*
 * Shows the version notice held in a ChannelVersionInfo and sends the player to the download page.
 * Open wraps the info in the open arguments, OnOpen stores it, and RefreshUI draws the text and
 * the close button from it. Both buttons end in CloseUnlessForced, which keeps a forced update on
 * screen.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Services;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Economy;

/// <summary>Offers a newer version of the game; only an update that is not forced can be dismissed.</summary>
public sealed class Pop_VersionUpdate : PopBase
{
    public ChannelVersionInfo? getVersionInfo;
    public Label? m_PPTxt_Title;
    public UIButton? m_UIBtn_Close, m_UIBtn_Download;

    public static readonly Template Template = new(nameof(Pop_VersionUpdate), Build);

    public static Pop_VersionUpdate? Open(ChannelVersionInfo info) => PopMgr.Instance.Open<Pop_VersionUpdate>(new Pop_VersionUpdateOpenArgs(info));

    public override void Init(object? data)
    {
        m_UIBtn_Download.SetOnClick(OnDownloadClick);
        m_UIBtn_Close.SetOnClick(CloseUnlessForced);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is Pop_VersionUpdateOpenArgs args) getVersionInfo = args.m_GetVersionInfo;
    }

    public override void RefreshUI(object? data)
    {
        if (getVersionInfo is not { } info) return;
        // The text may carry a line break as the two characters backslash and n; they are turned
        // into a real one here.
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = info.title.Replace("\\n", "\n", StringComparison.Ordinal);
        m_UIBtn_Close?.Node.SetActive(!info.forced);
    }

    void OnDownloadClick()
    {
        UpdateVersionHelper.MovetoDownloadPage();
        // A forced pop stays up even after the download page was asked for, so the button can be
        // pressed again.
        CloseUnlessForced();
    }

    void CloseUnlessForced()
    {
        // With no info stored the comparison is also true, so the pop can still be closed.
        if (getVersionInfo?.forced != true) Close();
    }

    static Node Build()
    {
        var root = Kit.Box(nameof(Pop_VersionUpdate), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_VersionUpdate());
        // The label bound as title is the text block under the star; it starts empty until
        // RefreshUI fills it.
        var frame = Kit.DialogFrame("Pop_VersionUpdate_1001", 540, 440, out var close,
            Kit.Icon("star", 90).Anchored(Anchor.Top).At(0, -10),
            Kit.Literal("", 460, 150, Theme.Body).Bind(out Label title).Anchored(Anchor.Top).At(0, -110),
            Kit.Button(ButtonKind.Confirm, "Pop_VersionUpdate_1002", 260, 84, out var download).Anchored(Anchor.Bottom).At(0, 16));
        root.With(frame);
        (pop.m_PPTxt_Title, pop.m_UIBtn_Close, pop.m_UIBtn_Download, pop.m_PopOpenTweenNode) = (title, close, download, frame);
        return root;
    }
}
