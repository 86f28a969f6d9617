/*
 * Serves a white list with one identity through the built-in asset lookup, then checks that the
 * list is parsed and that being on it does not replace a passed check.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Services;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Services.Compliance;

/// <summary>The built-in white list is read, and exempts no one it lists from the real-name check.</summary>
public sealed class WhiteListTests : IDisposable
{
    readonly GameFixture _g = new();

    public void Dispose() => _g.Dispose();

    [Fact]
    public void A_listed_identity_is_read_but_not_exempted()
    {
        // The replacement answers for the white list's name and passes other names to the
        // fixture's own lookup.
        _g.ServeBuiltIn(name => name == AuthenticationWhite.ResourceName
            ? """{"authenticationWhiteList":[{"name":"测试成年","idNumber":"320502198511223013"}]}"""
            : _g.BuiltIn(name));
        var list = Pop_Authentication.m_WhiteList;

        Assert.Equal("320502198511223013", Assert.Single(list.authenticationWhiteList).idNumber);
        // The same listed identity fails with an empty identifier and passes with "pi-1": the
        // identifier decides, not the list.
        Assert.False(Pop_Authentication.CheckAuthenticationIsLegal("测试成年", "320502198511223013", "", out _));
        Assert.True(Pop_Authentication.CheckAuthenticationIsLegal("测试成年", "320502198511223013", "pi-1", out _));
        Assert.False(Pop_Authentication.isInWhiteList);
    }
}
