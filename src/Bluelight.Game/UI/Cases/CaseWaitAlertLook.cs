using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// How the wait-alert button of every case mode shows the waiting calls: their number on its plate, its lit back
/// while any waits, and the icon of the first call's kind. With none waiting the time ring empties.
/// </summary>
public static class CaseWaitAlertLook
{
    public static void Show(int count, Func<string> firstIcon, Label? number, Node? backNone, Node? backSome, Image? ring, Image? icon)
    {
        var any = count > 0;
        if (number is not null) number.Text = any ? count.ToString(CultureInfo.InvariantCulture) : "";
        // With no call waiting there is no count, and its plate would hang blank under the siren.
        number?.Node.Parent?.SetActive(any);
        backNone?.SetActive(!any);
        backSome?.SetActive(any);
        if (!any && ring is not null) ring.FillAmount = 0;
        icon?.Node.SetActive(any);
        if (any && icon is not null) icon.Sprite = CaseArt.Icon(firstIcon());
    }
}
