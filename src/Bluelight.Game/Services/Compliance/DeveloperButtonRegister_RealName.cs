using Kestrel.Authentication;

namespace Bluelight.Game.DevTools;

/// <summary>
/// The real-name service's checks by hand: the test system's cases (in test mode, with the case code the settings
/// name) and the same requests against the service's own paths with the stand-in identity. Answers go to the log.
/// </summary>
public sealed class DeveloperButtonRegister_RealName : DeveloperButtonRegister
{
    protected override string foldRoot => "实名认证";
    // After the SDK test screen.
    public override int index => 4;

    static string Code => Services.ServiceSettings.Current.Compliance.TestCode;

    public override void Init()
    {
        const string cases = "测试用例/";
        AddDelegateButton(cases + "认证 1", () => AuthenticationTest.testcase01(Code));
        AddDelegateButton(cases + "认证 2", () => AuthenticationTest.testcase02(Code));
        AddDelegateButton(cases + "认证 3", () => AuthenticationTest.testcase03(Code));
        AddDelegateButton(cases + "查询 1", () => AuthenticationTest.testcase04(Code));
        AddDelegateButton(cases + "查询 2", () => AuthenticationTest.testcase05(Code));
        AddDelegateButton(cases + "查询 3", () => AuthenticationTest.testcase06(Code));
        AddDelegateButton(cases + "上线", () => AuthenticationTest.testcase07(Code));
        AddDelegateButton(cases + "下线", () => AuthenticationTest.testcase08(Code));
        AddDelegateButton("认证", AuthenticationTest2.GetIdCard);
        AddDelegateButton("查询", AuthenticationTest2.QueryIdCard);
        AddDelegateButton("上线", AuthenticationTest2.LoginReport);
        AddDelegateButton("下线", AuthenticationTest2.OutReport);
    }
}
