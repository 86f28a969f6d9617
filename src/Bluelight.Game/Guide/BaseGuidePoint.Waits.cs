using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

// The ready-made waits of a step: for a button, a toggle, a tap anywhere and a tap on a scene object, and the
// speaker dialogues. They mark their step IDs done in the guide record as they finish.
public partial class BaseGuidePoint
{
    const float SettleSeconds = 0.1f;

    /// <summary>The row's white text and its position code: none and the top without a row.</summary>
    static (string text, int pos) RowText(string? configID) =>
        FindConfig(configID) is { } row ? (row.LanWhiteTextID ?? "", row.WhiteTextPos) : ("", 1);

    static void MarkDone(string? configID)
    {
        if (!string.IsNullOrEmpty(configID)) GameDataMgr._GuideUserData?.SetGuideIdComplete(configID);
    }

    /// <summary>Points at a button, waits for its click, then marks the step. A corner for the hand keeps it off
    /// what lies beside the button (the car under its bubble); by default it picks one from where it stands.</summary>
    public IEnumerator IWaitUntilClickButton(UIButton? button, string configID, Vector3 _offset, EGuideHandTipsDir handFrom = EGuideHandTipsDir.None)
    {
        if (!button.IsAlive())
        {
            Log.e("引导 NoButton configID=" + configID);
            yield break;
        }
        yield return new WaitSeconds(SettleSeconds);
        var (text, pos) = RowText(configID);
        SetFocusOn(button.Node, button._TweenNode ?? button.Node, _offset, text, pos);
        if (handFrom != EGuideHandTipsDir.None) GuideManager.SetHandTipDir(handFrom);
        yield return button.IWaitUntilClick(false, 0);
        if (button.IsAlive()) SetFocusOff(button.Node);
        else
        {
            HideGuideText();
            HideHandTipClick();
        }
        MarkDone(configID);
    }

    /// <summary>Points at a tab of the main screen and waits for its click, as <see cref="IWaitUntilClickButton(UIButton?,
    /// string, Vector3, EGuideHandTipsDir)"/> does; when that tab's page is already the one shown (a lesson that
    /// starts on the office after another ended there), "Open the office." would ask for a tap that changes nothing,
    /// so the step is marked done at once.</summary>
    public IEnumerator IWaitUntilOnPage(Economy.Window_Main? main, Economy.EWindowMainPageType page, UIButton? tab, string configID)
    {
        if (main.IsAlive() && main!.curPageType == page)
        {
            MarkDone(configID);
            yield break;
        }
        yield return IWaitUntilClickButton(tab, configID, new Vector3(0, 0.5f, 0));
    }

    /// <summary>
    /// Lights a scene object's bubble, points at the object itself (at the middle of what it draws, moved by
    /// <paramref name="_offset"/>) and waits for a tap on the bubble or on the object, lifted bright above the mask:
    /// a player taps the car, so the fingertip lands on the car rather than on its sign. A tap on the object is the
    /// object's own tap and then the bubble's, so both answer as they always do; then the step is marked.
    /// </summary>
    public IEnumerator IWaitUntilClickButtonOrObject(UIButton? button, SceneButton? sceneObj, string configID, Vector3 _offset, EGuideHandTipsDir handFrom = EGuideHandTipsDir.None)
    {
        if (!button.IsAlive())
        {
            Log.e("引导 NoButton configID=" + configID);
            yield break;
        }
        yield return new WaitSeconds(SettleSeconds);
        var (text, pos) = RowText(configID);
        if (sceneObj.IsAlive()) SetFocusOn(button.Node, sceneObj!.Node, MiddleOffset(sceneObj.Node) + _offset, text, pos);
        else SetFocusOn(button.Node, button._TweenNode ?? button.Node, _offset, text, pos);
        if (handFrom != EGuideHandTipsDir.None) GuideManager.SetHandTipDir(handFrom);
        button.ResetClickFlag();
        var tap = new SceneTap();
        // The bubble's own click is heard first: a tap on the bubble also lies over the car and must count once.
        while (button.IsAlive() && !button.waitUntilClickFlag)
        {
            if (sceneObj.IsAlive() && World?.GetService<InputState>() is { } input
                && tap.Lands(input, at => GuideManager.Instance?.IsGuideHit(sceneObj!.Node, at) == true))
            {
                sceneObj.m_OnClick.Invoke(World?.Log);
                button.onClick.Invoke(World?.Log);
                break;
            }
            yield return null;
        }
        if (button.IsAlive())
        {
            button.ResetClickFlag();
            SetFocusOff(button.Node);
        }
        else
        {
            HideGuideText();
            HideHandTipClick();
        }
        MarkDone(configID);
    }

