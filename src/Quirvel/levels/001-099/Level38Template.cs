using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A bird over a field with shadows strewn about, none of them its own: each tap on the scene gets a cross.
/// The sun in the corner can be dragged; behind the bird, it casts the bird's real shadow on the ground.
/// </summary>
internal static class Level38Template
{
    private static readonly Color ShadowColor = new(0.15f, 0.17f, 0.22f, 0.55f);

    private static readonly (Vector2 at, float size, float degrees, bool flip)[] s_decoys =
    [
        (new Vector2(-330, -260), 150, -10, false), (new Vector2(310, -330), 130, 15, true),
        (new Vector2(-90, -420), 110, 5, true), (new Vector2(360, -130), 100, -20, false),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 38, "If you drag the sun behind the bird, you’ll find the real shadow.", "You are great.");
        var level = LevelKit.Script<Level38>(root);
        // The whole level takes taps: a wrong one is a cross where it landed.
        LevelPieces.WrongTapsAnywhere(root);
        LevelPieces.Question(root.Transform, "Find the real shadow of the bird");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1000, 1000));
        var c = content.Transform;
        LevelKit.Backdrop(LevelKit.Shape(c, "Field", UiStyle.RoundedPanel, new Vector2(0, -330), new Vector2(1000, 340), Color.FromHex("#CFE8B4")));
        for (int i = 0; i < s_decoys.Length; i++)
        {
            var (at, size, degrees, flip) = s_decoys[i];
            var decoy = Shadow(c, "Shadow" + (i + 1), at, size);
            decoy.Transform.LocalRotation = QuaternionMath.AroundZ(degrees);
            if (flip) decoy.Transform.LocalScale = new Vector3(-1, 1, 1);
        }

        var bird = new Vector2(40, 170);
        var area = LevelKit.Area(c, "SunArea", bird + new Vector2(10, 40), new Vector2(200, 200), raycast: false);
        level.SunAreaCollider = LevelPieces.Contact(area.GameObject);
        var main = Shadow(c, "MainShadow", new Vector2(bird.X - 20, -300), 200);
        main.Color = ShadowColor with { A = 0 };
        main.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        level.MainShadow = main;
        LevelKit.Item(c, "Bird", "bird", bird, 240, raycast: false);

        var sun = LevelKit.Item(c, "Sun", "sun", new Vector2(-350, 295), 200);
        LevelPieces.Draggable(sun.GameObject).FunctionOnPointerUp.Add(level, static l => l.IsSunInRightArea());
        LevelKit.Collider(sun.GameObject).Size = new Vector2(120, 120);
        level.Sun = sun;
        return root;
    }

    // A shadow is the bird's own picture in a flat dark tint: to the eye, any of them might be its.
    private static Image Shadow(Transform parent, string name, Vector2 at, float size)
    {
        var shadow = LevelKit.Item(parent, name, "bird", at, size, raycast: false);
        shadow.Color = ShadowColor;
        return shadow;
    }
}
