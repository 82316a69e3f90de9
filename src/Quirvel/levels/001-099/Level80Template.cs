using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A bird over a field strewn with the shadows of other birds: a duck's, an eagle's, a dove's, a
/// parrot's. The low sun stands off to the left, so the bird's own shadow falls far to the right, beyond
/// the edge, until two fingers slide the field over.
/// </summary>
public static class Level80Template
{
    private static readonly Color Sky = Color.FromHex("#DDF1FB");
    private static readonly Color Field = Color.FromHex("#9CD08F");
    private static readonly Color Shadow = new(0.1f, 0.12f, 0.16f, 0.75f);

    private static readonly (string emoji, float x)[] s_fakes = [("duck", -330), ("eagle", -110), ("dove", 110), ("parrot", 330)];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 80,
            "Drag the screen towards the left and you will see the bird’s real shadow. (Use two fingers at the same time)",
            "I’m impressed… You’re fast.");
        var script = LevelKit.Script<Level80>(root);

        var (content, picture, _) = TwoFingerSlide.Build(root.Transform, Sky);
        script.content = content;
        script.draggedImage = picture;
        LevelKit.Shape(picture, "Field", UiStyle.Plain, new Vector2(0, -220), new Vector2(picture.SizeDelta.X, 440), Field);
        LevelKit.Item(picture, "Sun", "sun", new Vector2(-780, 300), 200, raycast: false);
        LevelKit.Item(picture, "Bird", "bird", new Vector2(0, 250), 220, raycast: false);
        LevelKit.Item(picture, "Tree", "tree", new Vector2(-560, -60), 260, raycast: false);
        foreach (var (emoji, x) in s_fakes) Silhouette(picture, "Shadow" + emoji, emoji, new Vector2(x, -220));

        // The shadow lies in a rect of its own, so the tick on it is not squashed with the shadow.
        var real = LevelKit.Area(picture, "RealShadow", new Vector2(0, -220), new Vector2(200, 200));
        Silhouette(real.Transform, "Shadow", "bird", Vector2.Zero);
        real.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static l => l.FinishLevel());
        script.realShadow = real.GameObject;

        LevelPieces.Question(root.Transform, "Find the real shadow of the bird");
        return root;
    }

    /// <summary>A bird's picture as a flat dark shadow on the ground.</summary>
    private static Image Silhouette(Transform parent, string name, string emoji, Vector2 at)
    {
        var shadow = LevelKit.Item(parent, name, emoji, at, 200, raycast: false);
        shadow.Color = Shadow;
        shadow.Transform.LocalScale = new Vector3(1, 0.55f, 1);
        return shadow;
    }
}
