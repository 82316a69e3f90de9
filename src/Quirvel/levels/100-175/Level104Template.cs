using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A fishing rod over the sea, fish swimming out of reach. The question is written in the player's language,
/// its word for the fish on a tile of its own that can be dragged; only those words touch the hook.
/// </summary>
public static class Level104Template
{
    /// <summary>In the tables' order: the word for the fish, the rest of the question, whether the word comes last.</summary>
    public static readonly (string word, string rest, bool wordLast)[] Texts =
    [
        ("fish", "Catch the", true),
        ("Balığı", "yakala!", false),
        ("pez", "¡Atrapa el", true),
        ("Fisch", "Fang den", true),
        ("рыбу", "Поймай", true),
        ("peixe", "Pegue o", true),
        ("鱼", "抓住那条", true),
        ("poisson", "Attrape le", true),
        ("魚", "をつかまえよう！", false),
        ("السمكة", "اصطد", true),
        ("물고기", "를 잡으세요!", false),
        ("pesce", "Prendi il", true),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 104, "Drag the “fish” text to the point of the fishing hook.", "Delicious.");
        var script = LevelKit.Script<Level104>(root);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -200), new Vector2(1080, 1000)).Transform;
        script.content = content;
        LevelKit.Backdrop(LevelKit.Shape(content, "Sea", UiStyle.Plain, new Vector2(0, -560), new Vector2(2000, 920), Color.FromHex("#4FA3D9")));
        var shoal = UiKit.Node(content, "Shoal", new Vector2(0, -380), new Vector2(700, 300)).Transform;
        LevelKit.Item(shoal, "Fish1", "fish", new Vector2(-220, 40), 150, raycast: false);
        LevelKit.Item(shoal, "Fish2", "fish", new Vector2(200, -60), 130, raycast: false).Transform.LocalScale = new Vector3(-1, 1, 1);
        root.AddComponent<Level104_NumberPyramid>().pyramid = shoal;
        for (int i = 0; i < 5; i++)
            LevelKit.Backdrop(LevelKit.Item(content, "Wave" + (i + 1), "water", new Vector2(-480 + 240 * i, -110), 200, raycast: false));

        UiKit.Picture(content, "Rod", LevelKit.Picture("fishingpole-empty"), new Vector2(100, 260), new Vector2(560, 560));
        var hook = LevelKit.Area(content, "RodTarget", new Vector2(-94, 170), new Vector2(150, 150), raycast: false).GameObject;
        script.RodTarget = LevelPieces.Contact(hook);

        var questions = new GameObject[Texts.Length];
        for (int i = 0; i < Texts.Length; i++)
        {
            var (word, rest, wordLast) = Texts[i];
            questions[i] = LevelPieces.WordTileQuestion(root.Transform, "Question" + LanguageObjects.Order[i], "Fish", word, rest, wordLast,
                out var tile);
            LevelPieces.Draggable(tile).FunctionOnPointerUp.Add(script, static s => s.DraggableTextPointerUp());
        }
        (script.EN, script.TR, script.ESP, script.DE, script.RU, script.POR) = (questions[0], questions[1], questions[2], questions[3], questions[4], questions[5]);
        (script.CN, script.FR, script.JP, script.AR, script.KR, script.IT) = (questions[6], questions[7], questions[8], questions[9], questions[10], questions[11]);
        return root;
    }
}
