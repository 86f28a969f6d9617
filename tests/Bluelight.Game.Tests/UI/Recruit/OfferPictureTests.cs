using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.UI.Recruit;

/// <summary>The recruitment desk's four offers, in the real game: each picture shows officers that its own draws bring.</summary>
[Collection("Global state")]
public sealed class OfferPictureTests
{
    // The four pictures were one drawn group of three, tinted: nothing told the player who each offer brings.
    [Fact]
    public void Each_offer_shows_three_of_its_own_officers_and_no_two_offers_show_the_same_one()
    {
        using var game = new PlayingGame().PastEveryLesson();
        var desk = Pop_Recruit.Open()!;
        game.Frames(10);
        var seen = new Dictionary<Sprite, string>();
        foreach (var cell in desk.m_RecruitPoliceItemGroup!.CellItems)
        {
            var row = GameDataMgr.ShopRecruitPoliceCfgs!.GetConfig(cell.cfgId)!;
            var own = row.PolicePool.Select(e => RecruitArt.Officer(e.PoliceID).row).OfType<IPolice_Base>()
                .ToDictionary(o => PoliceUI.Art(o.GetRoleCfg()!.HalfBodyIconRes)!, o => o.GetQualityCfg()!.ID);
            var faces = cell.Node.Find("Banner")!.Children.Where(c => c.Name.StartsWith("Face", StringComparison.Ordinal) && c.ActiveInHierarchy)
                .Select(c => c.GetComponent<Image>()!.Sprite).ToList();

            Assert.Equal(3, faces.Count);
            foreach (var face in faces)
            {
                Assert.True(face is not null && own.ContainsKey(face), $"{row.ID} shows an officer its draws never bring: {face}");
                Assert.False(seen.TryGetValue(face!, out var other), $"{row.ID} shows {face}, as {other} does");
                seen[face!] = row.ID;
            }
            // The one in front is of a quality the offer promises.
            var front = cell.Node.Find("Banner/Face0")!.GetComponent<Image>()!.Sprite!;
            Assert.Contains(own[front], row.QualityID);
        }
    }
}
