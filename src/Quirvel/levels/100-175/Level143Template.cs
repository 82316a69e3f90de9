/*
 * Builds two pictures from the same tables, binds their rings in pairs and hands the result to
 * Level143. Picture draws one garden and returns a ring per row of Changes, in row order, so index
 * i means the same change in both arrays. Pressing a bound ring calls Level143.Find, which reddens
 * the pair and disables both buttons. HintImage calls Picture once more for a small, inert copy
 * with its rings already red, which stays hidden until the hint is opened.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The same garden twice, one over the other, with ten things changed in the lower one. Each change has a
/// ring in both pictures that turns red when either is tapped.
/// </summary>
public static class Level143Template
{
    public static readonly Vector2 PictureSize = new(840, 500);
    // Narrow and short enough to stay clear of the level's own hint button in the bottom-left corner.
    public const float TopY = 200, BottomY = -340;

    private static readonly Color Sky = Color.FromHex("#D7EEF9");
    private static readonly Color Grass = Color.FromHex("#A7D676");
    private static readonly Sprite Ring = Sprite.Ring(10, "difference-ring");

    // What the two pictures share.
    private static readonly (string emoji, Vector2 at, float size)[] Same =
    {
        ("house", new(-250, 10), 200), ("tree", new(250, 30), 200), ("cloud", new(-90, 190), 110),
    };

    // Each change: where, what the upper picture shows there and what the lower one does (null: nothing).
    private static readonly (Vector2 at, float size, string? top, string? bottom)[] Changes =
    {
        (new(-340, 190), 90, "sun", "moon"),
        (new(120, 200), 80, "bird", null),
        (new(330, 190), 90, "cloud", "balloon"),
        (new(-345, -160), 100, "dog", "cat"),
        (new(-120, -170), 90, "flower", "apple"),
        (new(60, -160), 90, null, "duck"),
        (new(230, -170), 90, "rabbit", "rabbit"),
        (new(355, -160), 90, "car", null),
        (new(40, 80), 80, "star", "bee"),
        (new(-250, -120), 70, "evergreen", "flower"),
    };

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 143, "", "The important thing is to make a difference :)");
        var script = LevelKit.Script<Level143>(root);
        LevelKit.Question(root.Transform, "Find the 10 differences");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        var top = Picture(stage, "TopPicture", TopY, bottom: false, out var topRings);
        var bottom = Picture(stage, "BottomPicture", BottomY, bottom: true, out var bottomRings);
        for (int i = 0; i < Changes.Length; i++)
        {
            // Bound both ways, because Find reddens the pressed ring by itself and needs the
            // partner passed in. Find wants Level143.Differences presses to finish, so Changes
            // must keep that many rows.
            Bind(topRings[i], bottomRings[i], script);
            Bind(bottomRings[i], topRings[i], script);
        }
        // Find marks both pictures as correct when the last difference is found.
        script.Foundables.Add(top);
        script.Foundables.Add(bottom);

        script.hintImage = HintImage(root.Transform, script);
        var hint = LevelPieces.OwnHintButton(root.Transform);
        hint.OnClick.Add(script, static l => l.OpenHint());
        return root;
    }

    private static void Bind(Image ring, Image pair, Level143 script) =>
        ring.GetComponent<Button>()!.OnClick.Add(script, static (s, p) => s.Find(p), pair);

    private static GameObject Picture(Transform parent, string name, float y, bool bottom, out Image[] rings, bool shown = false)
    {
        var picture = LevelKit.Shape(parent, name, UiStyle.RoundedPanel, new Vector2(0, y), PictureSize, Sky).Transform;
        LevelKit.Shape(picture, "Grass", UiStyle.RoundedPanel, new Vector2(0, -140), new Vector2(PictureSize.X, 220), Grass);
        foreach (var (emoji, at, size) in Same) LevelKit.Item(picture, emoji, emoji, at, size, raycast: false);
        rings = new Image[Changes.Length];
        for (int i = 0; i < Changes.Length; i++)
        {
            // A null emoji leaves out the item but not the ring: the bird in row 1 is missing
            // below, yet its empty spot can still be tapped and topRings[1] still matches
            // bottomRings[1].
            var (at, size, a, b) = Changes[i];
            var emoji = bottom ? b : a;
            // The rabbit changes by facing the other way.
            if (emoji != null)
            {
                var item = LevelKit.Item(picture, "Thing" + (i + 1), emoji, at, size, raycast: false);
                // Equal names mean a mirrored item, so a new row with the same emoji twice also
                // becomes a flip.
                if (bottom && a == b) item.Transform.LocalScale = new Vector3(-1, 1, 1);
            }
            // The ring is 40 larger than its item, so a 90 item gets a 130 target. A playable ring
            // starts transparent but takes presses; in the hint copy it is red and lets them
            // through.
            var ring = LevelKit.Shape(picture, "Difference" + (i + 1), Ring, at, new Vector2(size + 40, size + 40),
                shown ? new Color(1, 0, 0, 1) : Color.Clear, raycast: !shown);
            if (!shown) ring.GameObject.AddComponent<Button>();
            rings[i] = ring;
        }
        return picture.GameObject;
    }

    // The lower picture with every change ringed.
    private static GameObject HintImage(Transform root, Level143 script)
    {
        var card = LevelKit.Shape(root, "HintImage", UiStyle.RoundedPanel, new Vector2(0, 0), new Vector2(640, 400), UiStyle.PanelEdge);
        var holder = UiKit.Node(card.Transform, "Scaled", Vector2.Zero, PictureSize).Transform;
        // At 0.66 the 840 by 500 picture becomes about 554 by 330, which leaves a margin inside
        // the 640 by 400 card.
        holder.LocalScale = new Vector3(0.66f, 0.66f, 1);
        Picture(holder, "HintPicture", 0, bottom: true, out _, shown: true);
        LevelPieces.HintCloseButton(card.Transform, new Vector2(300, 180), 70, 40).OnClick.Add(script, static l => l.CloseHintImage());
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
