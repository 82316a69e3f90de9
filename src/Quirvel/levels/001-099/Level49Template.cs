using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The rocket at the bottom, asteroids falling from above the screen to below it. The question is written
/// in the player's language with its verb, "Protect", on a tile of its own: the tile touching the rocket
/// becomes its shield.
/// </summary>
public static class Level49Template
{
    public const float ShipSize = 170;

    /// <summary>The question per language, in the tables' order: the word that shields, the rest, and whether the word comes last.</summary>
    public static readonly (string word, string rest, bool wordLast)[] Questions =
    [
        ("Protect", "the rocket for 15 seconds!", false),
        ("Koru", "Roketi 15 saniye", true),
        ("Protege", "el cohete durante 15 segundos", false),
        ("Schütze", "die Rakete 15 Sekunden lang!", false),
        ("Защити", "ракету 15 секунд!", false),
        ("Proteja", "o foguete por 15 segundos!", false),
        ("保护", "火箭15秒！", false),
        ("Protège", "la fusée pendant 15 secondes !", false),
        ("守る", "ロケットを15秒間", true),
        ("حماية", "الصاروخ لمدة 15 ثانية", false),
        ("보호", "로켓을 15초 동안", true),
        ("Proteggi", "il razzo per 15 secondi!", false),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 49, "Drag the word 'Protect' on to the rocket.", "Power shields are now activated.");
        var level = LevelKit.Script<Level49>(root);

        var words = new GameObject[Questions.Length];
        for (int i = 0; i < Questions.Length; i++) words[i] = Question(root.Transform, i);
        (level.EN, level.TR, level.ESP, level.DE, level.RU, level.POR) = (words[0], words[1], words[2], words[3], words[4], words[5]);
        (level.CN, level.FR, level.JP, level.AR, level.KR, level.IT) = (words[6], words[7], words[8], words[9], words[10], words[11]);

        var counter = UiKit.Text(root.Transform, "Counter", "00", Vector2.Zero, new Vector2(200, 110), 80, UiStyle.Accent);
        counter.Transform.AnchorMin = counter.Transform.AnchorMax = new Vector2(1, 1);
        counter.Transform.AnchoredPosition = new Vector2(-130, -330);
        level.Counter = LevelPieces.KeepLeftToRight(counter);

        // Above the top and below the bottom of any play area, where the rocket can never be.
        level.Spawner = Edge(root.Transform, "Spawner", top: true);
        level.Target = Edge(root.Transform, "Target", top: false);

        var asteroid = LevelKit.Item(root.Transform, "Asteroid", "rock", Vector2.Zero, 90, raycast: false);
        asteroid.GameObject.SetActive(false);
        level.Asteroid = asteroid.GameObject;

        var ship = LevelKit.Item(root.Transform, "Ship", "rocket", new Vector2(0, -430), ShipSize);
        ship.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var drag = LevelPieces.Draggable(ship.GameObject, hasTarget: false);
        drag.FunctionOnBeginDrag.Add(level, static l => l.MakeItImpossible());
        var contact = LevelPieces.Contact(ship.GameObject);
        contact.FunctionOnTriggerEnter.Add(level, static l => l.GetProtected());
        level.Ship = ship.Transform;
        level.ShipCollider = contact;

        var shield = LevelKit.Shape(ship.Transform, "Shield", Sprite.Ring(10, "shield-bubble"), Vector2.Zero, new Vector2(ShipSize + 70, ShipSize + 70),
            new Color(0.35f, 0.7f, 1f, 0.8f));
        shield.GameObject.SetActive(false);
        level.Shield = shield.GameObject;
        return root;
    }

    private static GameObject Question(Transform root, int language)
    {
        var (word, rest, wordLast) = Questions[language];
        var node = LevelPieces.WordTileQuestion(root, "Question" + LanguageObjects.Order[language], "Protect", word, rest, wordLast, out var tile);
        LevelPieces.Draggable(tile, hasTarget: false);
        return node;
    }

    private static Transform Edge(Transform root, string name, bool top)
    {
        var edge = UiKit.Node(root, name, Vector2.Zero, new Vector2(100, 100));
        edge.Transform.AnchorMin = edge.Transform.AnchorMax = new Vector2(0.5f, top ? 1 : 0);
        edge.Transform.AnchoredPosition = new Vector2(0, top ? 150 : -300);
        return edge.Transform;
    }
}
