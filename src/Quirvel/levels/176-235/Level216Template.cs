/*
 * Lays out the offer and the grinning man, and wires the controls to Level216. The win runs
 * through two teeth in the same place: dragging the loose one calls GetTeethInitialPosition at the
 * start and PullTeeth as it moves, and past the pull distance the script disables both buttons and
 * makes the golden tooth clickable. Clicking that one wins. Neither button does: Yes asks for the
 * video hint, No shows a correction alert.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// An offer of Yes and No under the question, and a grinning man whose front tooth comes out when dragged,
/// with a golden one behind it.
/// </summary>
public static class Level216Template
{
    private static readonly Color Mouth = Color.FromHex("#7A1F2B");
    private static readonly Color GoldTint = Color.FromHex("#FFC83D");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 216, "Try removing your teeth.", "You will be very rich in the future.");
        var script = LevelKit.Script<Level216>(root);
        LevelKit.Question(root.Transform, "Are you rich?");
        var stage = LevelKit.Stage(root.Transform, 0.75f);

        LevelKit.Shape(stage, "OfferEdge", UiStyle.RoundedPanel, new Vector2(0, 330), new Vector2(834, 224), UiStyle.PanelEdge);
        var offer = LevelKit.Shape(stage, "Offer", UiStyle.RoundedPanel, new Vector2(0, 330), new Vector2(820, 210), UiStyle.Panel);
        script.yesButton = LevelKit.TextButton(offer.Transform, "Yes", "Yes", new Vector2(-200, 0), new Vector2(340, 140), UiStyle.Positive);
        UiKit.Emoji(script.yesButton.Transform, "Video", "video", new Vector2(-125, 0), 70, raycast: false);
        script.yesButton.OnClick.Add(script, static s => s.WatchVideo());
        script.noButton = LevelKit.TextButton(offer.Transform, "No", "No", new Vector2(200, 0), new Vector2(340, 140), UiStyle.Accent);
        // The offer's other answer is no way out either.
        script.noButton.OnClick.Add(script.noButton, static b => GameController.Instance?.ShowCorrectionAlert(b.GameObject, false));

        var guy = LevelKit.Item(stage, "Guy", "beaming", new Vector2(0, -180), 620, raycast: false).GameObject;
        script.Guy = guy;
        var mouth = LevelKit.Shape(guy.Transform, "Mouth", UiStyle.RoundedButton, new Vector2(0, -130), new Vector2(400, 150), Mouth);

        for (int i = 0; i < 4; i++)
        {
            float x = -150 + 100 * i;
            // Slots are 100 apart, at x = -150, -50, 50 and 150. Slot 1 is left out for the golden
            // and loose teeth, both placed at (-50, 20); move the slots and those two must follow.
            if (i == 1) continue;
            LevelKit.Item(mouth.Transform, "Tooth" + (i + 1), "tooth", new Vector2(x, 20), 100, raycast: false);
        }

        var golden = LevelKit.Item(mouth.Transform, "GoldenTooth", "tooth", new Vector2(-50, 20), 100);
        golden.Color = GoldTint;
        var goldenDrag = LevelPieces.Draggable(golden.GameObject, hasTarget: false);
        // It answers clicks but stays in place; PullTeeth sets its isClickable once the loose
        // tooth is far enough away.
        goldenDrag.isDraggable = false;
        goldenDrag.FunctionOnClick.Add(script, static s => s.GoldenTheethOnClick());
        script.goldenTheeth = golden.GameObject;

        // Added after the golden tooth, so it is drawn over it and hides it until dragged off.
        var pulled = LevelKit.Item(mouth.Transform, "LooseTooth", "tooth", new Vector2(-50, 20), 100).GameObject;
        var pull = LevelPieces.Draggable(pulled, hasTarget: false);
        pull.FunctionOnBeginDrag.Add(script, static (s, t) => s.GetTeethInitialPosition(t), pulled.Transform);
        pull.FunctionOnDrag.Add(script, static (s, t) => s.PullTeeth(t), pulled);
        return root;
    }
}
