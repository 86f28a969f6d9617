using System.Collections;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide;

// The page jumps of the main window: back to the main city, then the page's own button, behind its lock where it has one.
public sealed partial class JumpClass
{
    void RegisterPageJumps()
    {
        MainPage(EJumpType.JumpToOffice, EWindowMainPageType.Office, "Sys_Office");
        MainPage(EJumpType.JumpToPolice, EWindowMainPageType.Police, "Sys_Police");
        MainPage(EJumpType.JumpToPS, EWindowMainPageType.PoliceStation, null);
        MainPage(EJumpType.JumpToIAPShop, EWindowMainPageType.IAPShop, "Sys_IAPShop");
        RegisterStationJumps();
        RegisterOfficerJumps();
        RegisterOfficeJumps();
    }

    void MainPage(EJumpType type, EWindowMainPageType page, string? lockId)
    {
        Register(type, _ => IMainPage(page, lockId), () => ChangeMainPage is not null);
        if (lockId is not null) Gate(type, null, lockId);
    }

    IEnumerator IMainPage(EWindowMainPageType page, string? lockId)
    {
        yield return JumpToCityDefault();
        if (WindowMgr.Instance?.Find<Window_Main>() is not { } main) yield break;
        // Checked again: the gate let the jump in, but the reset may have taken a frame.
        if (lockId is not null && !SystemUnlockHelper.CheckIsUnlock(lockId, true)) yield break;
        if (main.curPageType != page) ChangeMainPage?.Invoke(main, page);
    }
}
