/*
 * Plays level 12, where a bone is tapped to break it and each half is dragged to a different dog.
 * The order matters: the whole bone cannot be fed, and a fed dog takes no second half. Tests read
 * the outcome from the dogs' face sprites, from whether a half is still active, and from the marks
 * under the tick area. The success panel follows the second feeding after a short delay, so tests
 * step time before looking for it.
 */
using System.Numerics;
using Quirvel.Engine;
using static Quirvel.Tests.levels.LevelPlayer;

namespace Quirvel.Tests.levels;

public class Level12Tests
{
    /// <summary>
    /// Breaking is a precondition of most tests here, so it is asserted at once: a tap that missed
    /// the bone fails here and not in a later drag.
    /// </summary>
    private static GameHarness OpenAndBreak(int width = 1080, int height = 1920)
    {
        var g = Open(12, width, height);
        g.Pointer.Tap(g.FindInLevel("Bone"));
        Assert.True(g.FindInLevel("brokenBone").ActiveSelf);
        return g;
    }

    private static GameObject Piece(GameHarness g, int n) => g.FindInLevel("brokenPiece" + n);

    /// <summary>
    /// The search starts below the given dog because both dogs have a child named Face.
    /// </summary>
    private static string FaceOf(GameHarness g, string dog) =>
        GameHarness.FindBelow(g.FindInLevel(dog).Transform, "Face")!.GetComponent<Image>()!.Sprite!.Name;

    private static GameObject TickArea(GameHarness g) => g.FindInLevel("TickArea");

    internal static void PlayWin(GameHarness g)
    {
        g.Pointer.Tap(g.FindInLevel("Bone"));
        DragOnto(g, Piece(g, 1), g.FindInLevel("Mouth1"));
        DragOnto(g, Piece(g, 2), g.FindInLevel("Mouth2"));
        // The panel opens with a delay after the second feeding, so this runs the game until it
        // shows and fails if that takes too long.
        g.Host.RunUntil(() => g.Hub.succes.ActiveSelf, 300, "the finish after the second dog");
    }

