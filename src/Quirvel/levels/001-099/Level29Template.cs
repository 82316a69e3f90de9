using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A crying baby in its cot, and below it the word "sleep" written in the player's language (one word of twelve
/// is shown). Dropped on the baby, the word does what it says.
/// </summary>
internal static class Level29Template
{
    // The word in each language, as the hint names it there, in the tables' order: English, Turkish, Spanish,
    // German, Russian, Portuguese, Chinese, French, Japanese, Arabic, Korean, Italian.
    private static readonly string[] s_sleep =
        ["sleep", "uyku", "dormir", "schlafen", "спать", "dormir", "睡觉", "dormir", "ねむる", "نوم", "잠", "dormire"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 29, "Try to drag the “sleep” word over the baby...",
            "It would be perfect if it was that easy to put babies in sleep irl.");
        var level = LevelKit.Script<Level29>(root);
        LevelPieces.Question(root.Transform, "Make the baby sleep");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 1000));
        var c = content.Transform;
        LevelKit.Shape(c, "Cot", UiStyle.RoundedPanel, new Vector2(0, 140), new Vector2(560, 420), Color.FromHex("#F6D9C4"));
        LevelKit.Shape(c, "Mattress", UiStyle.RoundedPanel, new Vector2(0, 110), new Vector2(500, 330), Color.FromHex("#FFF4E8"));
        var baby = LevelKit.Item(c, "Baby", "babycry", new Vector2(0, 150), 280, raycast: false);
        level.Baby = baby;
        level.SleepingBaby = UiStyle.Emoji("sleeping");
        level.BabyCollider = LevelPieces.Contact(baby.GameObject);

        var words = new GameObject[s_sleep.Length];
        for (int i = 0; i < s_sleep.Length; i++)
        {
            var tile = LevelKit.Shape(c, "Sleep" + LanguageObjects.Order[i], UiStyle.RoundedButton, new Vector2(0, -300),
                new Vector2(320, 140), UiStyle.Secondary, raycast: true);
            var word = UiKit.Text(tile.Transform, "Word", s_sleep[i], Vector2.Zero, new Vector2(290, 120), 76, UiStyle.Ink);
            word.GameObject.Tag = UiKit.UntranslatedTag;
            var drag = LevelPieces.Draggable(tile.GameObject);
            drag.FunctionOnPointerUp.Add(level, static l => l.CheckTextPosition());
            LevelKit.Collider(tile.GameObject);
            tile.GameObject.SetActive(false);
            words[i] = tile.GameObject;
        }
        (level.EN, level.TR, level.ESP, level.DE, level.RU, level.POR) = (words[0], words[1], words[2], words[3], words[4], words[5]);
        (level.CN, level.FR, level.JP, level.AR, level.KR, level.IT) = (words[6], words[7], words[8], words[9], words[10], words[11]);
        return root;
    }
}
