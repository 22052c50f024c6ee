/*
 * Checks which addresses the application passes to the system's opener and what it leaves behind
 * when it does not. The constructor puts a RecordingShell into the App of a new GameContext, and
 * the tests then compare what the shell received with the App's own lists and the log. Accepted
 * addresses go in through the static Application.OpenURL; the other tests call App.OpenUrl, whose
 * result tells whether the link opened.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Tests.Scenes;

public class OpenUrlTests
{
    private readonly GameContext _context = new();
    private readonly RecordingShell _shell = new();

    public OpenUrlTests() => _context.App.Shell = _shell;

    [Theory]
    [InlineData("https://example.com/store/apps/details?id=com.motobrawl.game")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Path")]
    [InlineData("mailto:friend@example.com?subject=MotoBrawl&body=Beat%20my%20score")]
    [InlineData("mailto:friend@example.com?subject=Beat my score")]
    public void WebAndMailAddressesGoToTheOpenerAsOneArgument(string address)
    {
        // The static call is given no context, so it has to find the one this test instance
        // constructed.
        Application.OpenURL(address);
        // The last address contains spaces, so a single list entry shows that it was not split
        // into several arguments.
        Assert.Equal([address], _shell.Opened);
        Assert.Equal([address], _context.App.OpenedAddresses);
        Assert.Empty(_context.Log.Lines);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("ls; rm -rf /")]
    [InlineData("www.example.com")]
    [InlineData("store/details")]
    [InlineData("")]
    [InlineData("ftp://example.com/file")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("https://example.com/\nrm -rf /")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com\t")]
    [InlineData("https://example.com/a\tb")]
    public void AnythingElseIsRefusedWithALogLine(string address)
    {
        Assert.False(_context.App.OpenUrl(address));
        Assert.Empty(_shell.Opened);
        // A refusal leaves the clipboard and the notices alone, unlike a failing opener, which
        // uses both.
        Assert.Empty(_shell.Copied);
        Assert.Empty(_context.App.Notices);
        Assert.Empty(_context.App.OpenedAddresses);
        Assert.True(_context.Log.Contains("OpenURL refused"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedOrRefusedLinkLogsABoundedPrefixOfAHugeAddress(bool wellFormed)
    {
        _shell.Fail = true;
        // The well-formed address gets as far as the shell and fails there, while "notalink:" is
        // refused for its scheme; both paths must shorten what they log.
        string address = (wellFormed ? "https://example.com/?q=" : "notalink:") + new string('a', 300_000);

        Assert.False(_context.App.OpenUrl(address));

        string line = Assert.Single(_context.Log.Lines);
        // The extra 200 characters leave room for the message around the prefix, far below the
        // 300,000 of the address.
        Assert.InRange(line.Length, ApplicationState.LoggedAddressLength, ApplicationState.LoggedAddressLength + 200);
        Assert.Contains(address[..ApplicationState.LoggedAddressLength] + "…", line);
        Assert.Contains($"({address.Length} characters)", line);
    }

    [Fact]
    public void NothingIsOpenedWhileTheProgramIsOffline()
    {
        _context.App.Offline = true;

        Assert.False(_context.App.OpenUrl("https://example.com"));

        // The shell would have accepted the address, so an empty list means it was not asked.
        Assert.Empty(_shell.Opened);
        Assert.True(_context.Log.Contains("OpenURL skipped"));
    }

    [Fact]
    public void AFailingOpenerIsLoggedAndTheGameGoesOn()
    {
        _shell.Fail = true;
        Assert.False(_context.App.OpenUrl("https://example.com"));
        Assert.True(_context.Log.Contains("no opener installed"));
        // The player is told and can paste the address into a browser of their own.
        Assert.Equal(["https://example.com"], _shell.Copied);
        Assert.Equal([ApplicationState.LinkNotOpened], _context.App.Notices);
        _shell.Fail = false;
        Assert.True(_context.App.OpenUrl("https://example.com"));
        // One entry, not two: the failing Open throws before it records the address.
        Assert.Equal(["https://example.com"], _shell.Opened);
    }
}
