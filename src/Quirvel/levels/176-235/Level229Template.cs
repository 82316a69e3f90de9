/*
 * Builds the bottle-shooting scene and hands its pieces to Level229. For each bottle the local Set
 * function makes a post, a far picture and an inactive near target on the same spot, returned in
 * the order the script indexes them. The fire button is made after the zoom button at the same
 * place and size, so it covers it until dragged away.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Three bottles far off on a fence, too small to hit; the zoom shows each big where it stands. A scope to drag,
/// and the fire button lying over the zoom button.
/// </summary>
public static class Level229Template
{
    public const float FarSize = 46;
    public const float NearSize = 170;

    private static readonly Vector2[] Places = [new(-330, 230), new(40, 120), new(330, 260)];
    private static readonly Color Fence = Color.FromHex("#C98E63");
    private static readonly Color Grass = Color.FromHex("#A7D08C");

    public static GameObject Build(World world)
    {
        var root = LevelKit.Root(world, 229, "Move the word 'fire' aside. Try zooming.", "Afraid of you...");
        var script = LevelKit.Script<Level229>(root);
        LevelKit.Question(root.Transform, "Shoot the bottles!");
        script.missSound = world.Resources.Load<AudioClip>(Sniper.ShotSound);
        script.brakeSound = world.Resources.Load<AudioClip>(Sniper.BreakSound);

        var content = UiKit.Node(root.Transform, "Content", new Vector2(0, -100), new Vector2(1080, 1160)).Transform;
        LevelPieces.ScaledOnWideScreens(root, content);
        LevelKit.Shape(content, "Field", UiStyle.RoundedPanel, new Vector2(0, 150), new Vector2(1000, 520), Grass);
        GameObject[] Set(int n)
        {
            // Bottles are numbered from 1 to match the digits Fire looks for, so bottle 1 stands
            // at Places[0].
            var at = Places[n - 1];
            LevelKit.Shape(content, "Post" + n, UiStyle.RoundedButton, at - new Vector2(0, 30), new Vector2(90, 14), Fence);
            var far = LevelKit.Item(content, "Far" + n, "champagne", at, FarSize, raycast: false).GameObject;
            var near = LevelKit.Item(content, "Target" + n, "champagne", at, NearSize, raycast: false).GameObject;
            // The collider sits on the near target, which starts inactive, so a shot finds no
            // bottle until Zoom has run.
            LevelKit.Collider(near);
            // DestroySet shows the burst through GetChild(0), so this must stay the target's first
            // child.
            LevelKit.Item(near.Transform, "Destroyed", "collision", Vector2.Zero, NearSize, raycast: false).GameObject.SetActive(false);
            near.SetActive(false);
            return [far, near];
        }
        script.set1 = Set(1);
        script.set2 = Set(2);
        script.set3 = Set(3);

        var (_, crosshair) = Sniper.Sight(content, "Scope", new Vector2(0, -200), 300, lens: true);
        script.CrossHair = crosshair;

        var zoom = LevelKit.TextButton(content, "ZoomButton", "Zoom", new Vector2(0, -480), new Vector2(340, 150), UiStyle.Positive);
        zoom.OnClick.Add(script, static s => s.Zoom());
        script.ZoomButton = zoom;

        var fire = Sniper.FireLook(content, "FireButton", new Vector2(0, -480), new Vector2(340, 150)).GameObject;
        var drag = LevelPieces.Draggable(fire, hasTarget: false);
        // The same button takes both gestures: a drag uncovers the zoom button, a tap fires.
        drag.isClickable = true;
        // The crosshair's contact is bound here, but Fire reads its CollidedObject at the tap, so
        // the shot goes by where the scope is then.
        drag.FunctionOnClick.Add(script, static (s, c) => s.Fire(c), crosshair.GetComponent<CollidableObject>()!);
        script.FireButton = drag;
        return root;
    }
}
