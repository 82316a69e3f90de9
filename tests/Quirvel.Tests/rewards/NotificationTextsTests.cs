/*
 * Checks how NotificationTexts fills its arrays for each language and picks the pair of arrays for
 * the device language. Create makes the component in a new headless world and returns it without a
 * step, so the tests also show that the selection is ready at creation. The component registers
 * itself in a static instance, which is why the class runs in the shared collection.
 */
using Quirvel.Engine;

namespace Quirvel.Tests;

[Collection(NotificationStatics.Name)]
public class NotificationTextsTests
{
    private static NotificationTexts Create(SystemLanguage deviceLanguage)
    {
        var host = new HeadlessHost(new WorldOptions { Language = deviceLanguage });
        return new GameObject(host.World, "Notifications").AddComponent<NotificationTexts>();
    }

    /// <summary>
    /// Finds a public field by name, so the theory can build it from a suffix. Renaming a field is
    /// not caught by the compiler; it fails here at run time.
    /// </summary>
    private static string[] Field(NotificationTexts texts, string name) =>
        (string[])typeof(NotificationTexts).GetField(name)!.GetValue(texts)!;

    /// <summary>
    /// The plain Chinese value has arrays of its own, but the Simplified and Traditional values
    /// fall back to English, like any language without a table.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "ENG")]
    [InlineData(SystemLanguage.Turkish, "TR")]
    [InlineData(SystemLanguage.Spanish, "ESP")]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.Russian, "RU")]
    [InlineData(SystemLanguage.Portuguese, "POR")]
    [InlineData(SystemLanguage.Chinese, "CH")]
    [InlineData(SystemLanguage.French, "FR")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    [InlineData(SystemLanguage.Arabic, "AR")]
    [InlineData(SystemLanguage.Korean, "KOR")]
    [InlineData(SystemLanguage.Italian, "IT")]
    [InlineData(SystemLanguage.Dutch, "ENG")]
    [InlineData(SystemLanguage.ChineseSimplified, "ENG")]
    [InlineData(SystemLanguage.ChineseTraditional, "ENG")]
    [InlineData(SystemLanguage.Unknown, "ENG")]
    public void TheDeviceLanguageChoosesTheArrays(SystemLanguage deviceLanguage, string suffix)
    {
        NotificationTexts texts = Create(deviceLanguage);

        // Same, not Equal: the selection must be the language's own array and not a copy of it.
        Assert.Same(Field(texts, "TITLE_" + suffix), texts.TITLE_SELECTED);
        Assert.Same(Field(texts, "TEXT_" + suffix), texts.TEXT_SELECTED);
    }

    [Fact]
    public void TheTextsAreReadyAsSoonAsTheObjectIsMade()
    {
        NotificationTexts texts = Create(SystemLanguage.Portuguese);

        Assert.Same(texts, NotificationTexts.instance);
        Assert.Equal(15, texts.TITLE_SELECTED.Length);
        Assert.Equal(15, texts.TEXT_SELECTED.Length);
        Assert.Equal(texts.TEXT_ENG[10], texts.TEXT_POR[10]);   // the strawberry equation
        Assert.StartsWith("\n🍓 + 🍓 + 🍓 = 15", texts.TEXT_POR[10]);
    }

    [Fact]
    public void EachLanguageHoldsItsOwnRowsInPairOrder()
    {
        NotificationTexts texts = Create(SystemLanguage.English);
        // Sorted by pair, so index i of the array must hold pair i. The manager relies on this
        // when it uses one index for title and text.
        var rows = NotificationTextTable.Rows.Where(r => r.Language == SystemLanguage.Korean).OrderBy(r => r.Pair).ToArray();

        Assert.Equal(rows.Select(r => r.Title), texts.TITLE_KOR);
        Assert.Equal(rows.Select(r => r.Text), texts.TEXT_KOR);
    }

    [Fact]
    public void SelectionReadsTheDeviceLanguageWhenAsked()
    {
        NotificationTexts texts = Create(SystemLanguage.Dutch);
        // Changing the language afterwards does nothing by itself: the English fallback stays
        // selected until SetNotificationList is called again.
        texts.World.Input.Language = SystemLanguage.Japanese;

        Assert.Same(texts.TITLE_ENG, texts.TITLE_SELECTED);
        texts.SetNotificationList();
        Assert.Same(texts.TITLE_JP, texts.TITLE_SELECTED);
        Assert.Same(texts.TEXT_JP, texts.TEXT_SELECTED);
    }

    [Fact]
    public void DestroyingTheTextsClearsTheInstance()
    {
        NotificationTexts texts = Create(SystemLanguage.English);
        texts.World.Destroy(texts.GameObject);
        // The instance is read only after a step, so the test does not promise that Destroy alone
        // clears it.
        texts.World.Step(0.01f);

        Assert.Null(NotificationTexts.instance);
    }
}
