/*
 * Builds the scene where a monster falls to three taps on its eye, and wires it to a Level221
 * script. The eye's click calls TapEye, and each weapon's release calls ItemOnPointerUp with that
 * weapon's contact, from which the script learns whether it touches the monster. The stars and the
 * stunned and dead pictures are handed over here and shown by the script later.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A monster with one big eye, and weapons around it that do it no harm.</summary>
public static class Level221Template
{
    private static readonly Color Pupil = Color.FromHex("#1D1A2F");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 221, "Hit the monster's eye 3 times.", "You beat the monster.");
        var script = LevelKit.Script<Level221>(root);
        LevelKit.Question(root.Transform, "Kill the monster.");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        var alien = LevelKit.Item(stage, "Alien", "alienmonster", new Vector2(0, 130), 600, raycast: false);
        LevelKit.Collider(alien.GameObject).Size = new Vector2(520, 460);
        script.Alien = alien;
        script.StunnedAlien = LevelKit.Picture("alien-stunned");
        script.DeadAlien = LevelKit.Picture("alien-dead");

        var eye = UiKit.Button(alien.Transform, "Eye", new Vector2(0, 50), new Vector2(230, 230), UiStyle.Panel, null, out _);
        eye.GetComponent<Image>()!.Sprite = Sprite.Circle();
        LevelKit.Shape(eye.Transform, "Pupil", Sprite.Circle(), new Vector2(0, -10), new Vector2(100, 100), Pupil);
        eye.OnClick.Add(script, static s => s.TapEye());
        script.Eye = eye;

        var stars = UiKit.Node(alien.Transform, "ConfusedStars", new Vector2(0, 280), new Vector2(420, 120));
        // The stars stand at x -150, 0 and 150, the middle one raised by 30, so they form a low
        // arc.
        for (int i = 0; i < 3; i++) LevelKit.Item(stars.Transform, "Star" + i, "dizzy", new Vector2(-150 + 150 * i, i == 1 ? 30 : 0), 110, raycast: false);
        stars.SetActive(false);
        script.confusedStars = stars;

        var items = UiKit.Node(stage, "Items", Vector2.Zero, new Vector2(1080, LevelKit.PlayHeight)).Transform;
        // The script looks for draggables among this node's direct children, so a weapon placed
        // elsewhere would not be locked when the third tap starts the kill.
        script.allDraggables = items;
        foreach (var (name, emoji, at) in new (string, string, Vector2)[]
                 {
                     ("Hammer", "hammer", new Vector2(-360, -380)), ("Bomb", "bomb", new Vector2(-120, -470)),
                     ("Fire", "fire", new Vector2(120, -470)), ("Rock", "rock", new Vector2(360, -380)),
                 })
        {
            var item = LevelKit.Item(items, name, emoji, at, 170).GameObject;
            var drag = LevelPieces.Draggable(item);
            var contact = LevelPieces.Contact(item);
            drag.FunctionOnBeginDrag.Add(script, static (s, t) => s.OnItemBeginDrag(t), item.Transform);
            drag.FunctionOnPointerUp.Add(script, static (s, c) => s.ItemOnPointerUp(c), contact);
        }
        return root;
    }
}
