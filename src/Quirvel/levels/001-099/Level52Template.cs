using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Rings scattered over the screen, 18 in sight and 4 more under the picker's CLEAR button, their edges
/// just showing. The picker takes the count: 22.
/// </summary>
public static class Level52Template
{
    public const int Answer = 22;
    public static readonly Vector2 PickerAt = new(0, -430);

    private static readonly (float x, float y, float size)[] s_rings =
    [
        (-380, 330, 110), (-180, 360, 80), (40, 320, 120), (250, 350, 90), (410, 300, 100),
        (-300, 180, 90), (-80, 170, 130), (150, 190, 80), (360, 150, 120),
        (-420, 20, 100), (-210, 30, 70), (10, 10, 100), (220, 40, 110), (420, -10, 80),
        (-330, -130, 120), (-100, -110, 90), (130, -140, 120), (350, -150, 100),
    ];

    // Under CLEAR (300 x 130), each peeking out a little past an edge of the button.
    private static readonly (float x, float y, float size)[] s_hidden = [(-110, 45, 70), (115, 40, 64), (-120, -45, 66), (110, -48, 70)];

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 52, "We hid 4 of them under the Clean button. '22'", "Nothing can escape from you.");
        LevelPieces.Question(root.Transform, "How many rings are there on the screen?");

        // The rings and the picker shrink together on a short screen, so the hidden ones stay under CLEAR.
        var stage = LevelKit.Stage(root.Transform, 0.9f);
        var field = UiKit.Node(stage, "Rings", new Vector2(0, -60), new Vector2(1000, 800));
        for (int i = 0; i < s_rings.Length; i++)
        {
            var (x, y, size) = s_rings[i];
            LevelKit.Item(field.Transform, "Ring" + (i + 1), "ring", new Vector2(x, y), size, raycast: false);
        }

        var clear = PickerAt + LevelPieces.PickerClearAt;
        for (int i = 0; i < s_hidden.Length; i++)
        {
            var (x, y, size) = s_hidden[i];
            LevelKit.Item(stage, "HiddenRing" + (i + 1), "ring", clear + new Vector2(x, y), size, raycast: false);
        }
        LevelPieces.NumberPicker(stage, Answer, PickerAt);
        return root;
    }
}
