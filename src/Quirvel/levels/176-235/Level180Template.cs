using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A road with two fast cars, one above the other, each with two places for lights on its roof; two police lights
/// on the street lamps at the sides.
/// </summary>
public static class Level180Template
{
    private static readonly Color Road = Color.FromHex("#C9CED6");
    private static readonly Color Pole = Color.FromHex("#8D99AE");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 180, "Turn the car above into police with the lights on the streetlights.",
            "Open the way, open the way!");
        var script = LevelKit.Script<Level180>(root);
        root.AddComponent<ChoiceController>();
        LevelKit.Question(root.Transform, "Which one of the fast cars is guilty?");

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -120), new Vector2(1000, 1100)).Transform;
        script.content = content;
        LevelKit.Shape(content, "RoadUp", UiStyle.RoundedButton, new Vector2(0, 120), new Vector2(1000, 30), Road);
        LevelKit.Shape(content, "RoadDown", UiStyle.RoundedButton, new Vector2(0, -330), new Vector2(1000, 30), Road);

        script.UpCar = Car(content, "UpCar", new Vector2(0, 230));
        script.DownCar = Car(content, "DownCar", new Vector2(0, -220));
        script.UpSlot1 = Slot(content, "UpSlotLeft", new Vector2(-65, 340));
        script.UpSlot2 = Slot(content, "UpSlotRight", new Vector2(65, 340));
        script.DownSlot1 = Slot(content, "DownSlotLeft", new Vector2(-65, -110));
        script.DownSlot2 = Slot(content, "DownSlotRight", new Vector2(65, -110));

        var left = Light(content, "LeftLight", new Vector2(-400, 500), Color.FromHex("#F7A1A8"), script);
        var right = Light(content, "RightLight", new Vector2(400, 500), Color.FromHex("#A8C8FF"), script);
        script.lightEffects = [left, right];
        return root;
    }

    private static GameObject Car(Transform content, string name, Vector2 at)
    {
        var car = LevelKit.Item(content, name, "racingcar", at, 420);
        var button = car.GameObject.AddComponent<Button>();
        button.TargetGraphic = car;
        return car.GameObject;
    }

    // A marked place on a car's roof; only slots take the lights.
    private static GameObject Slot(Transform content, string name, Vector2 at)
    {
        var slot = LevelKit.Shape(content, name, Sprite.Ring(6), at, new Vector2(80, 80), UiStyle.InkSoft).GameObject;
        LevelKit.Collider(slot);
        return slot;
    }

    // A police light on top of a street lamp, its glow unlit beneath it.
    private static Image Light(Transform content, string name, Vector2 at, Color glow, Level180 script)
    {
        LevelKit.Shape(content, name + "Pole", UiStyle.RoundedButton, at - new Vector2(0, 270), new Vector2(26, 500), Pole);
        LevelKit.Shape(content, name + "Lamp", UiStyle.RoundedButton, at - new Vector2(0, 50), new Vector2(120, 24), Pole);
        var light = LevelKit.Area(content, name, at, new Vector2(90, 90)).GameObject;
        // Behind the light: it sweeps round once the lights are on.
        var beam = LevelKit.Shape(light.Transform, "Glow", UiStyle.Round, Vector2.Zero, new Vector2(240, 240), glow.WithAlpha(0));
        LevelKit.Item(light.Transform, "Picture", "policelight", Vector2.Zero, 100, raycast: false);
        beam.Type = ImageType.Filled;
        beam.FillMethod = FillMethod.Radial360;
        beam.FillAmount = 0.1f;
        var contact = LevelPieces.Contact(light);
        var drag = LevelPieces.Draggable(light);
        drag.FunctionOnPointerUp.Add(script, static (s, c) => s.SnapToSlot(c), contact);
        return beam;
    }
}
