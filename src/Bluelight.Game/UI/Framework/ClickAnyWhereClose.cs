/*
 * Opens and closes one panel node from a button, and closes it on a pointer release elsewhere. Two
 * flags keep one release from counting twice. If the button's click comes first, OnUIButton clears
 * isCanResponseClickAny and OnUpdate ignores that release; if OnUpdate comes first, Hide clears
 * isCanResponseBtn and the click cannot reopen the panel. A short routine sets each flag again.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI;

/// <summary>
/// A small panel (a tooltip, a drop-down of facts) that a button opens and closes and that a tap anywhere closes.
/// The release that opened it cannot close it again: reacting waits a hundredth of a second after each change.
/// </summary>
public sealed class ClickAnyWhereClose : Component
{
    const float SettleSeconds = 0.01f;
    const string ClickAnyRoutine = "ClickAnyWait", ButtonRoutine = "ButtonWait";

    public bool startStatus;
    /// <summary>A tap on the panel itself (or inside it) leaves it open.</summary>
    public bool clickSelfNotClose;
    public Node? activeObj;
    Node? newActiveObj;
    public Button? btn;
    public UIButton? uiBtn;

    bool m_status;
    public bool isCanResponseBtn = true;
    public bool isCanResponseClickAny;
    Action? m_OnShow;
    bool _wired;

    /// <summary>
    /// A replacement wins while it lives; once it is destroyed, the panel is activeObj again.
    /// </summary>
    public Node? targetActiveObj => newActiveObj.IsAlive() ? newActiveObj : activeObj;
    public bool status => m_status;

    protected override void OnStart()
    {
        if (_wired) return;
        _wired = true;
        btn.SetOnClick(OnButton);
        uiBtn.SetOnClick(OnUIButton);
    }

    protected override void OnEnable()
    {
        // OnDisable may have cut off the wait that Hide began, and the button would then stay deaf
        // without this.
        isCanResponseBtn = true;
        m_status = startStatus;
        RefreshUI();
    }

    protected override void OnDisable()
    {
        StopRoutine(ClickAnyRoutine);
        StopRoutine(ButtonRoutine);
    }

    protected override void OnUpdate()
    {
        var input = World?.GetService<InputState>();
        if (input is not { PointerReleasedThisFrame: true }) return;
        if (clickSelfNotClose && TapLandsInside(input.PointerPosition)) return;
        if (isCanResponseBtn && m_status && isCanResponseClickAny) Hide();
    }

    bool TapLandsInside(System.Numerics.Vector2 screen)
    {
        // No panel, no world or no hit all count as outside, so the tap may close.
        if (targetActiveObj is not { } target) return false;
        if (World is not { } world) return false;
        var query = world.GetService<IScreenQuery>() ?? new UIScreenQuery(world);
        return query.HitTest(screen) is { } hit && (hit == target || hit.IsDescendantOf(target));
    }

    public void RefreshUI()
    {
        if (targetActiveObj is not { } target) return;
        target.SetActive(m_status);
        // Runs at every refresh while open, not only on opening: a second SetStatus(true) calls it
        // again.
        if (m_status) m_OnShow?.Invoke();
    }

    void OnButton()
    {
        if (!isCanResponseBtn || !Node.ActiveInHierarchy) return;
        m_status = !m_status;
        RefreshUI();
    }

    void OnUIButton()
    {
        if (!isCanResponseBtn || !Node.ActiveInHierarchy) return;
        isCanResponseClickAny = false;
        m_status = !m_status;
        RefreshUI();
        // A second tap starts the wait anew; otherwise the first wait would end early for it.
        StopRoutine(ClickAnyRoutine);
        StartRoutine(After(() => isCanResponseClickAny = true), ClickAnyRoutine);
    }

    public void Hide()
    {
        m_status = false;
        isCanResponseBtn = false;
        StopRoutine(ButtonRoutine);
        // With the node inactive there is no wait to run, so the button is freed at once.
        if (Node.ActiveInHierarchy) StartRoutine(After(() => isCanResponseBtn = true), ButtonRoutine);
        else isCanResponseBtn = true;
        RefreshUI();
    }

    public void SetStatus(bool status)
    {
        isCanResponseClickAny = true;
        m_status = status;
        RefreshUI();
    }

    /// <summary>
    /// Only OnEnable reads this, so it takes effect the next time the component is enabled.
    /// </summary>
    public void SetStartStatus(bool status) => startStatus = status;

    public void SetOnShow(Action? onShow) => m_OnShow = onShow;

    /// <summary>Puts <paramref name="node"/> in the panel's place (the old replacement is destroyed) and closes.</summary>
    public void SetNewActiveObj(Node? node)
    {
        // Set without RefreshUI, so both nodes are hidden by hand below. A null node makes
        // activeObj the panel again.
        m_status = false;
        if (newActiveObj.IsAlive()) Node.Destroy(newActiveObj!);
        newActiveObj = node;
        if (node is not null)
        {
            if (activeObj is not null)
            {
                node.SetParent(activeObj.Parent);
                node.Position = activeObj.Position;
            }
            else
            {
                node.SetParent(Node);
                node.LocalPosition = System.Numerics.Vector3.Zero;
            }
            // Set after the parent, so that the scale of one is measured against the new parent.
            node.LocalScale = System.Numerics.Vector3.One;
            node.SetActive(false);
        }
        activeObj?.SetActive(false);
    }

    static IEnumerator After(Action then)
    {
        yield return new WaitSeconds(SettleSeconds);
        then();
    }
}
