using Newtonsoft.Json.Linq;
using System.Globalization;
using System.Text.RegularExpressions;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

/// <summary>Every named person is one person: the street figure wears the face and hair their portraits show, and
/// no two officers or two criminals share a portrait.</summary>
public sealed class PeopleLooksTests
{
    static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    // A table as the designer wrote it, in the sources above the test's output.
    static List<JToken> Table(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "content", "tables", name + ".json"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var path = Path.Combine(dir!.FullName, "content", "tables", name + ".json");
        return [.. JObject.Parse(File.ReadAllText(path))["Datas"]!];
    }

    static List<JToken> Roles() => Table("RoleCfgs");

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

    // Shapes that read as a woman's or a man's at a glance: a bun on top, hair down to the shoulders, earrings; a
    // beard or moustache (a filled shape of three or more curves round the mouth).
    static bool HasBun(string svg) => Regex.Matches(svg, "<circle cx=\"[\\d.]+\" cy=\"([\\d.]+)\" r=\"([\\d.]+)\"").Any(m =>
        float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) is >= 6.5f and <= 8.5f && float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) < 30);
    static bool HasLongHair(string svg) =>
        Regex.IsMatch(svg, "<path d=\"M[\\d.]+ (?:[0-8]?\\d(?:\\.\\d)?) Q[\\d.]+ [\\d.]+ 32\\.0 [\\d.]+ Q[\\d.]+ [\\d.]+ [\\d.]+ [\\d.]+ Z\" fill=\"#");
    static bool HasEarrings(string svg) => svg.Contains("r=\"1.8\" fill=\"#FFC531\"");
    static bool HasFacialHair(string svg) =>
        Regex.Matches(svg, "<path d=\"([^\"]*)\" fill=\"#").Any(m => m.Groups[1].Value.Count(c => c == 'Q') >= 3 && !m.Groups[1].Value.Contains('L'));

    // People the story and the lessons speak of as "he" or "she", and officers whose first names say it plainly.
    [Theory]
    [InlineData("role_police_1021", false)] // Ben: "Ben's card is lit. Tap it to send him in."
    [InlineData("role_police_1026", true)]  // Lucy
    [InlineData("role_police_1001", true)]  // Greta
    [InlineData("role_dispatcher", true)]
    [InlineData("role_chief", true)]
    [InlineData("role_mayor", true)]
    [InlineData("role_police_1002", false)] [InlineData("role_police_1013", false)] [InlineData("role_police_1017", false)]
    [InlineData("role_police_1019", false)] [InlineData("role_police_1023", false)] [InlineData("role_police_1025", false)]
    [InlineData("role_police_1027", false)] [InlineData("role_police_1029", false)] [InlineData("role_police_1031", false)]
    [InlineData("role_police_1016", true)] [InlineData("role_police_1024", true)] [InlineData("role_police_1030", true)]
    [InlineData("role_police_1032", true)]
    public void A_portrait_does_not_give_a_man_a_womans_hair_or_a_woman_a_beard(string role, bool woman)
    {
        foreach (var cut in new[] { "sq", "round", "half" })
        {
            var svg = Art("portraits", $"{role}_{cut}");
            if (woman) Assert.False(HasFacialHair(svg), $"{role}_{cut} gives her a beard or moustache");
            else Assert.False(HasBun(svg) || HasLongHair(svg) || HasEarrings(svg), $"{role}_{cut} gives him a bun, long hair or earrings");
        }
    }

    // What a half-body portrait wears below the neck; the whole picture must be well-formed for the game to load it.
    static string Outfit(string svg)
    {
        System.Xml.Linq.XDocument.Parse(svg);
        return Regex.Match(svg, "<g id=\"outfit\">.*?</g>").Value;
    }

    [Fact]
    public void Two_criminals_of_one_gang_are_dressed_differently()
    {
        var portraits = Roles().ToDictionary(r => S(r, "ID"), r => S(r, "HalfBodyIconRes"));
        foreach (var gang in Table("GangsCfgs"))
        {
            var outfits = gang["GangsMemberCfgs"]!.Select(m => (Role: S(m, "RoleID"), Outfit: Outfit(Art("portraits", portraits[S(m, "RoleID")])))).ToList();
            Assert.True(outfits.Count >= 2, $"{S(gang, "ID")} has fewer than two members");
            Assert.All(outfits, o => Assert.False(o.Outfit.Length == 0, $"{o.Role} wears no clothes on its portrait"));
            foreach (var same in outfits.GroupBy(o => o.Outfit).Where(g => g.Count() > 1))
                Assert.Fail($"{string.Join(" and ", same.Select(o => o.Role))} of {S(gang, "ID")} wear the same clothes");
            // In the street and in fights too, where the figure is small and the shirt is most of it.
            var bodies = outfits.Select(o => CityFigures.LooksOf(o.Role, null).Last(c => c.m_Type == ESkinSlotType.Body).m_ResName).ToList();
            Assert.All(bodies, b => System.Xml.Linq.XDocument.Parse(Art("people", b)));
            Assert.Equal(bodies.Count, bodies.Distinct().Count());
        }
    }

    // The crown, band and badge of a peaked cap: everything from the crown to the brim.
    static string Cap(string svg) => Regex.Match(svg, "<path d=\"M[\\d.]+ [\\d.]+ Q32\\.0 -?[\\d.]+ [\\d.]+ [\\d.]+ Z\" fill=\"#[0-9A-F]{6}\".*?/>(?:<rect [^>]*/>){2}<[^>]*/>").Value;

    [Fact]
    public void Captains_do_not_share_a_cap()
    {
        var captains = Roles().Where(r => S(r, "CostumeID") == "Costume_Officer_Captain").ToList();
        Assert.True(captains.Count >= 2);
        foreach (var column in new[] { "SquareHeadIconRes", "RoundHeadIconRes", "HalfBodyIconRes" })
        {
            var caps = captains.Select(r => Cap(Art("portraits", S(r, column)))).ToList();
            Assert.All(caps, c => Assert.NotEmpty(c));
            Assert.Equal(caps.Count, caps.Distinct().Count());
        }
    }

    // What is drawn over the face (a fringe, a cap and its brim) sits on the head: none of its points comes below the
    // top of the eyes, so the face reads under it rather than inside it. The face is the skin-coloured round at the
    // middle; the eyes are the ink rounds drawn after it; the cover is every filled shape drawn after it.
    [Theory]
    [InlineData("role_mayor")]
    [InlineData("role_wanted_01")]
    public void What_covers_the_head_stays_above_the_eyes(string role)
    {
        var svg = Art("portraits", $"{role}_half");
        var shapes = Regex.Matches(svg, "<(circle|ellipse|path) ([^>]*)/>").Select(m => (Kind: m.Groups[1].Value, Attrs: m.Groups[2].Value)).ToList();
        static string Attr(string attrs, string name) => Regex.Match(attrs, $"(?:^| ){name}=\"([^\"]*)\"").Groups[1].Value;
        static float F(string v) => float.Parse(v, CultureInfo.InvariantCulture);
        var face = shapes.FindIndex(s => s.Kind is "circle" or "ellipse" && Attr(s.Attrs, "cx") == "32" && F(Attr(s.Attrs, Attr(s.Attrs, "r").Length > 0 ? "r" : "ry")) >= 15);
        Assert.True(face >= 0, $"{role} has no face");
        var after = shapes.Skip(face + 1).ToList();
        var eyeTop = after.Where(s => s.Kind is "circle" or "ellipse" && Attr(s.Attrs, "fill") == "#1B2A4E")
            .Min(s => F(Attr(s.Attrs, "cy")) - F(Attr(s.Attrs, s.Kind == "circle" ? "r" : "ry")));
        var covers = after.Where(s => s.Kind == "path" && Attr(s.Attrs, "fill") is { Length: > 0 } fill && fill != "none").ToList();
        foreach (var cover in covers)
        {
            var ys = Regex.Matches(Attr(cover.Attrs, "d"), "(-?[\\d.]+) (-?[\\d.]+)").Select(m => F(m.Groups[2].Value));
            Assert.True(ys.Max() < eyeTop, $"{role}: {Attr(cover.Attrs, "d")} comes down to the eyes (top {eyeTop})");
        }
    }
}