    [Fact]
    public void Win_a_half_for_each_dog_finishes_once()
    {
        var g = Open(12);
        PlayWin(g);
        Assert.Equal(1, Ticks(TickArea(g)));
        Assert.Equal("emoji/smile", FaceOf(g, "LeftDog"));
        Assert.Equal("emoji/smile", FaceOf(g, "RightDog"));
        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(12));
    }

    [Fact]
    public void A_half_for_each_dog_ticks_then_finishes_once_a_fifth_of_a_second_later()
    {
        var g = OpenAndBreak();
        // The whole bone is hidden by switching off its image, not by deactivating the object, so
        // its position can still be read after the break.
        Assert.False(g.FindInLevel("Bone").GetComponent<Image>()!.Enabled);

        DragOnto(g, Piece(g, 1), g.FindInLevel("Mouth1"));
        Assert.False(Piece(g, 1).ActiveSelf);
        Assert.Equal("emoji/smile", FaceOf(g, "LeftDog"));
        // Feeding one dog calms that dog alone: its anger mark and sound stop while the other
        // dog's mark stays on.
        Assert.False(g.FindInLevel("Anger1a").ActiveSelf);
        Assert.True(g.FindInLevel("Anger2a").ActiveSelf);
        Assert.False(g.FindInLevel("LeftDog").GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(0, Ticks(TickArea(g)));

        DragOnto(g, Piece(g, 2), g.FindInLevel("Mouth2"));
        Assert.Equal("emoji/smile", FaceOf(g, "RightDog"));
        Assert.Equal(1, Ticks(TickArea(g)));
        Assert.False(g.Hub.succes.ActiveSelf);
        // The tick is there at once but the panel is not. The finish comes 0.2 s after the second
        // feeding, and 0.21 s steps just past it.
        g.StepSeconds(0.21);
        Assert.True(g.Hub.succes.ActiveSelf);

        g.WaitForSuccessPanel();
        WaitPastFinish(g);
        Assert.Equal(1, g.PassedEvents(12));
    }

    [Fact]
    public void Both_halves_on_one_dog_do_not_win_the_fed_dog_eats_no_more()
    {
        var g = OpenAndBreak();
        DragOnto(g, Piece(g, 1), g.FindInLevel("Mouth1"));
        DragOnto(g, Piece(g, 2), g.FindInLevel("Mouth1"));
        // The refused half stays active, which is what lets it feed the other dog further down.
        Assert.True(Piece(g, 2).ActiveSelf);
        Assert.Equal("emoji/angry", FaceOf(g, "RightDog"));
        WaitPastFinish(g);
        Assert.Equal(0, Ticks(TickArea(g)));
        Assert.Equal(0, g.PassedEvents(12));

        // The half left over still feeds the other dog.
        DragOnto(g, Piece(g, 2), g.FindInLevel("Mouth2"));
        g.WaitForSuccessPanel();
        Assert.Equal(1, g.PassedEvents(12));
    }

    [Fact]
    public void Lose_there_is_none_a_half_on_the_other_half_or_beside_the_dogs_changes_nothing()
    {
        var g = OpenAndBreak();
        var level = g.Level;
        // The two misses differ: one half is dropped on the other half, the other on empty space
        // 150 above the centre of the tick area.
        DragOnto(g, Piece(g, 1), Piece(g, 2));
        DragTo(g, Piece(g, 2), GameHarness.Center(g.FindInLevel("TickArea")) + new Vector2(0, 150));
        Assert.True(Piece(g, 1).ActiveSelf);
        Assert.True(Piece(g, 2).ActiveSelf);
        Assert.Equal("emoji/angry", FaceOf(g, "LeftDog"));
        Assert.Equal("emoji/angry", FaceOf(g, "RightDog"));
        WaitPastFinish(g);
        Assert.Same(level, g.Level);
        Assert.Equal(0, Ticks(TickArea(g)) + Crosses(TickArea(g)));
        Assert.Equal(0, Restarts(g, 12));
    }

    [Fact]
    public void The_whole_bone_feeds_nobody()
    {
        var g = Open(12);
        Assert.False(g.FindInLevel("brokenBone").ActiveSelf);
        var bone = g.FindInLevel("Bone");
        var before = bone.Transform.Position;
        DragOnto(g, bone, g.FindInLevel("Mouth1"));
        // The whole bone does not follow the drag, so it never reaches the mouth and the dog stays
        // angry.
        Assert.Equal(before, bone.Transform.Position);
        Assert.Equal("emoji/angry", FaceOf(g, "LeftDog"));
    }

    /// <summary>
    /// The layout depends on height divided by width. 1920/1080 is about 1.78 and 1800/1200 is
    /// exactly 1.5, both treated as phones, while 2048/1536 is about 1.33 and counts as wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1200, 1800, false)] // exactly 1.5 belongs to the phones' band
    [InlineData(1536, 2048, true)]
    public void Layout_wide_screens_shrink_and_raise_the_scene_phones_raise_the_bone(int width, int height, bool wide)
    {
        var g = Open(12, width, height);
        // The level's own template supplies the starting positions, so the test measures the shift
        // made on opening: content scaled to 0.8 and raised by 100 on wide screens, or the bone
        // raised by 85 on phones.
        var template = g.World.Resources.Load<GameObject>("Levels/12")!.Transform;
        var content = g.FindInLevel("Content").Transform;
        var bone = g.FindInLevel("Bone").Transform;
        var contentBefore = GameHarness.FindBelow(template, "Content")!.Transform;
        var boneBefore = GameHarness.FindBelow(template, "Bone")!.Transform;

        Assert.Equal(wide ? 0.8f : 1f, content.LocalScale.X);
        Assert.Equal(contentBefore.LocalPosition.Y + (wide ? 100 : 0), content.LocalPosition.Y, 3);
        Assert.Equal(boneBefore.LocalPosition.Y + (wide ? 0 : 85), bone.LocalPosition.Y, 3);
        Assert.Equal(0, bone.LocalPosition.X, 3);
    }

    [Fact]
    public void The_halves_lie_where_the_bone_lay()
    {
        var g = OpenAndBreak();
        var bone = GameHarness.Center(g.FindInLevel("Bone"));
        // The halves lie on either side of the break, so their midpoint is compared with the
        // bone's centre, within one unit.
        var middle = (GameHarness.Center(Piece(g, 1)) + GameHarness.Center(Piece(g, 2))) / 2;
        Assert.True(Vector2.Distance(bone, middle) < 1, $"halves at {middle}, bone at {bone}");
    }
}
