using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Kestrel.Authentication;

/// <summary>
/// The real-name service's test cases, for developers: identity checks, result queries and login and logout
/// reports against the service's test system. Each takes the case code the test system gives; the requests go to
/// the test host only in test mode.
/// </summary>
public static class AuthenticationTest
{
    // Identities and identifiers of the service's test cases.
    static readonly (string name, string number, string ai)[] Identities =
    [
        ("某一一", "110101200001011236", "10000000000000000000000000000001"),
        ("某一二", "110101200212015118", "20000000000000000000000000000001"),
        ("某一三", "11010120041201101X", "30000000000000000000000000000001"),
    ];
    const string QueryAi1 = "10000000000000000000000000000001",
        QueryAi2 = "20000000000000000000000000000001",
        QueryAi3 = "30000000000000000000000000000001";
    public const string ReportAi = "10000000000000000000000000000001", ReportPi = "1fffbjzos82bs9cnyj1dna7d6d29zg4esnh99u";

    public static void testcase01(string testCode) => Check(0, testCode);
    public static void testcase02(string testCode) => Check(1, testCode);
    public static void testcase03(string testCode) => Check(2, testCode);
    public static void testcase04(string testCode) => Authentication.QueryIdCard(QueryAi1, Told, testCode);
    public static void testcase05(string testCode) => Authentication.QueryIdCard(QueryAi2, Told, testCode);
    public static void testcase06(string testCode) => Authentication.QueryIdCard(QueryAi3, Told, testCode);
    public static void testcase07(string testCode) => Authentication.Loginout(ReportAi, ReportPi, 1, testCode);
    public static void testcase08(string testCode) => Authentication.Loginout(ReportAi, ReportPi, 0, testCode);

    static void Check(int index, string testCode)
    {
        var (name, number, ai) = Identities[index];
        Authentication.GetIdCard(name, number, ai, data =>
        {
            NativeLoadingDialog.HideLoading();
            Told(data);
        }, testCode);
    }

    static void Told(Authentication.ResponseData data) => Authentication.Logs(data.errcode == 0 ? "认证成功" : data.errmsg);
}

/// <summary>The same four requests against the service's own paths, with the stand-in identity.</summary>
public static class AuthenticationTest2
{
    public const string Pi = "1fffbjzos82bs9cnyj1dna7d6d29zg4esnh99u";

    static string Ai => Tools.md5(AuthData.PlaceholderIdNumber);

    public static void GetIdCard() => Authentication.GetIdCard(AuthData.PlaceholderName, AuthData.PlaceholderIdNumber, Ai, data =>
    {
        NativeLoadingDialog.HideLoading();
        Authentication.Logs(data.errcode == 0 ? "认证成功" : data.errmsg);
    });

    public static void QueryIdCard() => Authentication.QueryIdCard(Ai, data => Authentication.Logs(data.errcode == 0 ? "查询成功" : data.errmsg));

    public static void LoginReport() => Authentication.Loginout(Ai, Pi, 1);

    public static void OutReport() => Authentication.Loginout(Ai, Pi, 0);
}
