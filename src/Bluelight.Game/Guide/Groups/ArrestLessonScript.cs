using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Guide.Groups;

/// <summary>
/// A mission lesson that ends on the wanted criminal's Arrest button. That button shows only once the criminal's
/// inquiry is won, so the lesson asks only from then on: claimed before it, the mission's lesson waits, and the win
/// of an inquiry wakes it again. Asked earlier, it would lead the player to a poster with nothing to arrest.
/// </summary>
public abstract class ArrestLessonScript : MissionClaimGroupScript
{
    protected override void AddListeners()
    {
        base.AddListeners();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnWantedPassInquiry_Args, _ => CheckAgain());
    }

    public override bool IsFullStartCond() =>
        base.IsFullStartCond() && GameDataMgr._WantedUserData?.GetCurWantedData()?.IsCurPassInquiry() == true;
}
