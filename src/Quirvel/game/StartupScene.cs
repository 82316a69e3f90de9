/*
 * Builds the splash on one screen-sized canvas: a plain background, an emoji and the title, with a
 * LevelLoader component added last.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The splash: the game's name and a picture for 2 s, then the game scene.</summary>
public static class StartupScene
{
    public static void Build(World world)
    {
        var canvas = new GameObject(world, "Splash");
        canvas.Transform.SizeDelta = new Vector2(world.Screen.Width, world.Screen.Height);
        // Half the screen each way centres the canvas, at (540, 960) on a 1080 by 1920 screen; the
        // logo and title offsets count from there.
        canvas.Transform.LocalPosition = new Vector3(world.Screen.Width / 2f, world.Screen.Height / 2f, 0);
        var bg = canvas.AddComponent<Image>();
        bg.Sprite = UiStyle.Plain;
        bg.Color = UiStyle.Bar;
        UiKit.Emoji(canvas.Transform, "Logo", "thinking", new Vector2(0, 180), 360, raycast: false);
        var title = UiKit.Text(canvas.Transform, "Title", "Quirvel!", new Vector2(0, -120), new Vector2(900, 200), 120, UiStyle.BarText);
        title.GameObject.Tag = "NO_RTL_TEXT";
        canvas.AddComponent<LevelLoader>();
    }
}
