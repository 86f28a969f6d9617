using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Economy;

/// <summary>How one day of the sign-in looks beside today: greyed, highlighted, or plain.</summary>
public readonly record struct SignInDayLook(bool Gray, bool Highlight, bool Normal)
{
    public static SignInDayLook Of(SignInCfgsItem? day, SignInCfgsItem? today, EDailySignInRwdStatus status)
    {
        if (day is null) return new(true, false, true);
        var claimed = status != EDailySignInRwdStatus.None;
        if (day == today) return claimed ? new(true, false, true) : new(false, true, false);
        if (today is null) return new(true, false, true);
        var before = day.Order < today.Order;
        // Once today is taken, tomorrow's day is lit as the next one to come.
        var next = claimed && day.Order == today.Order + 1;
        return new(before, next, !next);
    }

    /// <summary>Shows the three layers of a day as this look says.</summary>
    public void Apply(Node? gray, Node? highlight, Node? normal)
    {
        gray?.SetActiveTry(Gray);
        highlight?.SetActiveTry(Highlight);
        normal?.SetActiveTry(Normal);
    }
}
