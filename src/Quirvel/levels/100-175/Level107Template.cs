using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A match and the word for "light" in the player's language. The match is dragged; each turn of its direction
/// while it lies on the word is one rub. Over the match's head: unseen smoke, a flame, and a bigger flame.
/// </summary>
public static class Level107Template
{
    /// <summary>In the tables' order, as the hint names it.</summary>
    public static readonly string[] Words =
        ["Light", "Yak", "Enciende", "Zünde", "Зажги", "Acenda", "点燃", "Allume", "火をつけて", "أشعل", "점화", "Accendi"];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 107, "The match will be lit if you drag it and rub it over the word 'Light'.", "Don’t play with fire.");
        var script = LevelKit.Script<Level107>(root);

        var words = new GameObject[Words.Length];
        for (int i = 0; i < Words.Length; i++)
        {
            var word = LevelKit.LanguageWord(root.Transform, "Word" + LanguageObjects.Order[i], LanguageObjects.Order[i], Words[i],
                Vector2.Zero, new Vector2(900, 200), 150);
            word.Transform.AnchorMin = word.Transform.AnchorMax = new Vector2(0.5f, 1);
            word.Transform.AnchoredPosition = new Vector2(0, LevelKit.QuestionY - LevelKit.PlayHeight / 2 - 40);
            LevelKit.Collider(word.GameObject);
            words[i] = word.GameObject;
        }
        (script.EN, script.TR, script.ESP, script.DE, script.RU, script.POR) = (words[0], words[1], words[2], words[3], words[4], words[5]);
        (script.CN, script.FR, script.JP, script.AR, script.KR, script.IT) = (words[6], words[7], words[8], words[9], words[10], words[11]);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -200), new Vector2(800, 800)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        var match = LevelKit.Area(content, "Match", new Vector2(0, -60), new Vector2(90, 460)).GameObject;
        LevelKit.Shape(match.Transform, "Stick", UiStyle.RoundedButton, new Vector2(0, -30), new Vector2(40, 400), Color.FromHex("#E8C27A"));
        LevelKit.Shape(match.Transform, "Head", UiStyle.Round, new Vector2(0, 190), new Vector2(70, 90), Color.FromHex("#C62828"));
        script.fireSecond = Flame(match.Transform, "FireSecond", "fire", new Vector2(0, 330), 230);
        script.fire = Flame(match.Transform, "Fire", "fire", new Vector2(0, 260), 130);
        script.Smoke = Flame(match.Transform, "Smoke", "dash", new Vector2(0, 300), 150);

        LevelPieces.Contact(match);
        // The head is what strikes: only the top of the match meets the word.
        var box = match.GetComponent<BoxCollider2D>()!;
        box.Size = new Vector2(90, 100);
        box.Offset = new Vector2(0, 180);
        LevelPieces.Draggable(match, hasTarget: false);
        var rub = match.AddComponent<ShakableObject>();
        // Every turn of direction is one rub: the count starts again after each.
        rub.FunctionOnShake.Add(script, static s => s.IncreaseImageAlpha());
        rub.FunctionOnShake.Add(rub, static r => r.ResetShakeCounter());
        script.match = match;
        return root;
    }

    private static Image Flame(Transform match, string name, string emoji, Vector2 at, float size)
    {
        var image = LevelKit.Item(match, name, emoji, at, size, raycast: false);
        image.Color = image.Color with { A = 0 };
        return image;
    }
}
