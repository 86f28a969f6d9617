using Newtonsoft.Json.Linq;
using System.Text.RegularExpressions;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

/// <summary>Every named person is one person: the street figure wears the face and hair their portraits show, and
/// no two officers or two criminals share a portrait.</summary>
public sealed class PeopleLooksTests
{
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    // The role table as the designer wrote it, in the sources above the test's output.
    static List<JToken> Roles()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "content", "tables", "RoleCfgs.json"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var path = Path.Combine(dir!.FullName, "content", "tables", "RoleCfgs.json");
        return [.. JObject.Parse(File.ReadAllText(path))["Datas"]!];
    }

    static string Art(string folder, string name) => File.ReadAllText(Path.Combine(Content, "art", folder, name + ".svg"));

    // The fill of a piece's first shape: the skin of a head, the colour of a hair piece.
    static string FirstFill(string svg) => Regex.Match(svg, "fill=\"(#[0-9A-Fa-f]{6})\"").Groups[1].Value.ToUpperInvariant();

    static string S(JToken row, string column) => row.Value<string>(column) ?? "";

    [Fact]
    public void A_named_person_wears_in_the_street_the_skin_and_hair_of_their_portraits()
    {
        foreach (var role in Roles())
        {
            var id = S(role, "ID");
            var look = PeopleLooks.Of(id);
            Assert.True(look is not null, $"{id} has no looks");
            var street = CityFigures.LooksOf(id, null);
            Assert.Equal(look!.Head, street.First(c => c.m_Type == ESkinSlotType.Head).m_ResName);
            Assert.Equal(look.Hair, street.First(c => c.m_Type == ESkinSlotType.Hair).m_ResName);
            var skin = FirstFill(Art("people", look.Head));
            var hair = look.Hair.Length > 0 ? FirstFill(Art("people", look.Hair)) : null;
            foreach (var column in new[] { "SquareHeadIconRes", "RoundHeadIconRes", "HalfBodyIconRes" })
            {
                var portrait = Art("portraits", S(role, column)).ToUpperInvariant();
                Assert.True(portrait.Contains($"FILL=\"{skin}\""), $"{S(role, column)} is not drawn in the skin of {look.Head}");
                if (hair is not null && !portrait.Contains("#24407E") && !portrait.Contains("#8A5A3C\" STROKE"))
                    Assert.True(portrait.Contains($"FILL=\"{hair}\""), $"{S(role, column)} does not show the hair {look.Hair}");
            }
        }
    }

    [Theory]
    [InlineData("Role_Police_")]
    [InlineData("Role_Wanted_")]
    [InlineData("Role_DeaPolice_")]
    public void No_two_of_a_kind_share_a_face(string prefix)
    {
        var faces = Roles().Select(r => S(r, "SquareHeadIconRes")).Where(n => n.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.NotEmpty(faces);
        var art = faces.Select(n => Art("portraits", n)).ToList();
        Assert.Equal(art.Count, art.Distinct().Count());
    }
}
