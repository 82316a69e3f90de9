/*
 * Builds level 134's scene and ties its drag and shake events to Level134. Shaking the clouds
 * leads to the rain, which reveals the worm; the worm is dropped on RodArea, and the rod is then
 * dropped with Hook over FishArea. Worm and Hook carry the contact components that the script
 * reads, while RodArea and FishArea are plain colliders for them to meet.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Two clouds over a tree, a worm hidden under the tree, a fishing rod on the bank and a fish in the pond. The
/// clouds are shaken by dragging them back and forth; the rod, dropped with its hook over the fish, catches it
/// and reels it in.
/// </summary>
public static class Level134Template
{
    public const int ShakeTurns = 20;

    private static readonly Color Grass = Color.FromHex("#A7D676");
    private static readonly Color Pond = Color.FromHex("#7FC8F8");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 134, "Shake the clouds and catch the fish with the worm under the tree.", "Hook, line, and sinker!");
        var script = LevelKit.Script<Level134>(root);
        LevelKit.Question(root.Transform, "Catch the fish!");
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -150), new Vector2(1080, 1100)).Transform;
        script.content = content;

        LevelKit.Shape(content, "Grass", UiStyle.RoundedPanel, new Vector2(0, -310), new Vector2(1040, 460), Grass);
        var pond = LevelKit.Shape(content, "Pond", UiStyle.Round, new Vector2(250, -360), new Vector2(440, 240), Pond);
        LevelKit.Item(content, "Tree", "tree", new Vector2(-270, 0), 400, raycast: false);
        var fish = LevelKit.Item(pond.Transform, "Fish", "fish", new Vector2(20, -10), 120, raycast: false);
        // Smaller than the 440 by 240 pond around it, so a hook that only reaches the pond's edge
        // does not catch.
        var fishArea = LevelKit.Area(pond.Transform, "FishArea", Vector2.Zero, new Vector2(300, 180), raycast: false);
        LevelKit.Collider(fishArea.GameObject);
        script.FishArea = fishArea.GameObject;
        // FishArea was added after the fish; this puts the fish back on top.
        fish.Transform.SetAsLastSibling();

        var rain = UiKit.Node(content, "Rain", new Vector2(-40, 260), new Vector2(700, 200));
        // Seven drops spread from x -300 to 300, alternating between y 30 and -40 so they don't
        // form a straight row.
        for (int i = 0; i < 7; i++)
            LevelKit.Item(rain.Transform, "Drop" + (i + 1), "droplet", new Vector2(-300 + 100 * i, i % 2 == 0 ? 30 : -40), 60, raycast: false);
        rain.SetActive(false);
        script.Rain = rain;
        script.Cloud1 = Cloud(content, "Cloud1", new Vector2(-250, 390), script);
        script.Cloud2 = Cloud(content, "Cloud2", new Vector2(200, 420), script);

        var worm = LevelKit.Item(content, "Worm", "worm", new Vector2(-270, -230), 90);
        // MakeItRain turns on both this picture and the box disabled below. Until then the worm is
        // neither seen nor able to touch the rod.
        worm.Enabled = false;
        var wormContact = LevelPieces.Contact(worm.GameObject);
        worm.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false;
        LevelPieces.Draggable(worm.GameObject).FunctionOnPointerUp.Add(script, static s => s.AttachWorm());
        script.Worm = wormContact;
        // The worm starts at (-270, -230), so it crawls 180 to the right and 30 down, out from
        // under the tree.
        script.WormTarget = UiKit.Node(content, "WormTarget", new Vector2(-90, -260), new Vector2(10, 10)).Transform;

        var rod = LevelKit.Shape(content, "Rod", LevelKit.Picture("fishingpole-empty"), new Vector2(200, -120), new Vector2(240, 240),
            Color.White, raycast: true);
        var rodDrag = LevelPieces.Draggable(rod.GameObject);
        // CatchFish is added ahead of FinishLevel because FinishLevel acts only once isCatched is
        // set. The pair relies on callbacks running in the order they were added; the other way
        // round, winning would take a second release.
        rodDrag.FunctionOnPointerUp.Add(script, static s => s.CatchFish());
        rodDrag.FunctionOnPointerUp.Add(script, static s => s.FinishLevel());
        script.Rod = rod;
        // The pole, clear of the hook, so that the hook only ever meets the fish.
        var rodArea = LevelKit.Area(rod.Transform, "RodArea", new Vector2(40, 40), new Vector2(160, 160), raycast: false);
        // In the rod's own space this area spans x -40 to 120 and the hook -115 to -65, which
        // leaves a gap of 25 between them.
        LevelKit.Collider(rodArea.GameObject);
        script.RodArea = rodArea.GameObject;
        script.WormedRod = LevelKit.Picture("fishingpole-worm");
        script.FishedRod = UiStyle.Emoji("fishingpole");
        // Where the line of the picture ends.
        var hook = LevelKit.Area(rod.Transform, "Hook", new Vector2(-90, -45), new Vector2(50, 50), raycast: false);
        script.Hook = LevelPieces.Contact(hook.GameObject);
        // The rod was added after the worm, so without this it would cover the worm as it is
        // dragged over.
        worm.Transform.SetAsLastSibling();
        return root;
    }

    private static Image Cloud(Transform content, string name, Vector2 at, Level134 script)
    {
        var cloud = LevelKit.Item(content, name, "cloud", at, 240);
        LevelPieces.Draggable(cloud.GameObject, hasTarget: false);
        var shake = cloud.GameObject.AddComponent<ShakableObject>();
        shake.shakeThresold = ShakeTurns;
        // The callback passes this very Image, which ShakeCloud compares with Cloud1 and Cloud2,
        // so Build must store the returned one. Further shakes only set the same flag again.
        shake.FunctionOnShake.Add(script, static (s, c) => s.ShakeCloud(c), cloud);
        return cloud;
    }
}
