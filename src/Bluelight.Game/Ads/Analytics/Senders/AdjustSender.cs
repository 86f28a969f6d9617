using System.Collections.Immutable;

namespace Bluelight.Game.Ads;

/// <summary>
/// The attribution service's sender: the service takes event tokens, so the few game events it counts become the
/// tokens of their moments (the first ad and every ad, level two, the end of the first lesson).
/// </summary>
public abstract class AdjustSender() : ChannelSender<IAnalytics_Adjust>(nameof(AdjustSDK))
{
    public const string FirstAdToken = "adfrst", AdShowToken = "adshow", LevelTwoToken = "level2", GuideToken = "guide1";

    public readonly ImmutableArray<string> m_CanReportEventIDL = Names(ECustomEventID.tutorial, ECustomEventID.show_ad, ECustomEventID.user_level_up);

    public override bool IsCanReport(string actionId) => m_CanReportEventIDL.Contains(actionId);

    protected override void Forward(IAnalytics_Adjust wrapper, string actionId, Dictionary<string, object> parameters)
    {
        switch (actionId)
        {
            case nameof(ECustomEventID.show_ad):
                if (parameters.TryGetValue("is_first_ad", out var first) && first is true) wrapper.OnEvent(FirstAdToken, parameters);
                wrapper.OnEvent(AdShowToken, parameters);
                break;
            case nameof(ECustomEventID.user_level_up):
                if (parameters.TryGetValue("level", out var level) && level is long and 2) wrapper.OnEvent(LevelTwoToken, parameters);
                break;
            case nameof(ECustomEventID.tutorial):
                if (parameters.TryGetValue("tutorial_step", out var step) && step is "cguide_1006") wrapper.OnEvent(GuideToken, parameters);
                break;
        }
    }
}

public sealed class Adjust_GGPlay_Statistics : AdjustSender;
public sealed class Adjust_IOSEN_Statistics : AdjustSender;
