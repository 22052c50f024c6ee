/*
 * Runs sharing on a headless main menu, where the harness's RecordingShell keeps copied text and
 * opened addresses in lists instead of acting on them. Presses go through the harness by button
 * style, or straight to ShareButton's methods. The static ShareButton.instance is read only after
 * MainMenu() has returned.
 */
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Tests.FrontEnd;

namespace MotoBrawl.Game.Tests.Services;

public class ShareTests
{
    /// <summary>The press completes in the GUI pass of the frame the finger lifts; that frame's end opens the chooser, not a later one.</summary>
    [Fact]
    public void PressingShareOpensTheChooserAtTheEndOfThatFrame()
    {
        var h = FrontEndSteps.MainMenu();
        var share = ShareButton.instance!;
        h.HoldButton("share").Step();
        Assert.Equal(0, share.chooser.TimesOpened);
        h.ReleaseButton("share").Step();
        Assert.Equal(1, share.chooser.TimesOpened);
    }

    [Fact]
    public void ShareOpensTheChooserAtTheEndOfEachPressFrame()
    {
        var h = FrontEndSteps.MainMenu();
        var share = ShareButton.instance!;
        share.OnAndroidTextSharingClick();
        share.OnAndroidTextSharingClick();
        h.Step();
        // Two requests before a single step count as two openings; they are not merged into one.
        Assert.Equal(2, share.chooser.TimesOpened);
        Assert.Contains(h.Step().DrawList, c => c.Text == ShareButton.ChooserTitle);
    }

    [Fact]
    public void TheChooserCopiesMailsOrOpensTheStorePage()
    {
        var h = FrontEndSteps.MainMenu();
        string store = h.Context.Settings.StorePageUrl;
        Assert.Equal(store, ShareButton.instance!.body);
        // The release frame opens the chooser only at its end, so one more step must draw it;
        // otherwise ButtonRect finds no "sharecopy" and throws.
        h.PressButton("share").Step().PressButton("sharecopy");
        Assert.Equal([store], h.Shell.Copied);
        // Copying leaves the chooser open, so mail needs no new share press; mailing closes it,
        // hence the second press below.
        h.PressButton("sharemail");
        string mail = Assert.Single(h.Shell.Opened);
        Assert.Equal(ShareChooser.MailAddress("MotoBrawl", store), mail);
        Assert.True(ApplicationState.IsAllowed(mail));
        Assert.False(ShareChooser.Instance!.IsOpen);
        h.PressButton("share").Step().PressButton("sharestore");
        Assert.Equal(store, h.Shell.Opened[^1]);
    }

    [Fact]
    public void AMailCannotBeGivenExtraFieldsByTheText()
    {
        string mail = ShareChooser.MailAddress("Hi&cc=x@y.z", "a b&bcc=me@example.com");
        // Escaping & as %26 keeps "cc" and "bcc" inside the subject and body values.
        Assert.Equal("mailto:?subject=Hi%26cc%3Dx%40y.z&body=a%20b%26bcc%3Dme%40example.com", mail);
    }

    [Fact]
    public void RateUsOpensTheStorePage()
    {
        var h = FrontEndSteps.MainMenu();
        ShareButton.instance!.RateUs();
        Assert.Equal([h.Context.Settings.StorePageUrl], h.Shell.Opened);
    }
}
