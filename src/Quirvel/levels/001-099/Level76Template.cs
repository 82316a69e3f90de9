using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A sea of waves with a fish hidden under one of them; the waves are pushed aside by hand. Under the
/// others lie a boot and a crab, which get a cross; the fish wins. The template's components run it all.
/// </summary>
public static class Level76Template
{
    private static readonly Color Sea = Color.FromHex("#7EC8F2");

    // what lies under each wave, its wave's place
    private static readonly (string name, string emoji, Vector2 at, bool right)[] s_hidden =
    [
        ("Boot", "boot", new(-280, -20), false), ("Fish", "fish", new(30, -230), true), ("Crab", "crab", new(290, 20), false),
    ];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 76, "The fish is hiding under the waves.", "That move seems familiar...");
        LevelPieces.Question(root.Transform, "Catch the fish!");

        var sea = LevelKit.Shape(root.Transform, "Sea", UiStyle.RoundedPanel, new Vector2(0, -100), new Vector2(980, 900), Sea).Transform;
        LevelPieces.ScaledOnWideScreens(root, sea);
        var choice = sea.GameObject.AddComponent<ChoiceController>();

        foreach (var (name, emoji, at, right) in s_hidden)
        {
            var b = UiKit.Button(sea, name, at, new Vector2(130, 130), Color.White, null, out _, UiStyle.Emoji(emoji));
            if (right) b.OnClick.Add(choice, static (c, area) => c.Right(area), b.GameObject);
            else b.OnClick.Add(choice, static (c, area) => c.Wrong(area), b.GameObject);
        }
        for (int i = 0; i < s_hidden.Length; i++)
        {
            // Its solid foot over what it hides: the curl of its crest is open.
            var wave = LevelKit.Item(sea, "Wave" + (i + 1), "water", s_hidden[i].at + new Vector2(20, 120), 360);
            LevelPieces.Draggable(wave.GameObject, hasTarget: false);
        }
        LevelKit.Item(sea, "Wave4", "water", new Vector2(-280, -300), 260, raycast: false);
        LevelKit.Item(sea, "Wave5", "water", new Vector2(320, -300), 240, raycast: false);
        return root;
    }
}
