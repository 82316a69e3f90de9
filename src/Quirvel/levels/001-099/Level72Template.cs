/*
 * Builds the scene for level 72 and hands its working parts to the Level72 script. The picture
 * hangs under one bath node, so its positions are relative to that node. While the plug is
 * dragged, a callback passes it to PlugOff, which measures how far it is from a marker left at the
 * drain. Beyond the pull distance the script shrinks the water to nothing and then shows the tick
 * at a separate marker.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A full bath tub with its plug in the drain at the bottom, its chain reaching up over the rim. The water
/// shrinks into the drain once the plug is pulled out.
/// </summary>
public static class Level72Template
{
    private static readonly Color Tub = Color.FromHex("#F7F9FB");
    private static readonly Color TubEdge = Color.FromHex("#B8C2CC");
    private static readonly Color Water = Color.FromHex("#7EC8F2");
    private static readonly Color Metal = Color.FromHex("#6B7480");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 72, "Didn't you try to remove the stopper from the tub? You should try it right now.",
            "Your friends will have hard time solving this question!");
        var script = LevelKit.Script<Level72>(root);
        LevelPieces.Question(root.Transform, "How would you drain the bath tub the fastest?");
        script.sinkDraining = world.Resources.Load<AudioClip>("Sounds/Drain");

        var bath = UiKit.Node(root.Transform, "Bath", new Vector2(0, -60), new Vector2(1000, 700));
        var b = bath.Transform;
        LevelKit.Item(b, "Tap", "droplet", new Vector2(330, 290), 70, raycast: false);
        LevelKit.Shape(b, "TapPipe", UiStyle.RoundedButton, new Vector2(390, 330), new Vector2(140, 40), Metal);
        LevelKit.Shape(b, "FootLeft", UiStyle.RoundedButton, new Vector2(-330, -250), new Vector2(70, 90), Metal);
        LevelKit.Shape(b, "FootRight", UiStyle.RoundedButton, new Vector2(330, -250), new Vector2(70, 90), Metal);
        LevelKit.Shape(b, "TubEdge", UiStyle.RoundedPanel, new Vector2(0, 0), new Vector2(900, 480), TubEdge);
        LevelKit.Shape(b, "Tub", UiStyle.RoundedPanel, new Vector2(0, 0), new Vector2(876, 456), Tub);

        // Pivot on the drain: the water shrinks down into it.
        const float drainY = -190;
        var water = LevelKit.Shape(b, "Water", UiStyle.RoundedPanel, new Vector2(0, drainY), new Vector2(820, 360), Water);
        water.Transform.Pivot = new Vector2(0.5f, 0);
        // With the pivot at the middle of the bottom edge, this puts that edge on the drain: the
        // 360-high water spans -190 to 170 and collapses downward when scaled to zero.
        water.Transform.LocalPosition = new Vector3(0, drainY, 0);
        // Duck and bubbles are children of the water, so its shrinking takes them along.
        LevelKit.Item(water.Transform, "Duck", "duck", new Vector2(-200, 330), 130, raycast: false);
        LevelKit.Item(water.Transform, "Bubbles", "bubbles", new Vector2(190, 330), 110, raycast: false);
        script.water = water.GameObject;

        // A sibling of the plug, not its child: it must stay put while the plug moves. Both start
        // at (0, -180), so the measured distance starts at zero.
        script.consPlugPos = UiKit.Node(b, "PlugSeat", new Vector2(0, drainY + 10), new Vector2(10, 10));
        LevelKit.Shape(b, "Drain", UiStyle.Round, new Vector2(0, drainY + 10), new Vector2(70, 70), Color.FromHex("#3A3F47"));
        var plug = LevelKit.Shape(b, "Plug", UiStyle.Round, new Vector2(0, drainY + 10), new Vector2(110, 110), Metal, raycast: true);
        // The chain hangs from the plug, so it goes wherever the plug is pulled.
        var chain = LevelKit.Shape(plug.Transform, "Chain", UiStyle.Plain, new Vector2(95, 60), new Vector2(8, 200), Metal);
        // The turn aims the 200-long bar along the offset it was given: its ends fall near (8, 10)
        // and (182, 110) from the plug's centre, so one end meets the ring.
        chain.Transform.LocalRotation = QuaternionMath.AroundZ(-60);
        chain.Transform.SetAsFirstSibling();
        LevelKit.Shape(plug.Transform, "Ring", Sprite.Ring(8, "plugring"), new Vector2(0, 0), new Vector2(56, 56), Color.FromHex("#C9CED6"));
        var drag = LevelPieces.Draggable(plug.GameObject, hasTarget: false);
        // Runs during the drag, so draining can start before the finger lifts. PlugOff ignores
        // repeat calls once the level is finished.
        drag.FunctionOnDrag.Add(script, static (s, p) => s.PlugOff(p), plug.GameObject);

        // Kept outside the water, which has scale zero by the time the tick is shown here.
        script.tickArea = UiKit.Node(b, "TickArea", new Vector2(0, 20), new Vector2(260, 260));
        return root;
    }
}
