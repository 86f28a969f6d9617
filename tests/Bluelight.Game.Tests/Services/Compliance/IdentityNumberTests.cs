using Bluelight.Game.Services;

namespace Bluelight.Game.Tests.Services.Compliance;

public sealed class IdentityNumberTests
{
    [Theory]
    [InlineData("110101199001011237", true)]
    [InlineData("11010119900101123X", false)]  // wrong check character
    [InlineData("110101199001011236", false)]
    [InlineData("110101201002290012", false)]  // 29 February of a common year
    [InlineData("10010119900101123a", false)]  // no region 10
    [InlineData("11010119900101123", false)]   // 17 characters
    [InlineData("01010119900101123X", false)]  // the head starts with 0
    [InlineData("1101011990010112 7", false)]
    [InlineData("", false)]
    public void The_format_holds_length_region_date_and_check_character(string number, bool valid) =>
        Assert.Equal(valid, IdentityNumber.IsValid(number));

    [Fact]
    public void A_check_character_x_is_read_in_either_case()
    {
        // 17 digits whose check character is x.
        const string head = "11010519491231002";
        Assert.True(IdentityNumber.IsValid(head + "x"));
        Assert.True(IdentityNumber.IsValid(head + "X"));
    }

    [Theory]
    [InlineData("510107200802291011", 2026, 2, 28, 17)]  // born on 29 February: not 18 until 1 March
    [InlineData("510107200802291011", 2026, 3, 1, 18)]
    [InlineData("110105200810020046", 2026, 10, 1, 17)]  // the day before the birthday
    [InlineData("110105200810020046", 2026, 10, 2, 18)]
    [InlineData("110101199001011236", 2026, 10, 2, 0)]   // a wrong check character counts as no age: a minor
    public void The_age_counts_whole_years_from_the_birth_date(string number, int y, int m, int d, int age) =>
        Assert.Equal(age, IdentityNumber.Age(number, new DateTime(y, m, d)));
}
