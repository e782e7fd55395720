/*
 * Checks that an address may be opened only if it is absolute and uses http or https; other
 * schemes, bare paths, hosts without a scheme and empty text are refused.
 */
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Tests.Ui.Screens;

public sealed class ExternalLinksTests
{
    [Theory]
    [InlineData("https://coastborne.example/privacy", true)]
    [InlineData("http://coastborne.example/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("coastborne.example/privacy", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteWebAddressesOpen(string address, bool openable) => Assert.Equal(openable, ExternalLinks.IsOpenable(address, out _));
}
