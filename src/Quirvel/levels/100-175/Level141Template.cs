/*
 * Draws the girl in her room and gives Level141 the image and the second face it needs. Nothing
 * here handles a tap: the level listens for the game being left and returned to.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A sulking girl in her room, who cheers up once the player has left her alone for a while.</summary>
public static class Level141Template
{
    private static readonly Color Wall = Color.FromHex("#F3D5E0");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 141, "Leave the game, wait a couple of seconds, and re-enter the game.",
            "Thank you for understanding.");
        var script = LevelKit.Script<Level141>(root);
        LevelKit.Question(root.Transform, "Leave me alone for a bit...");
        var stage = LevelKit.Stage(root.Transform, 0.8f);
        LevelKit.Shape(stage, "Room", UiStyle.RoundedPanel, new Vector2(0, -120), new Vector2(820, 820), Wall);
        script.Girl = LevelKit.Item(stage, "Girl", "unamused", new Vector2(0, -140), 420, raycast: false);
        LevelKit.Item(stage, "Ribbon", "ribbon", new Vector2(150, 70), 150, raycast: false);
        // Fetched now so that the level only has to swap the sprite on the same image, which keeps
        // her place and size.
        script.HappyGirl = UiStyle.Emoji("blush");
        return root;
    }
}
