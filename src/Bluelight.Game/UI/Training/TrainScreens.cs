using Bluelight.Game.Economy;
using Bluelight.Game.Fight;

namespace Bluelight.Game.UI.Training;

/// <summary>Puts the training room into the office page and the training pops behind the fights, once the UI exists.</summary>
public static class TrainScreens
{
    public static void Install()
    {
        Window_Office.GroupShows["Group_Train"] = Group_Train.ShowIn;
        TrainJumps.Register();
        FightObserver.OpenTrainFightSucc = (row, doubleAward) =>
        {
            if (Pop_TrainFightSucc.Open(row) is not { } pop) return false;
            pop.SetOnDoubleAward(doubleAward);
            return true;
        };
        FightObserver.OpenTrainIMMEResult = Pop_TrainIMMEResult.Open;
    }
}
