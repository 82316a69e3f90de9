using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The car repair's road: the car short of its front wheel, smoke over its engine, the worried man beside it
/// and the loose wheel. Levels add the engine's repair items with <see cref="Item"/>.
/// </summary>
public static class CarRepairScene
{
    public const float CarSize = 560;
    public static readonly Vector2 CarAt = new(-60, 60);
    public static readonly Vector2 WheelStart = new(-330, -420);

    // On the picture (36 units square): the front wheel at (10, 31) with radius 4, the engine under the bonnet.
    private static Vector2 OnCar(float x, float y) => CarAt + new Vector2((x / 36 - 0.5f) * CarSize, (0.5f - y / 36) * CarSize);

    public static Vector2 WheelSlotAt => OnCar(10, 31);
    public static Vector2 EngineAt => OnCar(5.5f, 21);

    private static readonly Color Road = Color.FromHex("#C9CED6");

    /// <summary>Builds the scene and fills the design's fields; returns the content holder (the wheel's frame).</summary>
    public static Transform Build(GameObject root, CarRepair script, bool burning)
    {
        var content = UiKit.Stretch(root.Transform, "Content").Transform;
        LevelPieces.ScaledOnWideScreens(root, content);

        LevelKit.Shape(content, "Road", UiStyle.RoundedButton, new Vector2(0, CarAt.Y - CarSize / 2 + 70), new Vector2(1000, 40), Road);
        var car = LevelKit.Item(content, "Car", "car", CarAt, CarSize, raycast: false);
        car.Sprite = LevelKit.Picture("car-nowheel");
        script.car = car.GameObject;
        script.wheelRepaired = UiStyle.Emoji("car");
        script.engineRepaired = LevelKit.Picture("car-nowheel");
        script.allRepaired = UiStyle.Emoji("car");
        // A broken engine rattles the car.
        var rattle = car.GameObject.AddComponent<Animator>();
        rattle.AddState("Rattle", new AnimationClip("Rattle", 0.3f, loop: true).Rotation("", (0, -1.5f), (0.15f, 1.5f), (0.3f, -1.5f)));

        var slot = UiKit.Node(content, "WheelSlot", WheelSlotAt, new Vector2(CarSize * 8 / 36, CarSize * 8 / 36));
        LevelKit.Collider(slot);
        script.carWheelCol = slot;
        var engine = UiKit.Node(content, "Engine", EngineAt, new Vector2(190, 110));
        LevelKit.Collider(engine);
        script.carEngineCol = engine;

        var smoke = UiKit.Node(content, "Smoke", EngineAt + new Vector2(-10, 90), new Vector2(240, 200));
        if (burning) LevelKit.Item(smoke.Transform, "Fire", "fire", new Vector2(20, -40), 130, raycast: false);
        LevelKit.Item(smoke.Transform, "Puff1", "dash", new Vector2(-50, 30), 120, raycast: false);
        LevelKit.Item(smoke.Transform, "Puff2", "cloud", new Vector2(40, 60), 110, raycast: false);
        var puff = smoke.AddComponent<Animator>();
        puff.AddState("Puff", new AnimationClip("Puff", 1.2f, loop: true)
            .LocalPosition("Puff1", (0, new Vector3(-50, 30, 0)), (1.2f, new Vector3(-80, 70, 0)))
            .Alpha("Puff1", (0, 1), (1.2f, 0.2f))
            .LocalPosition("Puff2", (0, new Vector3(40, 60, 0)), (1.2f, new Vector3(60, 110, 0)))
            .Alpha("Puff2", (0, 0.9f), (1.2f, 0.1f)));
        script.smokeAnim = smoke;

        script.man = LevelKit.Item(content, "Man", "worried", new Vector2(360, CarAt.Y - 100), 220, raycast: false);
        var happy = LevelKit.Item(content, "HappyMan", "smile", new Vector2(360, CarAt.Y - 100), 220, raycast: false);
        happy.GameObject.SetActive(false);
        script.happyMan = happy.GameObject;

        var wheel = Item(content, "Wheel", "tire", WheelStart, 130);
        wheel.FunctionOnPointerUp.Add(script, static (s, c) => s.WheelOnPointerUp(c), wheel.GetComponent<CollidableObject>()!);
        script.wheel = wheel.Transform;
        return content;
    }

    /// <summary>An item to drag onto the car: its drop action is the level's to bind.</summary>
    public static DraggableObject Item(Transform content, string name, string emoji, Vector2 at, float size)
    {
        var item = LevelKit.Item(content, name, emoji, at, size).GameObject;
        LevelPieces.Contact(item);
        return LevelPieces.Draggable(item);
    }
}
