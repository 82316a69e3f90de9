using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A child shivering in a snowy wood; flakes fall from the top of the screen to the ground without end, and
/// a flake held with the finger stops until let go.
/// </summary>
public static class Level96Template
{
    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 96, LevelTexts.FaceDownHint, "He was shivering so much his teeth nearly fell off.");
        var script = LevelKit.Script<Level96>(root);
        LevelPieces.Question(root.Transform, "Stop the child from shivering.");

        LevelKit.Shape(root.Transform, "Snowfield", UiStyle.RoundedPanel, new Vector2(0, -380), new Vector2(1040, 220), UiStyle.Secondary);
        LevelKit.Item(root.Transform, "TreeLeft", "evergreen", new Vector2(-370, -120), 300, raycast: false);
        LevelKit.Item(root.Transform, "TreeRight", "evergreen", new Vector2(365, -90), 340, raycast: false);
        LevelKit.Item(root.Transform, "Snowman", "snowman", new Vector2(300, -300), 220, raycast: false);
        var child = LevelKit.Item(root.Transform, "Child", "coldface", new Vector2(-40, -180), 360, raycast: false);
        script.TickArea = child.GameObject;

        // The lines the flakes fall between: under the question, so it stays readable, and the snowfield.
        script.SpawnPoint = UiKit.Node(root.Transform, "SpawnPoint", new Vector2(0, 420), new Vector2(1080, 10)).Transform;
        script.TargetPoint = UiKit.Node(root.Transform, "TargetPoint", new Vector2(0, -380), new Vector2(1080, 10)).Transform;

        var snow = LevelKit.Item(root.Transform, "Snow", "snowflake", Vector2.Zero, 90);
        var trigger = snow.GameObject.AddComponent<EventTrigger>();
        trigger.Add(TriggerKind.PointerDown).Add(script, static (s, self) => s.HoldSnow(self), snow.Transform);
        trigger.Add(TriggerKind.PointerUp).Add(script, static (s, self) => s.ReleaseSnow(self), snow.Transform);
        snow.GameObject.SetActive(false);
        script.Snow = snow.GameObject;
        return root;
    }
}
