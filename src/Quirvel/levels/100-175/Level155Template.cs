using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A child alone; held, it offers a Copy button, and its copy fades in beside it. A rate button waits below.</summary>
public static class Level155Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 155, "Hold on the child with your finger for 5 seconds and then, copy the child.",
            "Now, they are twins.");
        var level = LevelKit.Script<Level155>(root);
        LevelPieces.Question(root.Transform, "The child is so lonely");
        var t = LevelKit.FittedContent(root);

        var child = LevelKit.Item(t, "Child", "child", new Vector2(-190, 60), 330);
        level.Child = child.GameObject.AddComponent<HoldTouch>();
        var copy = LevelKit.Item(t, "ChildCopy", "child", new Vector2(190, 60), 330, raycast: false);
        copy.Color = new Color(1, 1, 1, 0);
        copy.GameObject.SetActive(false);
        level.ChildCopy = copy;

        var button = LevelKit.TextButton(t, "CopyButton", "Copy", new Vector2(-190, -210), new Vector2(320, 130), UiStyle.Positive);
        button.OnClick.Add(level, static l => l.CopyChild());
        button.Transform.LocalScale = Vector3.Zero;
        button.GameObject.SetActive(false);
        level.CopyButton = button.GameObject;

        // Not gold: the gold star would vanish into it.
        var rate = UiKit.IconTextButton(t, "RateUs", "star", "Rate the game", new Vector2(0, -470), new Vector2(560, 130), UiStyle.Accent, out _);
        rate.OnClick.Add(level, static l => l.RateApp());
        return root;
    }
}
