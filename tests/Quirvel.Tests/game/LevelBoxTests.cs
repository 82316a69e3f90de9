/*
 * Builds level boxes the way the menu does and checks how each one turns its object's name into a
 * level number, a label text and a button reference. The box does this work when its holder is
 * activated, so a name it can't use makes the helper itself throw.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.game;

public class LevelBoxTests
{
    /// <summary>A box wired as the menu wires it, created when its inactive holder turns on.</summary>
    private static LevelBox Made(string name)
    {
        var world = new HeadlessHost().World;
        var holder = new GameObject(world, "holder");
        // Off before the box is added, so that the box wakes only after its label and two pictures
        // have been assigned below.
        holder.SetActive(false);
        var go = new GameObject(world, name, holder.Transform);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var box = go.AddComponent<LevelBox>();
        box.levelNumberText = UiKit.Text(go.Transform, "Number", "", Vector2.Zero, new Vector2(100, 100));
        box.lockImage = UiKit.Picture(go.Transform, "Lock", UiStyle.Plain, Vector2.Zero, new Vector2(10, 10));
        box.CheckMarkImage = UiKit.Picture(go.Transform, "CheckMark", UiStyle.Plain, Vector2.Zero, new Vector2(10, 10));
        holder.SetActive(true);
        return box;
    }

    /// <summary>
    /// The label keeps the digits as written while the number is parsed: "Box007" shows "007" and
    /// gives 7, and "L3-45 (1)" stops at the dash and gives 3.
    /// </summary>
    [Theory]
    [InlineData("LevelBox 12", "12", 12)]
    [InlineData("7", "7", 7)]
    [InlineData("Box007", "007", 7)]
    [InlineData("L3-45 (1)", "3", 3)]
    [InlineData("Level 235 copy 2", "235", 235)]
    public void A_box_takes_its_number_from_the_first_run_of_digits_in_its_name(string name, string shown, int number)
    {
        var box = Made(name);
        Assert.Equal(shown, box.levelNumberText.Text);
        Assert.Equal(number, box.levelNumber);
        Assert.Same(box.GetComponent<Button>(), box.boxButton);
    }

    [Fact]
    public void A_box_without_a_number_in_its_name_fails_naming_the_fix()
    {
        var e = Assert.Throws<InvalidOperationException>(() => Made("LevelBox"));
        Assert.Contains("level number in its object name", e.Message);
    }
}
