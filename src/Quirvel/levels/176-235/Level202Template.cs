using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three sailors on a pirate ship; the whole view can be pinched smaller, which brings in the parrot that
/// waits past the right edge. Whoever it lands on is the pirate.
/// </summary>
public static class Level202Template
{
    private static readonly Color Sky = Color.FromHex("#BFE6FA");
    private static readonly Color Sea = Color.FromHex("#3E8ED0");
    private static readonly Color Foam = Color.FromHex("#D8EEF9");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 202, "Reduce the screen by using 2 fingers.", "Why do pirates use eye patch?");
        var script = LevelKit.Script<Level202>(root);

        // The view itself: it takes the fingers everywhere, and its sky and sea reach far past the screen so
        // that, shrunk, it still fills the play area.
        var scene = LevelKit.Area(root.Transform, "PinchableArea", Vector2.Zero, Vector2.Zero);
        scene.Transform.StretchOverParent();
        var pinch = scene.GameObject.AddComponent<DynamicPinchableObject>();
        pinch.isScalableByPinch = true;
        script.PinchableArea = pinch;
        var t = scene.Transform;
        LevelKit.Backdrop(LevelKit.Shape(t, "Sky", UiStyle.Plain, Vector2.Zero, new Vector2(5000, 5000), Sky));

        var ground = UiKit.Node(t, "Ground", Vector2.Zero, new Vector2(1080, 800)).Transform;
        ground.AnchorMin = ground.AnchorMax = ground.Pivot = new Vector2(0.5f, 0);
        ground.AnchoredPosition = Vector2.Zero;
        LevelKit.Item(ground, "Flag", "pirateflag", new Vector2(-80, 690), 150, raycast: false);
        LevelKit.Item(ground, "Ship", "sailboat", new Vector2(-40, 380), 620, raycast: false);

        LevelKit.Item(ground, "Sailor1", "man", new Vector2(-250, 300), 170, raycast: false);
        var pirate = LevelKit.Item(ground, "Pirate", "pirate", new Vector2(-40, 300), 190);
        var pirateButton = pirate.GameObject.AddComponent<Button>();
        pirateButton.TargetGraphic = pirate;
        pirateButton.OnClick.Add(script, static s => s.ClickToPirate());
        pirateButton.Enabled = false;
        script.Pirate = pirate;
        LevelKit.Item(ground, "Sailor2", "oldman", new Vector2(170, 300), 170, raycast: false);
        script.ParrotTarget = UiKit.Node(ground, "ParrotTarget", new Vector2(90, 400), new Vector2(100, 100));
        script.TickArea = UiKit.Node(ground, "TickArea", new Vector2(-40, 300), new Vector2(200, 200));

        LevelKit.Backdrop(LevelKit.Shape(ground, "Sea", UiStyle.Plain, new Vector2(0, -600), new Vector2(5000, 1500), Sea));
        LevelKit.Backdrop(LevelKit.Shape(ground, "Foam", UiStyle.Plain, new Vector2(0, 150), new Vector2(5000, 14), Foam));

        // Straight under the view: the level places it past the right edge before the first frame.
        var parrot = LevelKit.Offstage(LevelKit.Item(t, "Parrot", "parrot", new Vector2(0, 120), 160));
        var parrotButton = parrot.GameObject.AddComponent<Button>();
        parrotButton.TargetGraphic = parrot;
        parrotButton.OnClick.Add(script, static s => s.ClickToParrot());
        script.Parrot = parrot;
        script.FlyingParrot = script.LandedParrot = UiStyle.Emoji("parrot");

        LevelKit.Question(root.Transform, "Find the pirate");
        return root;
    }
}
