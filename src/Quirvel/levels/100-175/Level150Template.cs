/*
 * Places a muted speaker and an empty tick node under the root and hands both to Level150, which
 * swaps in the sounding sprite and shows the tick once the music is on.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A muted speaker in a silent room; with the music back on it sounds again.</summary>
public static class Level150Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 150, "A little music wouldn't be bad.", "Music is the essence of the soul ;)");
        var level = LevelKit.Script<Level150>(root);
        LevelPieces.Question(root.Transform, "Is it too quiet here?");

        var speaker = LevelKit.Item(root.Transform, "Speaker", "mute", new Vector2(0, -60), 460, raycast: false);
        level.speaker = speaker;
        level.speakerOn = UiStyle.Emoji("sound");
        level.tickArea = UiKit.Node(root.Transform, "TickArea", new Vector2(0, -420), new Vector2(200, 200));
        return root;
    }
}