    /// <summary>From a scene object's point to the middle of what its renderers draw, a quarter of its height down:
    /// the hand's picture reaches down from the fingertip, so a tip low on the body leaves the roof in sight.</summary>
    static Vector3 MiddleOffset(Node node)
    {
        Bounds? drawn = null;
        foreach (var r in node.GetComponentsInChildren<Renderer>(includeInactive: false))
            drawn = drawn is { } d ? d.Encapsulate(r.WorldBounds) : r.WorldBounds;
        return drawn is { } b ? b.Center - new Vector3(0, b.Size.Y / 4, 0) - node.Position : Vector3.Zero;
    }

    /// <summary>Points at a toggle and waits until it is switched on. The step is marked only by its dialogue.</summary>
    public IEnumerator IWaitUntilClickToggle(Toggle? toggle, string configID, bool showCharacter)
    {
        if (!toggle.IsAlive())
        {
            Log.e(" 引导 NoButton configID=" + configID);
            yield break;
        }
        yield return new WaitSeconds(SettleSeconds);
        if (showCharacter) yield return IShowCharacterIfNeed(configID);
        var (text, pos) = RowText(configID);
        SetFocusOn(toggle.Node, toggle.Node, Vector3.Zero, text, pos);
        // The wait is for the player's switch: every change is heard, so one switched off and on again still ends it.
        var isOn = false;
        void OnChanged(bool value) => isOn = value;
        toggle.OnValueChanged.AddListener(OnChanged);
        while (!isOn && toggle.IsAlive()) yield return null;
        if (toggle.IsAlive()) toggle.OnValueChanged.RemoveListener(OnChanged);
        SetFocusOff(toggle.Node);
    }

    /// <summary>Lifts a node, plays the step's dialogue, then waits for a press anywhere.</summary>
    public IEnumerator IWaitUntilMakeSure(Node? node, string guideID)
    {
        SetHighlight(node, true, true);
        yield return IShowCharacterIfNeed(guideID);
        while (World?.GetService<InputState>() is not { PointerPressedThisFrame: true }) yield return null;
        SetHighlight(node, false, true);
    }

    /// <summary>Lifts a scene button through the guide camera, points at it, waits for its tap, then marks the step.</summary>
    public IEnumerator IWaitUntilClickButton(Camera? _oCam, SceneButton? button, string configID, Vector3 _offset)
    {
        if (!button.IsAlive())
        {
            Log.e("引导 NoButton configID=" + configID);
            yield break;
        }
        yield return new WaitSeconds(SettleSeconds);
        var (text, pos) = RowText(configID);
        SetSceneObjFocusOn(_oCam, button.Node, button.Node, _offset, text, pos);
        yield return GuideManager.Instance!.IWaiteSceneBtnClick(button);
        SetSceneObjFocusOff(button.IsAlive() ? button.Node : null);
        MarkDone(configID);
    }

    /// <summary>The same without a step row: no text, nothing marked.</summary>
    public IEnumerator IWaitUntilClickButton(Camera? _oCam, SceneButton? button, Vector3 _offset)
    {
        if (!button.IsAlive()) yield break;
        yield return new WaitSeconds(SettleSeconds);
        GuideManager.Instance?.SetHighLightSceneObj(_oCam, button.Node, true, true);
        ShowHandTipClickLoop(button.Node, _offset);
        yield return GuideManager.Instance!.IWaiteSceneBtnClick(button);
        HideHandTipClick();
        GuideManager.Instance?.SetHighLightSceneObj(null, button.IsAlive() ? button.Node : null, false, true);
    }

    /// <summary>Plays a speaker's lines to their end, then a short pause.</summary>
    public IEnumerator IWaitUntilShowGuideCharacterComplete(string? _roleID, int _dir, IEnumerable<string>? texts)
    {
        var done = false;
        GuideManager.Instance?._GuideDialog?.Init(texts?.ToArray(), () => done = true, _roleID, _dir).Show();
        if (GuideManager.Instance?._GuideDialog is null) done = true;
        while (!done) yield return null;
        yield return new WaitSeconds(SettleSeconds);
    }

    /// <summary>Plays the dialogue of a step row, when it has lines, and marks the step done either way.</summary>
    public IEnumerator IShowCharacterIfNeed(string? guideID)
    {
        if (FindConfig(guideID) is not { } row) yield break;
        if (row.LanIDs.Count > 0)
        {
            ShowGuideText(row.ID);
            Log.i(" ShowCharacter 引导ID: " + row.ID + " 开始");
            yield return IWaitUntilShowGuideCharacterComplete(row.RoleID, row.RoleDir, row.LanIDs);
            Log.i(" ShowCharacter 引导ID: " + row.ID + " 完成");
            HideGuideText();
        }
        MarkDone(row.ID);
    }
}
