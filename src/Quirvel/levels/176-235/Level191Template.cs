using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Duskhart faces the stronger Corvalen, whose star emblem sits on his chest. A tap anywhere starts the
/// fight; each hero has a pose for the fight, for winning and for losing, and Corvalen one as a plain man.
/// </summary>
public static class Level191Template
{
    public const float HeroSize = 360;
    private static readonly Vector2 DuskhartAt = new(-250, -120), CorvalenAt = new(250, -120);
    private static readonly Color Ground = Color.FromHex("#D9D2C5");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 191, LevelTexts.StrongerHeroHint, "Duskhart or Corvalen? Choose your side.");
        var script = LevelKit.Script<Level191>(root);

        // Behind the heroes, so the emblem over them takes its own drags.
        var tap = LevelKit.Area(root.Transform, "ClickableArea", Vector2.Zero, Vector2.Zero);
        tap.Transform.StretchOverParent();
        tap.GameObject.AddComponent<ClickableObject>().FunctionOnClick.Add(script, static s => s.OnScreenClick());
        script.clickableArea = tap;

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -60), new Vector2(1080, 900)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Shape(content, "Ground", UiStyle.RoundedPanel, new Vector2(0, -330), new Vector2(980, 120), Ground);
        script.tickArea = UiKit.Node(content, "TickArea", new Vector2(0, 230), new Vector2(220, 220));

        var d = content;
        script.duskhart =
        [
            Pose(d, "DuskhartReady", "superhero", DuskhartAt, shown: true),
            Pose(d, "DuskhartFight", "superhero", DuskhartAt + new Vector2(80, 0), extra: ("collision", new Vector2(170, 60))),
            Pose(d, "DuskhartLost", "superhero", DuskhartAt + new Vector2(-40, -150), lying: true, extra: ("dizzy", new Vector2(0, 110))),
            Pose(d, "DuskhartWon", "superhero", DuskhartAt, extra: ("trophy", new Vector2(0, 250))),
        ];
        var ready = Pose(d, "CorvalenReady", "villain", CorvalenAt, shown: true, extra: ("muscle", new Vector2(-170, 20)));
        script.corvalen =
        [
            ready,
            Pose(d, "CorvalenFight", "villain", CorvalenAt - new Vector2(80, 0), extra: ("muscle", new Vector2(-170, 60))),
            Pose(d, "CorvalenLost", "person", CorvalenAt + new Vector2(40, -150), lying: true, extra: ("dizzy", new Vector2(0, 110))),
            Pose(d, "CorvalenWon", "villain", CorvalenAt, extra: ("trophy", new Vector2(0, 250))),
            Pose(d, "CorvalenWeak", "person", CorvalenAt),
        ];

        // The emblem: on his chest, it goes with his pose until a drag takes it into the level.
        var emblem = LevelKit.Item(ready.Transform, "Emblem", "star", new Vector2(0, -110), 130);
        var drag = LevelPieces.Draggable(emblem.GameObject);
        drag.FunctionOnBeginDrag.Add(script, static (s, e) => s.OnCorvalenIconBeginDrag(e), emblem.Transform);
        drag.FunctionOnPointerUp.Add(script, static (s, e) => s.OnCorvalenEndDrag(e), emblem);

        LevelKit.Question(root.Transform, "Help Duskhart win.");
        return root;
    }

    private static GameObject Pose(Transform parent, string name, string emoji, Vector2 at, bool shown = false, bool lying = false,
        (string emoji, Vector2 at)? extra = null)
    {
        var pose = UiKit.Node(parent, name, at, new Vector2(HeroSize, HeroSize));
        var figure = LevelKit.Item(pose.Transform, "Figure", emoji, Vector2.Zero, HeroSize, raycast: false);
        if (lying) figure.Transform.LocalRotation = QuaternionMath.AroundZ(at.X < 0 ? 90 : -90);
        if (extra is { } e) LevelKit.Item(pose.Transform, "Mark", e.emoji, e.at, 140, raycast: false);
        pose.SetActive(shown);
        return pose;
    }
}
