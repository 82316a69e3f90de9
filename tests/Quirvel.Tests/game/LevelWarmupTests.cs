using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests;

public sealed class LevelWarmupTests
{
    /// <summary>Takes down what it is shown, as the renderer does, at the moment of the call.</summary>
    private sealed class RecordingWarmup : IDrawWarmup
    {
        public readonly List<(string Root, List<(string Text, Font? Font, bool Active)> Texts, List<string> Pictures)> Calls = new();

        public int Pending => 0;

        public void Warm(GameObject root) => Calls.Add((root.Name,
            root.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(t => (t.Text, t.Font, t.GameObject.ActiveInHierarchy)).ToList(),
            root.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.Sprite?.Path != null).Select(i => i.Sprite!.Path!).ToList()));
    }

    private sealed class CreationProbe : Behaviour
    {
        protected override void OnCreate() => World.Log.Info("probe created");
    }

    private const string Question = "Stop the fight..!!";

    private static (GameHarness, RecordingWarmup) Game(SystemLanguage language, int lastLevel = 1)
    {
        var g = new GameHarness(language: language, realLevels: false);
        g.World.Prefs.SetInt("UserLastLevel", lastLevel);
        var warmup = new RecordingWarmup();
        g.World.SetService<IDrawWarmup>(warmup);
        g.AddFixtureLevel(1);
        g.AddFixtureLevel(2, root =>
        {
            root.AddComponent<CreationProbe>();
            UiKit.Text(root.Transform, "Question", Question, new Vector2(0, 600), new Vector2(900, 200), 80, UiStyle.BarText);
            var later = UiKit.Emoji(root.Transform, "Shown later", "dog", Vector2.Zero, 300);
            later.GameObject.SetActive(false);
        });
        g.Start();
        return (g, warmup);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Russian)]
    public void The_success_panel_warms_the_next_level_as_it_will_show_and_leaves_nothing_behind(SystemLanguage language)
    {
        var (g, warmup) = Game(language);
        int objectsBefore = g.Hub.MID.Transform.ChildCount;
        warmup.Calls.Clear();

        g.Hub.LevelFinished();
        g.Host.RunUntil(() => g.Hub.SuccessPanel.ActiveInHierarchy, 300, "the success panel to show");
        // Not in the frame the panel opens in, whose own texts are drawn for the first time.
        Assert.Empty(warmup.Calls);
        g.WaitForSuccessPanel();
        g.StepSeconds(GameController.WarmUpDelay);

        var call = Assert.Single(warmup.Calls);
        // The level's question, and the bar's number the load will write.
        Assert.Equal(2, call.Texts.Count);
        Assert.Contains(call.Texts, t => t.Text == "Lvl.2");
        var question = Assert.Single(call.Texts, t => t.Text != "Lvl.2");
        Assert.Equal(Localization.GetEquivalent(Question, language), question.Text);
        Assert.Equal(language == SystemLanguage.Russian ? UiStyle.RussianFont : UiStyle.BaseFont, question.Font);
        Assert.Contains("emoji/dog", call.Pictures);
        // The copy never woke: no creation callback ran, no load was counted, and it is gone.
        Assert.DoesNotContain(g.World.Log.Lines, l => l.Message.StartsWith("probe created", StringComparison.Ordinal));
        Assert.Equal(0, g.Events.Count("LEVEL_2_LOADED"));
        Assert.Equal(objectsBefore, g.Hub.MID.Transform.ChildCount);
        Assert.Equal(1, g.Hub.GetCurrentLevel());

        // The level itself, once loaded, is warmed whole, its hidden picture included.
        g.Pointer.Tap(GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, "NextButton")!);
        g.Step();
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        var loaded = warmup.Calls[^1];
        Assert.Contains("emoji/dog", loaded.Pictures);
        Assert.Equal(Localization.GetEquivalent(Question, language), Assert.Single(loaded.Texts).Text);
        Assert.Single(g.World.Log.Lines, l => l.Message.StartsWith("probe created", StringComparison.Ordinal));
    }

    [Fact]
    public void The_last_level_warms_nothing_after_it()
    {
        var (g, warmup) = Game(SystemLanguage.English);
        g.Hub.LoadLevel(2);
        g.Step();
        warmup.Calls.Clear();
        g.Hub.LevelFinished();
        g.WaitForSuccessPanel();
        g.StepSeconds(GameController.WarmUpDelay + 0.05);
        Assert.Empty(warmup.Calls);
    }

    [Fact]
    public void A_level_loaded_before_the_warm_up_is_not_followed_by_a_copy_of_the_next()
    {
        var (g, warmup) = Game(SystemLanguage.English);
        warmup.Calls.Clear();
        g.Hub.LevelFinished();
        g.Host.RunUntil(() => g.Hub.SuccessPanel.ActiveInHierarchy, 300, "the success panel to show");

        // As a pick in the level menu loads a level at once: the same one again, which level 2 follows.
        g.Hub.LoadLevel(1);
        g.StepSeconds(GameController.WarmUpDelay + 0.1);

        Assert.Equal(1, g.Hub.GetCurrentLevel());
        // The loaded level's own warm-up at its start, and no copy of level 2 laid out beside it afterwards.
        Assert.Single(warmup.Calls);
    }

    private static GameObject MenuBox(GameHarness g, int level)
    {
        g.Tap("MenuButton");
        g.Host.RunUntil(() => g.Hub.LevelsBG.Transform.LocalScale.X >= 1f, 300, "the level menu to open");
        return g.MenuBox(level).GameObject;
    }

    [Fact]
    public void A_pressed_box_in_the_level_menu_warms_its_level_before_it_is_let_go()
    {
        var (g, warmup) = Game(SystemLanguage.German, lastLevel: 2);
        g.Hub.LoadLevel(1);
        g.Step();
        var box = MenuBox(g, 2);
        warmup.Calls.Clear();

        g.Pointer.Down(GameHarness.Center(box));
        var call = Assert.Single(warmup.Calls);
        Assert.Contains(call.Texts, t => t.Text == Localization.GetEquivalent(Question, SystemLanguage.German));
        Assert.Contains("emoji/dog", call.Pictures);
        Assert.Equal(1, g.Hub.GetCurrentLevel());

        // Let go, it loads as before; pressed again (a drag of the list starting on it), it is not laid out twice.
        g.Pointer.Up();
        Assert.Equal(2, g.Hub.GetCurrentLevel());
        g.Host.RunUntil(() => !g.Hub.LevelsBG.ActiveSelf, 300, "the level menu to close");
        var again = MenuBox(g, 2);
        int calls = warmup.Calls.Count;
        g.Pointer.Down(GameHarness.Center(again));
        Assert.Equal(calls, warmup.Calls.Count);
        g.Pointer.Up();
    }

    [Fact]
    public void A_locked_box_warms_nothing()
    {
        var (g, warmup) = Game(SystemLanguage.English);
        var box = MenuBox(g, 2);
        warmup.Calls.Clear();
        g.Pointer.Tap(box);
        Assert.Empty(warmup.Calls);
        Assert.Equal(1, g.Hub.GetCurrentLevel());
    }
}
