namespace Bluelight.Game.DeDrug.Screens;

/// <summary>What differs with where the milestone pop opens: from the main city it can take the player in.</summary>
public abstract class Pop_DeDrugMStone_Strategy
{
    public abstract bool NeedShowEntryButton();
    public abstract void OnClosed();
}

/// <summary>Opened in the event city, from its milestone button.</summary>
public class Pop_DeDrugMStone_Strategy_InDeDrug : Pop_DeDrugMStone_Strategy
{
    public override bool NeedShowEntryButton() => false;
    public override void OnClosed() { }
}

/// <summary>Opened in the event city once the occurrence is over: closing it takes the player out.</summary>
public sealed class Pop_DeDrugMStone_Strategy_InDeDrugNotProgress : Pop_DeDrugMStone_Strategy_InDeDrug
{
    public override void OnClosed() => DeDrugProcedureMgr.Instance.Leave();
}

/// <summary>Opened in the main city, from the event's button or a jump.</summary>
public sealed class Pop_DeDrugMStone_Strategy_OutDeDrug : Pop_DeDrugMStone_Strategy
{
    public override bool NeedShowEntryButton() => true;
    public override void OnClosed() { }
}
