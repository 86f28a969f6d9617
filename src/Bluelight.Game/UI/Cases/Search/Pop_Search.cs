/*
 * Runs one round of the search game, from opening to its end. OnOpen takes the arguments and
 * resets the round, RefreshUI starts the timer routine and loads the scene, and StartGame lets the
 * clock run. Taps on hotspots and rewards from the target cells meet in Searched, which wins once
 * AllFound holds; the timer and the confirmed exit go to Lose. Both outcomes pass through End,
 * which accepts only a running game, so one round reports one result. Callers must set the
 * callbacks after OnOpen has run, because it clears them.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Cases.Search;

/// <summary>
/// None waits for StartGame, and Win and Lose stay until OnOpen resets them. The values are single
/// bits, but curGameStatus holds one at a time and is compared as a whole.
/// </summary>
public enum ESearchGameStatus { None = 0, Running = 1, Win = 2, Lose = 4 }

/// <summary>
/// The find-the-objects game: a picture scene with numbered hotspots, the list of numbers to find under it and a
/// countdown. Tapping every listed hotspot before the time is up wins; the time running out, or leaving, loses.
/// Taps elsewhere cost nothing.
/// </summary>
public sealed partial class Pop_Search : PopBase
{
    public sealed class OpenArgs
    {
        public string m_Name = "";
        public string m_SearchPfbRes = "";
        public List<int> m_SearchIndexL = new();
        public int m_Dur;
    }

    string m_Name = "";
    string m_SearchPfbRes = "";
    List<int> m_SearchIndexL = new();
    /// <summary>
    /// Length of the round in seconds; the timer takes one off for each one-second wait.
    /// </summary>
    int m_Dur;
    SearchRoot? m_SearchRoot;
    /// <summary>
    /// Hotspot number to its button in the loaded scene. It has to match m_SearchRoot, so
    /// LoadSearchRoot clears and fills it along with the scene.
    /// </summary>
    Dictionary<int, MarkButton>? m_IndexMapMarkAreaDic;
    /// <summary>
    /// Found numbers in the order found; the ring at position i in m_SearchedFlagL belongs to the
    /// number at position i here.
    /// </summary>
    List<int>? m_SearchedIndexL;
    List<Image>? m_SearchedFlagL;
    List<Sol_SearchTarget>? m_SearchTargetL;
    int m_PassTime;
    Action? onStart, onWin, onLose;
    Pop_CommonTip? m_ExitPop;

    public ESearchGameStatus curGameStatus { get; private set; }
    public SearchRoot? searchRoot => m_SearchRoot;
    public IReadOnlyList<int> searchedIndexL => m_SearchedIndexL ?? [];
    public IReadOnlyList<Sol_SearchTarget> searchTargetL => m_SearchTargetL ?? [];
    public int passTime => m_PassTime;

    public string templateName => "PopUI";

    public static Pop_Search? Open(string name, string searchPfbRes, List<int> searchIndexL, int dur) =>
        PopMgr.Instance.Open<Pop_Search>(new OpenArgs { m_Name = name, m_SearchPfbRes = searchPfbRes, m_SearchIndexL = searchIndexL, m_Dur = dur });

    public Pop_Search SetOnGameStartCall(Action? call) { onStart = call; return this; }
    public Pop_Search SetOnGameWinCall(Action? call) { onWin = call; return this; }
    public Pop_Search SetOnGameLoseCall(Action? call) { onLose = call; return this; }

    // ---- life -----------------------------------------------------------------------------------------------------

    public override void Init(object? data) => m_BtnClose.SetOnClick(OnClose);

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is OpenArgs args)
        {
            m_Name = args.m_Name;
            m_SearchPfbRes = args.m_SearchPfbRes;
            // The caller's list is held, not copied, so a later change to it changes what this
            // round asks for.
            m_SearchIndexL = args.m_SearchIndexL;
            m_Dur = args.m_Dur;
        }
        m_PassTime = 0;
        curGameStatus = ESearchGameStatus.None;
        onStart = onWin = onLose = null;
        m_IndexMapMarkAreaDic ??= new();
        m_SearchedIndexL ??= new();
        m_SearchedFlagL ??= new();
        m_SearchTargetL ??= new();
        // Only the found numbers are emptied. The hotspot map must survive because LoadSearchRoot
        // may keep the scene it describes, and the rings and cells are pools that the refresh
        // methods fill again.
        m_SearchedIndexL.Clear();
    }

    public override void RefreshUI(object? data)
    {
        if (m_TitleText is not null) m_TitleText.Text = m_Name;
        // Without data only the title is redrawn; the clock, the scene and the target row stay as
        // they are.
        if (data is null) return;
        // The old routine goes first, since two of them would each add to m_PassTime and the clock
        // would run at double speed.
        StopRoutine("ILoopRefreshTimer");
        StartRoutine(ILoopRefreshTimer(), "ILoopRefreshTimer");
        // The scene comes before both refreshes, which look up their hotspots in the map it fills.
        LoadSearchRoot();
        RefreshFlags();
        RefreshTargets();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        CloseExitPop();
    }

    // ---- the game -------------------------------------------------------------------------------------------------

    public void StartGame()
    {
        // Leaving None is what releases the timer routine from its first loop.
        curGameStatus = ESearchGameStatus.Running;
        onStart?.Invoke();
        // Targets can be counted while the status is still None, when End turns the win away, so
        // it is checked again here. An empty target list also wins at this point, as All is true
        // for no items.
        if (AllFound()) Win();
    }

    bool AllFound() => m_SearchIndexL.All(i => m_SearchedIndexL?.Contains(i) == true);

    void OnClickMark(MarkButton mark)
    {
        if (m_SearchIndexL.Contains(mark.index)) Searched(mark.index);
    }

    /// <summary>Counts a target as found; a game that is over counts nothing more.</summary>
    public void Searched(int index)
    {
        if (curGameStatus is ESearchGameStatus.Win or ESearchGameStatus.Lose) return;
        // An ad reward can arrive after the player has tapped the same hotspot, so a number
        // already found, or not on the list, is passed over and never added twice.
        if (!m_SearchIndexL.Contains(index) || m_SearchedIndexL is null || m_SearchedIndexL.Contains(index)) return;
        m_SearchedIndexL.Add(index);
        RefreshFlags();
        RefreshTargets();
        if (AllFound()) Win();
    }

    /// <summary>
    /// Idles until the game starts, then shows the time left, waits a second and counts it. With
    /// m_Dur at 60 it shows 60 first and loses after 60 waits, when 60 - 60 leaves 0. It looks only
    /// at the status, so the clock keeps running while the exit question is open.
    /// </summary>
    IEnumerator ILoopRefreshTimer()
    {
        var second = new WaitSeconds(1f);
        while (curGameStatus == ESearchGameStatus.None) yield return null;
        while (curGameStatus == ESearchGameStatus.Running)
        {
            var left = Math.Max(0, m_Dur - m_PassTime);
            if (m_TimerText is not null)
            {
                m_TimerText.Text = TimeHelper.FormatTime1(left);
                // The last ten seconds in red.
                m_TimerText.Color = left <= 10 ? Kit.Theme.Danger : Color.White;
            }
            // A duration of zero or less gets here on the first pass of a running game and loses
            // without a wait.
            if (left <= 0)
            {
                Lose();
                yield break;
            }
            yield return second;
            m_PassTime++;
        }
    }

    void Win() => End(ESearchGameStatus.Win, onWin);
    void Lose() => End(ESearchGameStatus.Lose, onLose);

    void End(ESearchGameStatus status, Action? call)
    {
        // The first ending stands: a timeout after a win, or a win before the start, changes
        // nothing and calls nobody.
        if (curGameStatus != ESearchGameStatus.Running) return;
        CloseExitPop();
        // Set before the call, so the callback already reads the final status.
        curGameStatus = status;
        call?.Invoke();
    }

    // ---- leaving --------------------------------------------------------------------------------------------------

    void OnClose()
    {
        if (curGameStatus != ESearchGameStatus.Running) return;
        m_ExitPop = Pop_CommonTip.OpenSearchExit()
            ?.SetAgreeAction(tip =>
            {
                // Forgotten before Lose runs, so that CloseExitPop inside End does not close the
                // same tip a second time.
                m_ExitPop = null;
                tip.Close();
                Lose();
            })
            .SetCancelAction(tip =>
            {
                m_ExitPop = null;
                tip.Close();
            });
    }

    void CloseExitPop()
    {
        if (m_ExitPop.IsAlive() && m_ExitPop!.IsActiveAndEnabled) m_ExitPop.Close();
        m_ExitPop = null;
    }

    // ---- the scene ------------------------------------------------------------------------------------------------

    void LoadSearchRoot()
    {
        if (string.IsNullOrEmpty(m_SearchPfbRes) || m_RTran_Content is null) return;
        // The scene is recognised by its node name, which is set below to the resource name.
        // Opening the same scene again keeps its node and hotspot map.
        if (m_SearchRoot.IsAlive() && m_SearchRoot!.Node.Name == m_SearchPfbRes) return;
        if (m_SearchRoot.IsAlive()) Node.Destroy(m_SearchRoot!.Node);
        m_SearchRoot = null;
        // Emptied before loading, so a failed load leaves no buttons of the destroyed scene behind
        // and the refreshes hide their rings and cells.
        m_IndexMapMarkAreaDic!.Clear();
        var template = ABLoadHelper.LoadGo(m_SearchPfbRes);
        if (template is null)
        {
            Log.w(logTag, "未找到寻物场景:" + m_SearchPfbRes);
            return;
        }
        var node = template.Build();
        if (node.GetComponent<SearchRoot>() is not { } root)
        {
            Node.DestroyImmediate(node);
            Log.w(logTag, m_SearchPfbRes + "不是寻物场景");
            return;
        }
        node.Name = m_SearchPfbRes;
        m_RTran_Content.With(node);
        m_SearchRoot = root;
        foreach (var mark in root.GetAllMarkButtons())
        {
            // The first hotspot with a number keeps it; a later one with the same number is logged
            // and gets no click handler from here.
            if (!m_IndexMapMarkAreaDic.TryAdd(mark.index, mark))
            {
                Log.w(logTag, MString.Format("在{0}中有相同的寻物下标:{1}", m_SearchPfbRes, mark.index));
                continue;
            }
            mark.SetOnClick(OnClickMark);
        }
    }

    /// <summary>One ring per found number, in the order found, over its hotspot.</summary>
    void RefreshFlags()
    {
        if (m_SearchedFlagL is null || m_SearchedIndexL is null) return;
        m_FlagTemplate?.SetActive(false);
        for (var i = 0; i < m_SearchedIndexL.Count; i++)
        {
            // The pool grows only when it is too short, and i rises by one, so the new ring lands
            // exactly at position i.
            if (i >= m_SearchedFlagL.Count) m_SearchedFlagL.Add(NewFlag());
            var flag = m_SearchedFlagL[i];
            if (m_IndexMapMarkAreaDic?.GetValueOrDefault(m_SearchedIndexL[i]) is { } mark)
            {
                flag.Node.SetActive(true);
                flag.Node.Position = mark.Node.Position;
            }
            else flag.Node.SetActive(false);
        }
        // Rings left from a longer round are hidden, not destroyed: with five in the pool and two
        // found, positions 2 to 4 go dark.
        for (var i = m_SearchedIndexL.Count; i < m_SearchedFlagL.Count; i++) m_SearchedFlagL[i].Node.SetActive(false);
    }

    void RefreshTargets()
    {
        if (m_SearchTargetL is null) return;
        for (var i = 0; i < m_SearchIndexL.Count; i++)
        {
            if (i >= m_SearchTargetL.Count) m_SearchTargetL.Add(NewTarget());
            var cell = m_SearchTargetL[i];
            var index = m_SearchIndexL[i];
            if (m_IndexMapMarkAreaDic?.GetValueOrDefault(index) is { } mark)
            {
                cell.Node.SetActive(true);
                // Searched is handed over as the cell's callback, so a thing found through an ad
                // follows the same path as a tapped one.
                cell.Show(index, mark.icon, m_SearchedIndexL?.Contains(index) == true, Searched);
            }
            else
            {
                cell.Node.SetActive(false);
                Log.e(logTag, MString.Format("{0}中未查询到下标为:{1}的寻物目标", m_SearchPfbRes, index));
            }
        }
        for (var i = m_SearchIndexL.Count; i < m_SearchTargetL.Count; i++) m_SearchTargetL[i].Node.SetActive(false);
        LayoutTargets();
    }
}
