using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Light bulbs hanging from the ceiling that are on, off or burst, for the lamp levels. A level keeps the
/// three sprites in fields of its own (its template gives it these), builds its bulbs with <see cref="Hanging"/>,
/// and lets a <see cref="LampFlicker"/> on its root call its flicker rule, which calls <see cref="Flicker"/>.
/// </summary>
public static class Lamps
{
    // One instance each: a lamp's state is read by comparing its sprite with these.
    public static readonly Sprite Off = LevelKit.Picture("lightbulb-off");
    public static readonly Sprite On = UiStyle.Emoji("lightbulb");
    public static readonly Sprite Bum = LevelKit.Picture("lightbulb-burst");

    private static readonly Color Cord = Color.FromHex("#5C677D");

    /// <summary>
    /// A bulb of <paramref name="size"/> at <paramref name="at"/>, lit, hanging on a cord that reaches
    /// <paramref name="cord"/> above it. With <paramref name="tappable"/> the bulb carries a button.
    /// </summary>
    public static Image Hanging(Transform parent, string name, Vector2 at, float size, float cord, bool tappable = false)
    {
        LevelKit.Shape(parent, name + "Cord", UiStyle.Plain, at + new Vector2(0, size * 0.4f + cord / 2), new Vector2(8, cord), Cord);
        var bulb = UiKit.Picture(parent, name, On, at, new Vector2(size, size), raycast: tappable);
        // Hung upside down: the socket is at the top, where the cord meets it.
        bulb.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        if (tappable) bulb.GameObject.AddComponent<Button>().TargetGraphic = bulb;
        return bulb;
    }

    /// <summary>
    /// Every lamp showing <paramref name="off"/> lights up; then the lamps at <paramref name="dark"/> go dark,
    /// each unless burst. Indexes past the list are left out.
    /// </summary>
    public static void Flicker(IReadOnlyList<Image> lamps, Sprite off, Sprite on, Sprite bum, int dark, int alsoDark = -1)
    {
        for (int i = 0; i < lamps.Count; i++)
            if (lamps[i].Sprite == off) lamps[i].Sprite = on;
        GoDark(lamps, dark, off, bum);
        GoDark(lamps, alsoDark, off, bum);
    }

    /// <summary>Every lamp that has not burst shows <paramref name="off"/>.</summary>
    public static void AllOff(IReadOnlyList<Image> lamps, Sprite off, Sprite bum)
    {
        for (int i = 0; i < lamps.Count; i++) GoDark(lamps, i, off, bum);
    }

    private static void GoDark(IReadOnlyList<Image> lamps, int i, Sprite off, Sprite bum)
    {
        if (i >= 0 && i < lamps.Count && lamps[i].Sprite != bum) lamps[i].Sprite = off;
    }
}
