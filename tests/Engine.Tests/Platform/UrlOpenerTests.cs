/*
 * Checks which addresses UrlOpener passes on and how it starts the opener program. A delegate
 * stands in for starting the process, recording the start info or throwing, so no browser opens
 * during the tests.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class UrlOpenerTests
{
    /// <summary>
    /// Covers other schemes, a missing scheme, text that looks like an option, a space, a line
    /// break and an empty string.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--x")]
    [InlineData("")]
    public void AnythingButAWebAddressIsRefusedAndLogged(string url)
    {
        var log = new MemoryLogSink();
        var started = new List<ProcessStartInfo>();
        var opener = new UrlOpener(new Log(log), info => { started.Add(info); return true; });

        Assert.False(opener.Open(url));

        Assert.Empty(started);
        Assert.Contains($"'{url}'", Assert.Single(log.Warnings));
    }

    [Fact]
    public void WebAddressGoesToTheOpenerAsItsOnlyArgumentWithoutAShell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new UrlOpener(new Log(), info => { started.Add(info); return true; });

        Assert.True(opener.Open("https://example.com/store?id=quorvel&x=\"1\";rm"));

        ProcessStartInfo info = Assert.Single(started);
        Assert.Equal(UrlOpener.OpenerProgram, info.FileName);
        Assert.False(info.UseShellExecute);
        // Quotes are escaped to %22 while the semicolon stays, and the address remains one
        // argument because no shell splits it.
        Assert.Equal(["https://example.com/store?id=quorvel&x=%221%22;rm"], info.ArgumentList);
    }

    [Fact]
    public void OpenerThatCannotStartIsLogged()
    {
        var log = new MemoryLogSink();
        // The exception must not reach the caller: it becomes false and one logged error.
        var opener = new UrlOpener(new Log(log), _ => throw new System.ComponentModel.Win32Exception("no such program"));

        Assert.False(opener.Open("https://example.com"));
        Assert.Contains("no such program", Assert.Single(log.Errors));
    }
}
