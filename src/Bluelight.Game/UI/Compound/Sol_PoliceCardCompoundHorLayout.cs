using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Compound;

/// <summary>
/// A row of up to five cards in the compound's grid: each card with the number chosen, the empty entry as the way
/// to more cards, and the padding of the last row hidden. Taps and minus go back to the pop.
/// </summary>
public sealed class Sol_PoliceCardCompoundHorLayout : SolBase
{
    public static string templateName => "SolCellUI";
    public const int PerRow = 5;
    public const float H = Sol_CostPoliceCardCell.H + 12;

    public readonly List<Sol_CostPoliceCardCell> m_CellL = [];
    public Action<string>? m_OnMinus;

    public static readonly Template Template = new(nameof(Sol_PoliceCardCompoundHorLayout), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Sol_PoliceCardCompoundHorLayout), PerRow * Sol_CostPoliceCardCell.W + (PerRow - 1) * 8, H);
        var row = root.AddComponent(new Sol_PoliceCardCompoundHorLayout());
        var line = K.Row(8);
        line.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        for (var i = 0; i < PerRow; i++)
            row.m_CellL.Add(Sol_CostPoliceCardCell.Template.Instantiate(line).GetComponent<Sol_CostPoliceCardCell>()!);
        return root.With(line.Anchored(Anchor.Left).At(0, 0));
    }

    /// <summary>Shows the row's entries; an empty entry is the way to more cards.</summary>
    public void Init(IReadOnlyList<string> entries, Func<string, int> chosen, Action<string> onTap, Action<string> onMinus, Action onJump)
    {
        m_OnMinus = onMinus;
        for (var i = 0; i < m_CellL.Count; i++)
        {
            var cell = m_CellL[i];
            cell.Node.SetActiveTry(i < entries.Count);
            if (i >= entries.Count) continue;
            if (entries[i].Length == 0) cell.InitJump(onJump);
            else cell.Init(entries[i], chosen(entries[i]), chosen(entries[i]), onTap, card => m_OnMinus?.Invoke(card));
        }
    }
}
