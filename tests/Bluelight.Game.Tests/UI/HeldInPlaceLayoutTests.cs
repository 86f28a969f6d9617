/*
 * Measures UI pieces on a test canvas before and after frames run, to show that they keep their
 * place. The language card is compared with its label once laid out. The two pulse tests note a
 * position, start CaseDispatchPulse, run 12 frames, and require both a visible shrink and an
 * unmoved reference point: the centre for the pill and shield, the left edge for the line.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Settings;

namespace Bluelight.Game.Tests.UI;

/// <summary>Pieces that must hold their place: a name in the middle of its card, and a difficulty that pulses while
/// a force is chosen without wandering sideways.</summary>
public sealed class HeldInPlaceLayoutTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("简体中文", false)]
    [InlineData("English", true)]
    [InlineData("Deutsch", false)]
    public void A_language_name_stands_in_the_middle_of_its_card_ticked_or_not(string name, bool ticked)
    {
        var cell = LanguageItemCell.Make(432, 92);
        _ui.Show(cell.Node);
        cell.SetData(name, Bluelight.Game.Data.MultiLanguageType.English, _ => { });
        cell.Init(ticked);
        _ui.Frames(2);

        // The difference of the two centres may be at most one unit either way, ticked or not.
        Assert.InRange(_ui.CentreOf(cell.langText!.Node).X - _ui.CentreOf(cell.Node).X, -1f, 1f);
    }

    [Fact]
    public void The_inquiry_calls_difficulty_pill_and_shield_stay_put_while_it_pulses()
    {
        var node = _ui.Show(Pop_EMCaseDispatchPF.Template.Instantiate(_ui.Canvas.Node));
        var pop = node.GetComponent<Pop_EMCaseDispatchPF>()!;
        var pill = pop.m_PPImg_CaseLv!.Node;
        var shield = Named(node, "Shield");
        // Taken before the pulse starts, as the resting state. LossyScale includes the parents'
        // scale, which matters because the pulse is applied to m_RTran_DiffCont and not to the
        // pill itself.
        var (pillAt, shieldAt, size) = (_ui.CentreOf(pill), _ui.CentreOf(shield), pill.LossyScale.X);

        Tween? pulse = null;
        CaseDispatchPulse.Start(ref pulse, pop.m_RTran_DiffCont, new Vector3(0.8f), 0.3f);
        _ui.Frames(12);

        // Without this check a pulse that never ran would pass the distance checks below. With a
        // resting scale of 1, the pill must be under 0.95 on its way to 0.8.
        Assert.True(pill.LossyScale.X < 0.95f * size, "the pill pulses");
        Assert.InRange(Vector2.Distance(pillAt, _ui.CentreOf(pill)), 0, 0.5f);
        Assert.InRange(Vector2.Distance(shieldAt, _ui.CentreOf(shield)), 0, 0.5f);
        CaseDispatchPulse.Stop(ref pulse, pop.m_RTran_DiffCont);
    }

    [Fact]
    public void A_calls_difficulty_line_pulses_about_its_first_word()
    {
        var node = _ui.Show(Pop_CaseDispatchPF.Template.Instantiate(_ui.Canvas.Node));
        var line = Named(node, "Difficulty");
        var start = LeftEdge(line);

        Tween? pulse = null;
        CaseDispatchPulse.Start(ref pulse, line, new Vector3(0.8f), 0.3f);
        _ui.Frames(12);

        Assert.True(line.LocalScale.X < 0.95f, "the line pulses");
        // A line shrinking about its middle would move its left edge inwards, so a fixed edge
        // shows that it scales from the first word.
        Assert.InRange(MathF.Abs(LeftEdge(line) - start), 0, 0.005f);
        CaseDispatchPulse.Stop(ref pulse, line);
    }

    /// <summary>
    /// Searches inactive nodes too and takes the first match; First throws if no node has the name.
    /// </summary>
    static Node Named(Node root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(r => r.Node).First(n => n.Name == name);

    /// <summary>
    /// World X of corner 0, the rectangle's bottom left, so the result includes scale and pivot.
    /// </summary>
    static float LeftEdge(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return corners[0].X;
    }
}
