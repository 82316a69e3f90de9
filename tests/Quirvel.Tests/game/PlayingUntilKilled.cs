using System.Globalization;
using Quirvel.Engine;
using Quirvel.Tests.levels;

namespace Quirvel.Tests.game;

/// <summary>
/// The game on a store file, playing and winning levels through their scripted wins (with now and then a
/// setting switched or a hint taken) until it is killed. Each write is reported before it is made
/// ("will") and once the store has returned ("did"), so a test that kills it knows what must be on disk.
/// </summary>
internal static class PlayingUntilKilled
{
    public const string Verb = "play-and-win";

    public static int Run(string[] args)
    {
        var output = Console.Out;
        using var store = new SqlitePreferenceStore(args[1]);
        var reporting = new ReportingStore(store, output);
        var g = new GameHarness(prefs: reporting);
        g.World.LoadSceneNow(GameScenes.Game);
        g.Step();
        var random = new Random(int.Parse(args[2], CultureInfo.InvariantCulture));
        while (true)
        {
            int level = g.Hub.GetCurrentLevel();
            // Now and then a setting switched (three writes) or a hint spent (one), between the wins.
            switch (random.Next(4))
            {
                case 0:
                    g.Tap("SettingsButton");
                    g.StepSeconds(0.6);
                    g.TapIn(g.Hub.SettingsPanel, "SoundButton");
                    g.TapIn(g.Hub.SettingsPanel, "CloseButton");
                    g.StepSeconds(0.4);
                    break;
                case 1 when g.Hub.HintCount > 0:
                    g.Tap("HintButton");
                    g.StepSeconds(0.4);
                    g.TapIn(g.Hub.HintPanel, "OkButtonHintPanel");
                    g.StepSeconds(0.4);
                    break;
            }
            g.Tap("Restart");
            var win = LevelWins.For(level);
            if (win == null) { g.Hub.LoadLevel(1); continue; }
            win(g);
            ToNext(g);
            g.StepSeconds(0.4);
            // Past the last level, back to the first (as the level menu does).
            if (g.Hub.GetCurrentLevel() == level) g.Hub.LoadLevel(1);
        }
    }

    /// <summary>Waits for the success panel's Next, declining a full gift box that holds it back.</summary>
    private static void ToNext(GameHarness g)
    {
        var next = GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, "NextButton")!;
        var noThanks = GameHarness.FindBelow(g.Hub.SuccessPanel.Transform, "GiftNoThanksButton")!;
        g.Host.RunUntil(() =>
        {
            if (noThanks.ActiveInHierarchy && noThanks.Transform.LocalScale.X > 0.99f) g.Pointer.Tap(noThanks);
            return next.ActiveInHierarchy && next.Transform.LocalScale.X > 0.99f && next.GetComponent<Button>()!.Interactable;
        }, 3000, "the success panel's Next");
        g.Pointer.Tap(next);
    }

    /// <summary>Tells of every write around the real store's own.</summary>
    private sealed class ReportingStore(SqlitePreferenceStore inner, TextWriter output) : IPreferenceStore
    {
        public event Action<string, object?>? Written;

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public bool HasKey(string key) => inner.HasKey(key);

        public void SetInt(string key, int value) => Around(key, "i", value.ToString(CultureInfo.InvariantCulture), () => inner.SetInt(key, value), value);
        public void SetFloat(string key, float value) => Around(key, "f", value.ToString("R", CultureInfo.InvariantCulture), () => inner.SetFloat(key, value), value);
        public void SetString(string key, string value) => Around(key, "s", Escape(value), () => inner.SetString(key, value), value);
        public void DeleteKey(string key) => Around(key, "-", "", () => inner.DeleteKey(key), null);

        public void DeleteAll() => Around("*", "*", "", inner.DeleteAll, null);

        private void Around(string key, string type, string value, Action write, object? written)
        {
            // Each line ends in a dot, so one cut short by the kill is told from a whole one.
            output.WriteLine($"will\t{key}\t{type}\t{value}\t.");
            output.Flush();
            write();
            output.WriteLine($"did\t{key}\t{type}\t{value}\t.");
            output.Flush();
            Written?.Invoke(key, written);
        }

        private static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");
    }
}
