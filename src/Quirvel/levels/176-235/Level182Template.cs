/*
 * Builds the object tree for level 182 and wires its input to the Level182 script. A click on the
 * watch enables its drag; each drag event then lets the script turn the hand and change the
 * battery bars, and letting go snaps the handle back to the hand. The other draggable things
 * report their release to the script, which locks everything and fails the level unless it is
 * already won. The script holds the references set here, so they must all be filled before play.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The boy with his headphones on, his music player's battery in four bars, a dim watch and three things
/// lying about that can be picked up.
/// </summary>
public static class Level182Template
{
    public static readonly Color DimWatch = Color.FromHex("#B8BEC8");
    public static readonly Color DimHand = Color.FromHex("#D5D9DF");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 182, "Click on the clock and move the clock forward…",
            "Time has passed and the charge of the headset finished. Now he is listening to you :)");
        var script = LevelKit.Script<Level182>(root);
        LevelKit.Question(root.Transform, "The boy doesn't hear you... He has to hear you!");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -110), new Vector2(1000, 1100)).Transform;
        script.content = content;

        var boy = UiKit.Picture(content, "Boy", LevelKit.Picture("relieved-headphones"), new Vector2(-230, 230), new Vector2(300, 300),
            raycast: true);
        script.boy = boy;
        // The same picture takes the tap, shows the cross and later swaps its sprite when the
        // music stops; taps do nothing more once the level is won.
        boy.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.BoyOnClick());
        script.boyClickArea = boy.GameObject;
        // The notes overlap the boy's upper right corner, so they take no raycast and leave taps
        // there to him.
        script.musicNotes = LevelKit.Item(content, "Notes", "notes", new Vector2(-40, 380), 130, raycast: false).GameObject;
        script.musicTurnOffSprite = LevelKit.Picture("slightsmile-headphones");

        Battery(content, new Vector2(230, 230), script);

        var clock = ClockHandDrag.Build(content, "Watch", new Vector2(0, -150), 380);
        var face = clock.Clock.GetComponent<Image>()!;
        var hand = clock.Arrow.GetComponent<Image>()!;
        script.watch = face;
        script.arrow = hand;
        // The lit colours must be read before the dim ones are set below; in the other order
        // WatchOnClick would restore the dim colours and the watch would never seem to light up.
        script.watchColor = face.Color;
        script.arrowColor = hand.Color;
        face.Color = DimWatch;
        hand.Color = DimHand;
        script.arrRotateTarget = clock.ArrowTarget;
        // The hand can't be dragged until WatchOnClick sets this to true, yet the same object has
        // to take that first click.
        clock.Drag.isDraggable = false;
        clock.Drag.isClickable = true;
        clock.Drag.HasTarget = true;
        clock.Drag.FunctionOnClick.Add(script, static s => s.WatchOnClick());
        clock.Drag.FunctionOnDrag.Add(script, static s => s.OnTimeFluid());
        clock.Drag.FunctionOnPointerUp.Add(script, static s => s.SnapTarget());

        // The clock's drag is in the list so that LockDraggables stops the hand as well, both on a
        // win and on a wrong drop. Its release goes to SnapTarget instead of the fail handler, so
        // letting go of the hand doesn't lose.
        script.draggables =
        [
            Decoy(content, "Phone", "phone", new Vector2(-340, -470), script),
            Decoy(content, "Plug", "plug", new Vector2(0, -480), script),
            Decoy(content, "Teddy", "teddy", new Vector2(340, -470), script),
            clock.Drag,
        ];
        return root;
    }

    // The player's battery: a case, its cap, four bars that empty downwards and the low sign over it.
    private static void Battery(Transform content, Vector2 at, Level182 script)
    {
        var battery = UiKit.Node(content, "Battery", at, new Vector2(300, 150)).Transform;
        LevelKit.Shape(battery, "Case", UiStyle.RoundedButton, Vector2.Zero, new Vector2(280, 140), UiStyle.Ink);
        LevelKit.Shape(battery, "Cap", UiStyle.RoundedButton, new Vector2(150, 0), new Vector2(26, 60), UiStyle.Ink);
        LevelKit.Shape(battery, "Inside", UiStyle.RoundedButton, Vector2.Zero, new Vector2(256, 116), UiStyle.Panel);
        var bars = new Image[4];
        for (int i = 0; i < bars.Length; i++)
        {
            // Centres run -93, -31, 31 and 93, so the leftmost bar is index 0, the one whose
            // emptiness wins the level. The colour matches what Drain gives a fill above 0.5.
            var bar = LevelKit.Shape(battery, "Bar" + (i + 1), UiStyle.Plain, new Vector2(-93 + 62 * i, 0), new Vector2(50, 96), Level182.Full);
            // Each bar starts full, and Drain takes the same amount from all of them at once: 3
            // seconds of forward turning empties a bar from 1 to 0.
            LevelKit.Filled(bar, FillMethod.Vertical, 1);
            bars[i] = bar;
        }
        script.batteryFills = bars;
        var low = LevelKit.Item(battery, "BatteryLow", "lowbattery", new Vector2(0, 130), 120, raycast: false);
        // Hidden until Drain finds the first bar at 0 and shows it.
        low.GameObject.SetActive(false);
        script.batteryLowImage = low;
    }

    private static DraggableObject Decoy(Transform content, string name, string emoji, Vector2 at, Level182 script)
    {
        var item = LevelKit.Item(content, name, emoji, at, 170).GameObject;
        var drag = LevelPieces.Draggable(item);
        // The item is passed along as state, so the static handler knows which thing was dropped
        // and can hand it to the fail routine.
        drag.FunctionOnPointerUp.Add(script, static (s, d) => s.OnDraggablePointerUp(d), item);
        return drag;
    }
}
