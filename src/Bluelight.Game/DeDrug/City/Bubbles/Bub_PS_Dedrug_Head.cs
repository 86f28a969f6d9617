/*
 * Draws the pin over an event station and keeps its ring moving with the collection clock. Create
 * builds the node tree, sprites and badges; the station's row must then be set through Init before
 * RefreshPoliceHeadBubble can do anything. That refresh decides whether the pin shows, picks the
 * face from the station's first officer and installs Progress as the source of the ring. A routine
 * named after RefreshProgress polls that source each frame, eases m_Fill toward it and picks the
 * matching ring sprite.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug;

/// <summary>The pin over a built station: the round head of its first officer on the colour of his quality (a "+"
/// while no one works there), a ring that fills with the station's collection clock, and the badges of level-up and
/// of slots an officer could fill.</summary>
public sealed class Bub_PS_Dedrug_Head : Bub_PS_Dedrug
{
    /// <summary>
    /// The ring has 16 steps but 17 sprites, since empty and full both count.
    /// </summary>
    const int RingSteps = 16;

    public SpriteRenderer? m_SP_HeadBg, m_SP_Progress, m_SP_Head, m_SP_Add, m_SP_UpArrow, m_SP_RedDot;
    public Color m_NoPoliceHeadBgColor = Color.Parse("#DFE7F5");
    public Color m_ManualCollectProgressColor = Color.Parse("#FFC531");
    public Color m_AutoCollectProgressColor = Color.Parse("#5BD45F");
    public RedDot? m_UpPSRedDot, m_UpPSRangeMaxRedDot;
    public RedDot[] m_PSSlotRedDots = [];
    /// <summary>
    /// The result is used as a share of the ring, so it must not exceed 1; zero or less empties the
    /// ring.
    /// </summary>
    public Func<float>? m_GetProgressFunc;
    public Sprite?[] m_RingSprites = [];
    /// <summary>
    /// Kept outside the routine, so restarting the routine doesn't send the ring back to empty.
    /// </summary>
    float m_Fill;
    string m_HeadRes = "";

    public void SetGetProgressFunc(Func<float>? func) => m_GetProgressFunc = func;
    public void ShowRedDot() => m_SP_RedDot?.Node.SetActive(true);
    public void HideRedDot() => m_SP_RedDot?.Node.SetActive(false);
    public void ShowUpLvTips() => m_SP_UpArrow?.Node.SetActive(true);
    public void HideUpLvTips() => m_SP_UpArrow?.Node.SetActive(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(RefreshProgress(), nameof(RefreshProgress));
    }

    /// <summary>
    /// Without a station row or a running event the pin is left as it was. It hides for a station
    /// not yet built, and for one whose own detail is open.
    /// </summary>
    public void RefreshPoliceHeadBubble()
    {
        if (psCfg is null || Now is not { } now) return;
        if (!now.IsPSBuild(psCfg.ID) || InOwnDetail)
        {
            StopRoutine(nameof(RefreshProgress));
            if (Node.ActiveSelf) Node.SetActive(false);
            return;
        }
        ShowBubble();
        RefreshPoliceHeadBubbleHead(now);
        // Set on each refresh that shows the pin, so a source given earlier through
        // SetGetProgressFunc is replaced.
        m_GetProgressFunc = Progress;
    }

    void ShowBubble()
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        // Activating the node can run OnEnable, which starts the same routine. Stopping it by name
        // first leaves a single copy; two would ease the ring twice a frame.
        StopRoutine(nameof(RefreshProgress));
        StartRoutine(RefreshProgress(), nameof(RefreshProgress));
        var id = psCfg?.ID ?? "default";
        if (m_UpPSRedDot is not null) m_UpPSRedDot.Tag = id;
        if (m_UpPSRangeMaxRedDot is not null) m_UpPSRangeMaxRedDot.Tag = id;
        var slots = psCfg?.SlotCfgs;
        // A dot beyond the station's slots gets the tag "default", so it doesn't keep the ID of a
        // slot it no longer stands for.
        for (var i = 0; i < m_PSSlotRedDots.Length; i++)
            m_PSSlotRedDots[i].Tag = slots is not null && i < slots.Count ? slots[i].ID : "default";
    }

    void RefreshPoliceHeadBubbleHead(DeDrugUserDataArgs now)
    {
        var ps = now.FindPSData(psCfg!.ID);
        var officer = GameDataMgr.DeDrugPoliceCfgs?.GetConfig(ps?.GetSlotFirstPoliceCfgID() ?? "");
        if (officer is null)
        {
            // The portrait is hidden, not cleared, and m_HeadRes stays, so the same officer can
            // return without a new load.
            m_SP_Head?.Node.SetActive(false);
            if (m_SP_HeadBg is not null) m_SP_HeadBg.Color = m_NoPoliceHeadBgColor;
            m_SP_Add?.Node.SetActive(true);
            if (m_SP_Progress is not null) m_SP_Progress.Color = m_ManualCollectProgressColor;
            return;
        }
        var quality = GameDataMgr.PoliceQualityCfgs?.GetConfig(officer.QualityID);
        // A quality without a row shows as plain red.
        if (m_SP_HeadBg is not null) m_SP_HeadBg.Color = quality is null ? new Color(1, 0, 0, 1) : Tools.GetColorHex(quality.Color);
        var res = GameDataMgr.RoleCfgs?.GetConfig(officer.RoleID)?.RoundHeadIconRes ?? "";
        // Refreshes come often with the same officer; the portrait is loaded only when its
        // resource name differs from the last one asked for.
        if (res != m_HeadRes)
        {
            m_HeadRes = res;
            ABLoadHelper.LoadSpriteAsync(res, FitHead);
        }
        m_SP_Head?.Node.SetActive(true);
        m_SP_Add?.Node.SetActive(false);
        if (m_SP_Progress is not null)
            m_SP_Progress.Color = ps?.IsAutoCollectMoney() == true ? m_AutoCollectProgressColor : m_ManualCollectProgressColor;
    }

    // Portraits come in their own sizes; the head fills the face's circle.
    void FitHead(Sprite? sprite)
    {
        // The load is asynchronous, so the bubble's head may be gone by the time the sprite
        // arrives.
        if (m_SP_Head is null || !m_SP_Head.IsAlive()) return;
        m_SP_Head.Sprite = sprite;
        var size = m_SP_Head.Size;
        // Scales by width to 0.6 units: a portrait 1.2 wide gets scale 0.5. A width of zero is
        // skipped, as it can't be divided by.
        if (size.X > 0) m_SP_Head.Node.LocalScale = Vector3.One * (0.6f / size.X);
    }

    /// <summary>
    /// Made from the first station asked for and not rebuilt, so a bubble must stay with one
    /// station.
    /// </summary>
    string? m_PassKey;

    // Asked every frame: the key of the station's clock is made once.
    float Progress()
    {
        if (psCfg is null || Now?.FindPSData(psCfg.ID) is null) return 0f;
        var c = psCfg.GetCollectMoneyIntvSeconds();
        m_PassKey ??= DeaPSObserver.GetPSCurPassCollectMoneyTimeKey(psCfg.ID);
        // The share of the interval that has passed: 3 seconds of 12 give 0.25. An interval of
        // zero or less gives an empty ring instead of a division by it.
        return c <= 0 ? 0f : Math.Clamp(RunTimeDataMapMgr.Instance.GetFloat(m_PassKey, 0) / c, 0f, 1f);
    }

    // The ring rises smoothly toward the clock and drops at once when the money is taken.
    IEnumerator RefreshProgress()
    {
        while (true)
        {
            var p = m_GetProgressFunc?.Invoke() ?? 0f;
            if (p <= 0) p = 0;
            // Closes part of the gap each frame: at 0.02 seconds a frame the factor is 0.2, so a
            // fill of 0.5 with a target of 0.6 moves to 0.52. A lower target is taken at once.
            m_Fill = p > m_Fill ? m_Fill + (p - m_Fill) * Math.Clamp(Time.DeltaTime * 10f, 0f, 1f) : p;
            if (m_SP_Progress is not null && m_RingSprites.Length > RingSteps)
            {
                // A fill of 0.5 gives index 8. The length check above guarantees that index 16,
                // the full ring, exists.
                var sprite = m_RingSprites[(int)MathF.Round(m_Fill * RingSteps)];
                if (m_SP_Progress.Sprite != sprite) m_SP_Progress.Sprite = sprite;
            }
            yield return null;
        }
    }

    public float fillAmount => m_Fill;

    protected override void OnSceneBtnClick() => TapBuilding();

    public static Bub_PS_Dedrug_Head Create(AssetStore? store, int slotCount)
    {
        var node = new Node(nameof(Bub_PS_Dedrug_Head));
        var bub = node.AddComponent(new Bub_PS_Dedrug_Head());
        Art.Layer(node, store, "Pin", "ps_head_pin", 20);
        bub.m_SP_HeadBg = Art.Layer(node, store, "Face", "ps_head_face", 21);
        Art.Layer(node, store, "Track", "ps_ring_track", 22);
        bub.m_SP_Progress = Art.Layer(node, store, "Ring", "ps_ring_00", 23);
        bub.m_RingSprites = [.. Enumerable.Range(0, RingSteps + 1).Select(i => store?.Load<Sprite>(Art.Folder + $"ps_ring_{i:00}"))];
        var head = new Node("Head") { LocalPosition = new Vector3(0, 0.72f, -0.03f) };
        bub.m_SP_Head = head.AddComponent(new SpriteRenderer { SortingOrder = 24, DrawsOverScene = true });
        node.AddChild(head);
        head.SetActive(false);
        bub.m_SP_Add = Art.Layer(node, store, "Add", "ps_plus", 24);
        bub.m_SP_UpArrow = Art.Layer(node, store, "UpArrow", "ps_badge_up", 26, new Vector3(0.38f, 1.05f, 0));
        // Sits on the same spot as the level-up arrow but sorts one higher, so it covers the arrow
        // when both show.
        var max = Art.Layer(node, store, "RangeMax", "ps_badge_max", 27, new Vector3(0.38f, 1.05f, 0));
        bub.m_UpPSRedDot = Badge(bub.m_SP_UpArrow.Node, RedDotTypes.DeaCity_PS_LvUp_Item);
        bub.m_UpPSRangeMaxRedDot = Badge(max.Node, RedDotTypes.DeaCity_PS_LvUpRangeMax_Item);
        bub.m_SP_RedDot = Art.Layer(node, store, "RedDot", "ps_badge_dot", 26, new Vector3(-0.4f, 1.05f, 0));
        bub.m_SP_RedDot.Node.SetActive(false);
        // One dot a slot in a row over the head: each lights when a free officer would make that slot work.
        bub.m_PSSlotRedDots = new RedDot[slotCount];
        for (var i = 0; i < slotCount; i++)
        {
            // Centres the row on the pin: three slots stand at -0.26, 0 and 0.26, two at -0.13 and
            // 0.13.
            var dot = Art.Layer(node, store, "SlotDot" + i, "ps_badge_dot", 26, new Vector3((i - (slotCount - 1) / 2f) * 0.26f, 1.3f, 0));
            bub.m_PSSlotRedDots[i] = Badge(dot.Node, RedDotTypes.DeaCity_PS_Slot_Item);
        }
        // The box reaches from 0 to 1.2 in height, so the slot dots, centred at 1.3, lie above it.
        bub.m_SceneBtn = Art.Tappable(node, new Vector2(1f, 1.2f), 0.6f);
        bub.m_Offset = new Vector3(0, 0.2f, 0);
        return bub;
    }

    // The badge's node shows while its key is on for the tag the bubble gives it.
    static RedDot Badge(Node target, RedDotTypes key)
    {
        target.SetActive(false);
        // The dot component goes on the parent because the target itself is switched off. The
        // target must already have been added to its parent, as Art.Layer does.
        var dot = target.Parent!.AddComponent(new RedDot { _RedDotKey = key, m_RedDotKey = key.ToString(), target = target });
        return dot;
    }
}
