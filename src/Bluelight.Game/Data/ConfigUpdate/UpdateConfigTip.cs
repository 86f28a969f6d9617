/*
 * Runs the dialogue around CheckNewConfig's download. Btn_Update or Btn_Retry starts it, DownState
 * receives each progress report, and the end state shows either the confirm group or the retry
 * group. The caller's callback hears true from ReLoad after a confirmed success, or false from
 * Btn_Cancel, and both also destroy the tip.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// The developer build's offer of newer tables: update, then confirm to reload them, or retry after a failure, or
/// cancel. At most one of its three groups shows at a time.
/// </summary>
public sealed partial class UpdateConfigTip : Component
{
    public Label? contentText;
    public Label? tipText;
    public Node? updateObj;
    public Node? updateSucObj;
    public Node? retryObj;
    public Action<bool>? onSucCallBack;

    /// <summary>
    /// The endless dot animation of IUpdatePar, kept so that DownState can stop it when the
    /// download ends.
    /// </summary>
    Routine? _progress;

    /// <summary>Builds the tip into the game's world and keeps the caller's answer.</summary>
    public static UpdateConfigTip? ShowUpdateConfigTip(Action<bool>? sucCallBack)
    {
        var world = GameWorld.Current;
        // Without a world the tip is not built and the callback is not called.
        if (world is null) return null;
        var root = BuildTemplate().Build();
        world.Add(root);
        var tip = root.GetComponent<UpdateConfigTip>()!;
        tip.onSucCallBack = sucCallBack;
        return tip;
    }

    protected override void OnCreate()
    {
        if (Node.GetComponent<CanvasScaler>() is not { } scaler) return;
        var screen = HostDisplay.CanvasSize;
        // The shorter side is laid out as 640 units: height in landscape, width in portrait. A
        // square screen counts as portrait.
        var landscape = screen.X > screen.Y;
        scaler.ReferenceResolution = landscape ? new(1136, 640) : new(640, 1136);
        scaler.MatchWidthOrHeight = landscape ? 1 : 0;
    }

    protected override void OnStart() => Show(updateObj);

    public void Btn_Update()
    {
        // Hides all three groups, so no button can be pressed while the download runs.
        Show(null);
        CheckNewConfig.Instance.StartDown(DownState, false);
        _progress = StartRoutine(IUpdatePar());
    }

    public void Btn_Retry()
    {
        Show(null);
        // True makes StartDown begin with a fresh state. The old one still carries isDownFail,
        // which DownState would read as another failure at the first report.
        CheckNewConfig.Instance.StartDown(DownState, true);
    }

    public void Btn_Cancel()
    {
        Node.Destroy();
        onSucCallBack?.Invoke(false);
    }

    public void Btn_Suc() => StartRoutine(ReLoad());

    /// <summary>Shows the download's progress, its success or its failure.</summary>
    public void DownState(ConfigDownState state)
    {
        if (state.isDownSuc || state.isDownFail)
        {
            SetText(contentText, state.isDownSuc ? "更新成功" : "更新失败");
            Show(state.isDownSuc ? updateSucObj : retryObj);
            tipText?.Node.SetActive(false);
            StopRoutine(_progress);
            // The downloaded manifest has just been written, so the built-in tables no longer
            // count as the newer set.
            if (state.isDownSuc) CheckNewConfig.Instance.IsLocalNew = false;
            return;
        }
        // The second of three files gives "name  2/ 3".
        SetText(contentText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}  {1}/ {2}", state.nowDownFile, state.current, state.total));
    }

    IEnumerator IUpdatePar()
    {
        tipText?.Node.SetActive(true);
        string[] dots = ["(60秒超时)更新中.", "(60秒超时)更新中..", "(60秒超时)更新中...", "(60秒超时)更新中"];
        // Has no end of its own; the index wraps from 3 back to 0 until the routine is stopped.
        for (var i = 0; ; i = (i + 1) % dots.Length)
        {
            SetText(tipText, dots[i]);
            yield return Wait.Seconds(0.3f);
        }
    }

    IEnumerator ReLoad()
    {
        SetText(contentText, "重新加载配置中...");
        // Gives the message a frame to appear before the callback starts its work.
        yield return Wait.Frame;
        onSucCallBack?.Invoke(true);
        Node.Destroy();
    }

    void Show(Node? group)
    {
        // Null matches no existing group and therefore hides them all.
        foreach (var g in new[] { updateObj, updateSucObj, retryObj }) g?.SetActive(g == group);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
