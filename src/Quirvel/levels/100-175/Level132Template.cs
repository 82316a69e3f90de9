using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A cruise ship at sea, a sheet of ice between it and the harbour flag on the left, and a start button.
/// Spread two fingers on the ship to make it big; a tap on the ice shakes it.
/// </summary>
public static class Level132Template
{
    public const float Speed = 150;

    private static readonly Color Sea = Color.FromHex("#A8DADC");
    private static readonly Color Quay = Color.FromHex("#B08968");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 132, "A large ship could shatter the iceberg.", "I wish Titanic was a little bigger...");
        var script = LevelKit.Script<Level132>(root);
        LevelKit.Question(root.Transform, "Prevent the ship from hitting the iceberg!");
        var stage = LevelKit.Stage(root.Transform, 0.8f);

        LevelKit.Shape(stage, "Sea", UiStyle.RoundedPanel, new Vector2(0, -80), new Vector2(1040, 640), Sea);
        LevelKit.Shape(stage, "Quay", UiStyle.RoundedButton, new Vector2(-450, -80), new Vector2(130, 640), Quay);
        LevelKit.Item(stage, "Flag", "flag", new Vector2(-450, 140), 120, raycast: false);
        var target = LevelKit.Area(stage, "Harbour", new Vector2(-450, -80), new Vector2(130, 640), raycast: false);
        LevelKit.Collider(target.GameObject);
        script.Target = target.GameObject;

        var ice = LevelKit.Item(stage, "Ice", "ice", new Vector2(-170, -60), 260);
        LevelKit.Collider(ice.GameObject);
        ice.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.MeltIce());
        script.Ice = ice.GameObject;

        var ship = LevelKit.Item(stage, "Ship", "ship", new Vector2(260, -60), 220);
        LevelPieces.Contact(ship.GameObject);
        ship.GameObject.AddComponent<EventTrigger>();
        ship.GameObject.AddComponent<Pinch>().FunctionAfterFingerSplit.Add(script, static s => s.GrowShip());
        script.Ship = ship.Transform;
        script.Speed = Speed;
        script.isIceBreakable = true;

        var go = UiKit.IconButton(stage, "StartButton", "play", new Vector2(0, -530), 170, UiStyle.Positive);
        go.OnClick.Add(script, static s => s.StartGame());
        return root;
    }
}
