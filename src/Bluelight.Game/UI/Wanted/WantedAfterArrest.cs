using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.UI.Wanted;

/// <summary>
/// What follows a won arrest once the player is back in the city, each step when the one before has ended: the rank
/// pop, the criminal's dialogue, the gang board playing the arrest and the next discovery, and the building of the
/// criminal's city block. Leaving the game half-way drops the rest; the launch builds a block still missing.
/// </summary>
public static class WantedAfterArrest
{
    public const float CamMoveDur = 0.3f;

    /// <summary>The whole sequence for the row of the criminal just arrested.</summary>
    public static void Play(WantedCfgsItem row) => WantedSeams.OpenPlayerRankUp(() => Dialogue(row));

    public static void Dialogue(WantedCfgsItem row)
    {
        if (string.IsNullOrEmpty(row.ChatID)) GangBoard(row);
        else WantedSeams.OpenWantedChat(row.ChatID, true, () => GangBoard(row));
    }

    /// <summary>
    /// The board opens on the arrested member's gang, or on the next criminal's gang when that is another one. A row
    /// whose member the gang table lost has no card to show: the board is left out and the block is built.
    /// </summary>
    public static void GangBoard(WantedCfgsItem row)
    {
        var gangs = GameDataMgr.GangsCfgs;
        if (gangs?.GetGangsMebCfg(row.GangsMebID) is not { } member)
        {
            Log.w(nameof(WantedAfterArrest), "通缉令" + row.ID + "的帮派成员不存在:" + row.GangsMebID);
            BuildBlock(row);
            return;
        }
        var next = GameDataMgr.WantedCfgs?.GetTargetOrderNext(row.Order);
        var nextMember = string.IsNullOrEmpty(next?.GangsMebID) ? null : gangs.GetGangsMebCfg(next!.GangsMebID);
        var otherGang = nextMember is not null && nextMember.FID != member.FID;
        var board = Pop_GangsHeadMap.Open(otherGang ? nextMember!.FID : member.FID, false);
        if (board is null)
        {
            BuildBlock(row);
            return;
        }
        board.SetOnCloseCall(() => BuildBlock(row));
        if (otherGang) board.PlayArrestAndFindNotSameGangsAnim(member.ID, nextMember!.ID);
        else board.PlayArrestAndFindSameGangsAnim(member.ID, nextMember?.ID ?? "");
    }

    /// <summary>Flies the camera onto the block behind a touch mask, then puffs the smoke and records it as built.</summary>
    public static void BuildBlock(WantedCfgsItem row)
    {
        var index = row.GetCityBlockIndex();
        var block = View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.GetTargetIndexCABlocks(index);
        var cam = View_Main.GetCitySceneCam();
        if (block is null || cam is null)
        {
            Build(block, index);
            return;
        }
        Pop_Mask? mask = null;
        cam.SceneCamFocusTargetPosScaleMax(block.centerPoint.Position, CamMoveDur, () => mask = Pop_Mask.Open(), () =>
        {
            Build(block, index);
            if (mask is { IsActiveAndEnabled: true }) mask.Close();
        });
    }

    static void Build(CABlock? block, int index)
    {
        if (block is not null && block.IsAlive()) Bub_CABlockBuild.PlayBuildSmoke(block.centerPoint, Vector3.Zero);
        GameDataMgr._CityUserData?.BuildCABlock(index);
    }
}
