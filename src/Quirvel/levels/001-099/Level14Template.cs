using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A gallows with an empty noose, and the word "Man" on a card where the question stands, written in the
/// player's language. Dragging the card onto the noose hangs the man.
/// </summary>
public static class Level14Template
{
    /// <summary>The word in each language, in the tables' order, as the hint of this level names it.</summary>
    public static readonly string[] Words =
        ["Man", "Adam", "Hombre", "Mann", "Человек", "Homem", "人", "Homme", "男", "رجل", "남자", "Uomo"];

    private static readonly Color Wood = Color.FromHex("#8B5A2B");
    private static readonly Color Rope = Color.FromHex("#C8A165");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 14, "You should hang the word of “Man” in the question.", "Rest in peace.");
        var script = LevelKit.Script<Level14>(root);

        var stage = LevelKit.Stage(root.Transform, 0.85f);
        var gallows = UiKit.Node(stage, "Gallows", new Vector2(0, -120), new Vector2(900, 1000));
        LevelKit.Shape(gallows.Transform, "Base", UiStyle.RoundedButton, new Vector2(-120, -440), new Vector2(560, 50), Wood);
        LevelKit.Shape(gallows.Transform, "Post", UiStyle.Plain, new Vector2(-330, -40), new Vector2(46, 800), Wood);
        LevelKit.Shape(gallows.Transform, "Beam", UiStyle.Plain, new Vector2(-110, 360), new Vector2(486, 46), Wood);
        var brace = LevelKit.Shape(gallows.Transform, "Brace", UiStyle.Plain, new Vector2(-250, 280), new Vector2(30, 220), Wood);
        brace.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -45 * MathF.PI / 180);
        LevelKit.Shape(gallows.Transform, "Rope", UiStyle.Plain, new Vector2(80, 280), new Vector2(14, 120), Rope);
        LevelKit.Shape(gallows.Transform, "Noose", Sprite.Ring(14, "noose"), new Vector2(80, 170), new Vector2(90, 110), Rope);

        // Where the hung card's centre goes: just under the noose.
        var target = UiKit.Node(gallows.Transform, "HangTarget", new Vector2(80, 30), new Vector2(380, 200));
        script.HangTarget = LevelPieces.Contact(target);
        script.tickArea = UiKit.Node(gallows.Transform, "TickArea", new Vector2(300, -260), new Vector2(220, 220));

        // A paper card with a coloured rim: the rim is the card, the paper is drawn on it.
        var card = LevelKit.Shape(root.Transform, "Word", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(432, 182), UiStyle.PanelEdge,
            raycast: true);
        // Held at its distance below the top, as the question is, so a short play area does not push it off.
        card.Transform.AnchorMin = new Vector2(0.5f, 1);
        card.Transform.AnchorMax = new Vector2(0.5f, 1);
        card.Transform.AnchoredPosition = new Vector2(0, LevelKit.QuestionY - 20 - LevelKit.PlayHeight / 2);
        LevelKit.Shape(card.Transform, "Paper", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(416, 166), UiStyle.Panel);
        LevelKit.Collider(card.GameObject);
        var drag = LevelPieces.Draggable(card.GameObject);
        drag.FunctionOnPointerUp.Add(script, static s => s.Hangman());

        var words = new GameObject[Words.Length];
        for (int i = 0; i < Words.Length; i++) words[i] = WordIn(card.Transform, LanguageObjects.Names[i], LanguageObjects.Order[i], Words[i]);
        (script.EN, script.TR, script.ESP, script.DE, script.RU, script.POR) = (words[0], words[1], words[2], words[3], words[4], words[5]);
        (script.CN, script.FR, script.JP, script.AR, script.KR, script.IT) = (words[6], words[7], words[8], words[9], words[10], words[11]);
        return root;
    }

    private static GameObject WordIn(Transform card, string name, SystemLanguage language, string word) =>
        LevelKit.LanguageWord(card, name, language, word, Vector2.Zero, new Vector2(380, 140), 96).GameObject;
}
