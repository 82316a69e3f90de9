/*
 * Lays out the yard and fills in the fields of the KangarooJump it is given, so Build has to run
 * before the first Jump. The two targets are bare nodes that act only as height marks: Jump reads
 * their Y and tweens the kangaroo there and back. Clicks on the button lead to Jump, and the
 * returned Parts let a level add to the yard or change it.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The kangaroo's yard: the kangaroo on its trampoline, a tall building beside it, the heights it falls back to
/// and a normal jump reaches (short of the roof), and the JUMP button.
/// </summary>
public static class KangarooScene
{
    /// <summary>
    /// Heights are in Content's frame: the building stands on -420 and its roof is at -420 + 640 =
    /// 220.
    /// </summary>
    public const float GroundY = -420;
    public const float BuildingHeight = 640, BuildingX = 230;
    public const float TrampX = -250;

    private static readonly Color Grass = Color.FromHex("#8BC34A");
    private static readonly Color Wall = Color.FromHex("#98A6B5");
    private static readonly Color Glass = Color.FromHex("#D6EAF8");
    private static readonly Color Pad = Color.FromHex("#293241");

    /// <summary>
    /// The kangaroo and both targets are children of Content, not of Tramp, so moving Tramp alone
    /// leaves them where they are.
    /// </summary>
    public sealed record Parts(Transform Content, Transform Tramp, Transform Building);

    public static Parts Build(GameObject root, KangarooJump level)
    {
        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -70), new Vector2(1080, 1100)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Backdrop(LevelKit.Shape(content, "Grass", UiStyle.Plain, new Vector2(0, GroundY - 400), new Vector2(2000, 800), Grass));

        var building = LevelKit.Shape(content, "Building", UiStyle.RoundedPanel, new Vector2(BuildingX, GroundY + BuildingHeight / 2),
            new Vector2(340, BuildingHeight), Wall, raycast: true).Transform;
        // Rows step down by a fixed 110 from the roof, with centres from 240 to -200 in the
        // building's frame; a lower BuildingHeight brings the last row closer to the ground.
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 3; col++)
                LevelKit.Shape(building, $"Window{row}{col}", UiStyle.RoundedButton,
                    new Vector2(-100 + 100 * col, BuildingHeight / 2 - 80 - 110 * row), new Vector2(66, 70), Glass);
        LevelKit.Shape(building, "Door", UiStyle.RoundedButton, new Vector2(0, -BuildingHeight / 2 + 55), new Vector2(90, 110), Pad);

        var tramp = UiKit.Node(content, "Tramp", new Vector2(TrampX, GroundY + 40), new Vector2(280, 80)).Transform;
        LevelKit.Shape(tramp, "LegLeft", UiStyle.Plain, new Vector2(-110, -20), new Vector2(14, 50), Pad);
        LevelKit.Shape(tramp, "LegRight", UiStyle.Plain, new Vector2(110, -20), new Vector2(14, 50), Pad);
        LevelKit.Shape(tramp, "Mat", UiStyle.RoundedButton, new Vector2(0, 10), new Vector2(280, 30), UiStyle.Accent);
        LevelKit.Area(tramp, "Touch", Vector2.Zero, new Vector2(280, 80));

        // Same point as the kangaroo's start below, Y = -260; change both together, or the first
        // landing ends at another height.
        level.InitTarget = UiKit.Node(content, "InitTarget", new Vector2(TrampX, GroundY + 160), new Vector2(10, 10)).Transform;
        // Y = 40: the 220-tall kangaroo then peaks at 150, below the roof at 220.
        level.Target1 = UiKit.Node(content, "Target1", new Vector2(TrampX, GroundY + BuildingHeight - 180), new Vector2(10, 10)).Transform;
        var kangaroo = LevelKit.Item(content, "Kangaroo", "kangaroo", new Vector2(TrampX, GroundY + 160), 220, raycast: false);
        level.Kangaroo = kangaroo.Transform;
        level.jumpSound = root.World.Resources.Load<AudioClip>("Sounds/Pop");

        var jump = LevelKit.TextButton(content, "JumpButton", "JUMP", new Vector2(0, GroundY - 170), new Vector2(380, 160), UiStyle.Positive);
        jump.OnClick.Add(level, static l => l.Jump());
        level.JumpButton = jump;
        return new Parts(content, tramp, building);
    }
}
