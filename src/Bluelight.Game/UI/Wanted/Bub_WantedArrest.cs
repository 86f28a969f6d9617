using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Cases;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// The pin over the city block of the current wanted criminal: a magnifier while the inquiry is ahead, handcuffs once
/// the arrest is, a padlock while the feature is locked. A tap opens the criminal's poster.
/// </summary>
public sealed class Bub_WantedArrest : CaseBubble
{
    public Node? m_Lock, m_Inquiry, m_Arrest;
    // The block followed, by its index in the town rather than the block itself: the city page outlives the town it
    // floats over (built anew after an inquiry or a fight), and a block of the old town kept here would keep that
    // whole town.
    int? m_TrackBlockIndex;

    /// <summary>The block of the town now shown that the pin stands over, if any.</summary>
    public CABlock? TrackedBlock => m_TrackBlockIndex is { } index
        && View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot is { } root && root.IsAlive()
        && root.GetTargetIndexCABlocks(index) is { } block && block.IsAlive() ? block : null;

    protected override Vector3? TargetPosition() => TrackedBlock?.bubPoint.Position;

    protected override void OnEnable() => m_Btn?.SetOnClick(OnTap);

    // Over a block beside the city's buttons or under its bars, the pin would lie under them and its taps reach them.
    // It is not pulled onto the screen: a block out of view keeps its pin out of view; but a pin partly in view is
    // brought in whole, not cut by the screen's edge.
    protected override void Settle()
    {
        KeepOnScreen(whileShown: true);
        KeepClearOfBars();
        KeepClearOfColumns();
    }

    public void Show(CABlock block, bool isLight)
    {
        var wasShown = Node.ActiveSelf && m_TrackBlockIndex == block.index;
        m_TrackBlockIndex = block.index;
        Node.SetActive(true);
        var unlocked = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, false);
        m_Lock?.SetActive(!unlocked);
        m_Inquiry?.SetActive(unlocked && !isLight);
        m_Arrest?.SetActive(unlocked && isLight);
        if (!wasShown) PlayInAnim();
    }

    public void Hide()
    {
        m_TrackBlockIndex = null;
        Node.SetActive(false);
    }

    void OnTap()
    {
        if (!SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, true)) return;
        if (Data.GameDataMgr._WantedUserData?.GetCurWantedData() is { } wanted) Pop_WantedDetail.Open(wanted);
    }

    public static Node Make()
    {
        var root = K.Box(nameof(Bub_WantedArrest), 96, 118);
        var bub = root.AddComponent(new Bub_WantedArrest { m_Offset = new Vector3(0, 0.6f, 0) });
        var pin = K.Sprite("Pin", "map_pin", 96, 118);
        bub.m_Btn = K.MakeButton(pin);
        bub.m_Lock = WantedArt.Picture("lock", 54, 54, "Lock", out _).At(0, 12);
        bub.m_Inquiry = WantedArt.Picture("magnifier", 56, 56, "Inquiry", out _).At(0, 12);
        bub.m_Arrest = WantedArt.Picture("handcuffs", 60, 60, "Arrest", out _).At(0, 12);
        pin.With(bub.m_Lock.Hidden(), bub.m_Inquiry, bub.m_Arrest.Hidden());
        return root.With(pin);
    }
}
