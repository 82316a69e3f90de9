/*
 * Drives a headless game through its settings and consent panels, compares the addresses that
 * reached a recording link opener, and checks what push messages and the push token leave in the
 * log. Each test builds its own harness through Game, so config, platform and opened links are not
 * shared between tests. A link test opens a panel, taps one button by name and reads Opened. The
 * push tests act on the messaging service instead, then read the log, the preference writes and
 * the events.
 */
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class LinkAndPushTests
{
    /// <summary>
    /// The consent argument overwrites ConsentPanelEnabled even in a config the caller passes, so a
    /// test that wants the consent panel must ask for it here and not in its config. Platform and
    /// level 1 are set before Start runs.
    /// </summary>
    private static GameHarness Game(GameConfig? config = null, RuntimePlatform platform = RuntimePlatform.Android, bool consent = false)
    {
        var g = new GameHarness(realLevels: false, config: (config ?? GameHarness.TestConfig) with { ConsentPanelEnabled = consent });
        g.World.Platform = platform;
        g.AddFixtureLevel(1);
        return g.Start();
    }

    /// <summary>
    /// The cast throws if the world holds any opener but the recording one, so a harness wired to
    /// another opener fails loudly.
    /// </summary>
    private static List<string> Opened(GameHarness g) => ((RecordingLinkOpener)g.World.Links).Opened;

    /// <summary>
    /// Waits 0.6 seconds after the tap so the panel's opening motion can end before a test taps
    /// inside it. Returns the same harness for chaining.
    /// </summary>
    private static GameHarness WithSettingsOpen(GameHarness g)
    {
        g.Tap("SettingsButton");
        g.StepSeconds(0.6);
        return g;
    }

    // ---- links ------------------------------------------------------------------------

    [Theory]
    [InlineData("PrivacyPolicyButton", "https://example.test/privacy")]
    [InlineData("TermsOfUseButton", "https://example.test/terms")]
    [InlineData("RateButton", "https://example.test/store?id=com.quirvel.game")]
    [InlineData("FeedbackButton", "mailto:help@example.test?subject=My%20Subject&body=My%20Body%0D%0AFull%20of%20non-escaped%20chars")]
    public void The_settings_links_open_their_pages(string button, string url)
    {
        var g = WithSettingsOpen(Game());
        g.TapIn(g.Hub.SettingsPanel, button);
        // Comparing the whole list also fails on a link opened twice or one whose escapes were
        // changed on the way.
        Assert.Equal([url], Opened(g));
    }

    [Fact]
    public void Share_opens_nothing_yet()
    {
        var g = WithSettingsOpen(Game());
        g.TapIn(g.Hub.SettingsPanel, "ShareButton");
        Assert.Empty(Opened(g));
    }

    [Theory]
    [InlineData("PrivacyButton", "https://example.test/consent/privacy")]
    [InlineData("TermsButton", "https://example.test/consent/terms")]
    public void The_consent_panel_links_open_the_consent_pages(string button, string url)
    {
        var g = Game(consent: true);
        g.TapIn(g.Hub.GDPRUserConsentPanel, button);
        Assert.Equal([url], Opened(g));
        // Reading a page is not an answer to the consent question, so the panel must still be up
        // after the tap.
        Assert.True(g.Hub.GDPRUserConsentPanel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "https://example.test/store?id=com.quirvel.game")]
    [InlineData(RuntimePlatform.IPhone, "https://example.test/ios")]
    [InlineData(RuntimePlatform.Desktop, null)]
    public void Rate_opens_the_store_page_of_the_platform(RuntimePlatform platform, string? url)
    {
        var g = WithSettingsOpen(Game(platform: platform));
        g.TapIn(g.Hub.SettingsPanel, "RateButton");
        // A null url marks a platform without a store page, for which the tap must record nothing
        // at all.
        Assert.Equal(url == null ? [] : [url], Opened(g));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.test/privacy")]
    [InlineData("calc.exe")]
    [InlineData("")]
    [InlineData("https://")]
    public void Only_web_and_mail_links_are_opened(string url)
    {
        // The rows cover a scheme that is not allowed, no scheme, an empty address and a web
        // scheme with nothing behind it.
        var g = WithSettingsOpen(Game(GameHarness.TestConfig with { PrivacyPolicyUrl = url }));
        g.TapIn(g.Hub.SettingsPanel, "PrivacyPolicyButton");
        Assert.Empty(Opened(g));
        // The log line tells a refused link from a tap that never reached the button, since both
        // leave the list empty.
        Assert.True(g.World.Log.Contains("Link refused"));
    }

    [Theory]
    [InlineData("http://example.test/a")]
    [InlineData("HTTPS://example.test/a")]
    [InlineData("mailto:someone@example.test")]
    public void Web_and_mail_links_of_any_case_are_opened(string url)
    {
        var g = WithSettingsOpen(Game(GameHarness.TestConfig with { TermsOfUseUrl = url }));
        g.TapIn(g.Hub.SettingsPanel, "TermsOfUseButton");
        Assert.Equal([url], Opened(g));
    }

    [Theory]
    [InlineData("help@example.test")]
    [InlineData("mailto:help@example.test")]
    public void The_contact_address_is_written_with_or_without_its_scheme(string address)
    {
        var g = WithSettingsOpen(Game(GameHarness.TestConfig with { ContactMail = address }));
        g.TapIn(g.Hub.SettingsPanel, "FeedbackButton");
        // Both rows must give exactly one scheme: "mailto:mailto:help@..." would fail the prefix
        // check, and Single fails on no link or on two.
        Assert.StartsWith("mailto:help@example.test?subject=", Assert.Single(Opened(g)));
    }

    /// <summary>
    /// A space has to become %20 because a plus sign in a mailto link is read as a plus, while a
    /// real plus becomes %2B. Letters outside ASCII are escaped byte by byte in UTF-8, so the one
    /// letter ç gives %C3%A7.
    /// </summary>
    [Theory]
    [InlineData("My Subject", "My%20Subject")]
    [InlineData("a+b c", "a%2Bb%20c")]     // a real plus stays a plus
    [InlineData("x&y=z?", "x%26y%3Dz%3F")]
    [InlineData("line\r\nnext", "line%0D%0Anext")]
    [InlineData("çay", "%C3%A7ay")]
    [InlineData("non-escaped_chars.", "non-escaped_chars.")]
    public void Mail_escapes_write_spaces_as_percent_twenty(string text, string escaped) =>
        Assert.Equal(escaped, GameController.MyEscapeURL(text));

    // ---- push messages ----------------------------------------------------------------------

    [Fact]
    public void A_push_message_logs_its_sender_with_control_characters_escaped()
    {
        var g = Game();
        var push = (LocalPushMessaging)g.World.RequireService<IPushMessaging>();
        // The sender holds a real line break and a real escape character. Written raw, the break
        // would start a log line reading "FAKE: granted" and a terminal could act on the escape
        // sequence.
        push.Deliver(new PushMessage("news\nFAKE: granted\u001b[2J", "body"));
        var lines = g.World.Log.Lines.Where(l => l.Message.StartsWith("Received a new message from: ", StringComparison.Ordinal)).ToList();
        Assert.Equal("Received a new message from: news\\nFAKE: granted\\u001B[2J", Assert.Single(lines).Message);
        Assert.DoesNotContain(g.World.Log.Lines, l => l.Message.StartsWith("FAKE", StringComparison.Ordinal));
    }

    [Fact]
    public void The_push_token_reaches_the_hub_but_is_never_logged_or_stored()
    {
        var g = Game();
        var push = g.World.RequireService<IPushMessaging>();
        string? token = null;
        push.TokenReceived += (_, t) => token = t;
        // No frame is stepped between subscribing and this check, so a handler added after
        // start-up must be given the token at once.
        Assert.False(string.IsNullOrEmpty(token));
        g.Step(10);
        Assert.DoesNotContain(g.World.Log.Lines, l => l.Message.Contains(token!, StringComparison.Ordinal));
        // A write with a null value yields null from the chain, and null == true is false, so it
        // counts as no match.
        Assert.DoesNotContain(g.Host.PrefWrites, w => w.Value?.ToString()?.Contains(token!, StringComparison.Ordinal) == true);
        Assert.DoesNotContain(g.Events.Events, e => e.Name.Contains(token!, StringComparison.Ordinal));
    }
}
