/*
 * Builds level 103's scene and hands its changing parts to the Level103 script. No tap or drag is
 * wired here: the script polls the sound setting, and on a win stops the crying, hides both bolts
 * and swaps the baby's picture. Build therefore has to fill those script fields before the
 * script's updates run.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A crying baby in its cot, with the marks of its crying beside it; its crying plays while sound is on.</summary>
public static class Level103Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 103, "The baby will sleep if you turn the volume down on your phone.", "Hush...");
        var script = LevelKit.Script<Level103>(root);
        LevelKit.Question(root.Transform, "Make the baby sleep");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 1000)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Shape(content, "Cot", UiStyle.RoundedPanel, new Vector2(0, -250), new Vector2(760, 200), Color.FromHex("#C9A27E"));
        LevelKit.Shape(content, "Blanket", UiStyle.RoundedPanel, new Vector2(0, -170), new Vector2(700, 90), UiStyle.Secondary);
        var baby = UiKit.Picture(content, "Baby", LevelKit.Picture("babycrying"), new Vector2(0, 80), new Vector2(520, 520));
        script.Baby = baby;
        // Held back until the win; with null here the level could still be won, but the crying
        // picture would stay.
        script.SleepingBaby = LevelKit.Picture("babysleeping");
        script.Bolt = LevelKit.Item(content, "Bolt", "zap", new Vector2(-330, 250), 150, raycast: false).GameObject;
        script.Bolt2 = LevelKit.Item(content, "Bolt2", "zap", new Vector2(330, 250), 150, raycast: false).GameObject;
        // The negative X scale mirrors this bolt, making the pair at x -330 and 330 symmetrical.
        script.Bolt2.Transform.LocalScale = new Vector3(-1, 1, 1);

        var voice = LevelPieces.LoopingSound(baby.GameObject, "Sounds/Crying");
        script.babyAudioSource = voice;
        return root;
    }
}
