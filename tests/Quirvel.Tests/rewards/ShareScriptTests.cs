/*
 * Checks sharing by two routes: the hub's Share(), which copies the platform's line to the
 * clipboard and raises a toast, and ShareScript's two operations, which pass that line to a share
 * sheet. Started builds each game with its platform, and any recording sheet, already in the world
 * before Start(); the tests then step time and compare what was recorded. The last test only
 * checks that the store panel's object has a Store component.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

public sealed class ShareScriptTests
{
    private const string AndroidLine = "Quirvel! https://example.test/store/apps/details?id=com.quirvel.game";
    /// <summary>
    /// The double space counts: the tests compare whole strings.
    /// </summary>
    private const string IPhoneLine = "Quirvel!  https://example.test/ios";

    private sealed class RecordingShareSheet : IShareSheet
    {
        public List<(string Subject, string Text)> Shown { get; } = new();

        public void Show(string subject, string text) => Shown.Add((subject, text));
    }

    private static GameHarness Started(RuntimePlatform platform, IShareSheet? sheet = null)
    {
        var g = new GameHarness(realLevels: false);
        if (sheet != null) g.World.SetService(sheet);
        g.World.Platform = platform;
        g.AddFixtureLevel(1);
        return g.Start();
    }

    private static GameObject Toast(GameHarness g) => g.World.FindFirst<ShareToast>()!.toast;

    // The share buttons live on the settings panel, which calls the hub's Share().
    [Theory]
    [InlineData(RuntimePlatform.Android, AndroidLine)]
    [InlineData(RuntimePlatform.IPhone, IPhoneLine)]
    [InlineData(RuntimePlatform.Desktop, null)]
    public void SharingCopiesThePlatformsLineAndSaysSoForAWhile(RuntimePlatform platform, string? line)
    {
        var g = Started(platform);
        var clipboard = (RecordingClipboard)g.World.RequireService<IClipboard>();

        g.Hub.Share();
        g.Step();

        // Desktop passes null, so these same assertions then require an empty clipboard and a
        // hidden toast.
        Assert.Equal(line, clipboard.Text);
        Assert.Equal(line != null, Toast(g).ActiveSelf);
        g.StepSeconds(ShareToast.Seconds - 0.1);
        Assert.Equal(line != null, Toast(g).ActiveSelf);
        // 0.1 s short of the end plus 0.15 s lands just past ShareToast.Seconds.
        g.StepSeconds(0.15);
        Assert.False(Toast(g).ActiveSelf);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, AndroidLine)]
    [InlineData(RuntimePlatform.IPhone, IPhoneLine)]
    public void BothShareOperationsOpenTheSameSheetAtTheEndOfTheFrame(RuntimePlatform platform, string line)
    {
        var sheet = new RecordingShareSheet();
        var g = Started(platform, sheet);
        var share = g.World.FindFirst<ShareScript>()!;

        share.OnAndroidShare();
        share.OnAndroidTakeSSAndShare();
        // Nothing may reach the sheet during the calls themselves; the single step below must
        // deliver both, in order.
        Assert.Empty(sheet.Shown);
        g.Step();

        Assert.Equal([("Quirvel!", line), ("Quirvel!", line)], sheet.Shown);
        Assert.False(Toast(g).ActiveSelf);
    }

    [Fact]
    public void TheStorePanelCarriesItsBehaviour()
    {
        var g = Started(RuntimePlatform.Android);

        Assert.NotNull(g.Hub.StorePanel.GameObject.GetComponent<Store>());
    }
}
